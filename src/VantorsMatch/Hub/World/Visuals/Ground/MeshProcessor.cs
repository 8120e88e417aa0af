using System.Numerics;
using Host.Drawing;
using Host.Meshes;

namespace VantorsMatch.Hub.World.Visuals.Ground;

/// <summary>
/// Cleans a merged ground: a pair of coplanar triangles that shares an edge goes, with its twin, when another such
/// pair has the same edge midpoint (the touching walls of neighbouring pieces); every remaining triangle gets
/// vertices of its own.
/// </summary>
public static class MeshProcessor
{
    private const float SAME_POINT = 1e-10f;
    private const float DEGENERATE = 1e-5f;
    private const float COPLANAR = 0.99f;

    /// <summary>One triangle of the input; two are the same when their numbers are.</summary>
    public readonly struct Triangle : IEquatable<Triangle>
    {
        public Triangle(int index, Vector3 a, Vector3 b, Vector3 c)
        {
            Index = index;
            Vertices = [a, b, c];
            var cross = Vector3.Cross(b - a, c - a);
            var length = cross.Length();
            Normal = length > DEGENERATE ? cross / length : Vector3.Zero;
            Normals = new Vector3[3];
            Colors = new Color[3];
            UVs = new Vector2[3];
        }

        public int Index { get; }

        public Vector3[] Vertices { get; }

        public Vector3[] Normals { get; }

        public Color[] Colors { get; }

        public Vector2[] UVs { get; }

        public Vector3 Normal { get; }

        public bool Equals(Triangle other) => Index == other.Index;

        public override bool Equals(object? obj) => obj is Triangle other && Equals(other);

        public override int GetHashCode() => Index;

        public static bool operator ==(Triangle left, Triangle right) => left.Equals(right);

        public static bool operator !=(Triangle left, Triangle right) => !left.Equals(right);
    }

    /// <summary>A new mesh, or null without one. A mesh needs a normal and a first UV for every vertex.</summary>
    public static Mesh? ProcessMesh(Mesh? mesh)
    {
        if (mesh == null)
        {
            return null;
        }
        var triangles = Read(mesh);
        var removed = Removals(triangles);
        return Rebuild(mesh.Name, triangles, removed);
    }

    private static Triangle[] Read(Mesh mesh)
    {
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uv;
        var colors = mesh.Colors;
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
        {
            throw new InvalidOperationException("The mesh \"" + mesh.Name + "\" needs a normal and a first UV for every vertex");
        }
        var indices = mesh.Triangles;
        var triangles = new Triangle[indices.Length / 3];
        for (var t = 0; t < triangles.Length; t++)
        {
            var triangle = new Triangle(t, positions[indices[t * 3]], positions[indices[t * 3 + 1]], positions[indices[t * 3 + 2]]);
            for (var corner = 0; corner < 3; corner++)
            {
                var vertex = indices[t * 3 + corner];
                triangle.Normals[corner] = normals[vertex];
                triangle.UVs[corner] = uvs[vertex];
                triangle.Colors[corner] = colors.Length == positions.Length ? colors[vertex] : new Color(0, 0, 0, 255);
            }
            triangles[t] = triangle;
        }
        return triangles;
    }

    private static HashSet<int> Removals(Triangle[] triangles)
    {
        var count = triangles.Length;
        // The record of pairs only grows, so whether a triangle is in it is kept per triangle: a scan of the record
        // for every candidate would make the cleaning quadratic in the ground's size.
        var capacity = 2 * count;
        var inRecord = new bool[count];
        var recorded = 0;
        var entries = new List<(Vector3 Point, int Triangle)>();
        for (var j = 0; j < count; j++)
        {
            for (var k = Math.Max(j - 1, 0); k <= Math.Min(j + 1, count - 1); k++)
            {
                if (k == j || inRecord[k])
                {
                    continue;
                }
                if (!SharesEdge(triangles[j], triangles[k]) || Vector3.Dot(triangles[j].Normal, triangles[k].Normal) <= COPLANAR)
                {
                    continue;
                }
                if (recorded < capacity)
                {
                    inRecord[j] = true;
                    inRecord[k] = true;
                    recorded += 2;
                }
                if (SharedEdgeMidpoint(triangles[j], triangles[k]) is { } midpoint)
                {
                    entries.Add((midpoint, j));
                    entries.Add((midpoint, k));
                }
            }
        }
        var groups = new Dictionary<Vector3, List<int>>(new PointComparer());
        var firstPoints = new Dictionary<Vector3, Vector3>(new PointComparer());
        foreach (var (point, triangle) in entries)
        {
            if (!groups.TryGetValue(point, out var members))
            {
                groups[point] = members = new List<int>();
                firstPoints[point] = point;
            }
            members.Add(triangle);
        }
        var removed = new HashSet<int>();
        foreach (var (point, members) in groups)
        {
            if (members.Count != 4)
            {
                continue;
            }
            var first = firstPoints[point];
            foreach (var triangle in members)
            {
                if (PointInTriangle(first, triangles[triangle].Vertices))
                {
                    removed.Add(triangle);
                }
            }
        }
        return removed;
    }

    private static bool SharesEdge(Triangle a, Triangle b)
    {
        var shared = 0;
        foreach (var va in a.Vertices)
        {
            foreach (var vb in b.Vertices)
            {
                if (Vector3.DistanceSquared(va, vb) < SAME_POINT)
                {
                    shared++;
                    break;
                }
            }
        }
        return shared >= 2;
    }

    private static Vector3? SharedEdgeMidpoint(Triangle a, Triangle b)
    {
        Vector3? p = null;
        foreach (var va in a.Vertices)
        {
            foreach (var vb in b.Vertices)
            {
                if (va != vb)
                {
                    continue;
                }
                if (p is not { } first)
                {
                    p = va;
                    continue;
                }
                return (first + va) / 2f;
            }
        }
        return null;
    }

    /// <summary>The angles the corners subtend at the point add up to a full turn inside (or on an edge).</summary>
    public static bool PointInTriangle(Vector3 point, ReadOnlySpan<Vector3> vertices)
    {
        var sum = 0.0;
        for (var i = 0; i < vertices.Length; i++)
        {
            var a = vertices[i] - point;
            var b = vertices[(i + 1) % vertices.Length] - point;
            var quotient = Vector3.Dot(a, b) / (Math.Sqrt(a.LengthSquared()) * Math.Sqrt(b.LengthSquared()));
            // A point on an edge sees its corners at a half turn, whose cosine rounds a hair past -1 unless the
            // corners' heights are exact in binary (a wall to a depth of 1.2, or cut at 0.2).
            var angle = Math.Acos(Math.Clamp(quotient, -1.0, 1.0));
            if (double.IsNaN(angle))
            {
                return false;
            }
            sum += angle;
        }
        return Math.Abs(sum - 2.0 * Math.PI) < 0.01;
    }

    private static Mesh Rebuild(string name, Triangle[] triangles, HashSet<int> removed)
    {
        var kept = triangles.Length - removed.Count;
        var positions = new Vector3[kept * 3];
        var normals = new Vector3[kept * 3];
        var colors = new Color[kept * 3];
        var uvs = new Vector2[kept * 3];
        var indices = new int[kept * 3];
        var at = 0;
        foreach (var triangle in triangles)
        {
            if (removed.Contains(triangle.Index))
            {
                continue;
            }
            for (var corner = 0; corner < 3; corner++)
            {
                positions[at] = triangle.Vertices[corner];
                normals[at] = triangle.Normals[corner];
                colors[at] = triangle.Colors[corner];
                uvs[at] = triangle.UVs[corner];
                indices[at] = at;
                at++;
            }
        }
        var mesh = new Mesh(name);
        mesh.SetVertices(positions);
        mesh.SetNormals(normals);
        mesh.SetColors(colors);
        mesh.SetUVs(0, uvs);
        mesh.SetTriangles(indices);
        return mesh;
    }

    /// <summary>Points within the tolerance are one, but only inside one hash bucket (a hundredth of a unit).</summary>
    private sealed class PointComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.DistanceSquared(x, y) < SAME_POINT;

        public int GetHashCode(Vector3 point) => (int)(point.X * 100f) ^ (int)(point.Y * 100f) ^ (int)(point.Z * 100f);
    }
}
