using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Loop;
using SharedModel.Grid;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Benchmarks.Switcher.Views;

/// <summary>
/// A 9 x 9 board (1280 x 720 window, llvmpipe under Xvfb, frame rate unlocked), with <see cref="Pieces"/> carrying
/// four Element11 platforms of six pieces each, whose jaws snap on their own beats, and two Element17 groups of four
/// cells with their drop shadows; without, the same board of matchables. <see cref="Frame"/>: a steady frame, which
/// must allocate nothing. Without a display the benchmarks measure nothing.
/// </summary>
[MemoryDiagnoser]
public class BoardPiecesWindowBenchmarks
{
    private const int BASE_ID = 3_000_000;

    private BenchWindow? _window;
    private DesktopGameHost? _host;

    [Params(false, true)]
    public bool Pieces { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(BoardPiecesWindowBenchmarks), 1280, 720);
        if (_window == null)
        {
            return;
        }
        _host = _window.Host;
        var view = BoardBoot.ToTheBoard(_host, _host.RunFrame, BoardBoot.NINE_BY_NINE_LEVEL);
        _host.Loop.TargetFrameRate = 100_000;
        if (Pieces)
        {
            var converter = view.GetViewPositionConverter();
            var id = BASE_ID;
            foreach (var cell in new[] { new Point(1, 1), new Point(7, 1), new Point(1, 7), new Point(7, 7) })
            {
                Clear(view, cell);
                view.CreateMultiColoredTile(id++, [2, 1, 1, 1, 1, 0], cell, TileViewType.Element11, converter.CoordToViewPos(cell), Quaternion.Identity, animate: false);
            }
            foreach (var group in new[] { new[] { new Point(3, 3), new Point(4, 3), new Point(3, 4), new Point(4, 4) }, new[] { new Point(4, 6), new Point(5, 6), new Point(5, 5), new Point(6, 5) } })
            {
                foreach (var cell in group)
                {
                    Clear(view, cell);
                    view.CreateTile(id++, cell, -1, 1, TileViewType.Element17, converter.CoordToViewPos(cell), Quaternion.Identity, animate: false, introAnimation: false, groupCoords: group);
                }
            }
        }
        // Long enough for every piece to have snapped its jaw once.
        _host.RunFrames(600);
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool Frame() => _host?.RunFrame() ?? false;

    // The matchable the level put there makes room.
    private static void Clear(BoardView view, Point cell)
    {
        foreach (var (id, tile) in view.TileViews)
        {
            if (tile.Coord == cell)
            {
                view.DestroyTile(id, false);
                return;
            }
        }
    }
}
