using BenchmarkDotNet.Attributes;
using Host.Loop;
using SharedModel.Grid;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Explosions;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Benchmarks.Switcher.Views;

/// <summary>
/// The heaviest explosions on a 9 x 9 board in a 1280 x 720 window (llvmpipe under Xvfb), the frame rate unlocked:
/// two cube specials' whole-board shockwave bending every cube and tile, twenty lightning bolts and six flying
/// pyramids, each started again as soon as it ends, so all are always alive. <see cref="ExplosionFrame"/> must fit a
/// 60 Hz frame and allocate nothing once warm. Without a display the benchmark says so and measures nothing.
/// </summary>
[MemoryDiagnoser]
public class ExplosionsWindowBenchmarks
{
    private const int BOLTS = 20;
    private const int PYRAMIDS = 6;
    private const int WARM_FRAMES = 3600;

    private readonly VantorsProjectileEffect?[] _bolts = new VantorsProjectileEffect?[BOLTS];
    private readonly int[] _pyramidIds = new int[PYRAMIDS];
    private BenchWindow? _window;
    private DesktopGameHost? _host;
    private ExplosionViews? _views;
    private EffectSpawner? _spawner;
    private IViewPositionConverter? _converter;
    private ISwitcherAudioPlayer? _audio;
    private int _doubleId;
    private int _nextId = 1;

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(ExplosionsWindowBenchmarks), 1280, 720);
        if (_window == null)
        {
            return;
        }
        _host = _window.Host;
        var view = BoardBoot.ToTheBoard(_host, _host.RunFrame, BoardBoot.NINE_BY_NINE_LEVEL);
        _host.Loop.TargetFrameRate = 100_000;
        var scope = BoardBoot.ScopeOf(view).Container;
        _views = scope.Resolve<ExplosionViews>();
        _spawner = scope.Resolve<EffectSpawner>();
        _audio = scope.Resolve<ISwitcherAudioPlayer>();
        _converter = view.GetViewPositionConverter();
        _host.RunFrames(60);
        // Warm every path: many whole cycles of each explosion. The pyramids' random paths make their trails and the
        // frame's batched geometry reach their largest only after some thousand frames; until then a buffer grows
        // now and then, which is warming, not a steady frame's cost.
        for (var i = 0; i < WARM_FRAMES; i++)
        {
            ExplosionFrame();
        }
        if (Environment.GetEnvironmentVariable("EXPLOSIONS_BENCH_PROBE") == "1")
        {
            Probe();
        }
    }

    // Whether the frame's allocation is every frame's or only the frames where an explosion starts again.
    private void Probe()
    {
        const int FRAMES = 600;
        var allocating = 0;
        long total = 0;
        long largest = 0;
        var everyThread = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < FRAMES; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            ExplosionFrame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            largest = Math.Max(largest, bytes);
            allocating += bytes > 0 ? 1 : 0;
        }
        everyThread = GC.GetTotalAllocatedBytes(precise: true) - everyThread;
        Console.Error.WriteLine($"PROBE {total / (double)FRAMES:F0} B a frame on the loop's thread, {everyThread / (double)FRAMES:F0} B on every thread; {allocating} of {FRAMES} frames allocate, the largest {largest} B");
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool ExplosionFrame()
    {
        if (_host == null)
        {
            return false;
        }
        KeepAlive();
        return _host.RunFrame();
    }

    private void KeepAlive()
    {
        var views = _views!;
        var converter = _converter!;
        if (views.GetExplosionView<DoubleVantorsComboView>(_doubleId) == null)
        {
            _doubleId = _nextId++;
            // A short explosion delay, so the ring rolls out often.
            views.CreateDoubleVantorsCombo(_doubleId, new Point(3, 4), new Point(4, 4), TileViewType.Vantors, TileViewType.Vantors, 0.15f, 1f);
        }
        for (var i = 0; i < BOLTS; i++)
        {
            if (_bolts[i] is { GameObject.ActiveSelf: true })
            {
                continue;
            }
            var from = converter.CoordToViewPos(new Point(4, 4));
            var to = converter.CoordToViewPos(new Point(i % 9, i / 9 * 4));
            var bolt = _spawner!.Spawn(EffectType.VantorProjectile, from)?.GetComponent<VantorsProjectileEffect>();
            bolt?.Initialize(to, _spawner, _audio!);
            _bolts[i] = bolt;
        }
        for (var i = 0; i < PYRAMIDS; i++)
        {
            if (_pyramidIds[i] != 0 && views.GetExplosionView<ExplosionPyramidFlying>(_pyramidIds[i]) != null)
            {
                continue;
            }
            _pyramidIds[i] = _nextId++;
            views.CreatePyramidFlying(_pyramidIds[i], 70 / 60f, new Point(i, 8), new Point(8 - i, 0));
        }
    }
}
