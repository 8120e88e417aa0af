/*
 * Answers both queries in world space from a centre and radius read from the transform on each
 * call, so moving or scaling the object takes effect at once.
 */
using System.Numerics;

namespace Host.Physics;

/// <summary>A sphere around <see cref="Center"/> (in its object's space); its radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    internal Vector3 WorldCenter => Transform.TransformPoint(Center);

    internal float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var center = WorldCenter;
        var radius = WorldRadius;
        var offset = origin - center;
        // With a unit direction the hits solve t*t + 2*b*t + c = 0. Head on from 2 units away at
        // radius 0.5: b = -2, c = 3.75, discriminant 0.25, distance 1.5.
        var b = Vector3.Dot(offset, direction);
        var c = offset.LengthSquared() - radius * radius;
        distance = 0f;
        normal = Vector3.Zero;
        // Outside the sphere and heading away from it.
        if (c > 0f && b > 0f)
        {
            return false;
        }
        var discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return false;
        }
        // The nearer root is negative for an origin inside, which then hits at distance 0.
        distance = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        var point = origin + direction * distance;
        // Normalizing a zero vector would give NaN, so a hit at the centre faces back along the
        // ray.
        normal = point == center ? -direction : Vector3.Normalize(point - center);
        return true;
    }

    internal override bool OverlapsSphere(Vector3 center, float radius)
    {
        var reach = WorldRadius + radius;
        return Vector3.DistanceSquared(WorldCenter, center) <= reach * reach;
    }
}
