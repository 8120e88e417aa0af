/*
 * Measures moving the tiles of a booted 9 x 9 board between two prepared sets of positions. Setup
 * boots the board, builds both sets and warms the update; each measured call then flips to the
 * other set and hands it to the view without running a frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Loop;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Benchmarks.Switcher.Views;

/// <summary>
/// What the presenter does to the board view every engine tick of a full 9 x 9 board: all 81 tiles moved to new
/// positions. Once warm this must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BoardViewBenchmarks
{
    private HeadlessGameHost _host = null!;
    private BoardView _view = null!;
    private TileViewPositionUpdateData[] _up = [];
    private TileViewPositionUpdateData[] _down = [];
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost(new HeadlessHostOptions { PersistentDataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-bench-board-" + Guid.NewGuid().ToString("N")) });
        _view = BoardBoot.ToTheBoard(_host, RunFrame, BoardBoot.NINE_BY_NINE_LEVEL);
        _up = Positions(0.02f);
        // Both sets are taken before any update, so they share the same resting positions. A tile
        // resting at y = 3 alternates between 3.02 and 2.98 and never drifts.
        _down = Positions(-0.02f);
        for (var i = 0; i < 10; i++)
        {
            UpdateTilePositions();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The path is read while the host is still alive; its folder, unique to this run, is
        // deleted after disposal.
        var data = _host.Application.PersistentDataPath;
        _host.Dispose();
        if (Directory.Exists(data))
        {
            Directory.Delete(data, true);
        }
    }

    [Benchmark]
    public int UpdateTilePositions()
    {
        _flip = !_flip;
        _view.UpdateTilePositions(_flip ? _up : _down);
        return _view.TileViews.Count;
    }

    /// <summary>
    /// Adapts the headless host to the boot's frame step; returning true means the host goes on
    /// running.
    /// </summary>
    private bool RunFrame()
    {
        _host.RunFrame(1.0 / 60);
        return true;
    }

    private TileViewPositionUpdateData[] Positions(float offset)
    {
        var list = new List<TileViewPositionUpdateData>();
        foreach (var (id, tile) in _view.TileViews)
        {
            list.Add(new TileViewPositionUpdateData(id, tile.Transform.Position + new Vector3(0f, offset, 0f), tile.Coord, false,
                new SharedModel.Grid.Point(0, 1), Quaternion.Identity, TileViewType.EmptySpace));
        }
        return list.ToArray();
    }
}
