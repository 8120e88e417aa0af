using BenchmarkDotNet.Attributes;
using Host.Materials;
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
public class HubWorldWindowBenchmarks
{
    private BenchWindow? _window;
    private HubBenchRig? _rig;

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(HubWorldWindowBenchmarks), 540, 960);
        if (_window == null)
        {
            return;
        }
        var host = _window.Host;
        _rig = HubBenchRig.Build(host.Loop, host.Scenes, host.RunFrames);
        Shader.WarmUpAll();
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    /// <summary>One frame while the finger pans across the world and back.</summary>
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
