/*
 * Tests rays and spheres against a box that may be turned and scaled, by carrying each query into
 * the box's own space with the inverted world matrix. Results go back through the world matrix, so
 * distances are measured in world space. Both queries report a miss when that matrix can't be
 * inverted, as with a zero scale on one axis.
 */
using System.Numerics;

namespace Host.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/> in its object's space, so it turns and scales with it.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var toWorld = Transform.LocalToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
        {
            return false;
        }
        // In the box's own space the test is a slab test against an axis-aligned box.
        var localOrigin = Vector3.Transform(origin, toLocal);
        // Left unnormalized, so the same t marks the same point of the ray in both spaces.
        var localDirection = Vector3.TransformNormal(direction, toLocal);
        var half = Vector3.Abs(Size) * 0.5f;
        var min = Center - half;
        var max = Center + half;
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var axis = -1;
        var sign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var o = Axis(localOrigin, i);
            var d = Axis(localDirection, i);
            var lo = Axis(min, i);
            var hi = Axis(max, i);
            // A ray parallel to this pair of faces misses unless its origin lies between them, and
            // dividing by d would be unsound.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi)
                {
                    return false;
                }
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            // Entering through the low face gives a normal of -1 on this axis; a swap means entry
            // through the high face.
            var entrySign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                entrySign = 1f;
            }
            // The latest entry and the earliest exit bound the stretch inside the box. For a unit
            // box at zero and a ray from x = -2 along +X, t1 = 1.5 and t2 = 2.5, so tMin is 1.5
            // with sign -1.
            if (t1 > tMin)
            {
                tMin = t1;
                axis = i;
                sign = entrySign;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return false;
            }
        }
        if (tMax < 0f)
        {
            return false;
        }
        // A ray starting inside hits at its origin.
        var t = MathF.Max(tMin, 0f);
        var localHit = localOrigin + localDirection * t;
        var worldHit = Vector3.Transform(localHit, toWorld);
        distance = Vector3.Distance(origin, worldHit);
        var localNormal = axis switch
        {
            0 => new Vector3(sign, 0, 0),
            1 => new Vector3(0, sign, 0),
            2 => new Vector3(0, 0, sign),
            _ => -localDirection,
        };
        // The inverse transpose keeps the normal perpendicular to its face under uneven scale.
        normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        return true;
    }

    internal override bool OverlapsSphere(Vector3 center, float radius)
    {
        var toWorld = Transform.LocalToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
        {
            return false;
        }
        // The nearest point of the box to the centre, found in box space and measured in world space.
        var local = Vector3.Transform(center, toLocal);
        var half = Vector3.Abs(Size) * 0.5f;
        // A centre inside the box clamps to itself, leaving a distance of about 0.
        var nearest = Vector3.Clamp(local, Center - half, Center + half);
        return Vector3.DistanceSquared(Vector3.Transform(nearest, toWorld), center) <= radius * radius;
    }

    private static float Axis(Vector3 v, int i) => i switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
