using System.Numerics;
using Host.Drawing;
using Host.Meshes;

namespace VantorsMatch.Switcher.Screen.CubeGenerator;

/// <summary>
/// Gathers flat polygons and boxes with vertex colours into one mesh, wound as the host expects (clockwise seen from
/// outside); the coded art of the progress cube and the HUD character is made of these.
/// </summary>
public sealed class PolygonMeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();

    /// <summary>
    /// A flat polygon around <paramref name="centre"/> facing <paramref name="normal"/>; its outline is counter-clockwise
    /// in the plane's (right, up) coordinates, right being normal x up, and must be star-shaped around its middle.
    /// </summary>
    public PolygonMeshBuilder AddPolygon(Vector3 centre, Vector3 normal, Vector3 up, IReadOnlyList<Vector2> outline, Color color)
    {
        ArgumentNullException.ThrowIfNull(outline);
        var right = Vector3.Cross(normal, up);
        var first = _positions.Count;
        Add(centre, normal, color);
        foreach (var point in outline)
        {
            Add(centre + right * point.X + up * point.Y, normal, color);
        }
        for (var i = 0; i < outline.Count; i++)
        {
            var next = (i + 1) % outline.Count;
            _triangles.Add(first);
            _triangles.Add(first + 1 + next);
            _triangles.Add(first + 1 + i);
        }
        return this;
    }

    /// <summary>A box of the size around the centre, its six sides in one colour.</summary>
    public PolygonMeshBuilder AddBox(Vector3 centre, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        AddSide(centre, -Vector3.UnitZ, Vector3.UnitY, h.Z, h.X, h.Y, color);
        AddSide(centre, Vector3.UnitZ, Vector3.UnitY, h.Z, h.X, h.Y, color);
        AddSide(centre, Vector3.UnitX, Vector3.UnitY, h.X, h.Z, h.Y, color);
        AddSide(centre, -Vector3.UnitX, Vector3.UnitY, h.X, h.Z, h.Y, color);
        AddSide(centre, Vector3.UnitY, Vector3.UnitZ, h.Y, h.X, h.Z, color);
        AddSide(centre, -Vector3.UnitY, -Vector3.UnitZ, h.Y, h.X, h.Z, color);
        return this;
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(_positions.ToArray());
        mesh.SetNormals(_normals.ToArray());
        mesh.SetColors(_colors.ToArray());
        mesh.SetTriangles(_triangles.ToArray());
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A regular polygon (or, with an inner radius, a star of twice the corners), counter-clockwise.</summary>
    public static Vector2[] Polygon(int corners, float radius, float startDegrees, float innerRadius = 0f)
    {
        var star = innerRadius > 0f;
        var count = star ? corners * 2 : corners;
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var angle = (startDegrees + 360f * i / count) * HostMath.DEG_TO_RAD;
            var r = star && i % 2 == 1 ? innerRadius : radius;
            points[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        return points;
    }

    /// <summary>A square of the half size with rounded corners, counter-clockwise.</summary>
    public static Vector2[] RoundedSquare(float halfSize, float cornerRadius, int cornerSteps)
    {
        var points = new Vector2[4 * (cornerSteps + 1)];
        var inner = halfSize - cornerRadius;
        var index = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var centre = corner switch
            {
                0 => new Vector2(inner, inner),
                1 => new Vector2(-inner, inner),
                2 => new Vector2(-inner, -inner),
                _ => new Vector2(inner, -inner),
            };
            for (var step = 0; step <= cornerSteps; step++)
            {
                var angle = (corner * 90f + 90f * step / cornerSteps) * HostMath.DEG_TO_RAD;
                points[index++] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * cornerRadius;
            }
        }
        return points;
    }

    private void AddSide(Vector3 centre, Vector3 normal, Vector3 up, float depth, float halfWidth, float halfHeight, Color color)
    {
        AddPolygon(centre + normal * depth, normal, up,
            [new(halfWidth, halfHeight), new(-halfWidth, halfHeight), new(-halfWidth, -halfHeight), new(halfWidth, -halfHeight)], color);
    }

    private void Add(Vector3 position, Vector3 normal, Color color)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
    }
}
