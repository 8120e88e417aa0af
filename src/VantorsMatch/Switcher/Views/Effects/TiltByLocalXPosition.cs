using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>Tilts its targets about y by its own sideways place, through a curve over a clamped distance.</summary>
public sealed class TiltByLocalXPosition : Component
{
    public float DistanceLimit { get; set; } = 2f;

    public KeyframeCurve RotationByDistance { get; set; } = KeyframeCurve.EaseInOut(-1f, -40f, 1f, 40f);

    public Transform[] TransformsToRotate { get; set; } = [];

    /// <summary>The tilt in degrees at a local x.</summary>
    public float TiltAt(float localX) => RotationByDistance.Evaluate(Math.Clamp(localX, -DistanceLimit, DistanceLimit));

    protected override void Update()
    {
        var tilt = TiltAt(Transform.LocalPosition.X);
        foreach (var target in TransformsToRotate)
        {
            var q = target.Rotation;
            target.Rotation = HostMath.Euler(q.X, tilt, q.Z);
        }
    }
}
