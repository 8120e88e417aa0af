using BenchmarkDotNet.Attributes;
using Host.Materials;
using VantorsMatch.Benchmarks.Host;

namespace VantorsMatch.Benchmarks.Hub.World;

/// <summary>
/// Panning in build mode over the largest world in a 540 x 960 window (llvmpipe under Xvfb), the frame rate unlocked
/// (see <see cref="BuildModeRig"/>): a frame must stay well under 16.7 ms. Without a display it measures nothing.
/// </summary>
[MemoryDiagnoser]
public class BuildModeWindowBenchmarks
{
    private BenchWindow? _window;
    private BuildModeRig? _rig;

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(BuildModeWindowBenchmarks), 540, 960);
        if (_window == null)
        {
            return;
        }
        var host = _window.Host;
        _rig = BuildModeRig.Build(host.Loop, host.Scenes, host.RunFrames);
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
