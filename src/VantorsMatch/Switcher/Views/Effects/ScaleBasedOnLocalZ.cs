using System.Numerics;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>Scales its targets by its own depth: larger toward the camera, smaller away, through a curve over a clamped depth range.</summary>
public sealed class ScaleBasedOnLocalZ : Component
{
    private Vector3[] _initialLocalScales = [];

    public Vector2 MinMaxZDepth { get; set; } = new(-3f, 0.2f);

    public KeyframeCurve MinMaxScaleMultiplier { get; set; } = KeyframeCurve.EaseInOut(-3f, 1.25f, 0.2f, 0.75f);

    public Transform[] ScaleTargets { get; set; } = [];

    public Transform? GetFirstScaleTarget() => ScaleTargets.Length > 0 ? ScaleTargets[0] : null;

    /// <summary>The factor at a local depth: the curve at the depth clamped to the range.</summary>
    public float MultiplierAt(float localZ) => MinMaxScaleMultiplier.Evaluate(Math.Clamp(localZ, MinMaxZDepth.X, MinMaxZDepth.Y));

    protected override void Awake()
    {
        _initialLocalScales = new Vector3[ScaleTargets.Length];
        for (var i = 0; i < ScaleTargets.Length; i++)
        {
            _initialLocalScales[i] = ScaleTargets[i].LocalScale;
        }
    }

    protected override void OnEnable()
    {
        for (var i = 0; i < _initialLocalScales.Length; i++)
        {
            ScaleTargets[i].LocalScale = _initialLocalScales[i];
        }
    }

    protected override void Update()
    {
        var m = MultiplierAt(Transform.LocalPosition.Z);
        for (var i = 0; i < _initialLocalScales.Length; i++)
        {
            ScaleTargets[i].LocalScale = _initialLocalScales[i] * m;
        }
    }
}
