using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Scenes;

namespace VantorsMatch.Benchmarks.Hub.World;

/// <summary>
/// Panning in build mode over the largest world in a 540 x 960 window (llvmpipe under Xvfb), the frame rate unlocked
/// (see <see cref="BuildModeRig"/>): a frame must stay well under 16.7 ms. Without a display it measures nothing.
/// </summary>
[MemoryDiagnoser]
public class BuildModeWindowBenchmarks : PannedHubWindowBenchmark
{
    protected override Action Build(MainLoop loop, SceneManager scenes, Action<int> runFrames) => BuildModeRig.Build(loop, scenes, runFrames).MoveFinger;
}
