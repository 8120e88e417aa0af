using BenchmarkDotNet.Attributes;
using Host.Materials;
using VantorsMatch.Benchmarks.Hub.World;
using VantorsMatch.Benchmarks.Host;

namespace VantorsMatch.Benchmarks.Hub.Screens;

/// <summary>
/// Whole hub frames in a 540 x 960 window (llvmpipe under Xvfb) with the HUD a player sees: the largest world panned
/// by a moving finger under the top bar, the world's name and the footer with the play button and two bouncing badges.
/// A frame must stay well under 16.7 ms; its allocation is the host window's own (the HUD's part, headless in
/// <see cref="HubScreenFrameBenchmarks"/>, is nothing). Without a display it says so and measures nothing.
/// </summary>
[MemoryDiagnoser]
public class HubScreenWindowBenchmarks
{
    private BenchWindow? _window;
    private HubBenchRig? _rig;

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(HubScreenWindowBenchmarks), 540, 960);
        if (_window == null)
        {
            return;
        }
        var host = _window.Host;
        _rig = HubBenchRig.Build(host.Loop, host.Scenes, host.RunFrames);
        HubScreenBench.Build(host.Scenes);
        Shader.WarmUpAll();
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool Frame()
    {
        if (_window == null)
        {
            return false;
        }
        _rig!.MoveFinger();
        return _window.Host.RunFrame();
    }
}
