/*
 * Checks meshes through their public setters and read-back properties, with no window open. Most
 * tests build a quad or cube with MeshPrimitives, change it, then compare arrays, bounds and the
 * two version counters. The counters are compared as differences from values read beforehand, so a
 * test must read them before it writes. The last tests cover combining several meshes, the private
 * copy a MeshFilter makes, and the box kept for each sub-mesh.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Meshes;

namespace Host.Tests.Meshes;

public sealed class MeshTests
{
    [Fact]
    public void AMeshReadsBackWhatItWasGivenAndRecolouringLeavesItsGeometryAlone()
    {
        var mesh = MeshPrimitives.Quad(2f, 1f);
        var geometry = mesh.GeometryVersion;
        mesh.SetColors([new Vector4(1f, 0f, 0f, 1f), new Vector4(0f, 1f, 0f, 1f), new Vector4(0f, 0f, 1f, 0.5f), new Vector4(1f, 1f, 1f, 1f)]);
        mesh.SetUVs(1, [Vector2.One, Vector2.One, Vector2.Zero, Vector2.Zero]);

        // The blue vertex was given alpha 0.5, which is 127.5 of 255 and reads back as 128, so
        // channels are rounded and not cut down to 127.
        Assert.Equal(new Color(0, 0, 255, 128), mesh.Colors[2]);
        Assert.Equal(Vector2.One, mesh.Uv2[0]);
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(2f, 1f, 0f)), mesh.Bounds);
        Assert.Equal([0, 1, 2, 0, 2, 3], mesh.Triangles.ToArray());
        Assert.Equal(geometry + 1, mesh.GeometryVersion);
        // A colour array must match the four vertices, and an index must lie within them: 9 is
        // past the last vertex, 3.
        Assert.Throws<ArgumentException>(() => mesh.SetColors([Color.White]));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1, 9]));
    }

    [Fact]
    public void VerticesWrittenOverInPlaceKeepTheShapeAndANewCountChangesIt()
    {
        var mesh = MeshPrimitives.Quad(2f, 1f);
        var (geometry, vertices) = (mesh.GeometryVersion, mesh.VertexVersion);
        // The count stays four, so the two writes raise only VertexVersion, by one each. The
        // bounds follow with no call to recalculate them: 2 by 1 becomes 4 by 2.
        mesh.SetVertices(mesh.Vertices.ToArray().Select(v => v * 2f).ToArray());
        mesh.SetUVs(0, new Vector2[4]);

        Assert.Equal((geometry, vertices + 2), (mesh.GeometryVersion, mesh.VertexVersion));
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(4f, 2f, 0f)), mesh.Bounds);
        // The triangles are cut to the first three vertices before the array shrinks, as the
        // quad's second triangle uses vertex 3. Each of the two calls raises GeometryVersion by
        // one.
        mesh.SetTriangles([0, 1, 2]);
        mesh.SetVertices(new Vector3[3]);
        Assert.Equal(geometry + 2, mesh.GeometryVersion);
    }

    [Fact]
    public void RecalculatedNormalsFaceTheWayTheTrianglesWind()
    {
        var mesh = MeshPrimitives.Cube();
        var given = mesh.Normals.ToArray();
        mesh.RecalculateNormals();

        // Flat faces: every vertex keeps the normal of its own face.
        Assert.All(Enumerable.Range(0, mesh.VertexCount), i => Assert.True(Vector3.Distance(given[i], mesh.Normals[i]) < 1e-5f));
        Assert.Equal(-Vector3.UnitZ, MeshPrimitives.Quad().Normals[0]);
    }

    [Fact]
    public void CombiningPlacesEachPartByItsMatrixInOneOrSeveralSubMeshes()
    {
        var quad = MeshPrimitives.Quad();
        // Matrices apply from left to right, so the second quad is turned half round in place and
        // then moved to x = 1. The other order would swing it to x = -1, on top of the first.
        var parts = new[]
        {
            new CombineInstance(quad, Matrix4x4.CreateTranslation(-1f, 0f, 0f)),
            new CombineInstance(quad, Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(1f, 0f, 0f)),
        };

        var merged = Mesh.Combine(parts);
        var separate = Mesh.Combine(parts, mergeSubMeshes: false);

        Assert.Equal(8, merged.VertexCount);
        Assert.Equal(1, merged.SubMeshCount);
        // The second part's indices are raised by the four vertices before it: 0, 1, 2, 0, 2, 3
        // becomes 4, 5, 6, 4, 6, 7.
        Assert.Equal([4, 5, 6, 4, 6, 7], merged.Triangles[6..].ToArray());
        Assert.True(Vector3.Distance(new Vector3(3f, 1f, 0f), merged.Bounds.Size) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.UnitZ, merged.Normals[4]) < 1e-5f);
        Assert.Equal(2, separate.SubMeshCount);
        Assert.Equal([4, 5, 6, 4, 6, 7], separate.GetTriangles(1).ToArray());
        // Colours only some parts have come out white on the others.
        quad.SetColor(Color.Red);
        var mixed = Mesh.Combine([new CombineInstance(quad, Matrix4x4.Identity), new CombineInstance(MeshPrimitives.Quad(), Matrix4x4.Identity)]);
        Assert.Equal(Color.White, mixed.Colors[7]);
    }

    [Fact]
    public void AFilterCopiesItsSharedMeshOnlyWhenItsOwnMeshIsAskedFor()
    {
        using var host = new HeadlessGameHost();
        var shared = MeshPrimitives.Quad();
        var filter = host.Scenes.CreateScene("S").CreateGameObject("Tile").AddComponent<MeshFilter>(f => f.SharedMesh = shared);

        Assert.Same(shared, filter.SharedMesh);
        var own = filter.Mesh!;
        Assert.NotSame(shared, own);
        Assert.Same(own, filter.Mesh);
        own.SetColor(Color.Red);
        Assert.True(shared.Colors.IsEmpty);
    }

    [Fact]
    public void EachSubMeshHasTheBoxOfItsOwnTrianglesUntilItsVerticesMove()
    {
        var mesh = new Mesh();
        mesh.SetVertices([new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(5f, 5f, 5f), new(6f, 5f, 5f), new(5f, 7f, 5f)]);
        mesh.SetTriangles([0, 1, 2]);
        mesh.SetTriangles([3, 4, 5], 1);
        Assert.Equal(new Vector3(1f, 1f, 0f), mesh.SubMeshBounds(0).Max);
        Assert.Equal(new Vector3(5f, 5f, 5f), mesh.SubMeshBounds(1).Min);
        Assert.Equal(new Vector3(6f, 7f, 5f), mesh.SubMeshBounds(1).Max);

        // Only vertex 3 moves and the triangles are not set again, so a box remembered from the
        // reads above would still give a minimum of 5 instead of -5.
        mesh.SetVertices([new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(-5f, -5f, -5f), new(6f, 5f, 5f), new(5f, 7f, 5f)]);
        Assert.Equal(new Vector3(-5f, -5f, -5f), mesh.SubMeshBounds(1).Min);
    }
}
