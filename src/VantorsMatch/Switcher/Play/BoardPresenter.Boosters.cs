/*
 * Turns requests from outside the board into engine input, hint views and level reloads. A booster
 * goes from UseBooster into the board's input queue and is then announced on two event channels;
 * the shuffle takes the same path with a cell it picks itself. Hints and forced moves gather tile
 * ids in one reused list before the view is called. The level cheats that change level meet in
 * LevelCheat, which passes the wanted level to LoadMainLevel. With no board loaded, a booster, a
 * hint request and the win cheat do nothing.
 */
using Host.Tasks;
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Hints;
using Switcher.Engine.Input;
using Switcher.Engine.Replays;
using Switcher.Engine.Tiles;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.GameStates;

namespace VantorsMatch.Switcher.Play;

// Booster tools, hints and what tutorials and the debug console ask of the board.
public sealed partial class BoardPresenter
{
    /// <summary>
    /// Seconds LoadMainLevel waits between announcing the cheat and queueing the game state.
    /// </summary>
    public const float LEVEL_CHEAT_DELAY_SECONDS = 0.5f;

    /// <summary>
    /// Refilled by CollectMatchableIds and handed to the view as this same list, so the next hint
    /// changes what an earlier call passed.
    /// </summary>
    private readonly List<int> _hintTileIds = new();
    /// <summary>
    /// Sent along with each booster announcement, so listeners can tell a tutorial use from an
    /// ordinary one.
    /// </summary>
    private bool _boosterTutorialEnabled;
    private bool _isPlayingReplay;
    /// <summary>
    /// Set before the await in LoadMainLevel; a further cheat that arrives while it is true changes
    /// nothing.
    /// </summary>
    private bool _isLoadingLevel;

    public void OnClickInput(BoosterType boosterToolActivated, Point coord) => UseBooster(boosterToolActivated, coord);

    /// <summary>A booster tool on a cell; a hole, an empty cell and a calendar take none, and nothing is announced for them.</summary>
    public void UseBooster(BoosterType tool, Point coord)
    {
        // The coordinate must pass IsCoordValid before GetIndex turns it into an array position
        // below.
        if (_board is not { } board || board.GetSystem<InputQueueSystem>() is not { } input || !board.IsCoordValid(coord))
        {
            return;
        }
        var state = board.State;
        // Only the topmost tile decides, so an Element15 tile lying under another one does not
        // stop the tool.
        if (state.Cells[state.GetIndex(coord)].hole || state.GetTopMostTile(coord) is not { } top
            || _archetypeReader.GetArchetypeType(top.Props) == TileArchetypeType.Element15)
        {
            return;
        }
        // Refused cells have returned by now, so both announcements follow a click that was really
        // queued.
        input.QueueBoosterToolInputClick(tool, coord);
        _boardEventsInvoker.BoosterUsed(tool, _boosterTutorialEnabled);
        _sharedUiEvents.OnBoosterUsed?.Invoke(tool, _boosterTutorialEnabled);
    }

    public void OnHintRequested()
    {
        if (_board?.GetSystem<HintSystem>() is not { } hints || !hints.GetHintMove(out var move, out _) || move is null)
        {
            return;
        }
        // A move whose first cell lies in the match is turned round before its ends are read
        // below. With A at (2,3) and (2,3) in the match it is reversed; with only B's cell (2,4)
        // in the match it stays as it is.
        if (move.Vidad is { } match && match.coords.Contains(move.Coords.A))
        {
            move.Reverse();
        }
        // A move without a match leaves the list empty, and the two cells are still shown.
        CollectMatchableIds(move.Vidad?.coords);
        _boardView.ShowHint(move.Coords.A, move.Coords.B, MatchableId(move.Coords.A), MatchableId(move.Coords.B), _hintTileIds, false);
    }

    /// <summary>Only the pair is accepted as the next move; with a hint the pair and the match it makes are shown, repeating.</summary>
    public void SetForcedMove(PointPair cells, bool showHint, IReadOnlyList<Point>? matchCells)
    {
        // The move is forced before the hint is considered, so showHint false skips only the
        // picture.
        SetForcedMove(cells);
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
        if (_board is not { } board)
        {
            return cells;
        }
        var state = board.State;
        for (var y = 0; y < state.Height; y++)
        {
            for (var x = 0; x < state.Width; x++)
            {
                var index = state.GetIndex(new Point(x, y));
                // The three layers are tested independently. If the bottom and matchables layers
                // of (4,2) both hold the archetype, (4,2) is listed twice in a row, so callers
                // that need distinct cells must filter.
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
        // Stored before the listeners are told, so a booster used in reply already carries the new
        // value.
        _boosterTutorialEnabled = enabled;
        _sharedUiEvents.OnBoosterTutorialStateChanged?.Invoke(enabled);
    }

    public void SetIsPlayingReplay(bool isPlayingReplay) => _isPlayingReplay = isPlayingReplay;

    public bool IsPlayingReplay() => _isPlayingReplay;

    public ReplayData? GetReplayData() => _board?.GetReplayData();

    public void WinLevelCheat()
    {
        if (_board is { } board)
        {
            // Cleared first, so that WinLevel runs with the flag off.
            board.TickUntilWinRewardsCompleted = false;
            WinLevel();
        }
    }

    public void LoseLevelCheat() => OnLevelLost();

    public void NextLevelCheat() => LevelCheat(1, "NextLevelCheat does not work in End of Content.");

    public void PreviousLevelCheat() => LevelCheat(-1, "PreviousLevelCheat does not work in End of Content.");

    public void RestartLevelCheat() => LevelCheat(0, "RestartLevelCheat does not work in End of Content.");

    // The shuffle works on the whole board; the first cell that is no hole only gives the input its shape.
    private void OnUseShuffleBooster()
    {
        if (_board is not { } board)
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
                    // With holes at (0,0) and (1,0) the input goes to (2,0). The return stops both
                    // loops; going on would use the shuffle once for each further cell.
                    UseBooster(BoosterType.Shuffle, new Point(x, y));
                    return;
                }
            }
        }
    }

    /// <summary>
    /// The step counts from the player's current ordinal: at level 12, 1 asks for 13, -1 for 11 and
    /// 0 for 12 again. Outside the Switcher state the call is dropped silently; at the end of
    /// content it only logs.
    /// </summary>
    private void LevelCheat(int step, string endOfContentMessage)
    {
        if (_gameStateService.CurrentGameStateId != GameStateId.Switcher)
        {
            return;
        }
        if (_playerDataService.IsEndOfContent())
        {
            _logger.Debug(endOfContentMessage);
            return;
        }
        LoadMainLevel(_playerDataService.GetPlayerLevelData().GlobalOrdinalLevel + step).Forget();
    }

    private async Task LoadMainLevel(int level)
    {
        if (_isLoadingLevel)
        {
            return;
        }
        _isLoadingLevel = true;
        // Stepping back from level 1 asks for 0 and gets 1; stepping beyond the last main level
        // stays on the last.
        level = (int)Math.Clamp(level, 1, LevelPathLookup.GetMaxLevelForProgression((int)SharedModel.Levels.ProgressionId.Main));
        // The selection and the player's ordinal are both written before the game state is queued,
        // so they agree on the level by then.
        _selectedLevelService.SelectedLevelType = SelectedLevelType.Standard;
        _selectedLevelService.SelectedLevel = level;
        _selectedLevelService.SelectedProgression = (int)SharedModel.Levels.ProgressionId.Main;
        _playerDataService.DebugSetOrdinal(level);
        _boardEventsInvoker.LevelCheatUsed();
        await HostTask.Delay(LEVEL_CHEAT_DELAY_SECONDS);
        _gameStateService.EnqueueGameStateAsync(GameStateId.Switcher).Forget();
    }

    /// <summary>
    /// Replaces the list's contents. Cells without a matchable tile are skipped, so the list can be
    /// shorter than the input, and null leaves it empty.
    /// </summary>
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

    /// <summary>
    /// Reads only the matchables layer. -1 stands for no board, a cell off the board or an empty
    /// slot, which is why CollectMatchableIds keeps ids from 0 up.
    /// </summary>
    private int MatchableId(Point cell)
    {
        if (_board is not { } board || !board.IsCoordValid(cell))
        {
            return -1;
        }
        return board.State.TilesMatchablesLayer[board.State.GetIndex(cell)]?.Id ?? -1;
    }

    /// <summary>
    /// An empty layer slot matches no archetype.
    /// </summary>
    private bool Is(Tile? tile, TileArchetypeType archetype) => tile != null && _archetypeReader.GetArchetypeType(tile.Props) == archetype;
}
