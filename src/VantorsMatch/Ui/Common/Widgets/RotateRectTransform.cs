using System.Numerics;
using Host.Objects;

namespace VantorsMatch.Ui.Common.Widgets;

/// <summary>Spins an element at a fixed angular speed, in degrees per second around its own axes.</summary>
public sealed class RotateRectTransform : Component
{
    private const float DEGREES_TO_RADIANS = MathF.PI / 180f;

    public Transform? RectTransform { get; set; }

    public Vector3 RotationPerSecond { get; set; }

    protected override void Update()
    {
        var target = RectTransform ?? Transform;
        var angles = RotationPerSecond * (Time.DeltaTime * DEGREES_TO_RADIANS);
        target.LocalRotation *= Quaternion.CreateFromYawPitchRoll(angles.Y, angles.X, angles.Z);
    }
}
