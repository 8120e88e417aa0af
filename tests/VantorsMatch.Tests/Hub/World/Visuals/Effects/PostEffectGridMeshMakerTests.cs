using System.Numerics;
using VantorsMatch.Hub.World.Visuals.Effects;

namespace VantorsMatch.Tests.Hub.World.Visuals.Effects;

/// <summary>The post effect's grid: separate tiles over the unit square, UVs left to right and top to bottom.</summary>
public sealed class PostEffectGridMeshMakerTests
{
    [Fact]
    public void OneTileIsOneQuadWithItsUvsFlippedInY()
    {
        var mesh = PostEffectGridMeshMaker.Build(1, 1);

        Assert.Equal([new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0f)], mesh.Vertices.ToArray());
        Assert.Equal([new(0f, 1f), new(1f, 1f), new(0f, 0f), new Vector2(1f, 0f)], mesh.Uv.ToArray());
        Assert.Equal([0, 2, 1, 2, 3, 1], mesh.Triangles.ToArray());
        Assert.Equal(4, mesh.Uv2.Length);
    }

    [Fact]
    public void EveryTileHasFourVerticesOfItsOwn()
    {
        var mesh = PostEffectGridMeshMaker.Build(3, 2);

        Assert.Equal(24, mesh.VertexCount);
        Assert.Equal(36, mesh.Triangles.Length);
        // Tile (column 2, row 1) starts at vertex 4 × (2 + 1 × 3).
        Assert.Equal(new Vector3(2f / 3f - 0.5f, 0f, 0f), mesh.Vertices[20]);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), mesh.Vertices[23]);
    }
}
