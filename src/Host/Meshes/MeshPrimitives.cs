using System.Numerics;

namespace Host.Meshes;

/// <summary>Simple meshes made by code: a cube, a quad, a sphere. Front faces wind clockwise as seen from outside.</summary>
public static class MeshPrimitives
{
    /// <summary>A cube of edge <paramref name="size"/> around the origin, four vertices per face so that faces stay flat.</summary>
    public static Mesh Cube(float size = 1f)
    {
        var h = size * 0.5f;
        var positions = new List<Vector3>(24);
        var normals = new List<Vector3>(24);
        var uvs = new List<Vector2>(24);
        var triangles = new List<int>(36);
        void Face(Vector3 normal, Vector3 right, Vector3 up)
        {
            var center = normal * h;
            var first = positions.Count;
            // Seen from outside: lower left, upper left, upper right, lower right (clockwise).
            positions.Add(center - right * h - up * h);
            positions.Add(center - right * h + up * h);
            positions.Add(center + right * h + up * h);
            positions.Add(center + right * h - up * h);
            uvs.Add(new Vector2(0, 0));
            uvs.Add(new Vector2(0, 1));
            uvs.Add(new Vector2(1, 1));
            uvs.Add(new Vector2(1, 0));
            for (var i = 0; i < 4; i++)
            {
                normals.Add(normal);
            }
            triangles.AddRange(new[] { first, first + 1, first + 2, first, first + 2, first + 3 });
        }
        // Right and up as seen from outside each face (looking along -normal), in the left-handed view.
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        return Build("Cube", positions, normals, uvs, triangles);
    }

    /// <summary>A quad in the x-y plane facing -z (towards a default camera), of the given size.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var w = width * 0.5f;
        var h = height * 0.5f;
        var positions = new List<Vector3> { new(-w, -h, 0), new(-w, h, 0), new(w, h, 0), new(w, -h, 0) };
        var normals = new List<Vector3> { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ };
        var uvs = new List<Vector2> { new(0, 0), new(0, 1), new(1, 1), new(1, 0) };
        return Build("Quad", positions, normals, uvs, new List<int> { 0, 1, 2, 0, 2, 3 });
    }

    /// <summary>A UV sphere of <paramref name="radius"/>.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 12)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        for (var ring = 0; ring <= rings; ring++)
        {
            var v = ring / (float)rings;
            var theta = v * MathF.PI;
            for (var segment = 0; segment <= segments; segment++)
            {
                var u = segment / (float)segments;
                var phi = u * MathF.Tau;
                var normal = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                positions.Add(normal * radius);
                normals.Add(normal);
                uvs.Add(new Vector2(u, 1f - v));
            }
        }
        var stride = segments + 1;
        for (var ring = 0; ring < rings; ring++)
        {
            for (var segment = 0; segment < segments; segment++)
            {
                var a = ring * stride + segment;
                var b = a + stride;
                triangles.AddRange(new[] { a, a + 1, b, a + 1, b + 1, b });
            }
        }
        return Build("Sphere", positions, normals, uvs, triangles);
    }

    private static Mesh Build(string name, List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, List<int> triangles)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(positions.ToArray());
        mesh.SetNormals(normals.ToArray());
        mesh.SetUVs(0, uvs.ToArray());
        mesh.SetTriangles(triangles.ToArray());
        return mesh;
    }
}
