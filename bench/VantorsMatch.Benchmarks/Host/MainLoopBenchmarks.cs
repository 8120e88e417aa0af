using BenchmarkDotNet.Attributes;
using Host.Container;
using Host.Loop;
using Host.Objects;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// The host's own cost of one frame (two fixed steps at 30 frames per second) with objects whose frame, fixed-step
/// and post-fixed-step callbacks do almost nothing, plus a scope with tickable entry points. Allocated bytes per
/// operation are the loop's own: they must stay at zero once warm.
/// </summary>
[MemoryDiagnoser]
public class MainLoopBenchmarks
{
    private HeadlessGameHost _host = null!;

    [Params(1_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost();
        var scene = _host.Scenes.CreateScene("Bench");
        var root = scene.CreateGameObject("Root");
        for (var i = 0; i < Objects; i++)
        {
            root.CreateChild("Object " + i).AddComponent<Spinner>();
        }
        root.AddComponent<LifetimeScope>(s => s.AddInstallation(b =>
        {
            b.RegisterEntryPoint<Ticker>();
            b.RegisterEntryPoint<Ticker>();
        }));
        _host.RunFrames(10, 1.0 / 30);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.RunFrame(1.0 / 30);

    /// <summary>A frame as the desktop host runs it: the window's focus and pause are handed to the loop first, unchanged.</summary>
    [Benchmark]
    public void FrameWithWindowNotifications()
    {
        _host.SetFocus(true);
        _host.SetPaused(false);
        _host.RunFrame(1.0 / 30);
    }

    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void Update() => _angle += Time.DeltaTime;

        protected override void FixedUpdate() => _angle -= 0.001f;

        protected override void PostFixedUpdate() => _angle *= 0.999f;
    }

    private sealed class Ticker : ITickable, IFixedTickable, IPostFixedTickable
    {
        private long _ticks;

        public void Tick() => _ticks++;

        public void FixedTick() => _ticks++;

        public void PostFixedTick() => _ticks++;
    }
}
