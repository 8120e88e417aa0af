using System.Numerics;
using Host.Drawing;
using Host.Meshes;

namespace VantorsMatch.Switcher.Views.Art;

/// <summary>Collects vertices and triangles of a mesh made by code, winding every triangle clockwise as seen from outside.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();

    public int VertexCount => _positions.Count;

    public Vector3 Position(int index) => _positions[index];

    public int Add(Vector3 position, Vector3 normal, Color color)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    /// <summary>A triangle facing <paramref name="outward"/> (the host's front faces: cross(b - a, c - a) points outward).</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (Vector3.Dot(face, outward) >= 0f)
        {
            _triangles.Add(a);
            _triangles.Add(b);
            _triangles.Add(c);
        }
        else
        {
            _triangles.Add(a);
            _triangles.Add(c);
            _triangles.Add(b);
        }
    }

    /// <summary>Two triangles over the corners a, b, c, d in order around the quad.</summary>
    public void Quad(int a, int b, int c, int d, Vector3 outward)
    {
        Triangle(a, b, c, outward);
        Triangle(a, c, d, outward);
    }

    /// <param name="smoothNormals">Area-weighted vertex normals from the triangles, in place of the ones given.</param>
    public Mesh Build(string name, bool smoothNormals)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(_positions.ToArray());
        mesh.SetTriangles(_triangles.ToArray());
        if (smoothNormals)
        {
            mesh.RecalculateNormals();
        }
        else
        {
            mesh.SetNormals(_normals.ToArray());
        }
        mesh.SetColors(_colors.ToArray());
        return mesh;
    }
}
