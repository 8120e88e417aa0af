using System.Numerics;
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Play;

// Building the board view when a level loads, and binding the board screen once it has announced itself.
public sealed partial class BoardPresenter
{
    private static readonly IReadOnlyList<Point> NoGroupCells = Array.Empty<Point>();

    private void OnLevelLoaded(Board board)
    {
        _board = board;
        _viewPositionConverter.Board = board;
        var state = board.State;
        var cells = new CellViewParams[state.Width * state.Height];
        for (var y = 0; y < state.Height; y++)
        {
            for (var x = 0; x < state.Width; x++)
            {
                var index = state.GetIndex(new Point(x, y));
                cells[index] = new CellViewParams(state.Cells[index].hole, new Point(0, -1));
            }
        }
        _boardView.InitBoard(state.Size, cells, board.LevelData.SwitcherLevelDifficulty);
        foreach (var layer in TileLayers.Values())
        {
            var slots = state.Tiles[(int)layer];
            for (var i = 0; i < slots.Length; i++)
            {
                if (slots[i] is { } tile)
                {
                    BuildTileView(state, layer, i, tile);
                }
            }
        }
        // The engine's load paused the board for the intro (a replay's as its record says): the view shows what it holds.
        if (state.PreGameData.IntroPause > 0)
        {
            _boardView.PlayIntro();
        }
        else
        {
            _boardView.Show();
            _boardView.CharacterView.StartWithoutIntro();
        }
        if (_pendingUiPresenter is { } pending)
        {
            _pendingUiPresenter = null;
            OnSwitcherUiCreated(pending);
        }
    }

    private void BuildTileView(BoardState state, TileLayer layer, int slot, Tile tile)
    {
        var rotation = Quaternion.Identity;
        var hp = tile.Hp;
        var group = GroupOf(state, tile);
        if (tile.GroupType == TileGroupType.SharedHp && group != null)
        {
            if (tile.Props.Shrinking)
            {
                hp = group.TileIds.Length - 1;
                rotation = ShrinkingGroupRotation(state, group);
            }
            // The whole group is one view: the one of its first tile.
            if (!group.IsSourceTile(tile.Id))
            {
                return;
            }
        }
        // Only grouped tiles carry their group's cells: an ungrouped tile's index 0 names no group of its own.
        var groupCells = tile.GroupType != TileGroupType.Ungrouped && group != null ? group.Coords : null;
        var archetype = _archetypeReader.GetArchetypeType(tile.Props);
        if (archetype == TileArchetypeType.Element15)
        {
            _boardView.CreateCalendar(tile.Id, tile.Color, hp, tile.Coord, groupCells ?? NoGroupCells, ViewType(archetype, -1), rotation);
        }
        else if (tile.Props.ColorType == TileColorType.MultiColored)
        {
            var multi = _boardView.CreateMultiColoredTile(tile.Id, tile.HpPerColor, tile.Coord, ViewType(archetype, tile.Color),
                _viewPositionConverter.ModelPosToViewPos(tile.Pos), rotation, animate: false);
            // A grouped platform or panel is one view drawn across all its cells.
            if (multi != null)
            {
                GroupSpan.Spread(multi, tile.Coord, groupCells);
            }
        }
        else
        {
            var covered = layer == TileLayer.Matchables && state.TilesOverMatchablesLayer[slot] != null;
            _boardView.CreateTile(tile.Id, tile.Coord, tile.Color, hp, ViewType(archetype, tile.Color), _viewPositionConverter.ModelPosToViewPos(tile.Pos),
                rotation, animate: false, introAnimation: !covered, groupCells);
        }
    }

    private static TileGroup? GroupOf(BoardState state, Tile tile)
    {
        var groups = state.TileGroups;
        return groups != null && tile.GroupId >= 0 && tile.GroupId < groups.Length ? groups[tile.GroupId] : null;
    }

    /// <summary>
    /// A shrinking group turns to face from its first tile to its second: to the right 0°, to the left -180°, one
    /// engine row further down -90° and one row up 90°.
    /// </summary>
    public static Quaternion ShrinkingGroupRotation(Point firstCell, Point secondCell)
    {
        var direction = new Vector2(secondCell.x - firstCell.x, secondCell.y - firstCell.y);
        direction = direction.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(direction);
        var degrees = direction.X == 0f ? -90f * direction.Y : 90f * direction.X - 90f;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    private static Quaternion ShrinkingGroupRotation(BoardState state, TileGroup group)
    {
        if (group.TileIds.Length <= 1 || state.GetTileById(group.TileIds[0]) is not { } first || state.GetTileById(group.TileIds[1]) is not { } second)
        {
            return Quaternion.Identity;
        }
        return ShrinkingGroupRotation(first.Coord, second.Coord);
    }

    private Quaternion RotationOf(Tile tile)
    {
        if (tile.GroupType != TileGroupType.SharedHp || !tile.Props.Shrinking || _board is null || GroupOf(_board.State, tile) is not { } group)
        {
            return Quaternion.Identity;
        }
        return ShrinkingGroupRotation(_board.State, group);
    }

    private TileViewType ViewType(TileArchetypeType archetype, int color) => ArchetypeToViewMapper.GetViewType(archetype, color, _logger);

    private TileViewType ViewType(Tile tile, int color) => ViewType(_archetypeReader.GetArchetypeType(tile.Props), color);

    private void OnSwitcherUiCreated(IUiSwitcherScreenPresenter uiPresenter)
    {
        ArgumentNullException.ThrowIfNull(uiPresenter);
        if (_board is not { } board || _events is null)
        {
            // The screen waits for the level, so this is a screen shown over a board still loading: bind it then.
            _pendingUiPresenter = uiPresenter;
            return;
        }
        _uiPresenter = uiPresenter;
        uiPresenter.Initialize();
        uiPresenter.UpdateObjectives(SwitcherLevelObjectiveUtils.LevelObjectivesToSwitcherLevelObjectives(board.LevelData.Objectives ?? [], _logger), false);
        uiPresenter.UpdateMovesCount(board.State.MovesLeft, board.State.MovesLeft);
        uiPresenter.SetDifficulty(board.LevelData.SwitcherLevelDifficulty);
        _pimbletFacialBoardEventListener?.Dispose();
        _pimbletFacialBoardEventListener = new PimbletFacialBoardEventListener(uiPresenter, _pimbletFacialSettings, _events, board.State.MovesLeft);
        _pimbletFacialBoardEventListener.Init(board);
        _boardEventsInvoker.LevelLoaded(board.LevelData.MetaData ?? new LevelMetaData());
    }
}
