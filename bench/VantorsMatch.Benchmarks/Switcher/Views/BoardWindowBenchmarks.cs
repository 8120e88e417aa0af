using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Drawing;
using Host.Loop;
using VantorsMatch.Benchmarks.Host;
using SharedModel.Grid;
using SharedModel.Levels;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Benchmarks.Switcher.Views;

/// <summary>
/// The board of a 9 x 9 level in the game's 540 x 960 window (in software GL under Xvfb this is llvmpipe), the frame
/// rate unlocked, reached as a new player reaches it. <see cref="Frame"/> is one steady frame of the board (it must
/// allocate nothing); <see cref="BuildBoard"/> builds the board again as a level start does (81 cubes, 81 tiles from
/// their pools, the camera and the backdrop fitted) and draws its first frame. Without a display the benchmarks say
/// so and measure nothing.
/// </summary>
[MemoryDiagnoser]
public class BoardWindowBenchmarks
{
    private BenchWindow? _window;
    private DesktopGameHost? _host;
    private BoardView? _view;
    private CellViewParams[] _cells = [];
    private (int Id, BaseTileView Tile)[] _tiles = [];

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(BoardWindowBenchmarks), 540, 960);
        if (_window == null)
        {
            return;
        }
        _host = _window.Host;
        _view = BoardBoot.ToTheBoard(_host, _host.RunFrame, BoardBoot.NINE_BY_NINE_LEVEL);
        // The boot sets the game's own frame rate; the frames measured run unlocked.
        _host.Loop.TargetFrameRate = 100_000;
        _cells = Enumerable.Repeat(new CellViewParams(false, new Point(0, -1)), 81).ToArray();
        _tiles = _view.TileViews.Select(pair => (pair.Key, pair.Value)).ToArray();
        _host.RunFrames(60);
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool Frame() => _host?.RunFrame() ?? false;

    [Benchmark]
    public bool BuildBoard()
    {
        if (_host == null || _view == null)
        {
            return false;
        }
        var colors = new int[_tiles.Length];
        var coords = new Point[_tiles.Length];
        var positions = new Vector3[_tiles.Length];
        for (var i = 0; i < _tiles.Length; i++)
        {
            (colors[i], coords[i], positions[i]) = (_tiles[i].Tile.Color, _tiles[i].Tile.Coord, _tiles[i].Tile.Transform.Position);
            _view.DestroyTile(_tiles[i].Id, animate: false);
        }
        _view.InitBoard(new Point(9, 9), _cells, SwitcherLevelDifficulty.Regular);
        for (var i = 0; i < _tiles.Length; i++)
        {
            var tile = _view.CreateTile(_tiles[i].Id, coords[i], colors[i], 1, TileViewType.Matchable, positions[i], Quaternion.Identity, false, false, null)!;
            _tiles[i] = (_tiles[i].Id, tile);
        }
        _view.Show();
        return _host.RunFrame();
    }
}
