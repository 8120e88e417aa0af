using BenchmarkDotNet.Attributes;
using Host.Meshes;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Hub.World.Visuals.Ground;

namespace VantorsMatch.Benchmarks.Hub.World.Visuals.Ground;

/// <summary>
/// A world's ground built and cleaned from a layout of unit blocks with a raised rim and paths, as a world load does
/// once: 32 x 32 (the shipped size) and 64 x 64. A build must stay well under 100 ms and grow with the cell count.
/// </summary>
[MemoryDiagnoser]
public class GroundBuildBenchmarks
{
    private WorldGroundConfiguration? _layout;
    private List<Mesh> _pieces = new();

    [Params(32, 64)]
    public int Size { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _pieces = GroundPieceMeshes.Build([
            new GroundPieceData(),
            new GroundPieceData { Bottom = -1f },
            new GroundPieceData { Bottom = -1f, TopBand = 1 },
            new GroundPieceData { Top = 0.4f, Bottom = -1f, TopBand = 1 },
        ]).Meshes;
        var data = new byte[Size * Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var rim = x < 2 || y < 2 || x >= Size - 2 || y >= Size - 2;
                data[x + y * Size] = (byte)(rim ? 3 : (x + y) % 7 == 0 ? 2 : 1);
            }
        }
        _layout = new WorldGroundConfiguration(Size, data);
    }

    [Benchmark]
    public int Build()
    {
        var merged = WorldGroundConstructor.Merge(_layout!, _pieces, "BenchGround", static _ => { });
        return MeshProcessor.ProcessMesh(merged)!.VertexCount;
    }
}
