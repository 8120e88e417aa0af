using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Materials;
using Host.Scenes;
using VantorsMatch.Benchmarks.Host;

namespace VantorsMatch.Benchmarks.Hub.World;

/// <summary>
/// The rig of the hub's window benchmarks: a 540 x 960 window (llvmpipe under Xvfb) with its frame rate unlocked,
/// what the benchmark builds in it, and a step before every frame (the panning finger, at the least). The shaders are
/// compiled and the frames warmed before anything is measured. Without a display it says so and measures nothing.
/// </summary>
public abstract class PannedHubWindowBenchmark
{
    public const int WARM_FRAMES = 120;

    private BenchWindow? _window;
    private Action _step = () => { };

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(GetType().Name, BenchWindow.WIDTH, BenchWindow.HEIGHT);
        if (_window == null)
        {
            return;
        }
        var host = _window.Host;
        _step = Build(host.Loop, host.Scenes, host.RunFrames);
        Shader.WarmUpAll();
        for (var i = 0; i < WARM_FRAMES; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    /// <summary>One frame, after the step.</summary>
    [Benchmark]
    public bool Frame()
    {
        if (_window == null)
        {
            return false;
        }
        _step();
        return _window.Host.RunFrame();
    }

    /// <summary>Builds what the window shows (running the frames it needs through <paramref name="runFrames"/>) and returns the step before each frame.</summary>
    protected abstract Action Build(MainLoop loop, SceneManager scenes, Action<int> runFrames);
}
