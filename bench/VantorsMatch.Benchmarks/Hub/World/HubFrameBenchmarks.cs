using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Scenes;

namespace VantorsMatch.Benchmarks.Hub.World;

/// <summary>
/// The same panned hub frame on the headless host: everything but the drawing (the world's objects, the touch input,
/// the camera model and its glide, the fixed steps). It must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HubFrameBenchmarks : PannedHubHeadlessBenchmark
{
    protected override Action Build(MainLoop loop, SceneManager scenes, Action<int> runFrames) => HubBenchRig.Build(loop, scenes, runFrames).MoveFinger;
}
