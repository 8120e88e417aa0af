using System.Numerics;
using Host.Drawing;
using Host.Objects;

namespace VantorsMatch.Foundation.Animation;

/// <summary>Spins its object at a steady speed, in degrees per second about each axis.</summary>
public sealed class QuorvaleRotationOverTime : Component
{
    public Vector3 RotationSpeed { get; set; }

    public Vector3 StartRotation { get; set; }

    protected override void Start() => Transform.LocalRotation = HostMath.Euler(StartRotation);

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * HostMath.Euler(RotationSpeed * Time.DeltaTime));
}
