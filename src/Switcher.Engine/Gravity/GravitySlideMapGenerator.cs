using SharedModel.Grid;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Gravity;

/// <summary>
/// Works out which cells gravity may fill by sliding: the cells below an immovable tile, a closed hole or a paused
/// cell, and the cells that inherit that permission down their column. A column under a spawner never slides.
/// </summary>
public sealed class GravitySlideMapGenerator
{
    private readonly Board _board;

    public GravitySlideMapGenerator(Board board)
    {
        _board = board;
    }

    /// <summary>A freshly built status array for the board's current state.</summary>
    public GravitySlideMapCellStatus[] Generate()
    {
        var cells = new GravitySlideMapCellStatus[_board.State.Cells.Length];
        Fill(cells);
        return cells;
    }

    /// <summary>Rebuilds the statuses into the given array, one per cell; each cell is worked out once.</summary>
    public void Fill(GravitySlideMapCellStatus[] cells)
    {
        var state = _board.State;
        Array.Clear(cells);
        for (int y = 0; y < state.Height; y++)
        {
            for (int x = 0; x < state.Width; x++)
            {
                SlideStatus(state, cells, new Point(x, y));
            }
        }
    }

    private static GravitySlideMapCellStatus SlideStatus(BoardState state, GravitySlideMapCellStatus[] cells, Point coord)
    {
        int index = state.GetIndex(coord);
        if (cells[index] != GravitySlideMapCellStatus.Undefined)
        {
            return cells[index];
        }

        var cell = state.Cells[index];
        var tile = state.TilesMatchablesLayer[index];
        bool noSlide = cell.hole
            || (tile is not null && !tile.Props.AffectedByGravity)
            || state.PausedCoords[index] > 0
            || cell.IsSpawner
            || !(AllUpstreamsBlocked(state, coord) || SlidingAllowedFromUpstream(state, cells, coord));
        var status = noSlide ? GravitySlideMapCellStatus.NoSlide : GravitySlideMapCellStatus.CanSlide;
        cells[index] = status;
        return status;
    }

    private static bool AllUpstreamsBlocked(BoardState state, Point coord)
    {
        var dir = state.Cells[state.GetIndex(coord)].gravityDir;
        bool? answer = FeederBlocks(state, coord, GravityUtils.GetOppositeDir(dir))
            ?? FeederBlocks(state, coord, GravityUtils.GetLeftDir(dir))
            ?? FeederBlocks(state, coord, GravityUtils.GetRightDir(dir));
        return answer ?? true;
    }

    /// <summary>Whether the feeder in that direction blocks the cell, or none when it decides nothing.</summary>
    private static bool? FeederBlocks(BoardState state, Point coord, GravityDir feederDir)
    {
        var feeder = coord + GravityUtils.GetCoordDir(feederDir);
        if (!state.IsCoordValid(feeder))
        {
            return null;
        }

        int index = state.GetIndex(feeder);
        var cell = state.Cells[index];
        if (cell.gravityDir != GravityUtils.GetOppositeDir(feederDir))
        {
            return null;
        }

        if (cell.hole)
        {
            return !cell.passthrough || AllUpstreamsBlocked(state, feeder);
        }

        if (state.PausedCoords[index] > 0)
        {
            return true;
        }

        var tile = state.TilesMatchablesLayer[index];
        if (tile is null || tile.Props.AffectedByGravity)
        {
            return false;
        }

        return null;
    }

    private static bool SlidingAllowedFromUpstream(BoardState state, GravitySlideMapCellStatus[] cells, Point coord)
    {
        var dir = state.Cells[state.GetIndex(coord)].gravityDir;
        var upstream = coord + GravityUtils.GetCoordDir(GravityUtils.GetOppositeDir(dir));
        return state.IsCoordValid(upstream)
            && state.Cells[state.GetIndex(upstream)].gravityDir == dir
            && SlideStatus(state, cells, upstream) == GravitySlideMapCellStatus.CanSlide;
    }
}
