using System.Numerics;
using Host.Loop;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Benchmarks.Switcher.Views;

/// <summary>
/// Tiles bursting and falling on a board without end: every four ticks of game time the tiles of one row burst in
/// their colours and fresh matchables fall into their cells, row after row, so every cell bursts once each nine rows.
/// That is the most a real board makes: a cell bursts again only after a new tile has fallen into it and matched.
/// </summary>
internal sealed class BoardCascade
{
    /// <summary>Game seconds between two rows' bursts.</summary>
    public const double ROW_INTERVAL = 4 / 60.0;

    private readonly DesktopGameHost _host;
    private readonly BoardView _view;
    private readonly IViewPositionConverter _converter;
    private readonly int _rows;
    private readonly List<Point>[] _cells;
    // The ids of each row's tiles: the board's read-only map would make an enumerator at every row it is searched for.
    private readonly List<int>[] _ids;
    private int _nextId = 1_000_000;
    private int _cascadeRow;
    private double _nextRowTime;

    public BoardCascade(DesktopGameHost host, BoardView view)
    {
        _host = host;
        _view = view;
        _converter = view.GetViewPositionConverter();
        _rows = view.GetSize().y;
        // The cells the board holds tiles in at the start get the new tiles, so a board with holes keeps them.
        _cells = new List<Point>[_rows];
        _ids = new List<int>[_rows];
        for (var y = 0; y < _rows; y++)
        {
            _cells[y] = new List<Point>();
            _ids[y] = new List<int>();
        }
        foreach (var (id, tile) in view.TileViews)
        {
            _ids[tile.Coord.y].Add(id);
            if (!_cells[tile.Coord.y].Contains(tile.Coord))
            {
                _cells[tile.Coord.y].Add(tile.Coord);
            }
        }
    }

    /// <summary>Bursts the next row when its time has come, then runs the frame.</summary>
    public bool Frame()
    {
        var now = _host.Time.UnscaledTime;
        if (now < _nextRowTime)
        {
            return _host.RunFrame();
        }
        // After a long pause (set-up, a probe) the cascade starts afresh rather than bursting rows to catch up.
        _nextRowTime = now - _nextRowTime > ROW_INTERVAL ? now + ROW_INTERVAL : _nextRowTime + ROW_INTERVAL;
        var y = _cascadeRow;
        _cascadeRow = (_cascadeRow + 1) % _rows;
        var row = _ids[y];
        foreach (var id in row)
        {
            _view.DestroyTile(id, animate: true);
        }
        row.Clear();
        foreach (var cell in _cells[y])
        {
            var id = _nextId++;
            row.Add(id);
            _view.CreateTile(id, cell, (cell.x + cell.y + _nextId) % 6, 1, TileViewType.Matchable, _converter.CoordToViewPos(cell), Quaternion.Identity, true, false, null);
            _view.OnTileStartedFall(id);
        }
        return _host.RunFrame();
    }
}
