using System.Numerics;
using Host.Drawing;
using Host.Meshes;

namespace VantorsMatch.Switcher.Views.Art;

/// <summary>
/// The board's meshes, made by code: a cube with rounded edges, and thick tiles extruded from an outline with a domed
/// face and soft edges. The vertex colours shade a mesh (white where it faces the camera); materials give the hue.
/// </summary>
public static class BoardMeshes
{
    /// <summary>
    /// A box around the origin with rounded edges and corners; its faces toward -z (the camera) are white and the
    /// sides darken to <paramref name="sideShade"/>.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, float sideShade, string name = "RoundedBox")
    {
        var half = size * 0.5f;
        var r = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(r);
        var builder = new MeshBuilder();
        void Face(Vector3 normal, Vector3 right, Vector3 up)
        {
            var rightHalf = MathF.Abs(Vector3.Dot(right, half));
            var upHalf = MathF.Abs(Vector3.Dot(up, half));
            var rightInner = MathF.Abs(Vector3.Dot(right, inner));
            var upInner = MathF.Abs(Vector3.Dot(up, inner));
            var depth = MathF.Abs(Vector3.Dot(normal, half));
            ReadOnlySpan<float> us = [-rightHalf, -rightInner, rightInner, rightHalf];
            ReadOnlySpan<float> vs = [-upHalf, -upInner, upInner, upHalf];
            var first = builder.VertexCount;
            foreach (var v in vs)
            {
                foreach (var u in us)
                {
                    var onBox = normal * depth + right * u + up * v;
                    var core = Vector3.Clamp(onBox, -inner, inner);
                    var offset = onBox - core;
                    var direction = offset.LengthSquared() > 1e-10f ? Vector3.Normalize(offset) : normal;
                    var facing = FacingShare(-direction.Z);
                    var shade = sideShade + (1f - sideShade) * facing;
                    builder.Add(core + direction * r, direction, Grey(shade));
                }
            }
            for (var row = 0; row < 3; row++)
            {
                for (var column = 0; column < 3; column++)
                {
                    var a = first + row * 4 + column;
                    builder.Quad(a, a + 4, a + 5, a + 1, normal);
                }
            }
        }
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        return builder.Build(name, smoothNormals: false);
    }

    /// <summary>
    /// A tile extruded from <paramref name="outline"/> (points around the origin, in view units): a domed face toward
    /// the camera, a soft rounded edge, straight sides and a flat back, <paramref name="depth"/> thick.
    /// </summary>
    public static Mesh ExtrudedTile(IReadOnlyList<Vector2> outline, float depth, float dome, string name)
    {
        ArgumentNullException.ThrowIfNull(outline);
        if (outline.Count < 3)
        {
            throw new ArgumentException("An outline needs at least three points.", nameof(outline));
        }
        var d = depth * 0.5f;
        // The profile from the middle of the face to the middle of the back: (share of the outline, z, shade).
        ReadOnlySpan<(float Scale, float Z, float Shade)> rings =
        [
            (0.5f, -d - dome * 0.78f, 1f),
            (0.84f, -d - dome * 0.3f, 1f),
            (0.97f, -d * 0.55f, 0.92f),
            (1f, d * 0.2f, 0.78f),
            (0.9f, d, 0.62f),
        ];
        var builder = new MeshBuilder();
        var front = builder.Add(new Vector3(0f, 0f, -d - dome), -Vector3.UnitZ, Color.White);
        var count = outline.Count;
        var firstRing = builder.VertexCount;
        foreach (var ring in rings)
        {
            foreach (var point in outline)
            {
                builder.Add(new Vector3(point * ring.Scale, ring.Z), Vector3.UnitZ, Grey(ring.Shade));
            }
        }
        var back = builder.Add(new Vector3(0f, 0f, d), Vector3.UnitZ, Grey(rings[^1].Shade));
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            builder.Triangle(front, firstRing + i, firstRing + next, -Vector3.UnitZ);
            for (var ring = 0; ring + 1 < rings.Length; ring++)
            {
                var a = firstRing + ring * count + i;
                var b = firstRing + ring * count + next;
                var c = b + count;
                var e = a + count;
                var middle = (builder.Position(a) + builder.Position(b) + builder.Position(c) + builder.Position(e)) * 0.25f;
                // The solid is star-shaped about its centre, so the way from the centre is outward everywhere.
                builder.Quad(a, b, c, e, middle);
            }
            var lastA = firstRing + (rings.Length - 1) * count + i;
            var lastB = firstRing + (rings.Length - 1) * count + next;
            builder.Triangle(back, lastB, lastA, Vector3.UnitZ);
        }
        return builder.Build(name, smoothNormals: true);
    }

    /// <summary>A polygon with rounded corners: each corner becomes <paramref name="cornerSteps"/> points of an arc-like curve.</summary>
    public static List<Vector2> RoundCorners(IReadOnlyList<Vector2> corners, float cornerRadius, int cornerSteps)
    {
        var points = new List<Vector2>(corners.Count * Math.Max(1, cornerSteps));
        for (var i = 0; i < corners.Count; i++)
        {
            var previous = corners[(i + corners.Count - 1) % corners.Count];
            var corner = corners[i];
            var next = corners[(i + 1) % corners.Count];
            if (cornerSteps <= 1 || cornerRadius <= 0f)
            {
                points.Add(corner);
                continue;
            }
            var toPrevious = previous - corner;
            var toNext = next - corner;
            var reach = MathF.Min(cornerRadius, MathF.Min(toPrevious.Length(), toNext.Length()) * 0.45f);
            var start = corner + Vector2.Normalize(toPrevious) * reach;
            var end = corner + Vector2.Normalize(toNext) * reach;
            for (var step = 0; step < cornerSteps; step++)
            {
                // A quadratic curve through the corner's control point.
                var t = step / (float)(cornerSteps - 1);
                var u = 1f - t;
                points.Add(u * u * start + 2f * u * t * corner + t * t * end);
            }
        }
        return points;
    }

    /// <summary>The corners of a regular polygon (or a star with an inner radius) counter-clockwise, the first at <paramref name="startDegrees"/>.</summary>
    public static List<Vector2> Polygon(int corners, float radius, float startDegrees, float innerRadius = 0f)
    {
        var points = new List<Vector2>();
        var steps = innerRadius > 0f ? corners * 2 : corners;
        for (var i = 0; i < steps; i++)
        {
            var angle = (startDegrees + i * 360f / steps) * HostMath.DEG_TO_RAD;
            var length = innerRadius > 0f && i % 2 == 1 ? innerRadius : radius;
            points.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length);
        }
        return points;
    }

    private static float FacingShare(float facing) => HostMath.Clamp01((facing - 0.2f) / 0.75f);

    private static Color Grey(float shade)
    {
        var value = (byte)Math.Clamp((int)MathF.Round(shade * 255f), 0, 255);
        return new Color(value, value, value, (byte)255);
    }
}
