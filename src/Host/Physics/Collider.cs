using System.Numerics;
using Host.Objects;

namespace Host.Physics;

/// <summary>
/// A shape that ray casts and overlaps find while it is enabled, on its object's layer. <see cref="Payload"/> carries
/// whatever the game wants back from a hit (a cell, a slab, a building).
/// </summary>
public abstract class Collider : Component
{
    public object? Payload { get; set; }

    public int Layer => GameObject.Layer;

    /// <summary>Distance along a unit ray to the shape's surface, with the surface normal there; false for a miss.</summary>
    internal abstract bool IntersectRay(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal);

    /// <summary>Whether a sphere touches the shape.</summary>
    internal abstract bool OverlapsSphere(Vector3 center, float radius);

    protected override void OnEnable() => PhysicsWorld.Of(Loop).Add(this);

    protected override void OnDisable() => PhysicsWorld.Of(Loop).Remove(this);
}
