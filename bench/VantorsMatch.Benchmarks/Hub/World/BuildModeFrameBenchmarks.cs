using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Scenes;

namespace VantorsMatch.Benchmarks.Hub.World;

/// <summary>
/// Panning in build mode over the largest world on the headless host (see <see cref="BuildModeRig"/>): everything
/// but the drawing. A steady frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BuildModeFrameBenchmarks : PannedHubHeadlessBenchmark
{
    protected override Action Build(MainLoop loop, SceneManager scenes, Action<int> runFrames) => BuildModeRig.Build(loop, scenes, runFrames).MoveFinger;
}
