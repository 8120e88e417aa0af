using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Scenes;
using VantorsMatch.Benchmarks.Hub.World;

namespace VantorsMatch.Benchmarks.Hub.Screens;

/// <summary>
/// Whole hub frames in a 540 x 960 window (llvmpipe under Xvfb) with the HUD a player sees: the largest world panned
/// by a moving finger under the top bar, the world's name and the footer with the play button and two bouncing badges.
/// A frame must stay well under 16.7 ms; its allocation is the host window's own (the HUD's part, headless in
/// <see cref="HubScreenFrameBenchmarks"/>, is nothing). Without a display it says so and measures nothing.
/// </summary>
[MemoryDiagnoser]
public class HubScreenWindowBenchmarks : PannedHubWindowBenchmark
{
    protected override Action Build(MainLoop loop, SceneManager scenes, Action<int> runFrames)
    {
        var rig = HubBenchRig.Build(loop, scenes, runFrames);
        HubScreenBench.Build(scenes);
        return rig.MoveFinger;
    }
}
