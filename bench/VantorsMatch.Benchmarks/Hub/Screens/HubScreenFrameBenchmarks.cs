using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Scenes;
using VantorsMatch.Benchmarks.Hub.World;

namespace VantorsMatch.Benchmarks.Hub.Screens;

/// <summary>
/// The panned hub frame with its HUD (top bar, hub screen, footer, bouncing badges) on the headless host: everything
/// but the drawing. It must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HubScreenFrameBenchmarks : PannedHubHeadlessBenchmark
{
    protected override Action Build(MainLoop loop, SceneManager scenes, Action<int> runFrames)
    {
        var rig = HubBenchRig.Build(loop, scenes, runFrames);
        HubScreenBench.Build(scenes);
        return rig.MoveFinger;
    }
}
