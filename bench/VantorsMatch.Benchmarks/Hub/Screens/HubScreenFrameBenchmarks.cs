using BenchmarkDotNet.Attributes;
using Host.Loop;
using VantorsMatch.Benchmarks.Hub.World;

namespace VantorsMatch.Benchmarks.Hub.Screens;

/// <summary>
/// The panned hub frame with its HUD (top bar, hub screen, footer, bouncing badges) on the headless host: everything
/// but the drawing. It must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HubScreenFrameBenchmarks
{
    private readonly HeadlessGameHost _host = new();
    private HubBenchRig _rig = null!;

    [GlobalSetup]
    public void Setup()
    {
        _rig = HubBenchRig.Build(_host.Loop, _host.Scenes, frames => _host.RunFrames(frames));
        HubScreenBench.Build(_host.Scenes);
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
