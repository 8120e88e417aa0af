using System.Numerics;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Foundation.Animation;

/// <summary>A pop: its object swells a little and turns to a random angle, then snaps back to rest.</summary>
public sealed class ScaleAndRotationAnimation : Component
{
    public const int SCALE_TWEEN_ID = 8601;
    public const int ROTATION_TWEEN_ID = 8602;

    private Transform _trans = null!;
    private Tween? _tweener;

    public KeyframeCurve ScaleCurve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    public float ScaleMultiplier { get; set; } = 0.03f;

    public RotationAxis XAxis { get; set; }

    public RotationAxis YAxis { get; set; }

    public RotationAxis ZAxis { get; set; }

    public RotateMode RotateMode { get; set; } = RotateMode.Fast;

    public KeyframeCurve RotationCurve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Presentation randomness only.</summary>
    public Random Random { get; set; } = Random.Shared;

    public void StartAnimation(float duration)
    {
        _trans.LocalScale = Vector3.One;
        if (_tweener != null)
        {
            return;
        }

        _trans.ScaleTo(1f + ScaleMultiplier, duration).WithEase(ScaleCurve).WithId(SCALE_TWEEN_ID);
        var angles = new Vector3(Draw(XAxis), Draw(YAxis), Draw(ZAxis));
        _tweener = _trans.RotateTo(angles, duration, RotateMode).WithEase(RotationCurve).WithId(ROTATION_TWEEN_ID);
        _tweener.OnComplete(() =>
        {
            if (!IsDestroyed)
            {
                _trans.LocalScale = Vector3.One;
                _trans.Rotation = Quaternion.Identity;
            }

            _tweener = null;
        });
    }

    protected override void Awake() => _trans = Transform;

    // An axis with no range (Max not above Min) stays at Min rather than failing the pop.
    private int Draw(RotationAxis axis) => axis.Max > axis.Min ? Random.Next(axis.Min, axis.Max) : axis.Min;
}
