using System.Numerics;
using Host.Drawing;

namespace Host.Particles;

/// <summary>One living particle, in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 StartSize;
    public Color StartColor;
    /// <summary>Degrees about the view direction.</summary>
    public float Rotation;
    public float Age;
    public float Lifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
