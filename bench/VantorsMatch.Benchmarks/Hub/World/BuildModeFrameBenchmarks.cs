using BenchmarkDotNet.Attributes;
using Host.Loop;

namespace VantorsMatch.Benchmarks.Hub.World;

/// <summary>
/// Panning in build mode over the largest world on the headless host (see <see cref="BuildModeRig"/>): everything
/// but the drawing. A steady frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BuildModeFrameBenchmarks
{
    private readonly HeadlessGameHost _host = new();
    private BuildModeRig _rig = null!;

    [GlobalSetup]
    public void Setup()
    {
        _rig = BuildModeRig.Build(_host.Loop, _host.Scenes, frames => _host.RunFrames(frames));
        for (var i = 0; i < 240; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        _rig.MoveFinger();
        _host.RunFrame();
    }
}
