using System.Numerics;
using Host.Drawing;
using Host.Meshes;
using VantorsMatch.Switcher.Views.Art;

namespace VantorsMatch.Switcher.Screen.CubeGenerator;

/// <summary>
/// Flat polygons and boxes with vertex colours gathered into one mesh by the board's mesh builder; the coded art of
/// the progress cube and the HUD character is made of these.
/// </summary>
public sealed class PolygonMeshBuilder
{
    private readonly MeshBuilder _mesh = new();

    /// <summary>
    /// A flat polygon around <paramref name="centre"/> facing <paramref name="normal"/>, its outline in the plane's
    /// (normal x up, up) coordinates; it must be star-shaped around its middle.
    /// </summary>
    public PolygonMeshBuilder AddPolygon(Vector3 centre, Vector3 normal, Vector3 up, IReadOnlyList<Vector2> outline, Color color)
    {
        ArgumentNullException.ThrowIfNull(outline);
        var right = Vector3.Cross(normal, up);
        var middle = _mesh.Add(centre, normal, color);
        var first = _mesh.VertexCount;
        foreach (var point in outline)
        {
            _mesh.Add(centre + right * point.X + up * point.Y, normal, color);
        }
        for (var i = 0; i < outline.Count; i++)
        {
            _mesh.Triangle(middle, first + i, first + (i + 1) % outline.Count, normal);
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
        var mesh = _mesh.Build(name, smoothNormals: false);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A square of the half size with rounded corners, counter-clockwise.</summary>
    public static List<Vector2> RoundedSquare(float halfSize, float cornerRadius, int cornerSteps) =>
        BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, halfSize * MathF.Sqrt(2f), 45f), cornerRadius, cornerSteps);

    private void AddSide(Vector3 centre, Vector3 normal, Vector3 up, float depth, float halfWidth, float halfHeight, Color color) =>
        AddPolygon(centre + normal * depth, normal, up,
            [new(halfWidth, halfHeight), new(-halfWidth, halfHeight), new(-halfWidth, -halfHeight), new(halfWidth, -halfHeight)], color);
}
