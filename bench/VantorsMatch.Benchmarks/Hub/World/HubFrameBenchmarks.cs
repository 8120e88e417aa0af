using BenchmarkDotNet.Attributes;
using Host.Loop;

namespace VantorsMatch.Benchmarks.Hub.World;

/// <summary>
/// The same panned hub frame on the headless host: everything but the drawing (the world's objects, the touch input,
/// the camera model and its glide, the fixed steps). It must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HubFrameBenchmarks
{
    private readonly HeadlessGameHost _host = new();
    private HubBenchRig _rig = null!;

    [GlobalSetup]
    public void Setup()
    {
        _rig = HubBenchRig.Build(_host.Loop, _host.Scenes, frames => _host.RunFrames(frames));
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
