using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Foundation.Animation;

/// <summary>Swings its object from one rotation to another along a curve, restarting every period.</summary>
public sealed class QuorvaleRotationAnimator : Component
{
    private Quaternion _startRotQ = Quaternion.Identity;
    private Quaternion _endRotQ = Quaternion.Identity;
    private float _currentTime;

    public Vector3 StartRot { get; set; }

    public Vector3 EndRot { get; set; }

    public KeyframeCurve Curve { get; set; } = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);

    public float Speed { get; set; } = 1f;

    /// <summary>Above 1 the end rotation is reached early and held until the period restarts.</summary>
    public float Strength { get; set; } = 1f;

    protected override void Start()
    {
        _startRotQ = HostMath.Euler(StartRot);
        _endRotQ = HostMath.Euler(EndRot);
        _currentTime = 0f;
    }

    protected override void Update()
    {
        _currentTime += Time.DeltaTime * Speed;
        if (_currentTime > 1f)
        {
            _currentTime -= 1f;
        }

        Transform.LocalRotation = Quaternion.Lerp(_startRotQ, _endRotQ, HostMath.Clamp01(Curve.Evaluate(_currentTime) * Strength));
    }
}
