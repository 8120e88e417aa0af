using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Objects;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Benchmarks.Switcher.Views;

/// <summary>
/// The tile views of a full 9 x 9 board in a 1280 x 720 window (llvmpipe under Xvfb), the frame rate unlocked.
/// <see cref="Frame"/>: a steady frame with every tile's shadow (it must allocate nothing). <see cref="CascadeFrame"/>:
/// every four ticks of game time a row of nine matchables bursts in its colours and nine fresh ones fall in, so every
/// cell of the board bursts once each 0.6 s and 60 to 80 destroy effects are always alive. That is the most a real
/// board makes: a cell bursts again only after a new tile has fallen into it and matched (a fall of one cell alone
/// takes 13 ticks), and a whole-board clear is 81 bursts, whose refill falls for longer than a burst lives. <see cref="HeaviestPrewarmFrame"/>: the largest single frame of a level start's
/// prewarm, the matchables' pool of 100 filled from nothing; it must stay under 50 ms. Without a display the
/// benchmarks say so and measure nothing. Probes, by environment: TILE_BENCH_SIZE=540x960 for the game's own window,
/// TILE_BENCH_PROBE=1 for the cascade's figures, TILE_BENCH_PARTS=1 for what each part of a steady frame costs,
/// TILE_BENCH_SHOT=name.png for a screenshot.
/// </summary>
[MemoryDiagnoser]
public class TileViewsWindowBenchmarks
{
    /// <summary>
    /// Frames of cascade before anything is measured: the level's first minute (its lesson, the character's idle
    /// play) and the batched geometry's buffers reaching their largest both come to an end within them.
    /// </summary>
    private const int CASCADE_WARM_FRAMES = 3600;

    private BenchWindow? _window;
    private DesktopGameHost? _host;
    private BoardView? _view;
    private TileViewPools? _pools;
    private BoardCascade? _cascade;

    [GlobalSetup]
    public void Setup()
    {
        var size = (Environment.GetEnvironmentVariable("TILE_BENCH_SIZE") ?? "1280x720").Split('x');
        _window = BenchWindow.Open(nameof(TileViewsWindowBenchmarks), int.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture),
            int.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture));
        if (_window == null)
        {
            return;
        }
        _host = _window.Host;
        _view = BoardBoot.ToTheBoard(_host, _host.RunFrame, BoardBoot.NINE_BY_NINE_LEVEL);
        _host.Loop.TargetFrameRate = 100_000;
        _cascade = new BoardCascade(_host, _view);
        _pools = _view.GameObject.Scene.Manager.LoadedScenes.SelectMany(s => s.RootObjects)
            .Select(root => root.GetComponentInChildren<TileViewPools>(includeInactive: true)).First(p => p != null);
        if (Environment.GetEnvironmentVariable("TILE_BENCH_NO_SHADOWS") == "1")
        {
            foreach (var tile in _view.TileViews.Values)
            {
                (tile as MatchableView)?.SetShadowEnabled(false);
            }
        }
        if (Environment.GetEnvironmentVariable("TILE_BENCH_NO_TILES") == "1")
        {
            foreach (var tile in _view.TileViews.Values)
            {
                tile.GameObject.SetActive(false);
            }
        }
        _host.RunFrames(120);
        // Warm the cascade's paths before measuring.
        for (var i = 0; i < CASCADE_WARM_FRAMES; i++)
        {
            CascadeFrame();
        }
        if (Environment.GetEnvironmentVariable("TILE_BENCH_PROBE") == "1")
        {
            Probe();
        }
        if (Environment.GetEnvironmentVariable("TILE_BENCH_SHOT") is { Length: > 0 } shot)
        {
            var capture = new global::TestSupport.FrameCapture();
            _host.Loop.AddDrawer(capture);
            capture.CaptureNext(shot);
            _host.RunFrame();
            Console.Error.WriteLine("SHOT " + Path.Combine(AppContext.BaseDirectory, "screenshots", shot));
        }
        if (Environment.GetEnvironmentVariable("TILE_BENCH_PARTS") == "1")
        {
            ProbeParts();
        }
    }

    // Where a cascade frame's time goes: draw calls, the mean frame, and the CPU time per frame of the process and of
    // the main thread (with LP_NUM_THREADS=0 the software GL rasterises on the main thread, so that is the frame's
    // whole cost; threaded, the main thread's share is what the draws cost it), with the bursts drawn and hidden.
    private void Probe()
    {
        var pipeline = global::Host.RenderPasses.RenderPipeline.Of(_host!.Loop);
        var clock = new System.Diagnostics.Stopwatch();
        var process = System.Diagnostics.Process.GetCurrentProcess();
        var cpu = 0.0;
        var mainCpu = 0.0;
        double Time(Func<bool> frame)
        {
            frame();
            process.Refresh();
            var before = process.TotalProcessorTime;
            var mainBefore = ThreadTime.MainThreadCpuMilliseconds();
            clock.Restart();
            for (var i = 0; i < 200; i++)
            {
                frame();
            }
            var wall = clock.Elapsed.TotalMilliseconds / 200;
            process.Refresh();
            cpu = (process.TotalProcessorTime - before).TotalMilliseconds / 200;
            mainCpu = (ThreadTime.MainThreadCpuMilliseconds() - mainBefore) / 200;
            return wall;
        }
        var steady = Time(Frame);
        var steadyCpu = cpu;
        var steadyMain = mainCpu;
        var steadyCalls = pipeline.LastDrawCalls;
        var cascade = Time(CascadeFrame);
        var cascadeCpu = cpu;
        var cascadeMain = mainCpu;
        var cascadeCalls = pipeline.LastDrawCalls;
        var effects = new List<global::VantorsMatch.Switcher.Views.Effects.MatchableDestroyEffect>();
        foreach (var root in _view!.GameObject.Scene.Manager.LoadedScenes.SelectMany(s => s.RootObjects))
        {
            root.GetComponentsInChildren(effects, includeInactive: true);
        }
        var renderers = new List<global::Host.RenderPasses.Renderer>();
        foreach (var effect in effects)
        {
            effect.GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        }
        foreach (var renderer in renderers)
        {
            renderer.Enabled = false;
        }
        var hidden = Time(CascadeFrame);
        var hiddenCalls = pipeline.LastDrawCalls;
        foreach (var renderer in renderers)
        {
            renderer.Enabled = true;
        }
        Console.Error.WriteLine($"PROBE steady {steady:F2} ms (CPU {steadyCpu:F2} ms, main thread {steadyMain:F2} ms) {steadyCalls} calls; cascade {cascade:F2} ms (CPU {cascadeCpu:F2} ms, main thread {cascadeMain:F2} ms) {cascadeCalls} calls; bursts hidden {hidden:F2} ms {hiddenCalls} calls; {effects.Count} burst objects, {renderers.Count} renderers");
    }

    // Where a steady frame's time goes, by the main thread's CPU time per frame (with LP_NUM_THREADS=0 that is the
    // frame's whole cost, and a busy machine moves it less than the wall clock): the frame without each material's
    // renderers, without any renderer, then without each camera and each canvas as well.
    private void ProbeParts()
    {
        var manager = _view!.GameObject.Scene.Manager;
        double Time()
        {
            _host!.RunFrames(3);
            return ThreadTime.PerFrame(_host.RunFrame, 100);
        }
        void Report(string what) => Console.Error.WriteLine($"PART {what} {Time():F1} ms");
        var renderers = new List<global::Host.RenderPasses.Renderer>();
        var cameras = new List<global::Host.Drawing.Camera>();
        var canvases = new List<global::Host.Ui.Canvas>();
        foreach (var root in manager.LoadedScenes.Append(manager.PersistentScene).SelectMany(s => s.RootObjects))
        {
            root.GetComponentsInChildren(renderers, includeInactive: false);
            root.GetComponentsInChildren(cameras, includeInactive: false);
            root.GetComponentsInChildren(canvases, includeInactive: false);
        }
        renderers.RemoveAll(r => !r.Enabled);
        cameras.RemoveAll(c => !c.Enabled);
        canvases.RemoveAll(c => !c.Enabled || !c.IsRootCanvas);
        Report("all");
        foreach (var group in renderers.GroupBy(r => r.GameObject.Scene.Name + "/" + (r.SharedMaterial?.Name ?? r.GameObject.Name)))
        {
            Switch(group, false);
            Report($"without {group.Key} ({group.Count()})");
            Switch(group, true);
        }
        Switch(renderers, false);
        Report("without any renderer");
        foreach (var camera in cameras)
        {
            camera.Enabled = false;
            Report($"without any renderer and camera {camera.GameObject.Name}");
            camera.Enabled = true;
        }
        foreach (var canvas in canvases)
        {
            canvas.Enabled = false;
            Report($"without any renderer and canvas {canvas.GameObject.Scene.Name}/{canvas.GameObject.Name}");
            canvas.Enabled = true;
        }
        Switch(cameras, false);
        Switch(canvases, false);
        Report("without any renderer, camera or canvas");
        Switch(canvases, true);
        Switch(cameras, true);
        Switch(renderers, true);
    }

    private static void Switch(IEnumerable<global::Host.Objects.Component> behaviours, bool enabled)
    {
        foreach (var behaviour in behaviours)
        {
            behaviour.Enabled = enabled;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool Frame() => _host?.RunFrame() ?? false;

    [Benchmark]
    public bool CascadeFrame() => _cascade?.Frame() ?? false;

    [Benchmark]
    public int HeaviestPrewarmFrame()
    {
        if (_host == null || _pools == null)
        {
            return 0;
        }
        var mapping = _pools.GetMapping(TileViewType.Matchable)!;
        var resolver = BoardBoot.ScopeOf(_view!).Container;
        var pool = new CustomObjectPool<BaseTileView, PooledObjectReleaserBase>(mapping.TileView!, resolver, mapping.PoolSize, TileViewPools.MAX_KEPT, _pools.Transform);
        pool.Prewarm(_pools.Transform, mapping.PoolSize);
        var made = pool.CreatedCount;
        pool.Dispose();
        _host.RunFrame();
        return made;
    }
}
