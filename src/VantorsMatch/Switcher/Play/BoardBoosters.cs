using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.Hints;
using Switcher.Engine.Input;
using Switcher.Engine.Tiles;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;

namespace VantorsMatch.Switcher.Play;

/// <summary>
/// Booster tools on the board, hints, and what tutorials ask of the board (the shown forced move, the cells of a tile
/// kind, the booster tutorial's flag). Bound to its board's presenter, one per board scope.
/// </summary>
public sealed class BoardBoosters
{
    private readonly IBoardView _boardView;
    private readonly IArchetypeReader _archetypeReader;
    private readonly IBoardEventsInvoker _boardEventsInvoker;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly Action _onUseShuffleBooster;
    private readonly List<int> _hintTileIds = new(HintView.MAX_HIGHLIGHTS);
    private BoardPresenter? _presenter;
    private bool _boosterTutorialEnabled;

    public BoardBoosters(IBoardView boardView, IArchetypeReader archetypeReader, IBoardEventsInvoker boardEventsInvoker, SharedUiEvents sharedUiEvents)
    {
        _boardView = boardView;
        _archetypeReader = archetypeReader;
        _boardEventsInvoker = boardEventsInvoker;
        _sharedUiEvents = sharedUiEvents;
        _onUseShuffleBooster = OnUseShuffleBooster;
    }

    private Board? CurrentBoard => _presenter?.Board;

    /// <summary>Called once by the board's presenter as it is made; the boosters then work on the presenter's board.</summary>
    public void Bind(BoardPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        if (_presenter != null)
        {
            throw new InvalidOperationException("The boosters are bound to a board presenter already.");
        }
        _presenter = presenter;
        _sharedUiEvents.OnUseShuffleBooster += _onUseShuffleBooster;
    }

    public void Unbind() => _sharedUiEvents.OnUseShuffleBooster -= _onUseShuffleBooster;

    /// <summary>A booster tool on a cell; a hole, an empty cell and a calendar take none, and nothing is announced for them.</summary>
    public void UseBooster(BoosterType tool, Point coord)
    {
        if (CurrentBoard is not { } board || board.GetSystem<InputQueueSystem>() is not { } input || !board.IsCoordValid(coord))
        {
            return;
        }
        var state = board.State;
        if (state.Cells[state.GetIndex(coord)].hole || state.GetTopMostTile(coord) is not { } top
            || _archetypeReader.GetArchetypeType(top.Props) == TileArchetypeType.Element15)
        {
            return;
        }
        input.QueueBoosterToolInputClick(tool, coord);
        _boardEventsInvoker.BoosterUsed(tool, _boosterTutorialEnabled);
        _sharedUiEvents.BoosterUsed(tool, _boosterTutorialEnabled);
    }

    /// <summary>
    /// Works the hint list out as the board comes to rest, a busy frame anyway: the request an idle board makes
    /// seconds later then only reads it, where working it out made about 6 KB of lists and matches in a still frame.
    /// </summary>
    public void PrepareHint() => CurrentBoard?.GetSystem<HintSystem>()?.CalculateBestMoves();

    public void OnHintRequested()
    {
        if (CurrentBoard?.GetSystem<HintSystem>() is not { } hints || !hints.GetHintMove(out var move, out _) || move is null)
        {
            return;
        }
        if (move.Vidad is { } match && match.coords.Contains(move.Coords.A))
        {
            move.Reverse();
        }
        CollectMatchableIds(move.Vidad?.coords);
        _boardView.ShowHint(move.Coords.A, move.Coords.B, MatchableId(move.Coords.A), MatchableId(move.Coords.B), _hintTileIds, false);
    }

    /// <summary>Only the pair is accepted as the next move; with a hint the pair and the match it makes are shown, repeating.</summary>
    public void SetForcedMove(PointPair cells, bool showHint, IReadOnlyList<Point>? matchCells)
    {
        _presenter!.SetForcedMove(cells);
        if (!showHint)
        {
            return;
        }
        CollectMatchableIds(matchCells);
        _boardView.ShowHint(cells.A, cells.B, MatchableId(cells.A), MatchableId(cells.B), _hintTileIds, true);
    }

    /// <summary>Every cell, row by row, with a tile of the archetype, once per layer that holds one.</summary>
    public List<Point> GetCoordsWithTileArchetype(TileArchetypeType archetype)
    {
        var cells = new List<Point>();
        if (CurrentBoard is not { } board)
        {
            return cells;
        }
        var state = board.State;
        for (var y = 0; y < state.Height; y++)
        {
            for (var x = 0; x < state.Width; x++)
            {
                var index = state.GetIndex(new Point(x, y));
                if (Is(state.TilesBottomLayer[index], archetype))
                {
                    cells.Add(new Point(x, y));
                }
                if (Is(state.TilesMatchablesLayer[index], archetype))
                {
                    cells.Add(new Point(x, y));
                }
                if (Is(state.TilesOverMatchablesLayer[index], archetype))
                {
                    cells.Add(new Point(x, y));
                }
            }
        }
        return cells;
    }

    public void SetBoosterTutorialEnabled(bool enabled)
    {
        _boosterTutorialEnabled = enabled;
        _sharedUiEvents.BoosterTutorialStateChanged(enabled);
    }

    // The shuffle works on the whole board; the first cell that is no hole only gives the input its shape.
    private void OnUseShuffleBooster()
    {
        if (CurrentBoard is not { } board)
        {
            return;
        }
        var state = board.State;
        for (var y = 0; y < state.Height; y++)
        {
            for (var x = 0; x < state.Width; x++)
            {
                if (!state.Cells[state.GetIndex(new Point(x, y))].hole)
                {
                    UseBooster(BoosterType.Shuffle, new Point(x, y));
                    return;
                }
            }
        }
    }

    private void CollectMatchableIds(IReadOnlyList<Point>? cells)
    {
        _hintTileIds.Clear();
        if (cells == null)
        {
            return;
        }
        // By index: every hint of an idle board comes through here, and a read-only list's enumerator is an object.
        for (var i = 0; i < cells.Count; i++)
        {
            if (MatchableId(cells[i]) is var id and >= 0)
            {
                _hintTileIds.Add(id);
            }
        }
    }

    private int MatchableId(Point cell)
    {
        if (CurrentBoard is not { } board || !board.IsCoordValid(cell))
        {
            return -1;
        }
        return board.State.TilesMatchablesLayer[board.State.GetIndex(cell)]?.Id ?? -1;
    }

    private bool Is(Tile? tile, TileArchetypeType archetype) => tile != null && _archetypeReader.GetArchetypeType(tile.Props) == archetype;
}
