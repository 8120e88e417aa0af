using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Scenes;
using VantorsMatch.Benchmarks.Host;

namespace VantorsMatch.Benchmarks.Hub.World;

/// <summary>
/// Whole hub frames in a 540 x 960 window (llvmpipe under Xvfb), the frame rate unlocked: the largest world at stage 3
/// with a piece on every plot, its props and decorations, panned by a finger that keeps moving (the touch input, the
/// camera model and its damped glide all run). A frame must stay well under 16.7 ms; it allocates only what the host's
/// window frame does on its own (see <see cref="MediaWindowBenchmarks"/>; the hub's part, measured headless by
/// <see cref="HubFrameBenchmarks"/>, is nothing). Without a display the benchmark says so and measures nothing.
/// </summary>
[MemoryDiagnoser]
public class HubWorldWindowBenchmarks : PannedHubWindowBenchmark
{
    protected override Action Build(MainLoop loop, SceneManager scenes, Action<int> runFrames) => HubBenchRig.Build(loop, scenes, runFrames).MoveFinger;
}
