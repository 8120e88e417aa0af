using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Scenes;

namespace VantorsMatch.Benchmarks.Hub.World;

/// <summary>
/// The rig of the hub's headless frame benchmarks: what the benchmark builds on the headless host, and a step before
/// every frame (the panning finger). Everything but the drawing runs; the frames are warmed before anything is measured.
/// </summary>
public abstract class PannedHubHeadlessBenchmark
{
    public const int WARM_FRAMES = 240;

    private readonly HeadlessGameHost _host = new();
    private Action _step = () => { };

    [GlobalSetup]
    public void Setup()
    {
        _step = Build(_host.Loop, _host.Scenes, frames => _host.RunFrames(frames));
        for (var i = 0; i < WARM_FRAMES; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>One frame, after the step.</summary>
    [Benchmark]
    public void Frame()
    {
        _step();
        _host.RunFrame();
    }

    /// <summary>Builds what the host runs (running the frames it needs through <paramref name="runFrames"/>) and returns the step before each frame.</summary>
    protected abstract Action Build(MainLoop loop, SceneManager scenes, Action<int> runFrames);
}
