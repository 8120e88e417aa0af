using System.Numerics;
using Host.Drawing;
using Host.Meshes;

namespace VantorsMatch.Switcher.Views.Art;

/// <summary>
/// The board's meshes, made by code: blocks with a bevelled face for the cubes, and thick tiles extruded from an outline
/// with a domed face and soft edges. The vertex colours shade a mesh (white where it faces the camera); materials give
/// the hue.
/// </summary>
public static class BoardMeshes
{
    /// <summary>
    /// A tile extruded from <paramref name="outline"/> (points around the origin, in view units), <paramref name="depth"/>
    /// thick: a domed face toward the camera that rounds into straight sides. It has no back: the cubes behind the tiles
    /// hide it, and few triangles keep a software renderer's frame short.
    /// </summary>
    public static Mesh ExtrudedTile(IReadOnlyList<Vector2> outline, float depth, float dome, string name)
    {
        var d = depth * 0.5f;
        return Extrude(outline, -d - dome, [(0.62f, -d - dome * 0.7f, 1f), (0.93f, -d * 0.35f, 0.88f), (1f, d, 0.62f)], name);
    }

    /// <summary>
    /// A block of <paramref name="outline"/> (a rounded square for the board's cubes), <paramref name="depth"/> deep: a
    /// flat face toward the camera, a bevel, and sides that darken to <paramref name="sideShade"/>; no back, which a
    /// quarter roll never shows.
    /// </summary>
    public static Mesh Block(IReadOnlyList<Vector2> outline, float depth, float bevel, float sideShade, string name)
    {
        var d = depth * 0.5f;
        var inset = 1f - bevel / MathF.Max(0.01f, outline[0].Length());
        return Extrude(outline, -d, [(inset, -d, 1f), (1f, -d + bevel, (1f + sideShade) * 0.5f), (1f, d, sideShade)], name);
    }

    // Rings of the outline scaled toward the centre, each at its depth with its shade, joined in order; a fan closes
    // the face.
    private static Mesh Extrude(IReadOnlyList<Vector2> outline, float faceZ, ReadOnlySpan<(float Scale, float Z, float Shade)> rings, string name)
    {
        ArgumentNullException.ThrowIfNull(outline);
        if (outline.Count < 3)
        {
            throw new ArgumentException("An outline needs at least three points.", nameof(outline));
        }
        var builder = new MeshBuilder();
        var front = builder.Add(new Vector3(0f, 0f, faceZ), -Vector3.UnitZ, Color.White);
        var count = outline.Count;
        var firstRing = builder.VertexCount;
        foreach (var ring in rings)
        {
            foreach (var point in outline)
            {
                builder.Add(new Vector3(point * ring.Scale, ring.Z), Vector3.UnitZ, Grey(ring.Shade));
            }
        }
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
        }
        return builder.Build(name, smoothNormals: true);
    }

    /// <summary>
    /// A polygon with rounded corners: each corner becomes <paramref name="cornerSteps"/> points of an arc-like curve;
    /// with <paramref name="every"/> 2 only every other corner is rounded (a star's tips, not its notches).
    /// </summary>
    public static List<Vector2> RoundCorners(IReadOnlyList<Vector2> corners, float cornerRadius, int cornerSteps, int every = 1)
    {
        var points = new List<Vector2>(corners.Count * Math.Max(1, cornerSteps));
        for (var i = 0; i < corners.Count; i++)
        {
            var previous = corners[(i + corners.Count - 1) % corners.Count];
            var corner = corners[i];
            var next = corners[(i + 1) % corners.Count];
            if (cornerSteps <= 1 || cornerRadius <= 0f || i % Math.Max(1, every) != 0)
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

    private static Color Grey(float shade)
    {
        var value = (byte)Math.Clamp((int)MathF.Round(shade * 255f), 0, 255);
        return new Color(value, value, value, (byte)255);
    }
}
