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
    private readonly WorldGroundMeshCollection _pieces = GroundPieceMeshes.Build([
        new GroundPieceData { Top = 0f, Bottom = -1f },
        new GroundPieceData { Top = 0.5f, Bottom = -1f, TopBand = 1 },
        new GroundPieceData(),
    ]);

    public void Dispose() => _host.Dispose();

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
        var (ground, _) = Build(size, new byte[size * size]);
        var merged = ground.Mesh!.Vertices.ToArray();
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

        var (_, empty) = Build(0);
        Assert.Equal(0, empty!.VertexCount);
    }

    [Fact]
    public void AByteWithoutAPieceUsesTheFirstAndWarns()
    {
        var (ground, mesh) = Build(1, 7);
        Assert.Equal(_pieces.Meshes[0].VertexCount, ground.Mesh!.VertexCount);
        Assert.NotNull(mesh);
        Assert.Contains(_host.LogLines, l => l.Line.Contains("Object \"TestGround\" GroundConf referring to a GroundMesh that doesn't exist. Setting mesh index to 0.", StringComparison.Ordinal));
    }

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
}
