using System.Numerics;
using Host.Drawing;
using Host.Meshes;
using VantorsMatch.Hub.World.Visuals.Ground;

namespace VantorsMatch.Tests.Hub.World.Visuals.Ground;

/// <summary>The ground cleaning on small hand-made meshes: which coplanar pairs go and what a kept mesh carries.</summary>
public sealed class MeshProcessorTests
{
    // A unit wall in the plane x = 0, as two triangles listed one after the other; facing +x or -x.
    private static readonly Vector3[] Wall = [new(0, 0, 0), new(0, 1, 0), new(0, 1, 1), new(0, 0, 1)];

    private static Mesh MeshOf(params (Vector3[] Quad, bool Flip)[] quads)
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        foreach (var (quad, flip) in quads)
        {
            var b = positions.Count;
            positions.AddRange(quad);
            indices.AddRange(flip ? [b, b + 2, b + 1, b, b + 3, b + 2] : [b, b + 1, b + 2, b, b + 2, b + 3]);
        }
        var mesh = new Mesh("Test");
        mesh.SetVertices(positions.ToArray());
        mesh.SetTriangles(indices.ToArray());
        mesh.SetNormals(new Vector3[positions.Count]);
        mesh.SetUVs(0, new Vector2[positions.Count]);
        return mesh;
    }

    [Fact]
    public void TwoFacingWallsGoWholeAndASingleWallStays()
    {
        Assert.Equal(0, MeshProcessor.ProcessMesh(MeshOf((Wall, false), (Wall, true)))!.Triangles.Length);
        Assert.Equal(6, MeshProcessor.ProcessMesh(MeshOf((Wall, false)))!.Triangles.Length);
    }

    [Fact]
    public void AnAngledPairIsNotPairedAndNearlyEqualVerticesGiveNoMidpoint()
    {
        // Two walls' worth of triangles folded along their shared edge: never coplanar, so nothing goes.
        var folded = new Mesh("Folded");
        folded.SetVertices([new(0, 0, 0), new(0, 1, 0), new(0, 1, 1), new(1, 0, 1)]);
        folded.SetTriangles([0, 1, 2, 0, 2, 3, 0, 1, 2, 0, 2, 3]);
        folded.SetNormals(new Vector3[4]);
        folded.SetUVs(0, new Vector2[4]);
        Assert.Equal(12, MeshProcessor.ProcessMesh(folded)!.Triangles.Length);

        // One wall whose second triangle's corners on the diagonal are off by a hair: the pair passes the edge test
        // but has no midpoint, so its exact twin finds no partner pair and both walls stay.
        var hair = new Vector3(0f, 0f, 1e-6f);
        var split = new Mesh("Split");
        split.SetVertices([.. Wall, Wall[0] + hair, Wall[2] + hair, Wall[3]]);
        split.SetTriangles([0, 1, 2, 4, 5, 6]);
        split.SetNormals(new Vector3[7]);
        split.SetUVs(0, new Vector2[7]);
        var twin = MeshOf((Wall, true));
        var both = Mesh.Combine([new CombineInstance(split, Matrix4x4.Identity), new CombineInstance(twin, Matrix4x4.Identity)]);
        Assert.Equal(12, MeshProcessor.ProcessMesh(both)!.Triangles.Length);
    }

    [Fact]
    public void AMeshWithoutColoursComesOutOpaqueBlackAndNoMeshGivesNone()
    {
        var result = MeshProcessor.ProcessMesh(MeshOf((Wall, false)))!;
        Assert.All(result.Colors.ToArray(), c => Assert.Equal(new Color(0, 0, 0, 255), c));
        Assert.Equal(6, result.VertexCount);
        Assert.Null(MeshProcessor.ProcessMesh(null));
    }

    [Fact]
    public void APieceWithoutUvsIsRefused()
    {
        var bare = new Mesh("Bare");
        bare.SetVertices(Wall);
        bare.SetTriangles([0, 1, 2]);
        Assert.Throws<InvalidOperationException>(() => MeshProcessor.ProcessMesh(bare));
    }
}
