using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Loop;
using SharedModel.Grid;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Benchmarks.Switcher.Views;

/// <summary>
/// A 9 x 9 board (1280 x 720 window, llvmpipe under Xvfb, frame rate unlocked) carrying an Element8 patch, an Element23
/// patch, two calendars and an Element7 and an Element10 whose hit queues always run. <see cref="Frame"/>: a steady
/// frame with the queues showing hits (it must allocate nothing and each patch updater stays asleep).
/// <see cref="PatchChangeFrame"/>: each frame one Element8 cell leaves or comes back, so its updater recomputes the
/// patch once. <see cref="Element23PrewarmFrame"/>: the level-start frame that prewarms a view and a splat for every
/// cell at the first Element23; it must stay under 50 ms. Without a display the benchmarks measure nothing.
/// </summary>
[MemoryDiagnoser]
public class ElementViewsWindowBenchmarks
{
    private const int BASE_ID = 2_000_000;

    private BenchWindow? _window;
    private DesktopGameHost? _host;
    private BoardView? _view;
    private Element7View? _element7;
    private Element10View? _element10;
    private Element8ViewUpdater? _updater8;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(ElementViewsWindowBenchmarks), 1280, 720);
        if (_window == null)
        {
            return;
        }
        _host = _window.Host;
        _view = BoardBoot.ToTheBoard(_host, _host.RunFrame, BoardBoot.NINE_BY_NINE_LEVEL);
        _host.Loop.TargetFrameRate = 100_000;
        var converter = _view.GetViewPositionConverter();
        var id = BASE_ID;
        BaseTileView? Create(Point cell, TileViewType type, int hp, int color = -1) =>
            _view.CreateTile(id++, cell, color, hp, type, converter.CoordToViewPos(cell), Quaternion.Identity, animate: false, introAnimation: false, groupCoords: [cell]);
        // An L-shaped Element8 patch over the top left and a block of Element23 under the bottom right.
        foreach (var cell in new[] { new Point(0, 0), new Point(1, 0), new Point(2, 0), new Point(0, 1), new Point(1, 1), new Point(0, 2), new Point(0, 3), new Point(1, 3) })
        {
            Create(cell, TileViewType.Element8, 1);
        }
        for (var y = 6; y < 9; y++)
        {
            for (var x = 5; x < 9; x++)
            {
                Create(new Point(x, y), TileViewType.Element23, 1);
            }
        }
        _view.CreateCalendar(id++, 2, 14, new Point(4, 0), [new Point(4, 0), new Point(5, 0), new Point(4, 1), new Point(5, 1)], TileViewType.Element15, Quaternion.Identity);
        _view.CreateCalendar(id++, 4, 9, new Point(6, 2), [new Point(6, 2), new Point(7, 2), new Point(8, 2), new Point(6, 3), new Point(7, 3), new Point(8, 3)], TileViewType.Element15, Quaternion.Identity);
        _element7 = (Element7View)Create(new Point(3, 4), TileViewType.Element7, 10)!;
        _element10 = (Element10View)Create(new Point(5, 4), TileViewType.Element10, 5)!;
        _updater8 = BoardBoot.ScopeOf(_view).Container.Resolve<Element8ViewUpdater>();
        _host.RunFrames(240);
        for (var i = 0; i < 120; i++)
        {
            Frame();
            PatchChangeFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    /// <summary>A hit on each queued blocker every few frames; each starts afresh before it would break.</summary>
    [Benchmark]
    public bool Frame()
    {
        if (_host == null)
        {
            return false;
        }
        _frame++;
        if (_frame % 4 == 0)
        {
            Hit(_element7!, 10);
            Hit(_element10!, 5);
        }
        return _host.RunFrame();
    }

    [Benchmark]
    public int PatchChangeFrame()
    {
        if (_host == null)
        {
            return 0;
        }
        // The cell that closes the patch's L into a block.
        var cell = new Point(2, 1);
        var id = BASE_ID - 1;
        if (_view!.GetView(id) != null)
        {
            _view.DestroyTile(id, false);
        }
        else
        {
            _view.CreateTile(id, cell, -1, 1, TileViewType.Element8, _view.GetViewPositionConverter().CoordToViewPos(cell), Quaternion.Identity, false, false, [cell]);
        }
        _host.RunFrame();
        return _updater8!.Refreshes;
    }

    [Benchmark]
    [InvocationCount(1)]
    public int Element23PrewarmFrame()
    {
        if (_host == null || _view == null)
        {
            return 0;
        }
        var pools = _view.GameObject.Scene.Manager.LoadedScenes.SelectMany(s => s.RootObjects)
            .Select(root => root.GetComponentInChildren<TileViewPools>(includeInactive: true)).First(p => p != null)!;
        var mapping = pools.GetMapping(TileViewType.Element23)!;
        var resolver = BoardBoot.ScopeOf(_view).Container;
        var size = _view.GetSize();
        var pool = new CustomObjectPool<BaseTileView, PooledObjectReleaserBase>(mapping.TileView!, resolver, mapping.PoolSize, TileViewPools.MAX_KEPT, pools.Transform);
        pool.Prewarm(_view.ElementsContainer, size.x * size.y);
        resolver.Resolve<EffectSpawner>().PrewarmEffect(EffectType.Element23Splat, size.x * size.y);
        var made = pool.CreatedCount;
        _host.RunFrame();
        pool.Dispose();
        return made;
    }

    private static void Hit(BaseTileView view, int fullHp)
    {
        if (view.Hp <= 2)
        {
            view.SetData(view.TileViewType, view.Coord, -1, fullHp, null);
            view.OnTileSpawned(false);
            return;
        }
        view.TakeDamage(view.Hp, view.Hp - 1, -1);
    }
}
