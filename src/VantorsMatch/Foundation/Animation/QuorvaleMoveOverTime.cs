using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Foundation.Animation;

/// <summary>Moves its object between two local positions along a looping curve.</summary>
public sealed class QuorvaleMoveOverTime : Component
{
    private float _curveLoop;

    public Vector3 StartLocalPosition { get; set; }

    public Vector3 EndLocalPosition { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Where in the loop the object starts, as a fraction of it.</summary>
    public float Offset { get; set; }

    public KeyframeCurve Curve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    protected override void Start()
    {
        _curveLoop = Offset;
        Transform.LocalPosition = StartLocalPosition;
    }

    protected override void Update()
    {
        _curveLoop = (_curveLoop + Time.DeltaTime * Speed) % 1f;
        var along = HostMath.Clamp01(Curve.Evaluate(_curveLoop));
        Transform.LocalPosition = StartLocalPosition + (EndLocalPosition - StartLocalPosition) * along;
    }
}
