using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Scenes;
using VantorsMatch.Hub.World.Content;

namespace VantorsMatch.Benchmarks.Hub.World;

/// <summary>
/// The largest world loaded from cold, as a first visit after start-up loads it: every model's mesh made from its
/// recipe, the template built and instantiated, its stages set to 3 and a piece placed on every plot, then destroyed.
/// It must stay under 300 ms. Beside it, the hub content read and checked whole, as every start does.
/// </summary>
[MemoryDiagnoser]
public class WorldLoadBenchmarks
{
    private readonly HeadlessGameHost _host = new();
    private HubContent _parsed = null!;
    private Scene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _parsed = HubContent.Load(ApplicationInfo.DefaultShippedDataPath());
        _scene = _host.Scenes.CreateScene("Hub");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public HubContent ReadHubContent() => HubContent.Load(ApplicationInfo.DefaultShippedDataPath());

    [Benchmark]
    public int LoadLargestWorldCold()
    {
        var content = new HubContent(_parsed.Settings, _parsed.Worlds, _parsed.Recipes, clips: _parsed.Clips);
        var world = HubBenchWorld.Build(_scene, content, HubBenchWorld.LARGEST_WORLD, null);
        _host.RunFrame();
        var count = world.Transform.ChildCount;
        world.DestroyImmediate();
        return count;
    }
}
