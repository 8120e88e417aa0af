/*
 * Checks the path from a layout of bytes to a finished ground mesh. Build puts a
 * WorldGroundConstructor beside a MeshFilter, runs a frame and returns both the constructor, whose
 * Mesh holds the merged pieces, and the mesh the filter ended up with. Tests of placement and
 * fallback read the merged mesh, while those of wall removal and partition read the filter's. Band
 * colours and wall cuts are checked by calling the helpers directly.
 */
using Host.Drawing;
using Host.Loop;
using Host.Meshes;
using Host.Objects;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Hub.World.Visuals.Ground;

namespace VantorsMatch.Tests.Hub.World.Visuals.Ground;

/// <summary>Grounds built in a headless scene from small layouts of unit blocks.</summary>
public sealed class WorldGroundConstructorTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    /// <summary>
    /// A layout byte is an index into this list. Piece 0 is a block with its top at 0, piece 1 a
    /// higher one with its top in another band, and piece 2, left at its defaults, adds no
    /// triangles and serves as a gap.
    /// </summary>
    private readonly WorldGroundMeshCollection _pieces = GroundPieceMeshes.Build([
        new GroundPieceData { Top = 0f, Bottom = -1f },
        new GroundPieceData { Top = 0.5f, Bottom = -1f, TopBand = 1 },
        new GroundPieceData(),
    ]);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The data needs size × size bytes, one for each cell. The filter is added first so that the
    /// constructor finds it when the frame runs, and the meshes are read only after that frame.
    /// </summary>
    private (WorldGroundConstructor Ground, Mesh? Mesh) Build(int size, params byte[] data)
    {
        var scene = _host.Invoke(() => _host.Scenes.CreateScene("Ground"));
        var ground = _host.Invoke(() =>
        {
            var go = scene.CreateGameObject("TestGround");
            go.AddComponent<MeshFilter>();
            return go.AddComponent<WorldGroundConstructor>(c =>
            {
                c.GroundMeshes = _pieces;
                c.GroundConf = new WorldGroundConfiguration(size, data);
            });
        });
        _host.RunFrame();
        return (ground, ground.GameObject.GetComponent<MeshFilter>()!.SharedMesh);
    }

    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(2, -0.5f, 0.5f)]
    public void TheGridIsCentredOnItsObject(int size, float min, float max)
    {
        // A new array is all zeros, so every cell takes piece 0.
        var (ground, _) = Build(size, new byte[size * size]);
        var merged = ground.Mesh!.Vertices.ToArray();
        // A block reaches half a unit beyond its cell's centre: for size 2 the centres lie at -0.5
        // and 0.5 and the ground runs from -1 to 1.
        Assert.Equal(min - 0.5f, merged.Min(v => v.X), 4);
        Assert.Equal(max + 0.5f, merged.Max(v => v.X), 4);
        Assert.Equal(min - 0.5f, merged.Min(v => v.Z), 4);
        Assert.Equal(max + 0.5f, merged.Max(v => v.Z), 4);
    }

    [Fact]
    public void NeighbouringBlocksLoseTheWallsTheyShareAndAnEmptyLayoutIsEmpty()
    {
        // Two blocks side by side: 2 tops and 6 outer walls are left of 10 quads.
        var (_, pair) = Build(2, 0, 0, 2, 2);
        Assert.Equal(8 * 6, pair!.Triangles.Length);

        // Size 0 with no bytes still yields a mesh, only one without vertices.
        var (_, empty) = Build(0);
        Assert.Equal(0, empty!.VertexCount);
    }

    [Fact]
    public void AByteWithoutAPieceUsesTheFirstAndWarns()
    {
        // The collection holds indices 0 to 2, so 7 has no piece. The merged mesh then has as many
        // vertices as piece 0 alone.
        var (ground, mesh) = Build(1, 7);
        Assert.Equal(_pieces.Meshes[0].VertexCount, ground.Mesh!.VertexCount);
        Assert.NotNull(mesh);
        Assert.Contains(_host.LogLines, l => l.Line.Contains("Object \"TestGround\" GroundConf referring to a GroundMesh that doesn't exist. Setting mesh index to 0.", StringComparison.Ordinal));
    }

    /// <summary>
    /// A band begins at its whole number: 1 already belongs to the second and 2 to the third, while
    /// anything below 1, negatives included, takes the first.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(1f, 2)]
    [InlineData(2f, 3)]
    public void AVertexTakesThePresetColourOfItsUvBand(float u, int expected)
    {
        var preset = new WorldSubgridColors { Col32First = new(1, 0, 0, 255), Col32Second = new(2, 0, 0, 255), Col32Third = new(3, 0, 0, 255) };
        Assert.Equal(new Color(expected, 0, 0, 255), MeshGroundColorSetter.ForBand(preset, u));
    }

    [Fact]
    public void AGroundIsCutIntoSquarePartsThatKeepEveryTriangle()
    {
        // 14 cells a side make parts of 6, 6 and 2 cells along each side: nine parts, every block's triangles in one.
        const int size = 14;
        var (ground, mesh) = Build(size, Enumerable.Repeat((byte)1, size * size).ToArray());
        Assert.Equal(9, mesh!.SubMeshCount);
        var all = new List<int>();
        for (var part = 0; part < mesh.SubMeshCount; part++)
        {
            var triangles = mesh.GetTriangles(part).ToArray();
            all.AddRange(triangles);
            var bounds = mesh.SubMeshBounds(part);
            // The small allowance covers float rounding at block edges.
            Assert.True(bounds.Size.X <= WorldGroundConstructor.PART_CELLS + 1e-4f && bounds.Size.Z <= WorldGroundConstructor.PART_CELLS + 1e-4f,
                $"part {part} spans {bounds.Size}");
        }
        Assert.Equal(mesh.Triangles.Length, all.Count);
        // No index occurs twice across the parts, so with the equal total above no triangle is
        // lost or drawn by two parts.
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.NotNull(ground.Mesh);
    }

    [Fact]
    public void WallsAreCutAtTheHeightsBetweenTheirFootAndTopAndNeighboursStillLoseTheWallsTheyShare()
    {
        var piece = new GroundPieceData { Top = 0f, Bottom = -1f };
        // -0.2 lies within the wall, -1.5 and 0.3 outside it: each wall becomes two quads.
        var cut = GroundPieceMeshes.Build(piece, "Cut", [-0.2f, -1.5f, 0.3f]);
        // The top stays one quad and each of the four walls becomes two: 9 quads of 6 indices, 54
        // in all.
        Assert.Equal((1 + 4 * 2) * 6, cut.Triangles.Length);
        var heights = cut.Vertices.ToArray().Select(v => v.Y).Distinct().Order().ToArray();
        Assert.Equal([-1f, -0.2f, 0f], heights);

        // Here piece 0 is the gap and piece 1 the block, the other way round from the fixture's
        // list. Both blocks are cut at the same height, so the quads of their shared wall still
        // match in pairs and can be removed.
        var pieces = GroundPieceMeshes.Build([new GroundPieceData(), piece], [-0.2f]);
        var pair = MeshProcessor.ProcessMesh(WorldGroundConstructor.Merge(new WorldGroundConfiguration(2, [1, 1, 0, 0]), pieces.Meshes, "Pair", _ => { }));
        // Two blocks side by side: 2 tops and 6 outer walls of two quads each.
        Assert.Equal((2 + 6 * 2) * 6, pair!.Triangles.Length);
    }
}
