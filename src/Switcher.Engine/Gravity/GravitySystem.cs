using SharedModel.Grid;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Gravity;

/// <summary>Moves matchables into empty cells along each cell's gravity, slides them diagonally and lands them.</summary>
public sealed class GravitySystem : BaseSystem
{
    private const int CELL = Tile.POSITION_UNITS_PER_CELL;

    private readonly GravitySlideMapGenerator _slideMapGenerator;

    public GravitySystem(Board board)
        : base(board)
    {
        _slideMapGenerator = new GravitySlideMapGenerator(board);
    }

    /// <summary>A freshly built slide status array for the current state.</summary>
    public GravitySlideMapCellStatus[] GenerateGravitySlideMap() => _slideMapGenerator.Generate();

    /// <summary>
    /// Where a tile at sourceCoord would come to rest once the gravity-bound tiles below it have stacked up, walking
    /// straight down the column whatever the cells' directions.
    /// </summary>
    public static Point EstimateLandingCoord(BoardState boardState, Point sourceCoord)
    {
        if (!boardState.IsCoordValid(sourceCoord))
        {
            return sourceCoord;
        }

        int listed = 0;
        int counted = 0;
        for (int y = sourceCoord.y + 1; y < boardState.Height; y++)
        {
            var step = ColumnStep(boardState, sourceCoord.x, y);
            if (step == ColumnCell.End)
            {
                break;
            }

            if (step != ColumnCell.Skipped)
            {
                listed++;
                counted += step == ColumnCell.Occupied ? 1 : 0;
            }
        }

        if (counted >= listed)
        {
            return sourceCoord;
        }

        // The listed cell at (listed - counted - 1): walk the column again instead of keeping a list.
        int wanted = listed - counted - 1;
        for (int y = sourceCoord.y + 1; y < boardState.Height; y++)
        {
            if (ColumnStep(boardState, sourceCoord.x, y) != ColumnCell.Skipped && wanted-- == 0)
            {
                return new Point(sourceCoord.x, y);
            }
        }

        return sourceCoord;
    }

    /// <summary>Whether a tile in the cell has somewhere to fall: one step along its direction, through passthrough holes.</summary>
    public bool DoesCoordHaveDownstream(Point coord)
    {
        var state = Board.State;
        int guard = state.Cells.Length;
        while (state.IsCoordValid(coord) && guard-- > 0)
        {
            var next = coord + GravityUtils.GetCoordDir(state.GetCell(coord).gravityDir);
            if (!state.IsCoordValid(next))
            {
                return false;
            }

            var cell = state.GetCell(next);
            if (!cell.hole)
            {
                return true;
            }

            if (!cell.passthrough)
            {
                return false;
            }

            coord = next;
        }

        return false;
    }

    public override bool Tick()
    {
        var state = Board.State;
        var slideMap = state.GravitySlideMap;
        if (slideMap.NeedsUpdating || slideMap.Cells is null)
        {
            if (slideMap.Cells is null || slideMap.Cells.Length != state.Cells.Length)
            {
                slideMap.Cells = _slideMapGenerator.Generate();
            }
            else
            {
                _slideMapGenerator.Fill(slideMap.Cells);
            }

            slideMap.NeedsUpdating = false;
        }

        bool changed = FillEmptyCells(state, false);
        changed |= FillEmptyCells(state, true);
        changed |= AdvanceFallingTiles(state);
        return changed;
    }

    private enum ColumnCell
    {
        End,
        Skipped,
        Empty,
        Occupied,
    }

    private static ColumnCell ColumnStep(BoardState state, int x, int y)
    {
        int index = x + y * state.Width;
        var cell = state.Cells[index];
        if (cell.hole)
        {
            return cell.passthrough ? ColumnCell.Skipped : ColumnCell.End;
        }

        var tile = state.TilesMatchablesLayer[index];
        if (tile is null)
        {
            return ColumnCell.Empty;
        }

        return tile.Props.AffectedByGravity ? ColumnCell.Occupied : ColumnCell.End;
    }

    private static Point StepOf(GravityDir dir) => GravityUtils.GetCoordDir(dir);

    private static bool PullsInto(in Cell cell, GravityDir feederDir) => cell.gravityDir == GravityUtils.GetOppositeDir(feederDir);

    private bool FillEmptyCells(BoardState state, bool allowSliding)
    {
        bool changed = false;
        var tiles = state.TilesMatchablesLayer;
        int now = state.Timestamp;
        for (int y = 0; y < state.Height; y++)
        {
            for (int x = 0; x < state.Width; x++)
            {
                int index = x + y * state.Width;
                if (state.Cells[index].hole)
                {
                    continue;
                }

                var tile = tiles[index];
                if (tile is null)
                {
                    changed |= FillCell(state, new Point(x, y), allowSliding, true);
                }
                else if (tile.GravityDisabledUntil >= now)
                {
                    // The board is not settled while gravity is held; the tick it is released looks for matches again.
                    changed = true;
                    if (tile.GravityDisabledUntil == now)
                    {
                        state.CheckForMatches = true;
                    }
                }
            }
        }

        return changed;
    }

    /// <summary>Pulls a tile into the empty cell, recursing on the cell it left, so a whole column drops by one in one call.</summary>
    private bool FillCell(BoardState state, Point coord, bool allowSliding, bool checkLeftFirst)
    {
        if (state.IsCoordFrozen(coord))
        {
            return true;
        }

        var dir = state.GetCell(coord).gravityDir;
        var upstreamDir = GravityUtils.GetOppositeDir(dir);
        var firstSide = checkLeftFirst ? GravityUtils.GetLeftDir(dir) : GravityUtils.GetRightDir(dir);
        var secondSide = checkLeftFirst ? GravityUtils.GetRightDir(dir) : GravityUtils.GetLeftDir(dir);
        if (TryFeed(state, coord, upstreamDir, allowSliding)
            || TryFeed(state, coord, firstSide, allowSliding)
            || TryFeed(state, coord, secondSide, allowSliding))
        {
            return true;
        }

        var slideMap = state.GravitySlideMap.Cells;
        if (!allowSliding || slideMap is null || slideMap[state.GetIndex(coord)] != GravitySlideMapCellStatus.CanSlide || TileUpstream(state, coord))
        {
            return false;
        }

        var upstream = coord + StepOf(upstreamDir);
        return TrySlide(state, coord, upstream, GravityUtils.GetLeftDir(dir), dir)
            || TrySlide(state, coord, upstream, GravityUtils.GetRightDir(dir), dir);
    }

    private bool TryFeed(BoardState state, Point coord, GravityDir feederDir, bool allowSliding)
    {
        var feeder = coord + StepOf(feederDir);
        if (!state.IsCoordValid(feeder))
        {
            return false;
        }

        var cell = state.GetCell(feeder);
        if (cell.hole)
        {
            var found = cell.passthrough ? FindPassthroughTile(state, feeder, feederDir) : null;
            if (found is null)
            {
                return false;
            }

            var from = found.Coord;
            MakeFall(state, from, coord, SpeedOf(found));
            FillCell(state, from, allowSliding, true);
            return true;
        }

        var tile = state.GetTile(feeder, TileLayer.Matchables);
        if (!PullsInto(cell, feederDir)
            || state.IsCoordFrozen(feeder)
            || state.IsCoordPaused(feeder)
            || tile is null
            || !tile.Props.AffectedByGravity
            || tile.NumActiveActions > 1
            || !IsReadyToFall(state, tile))
        {
            return false;
        }

        MakeFall(state, feeder, coord, SpeedOf(tile));
        FillCell(state, feeder, allowSliding, true);
        return true;
    }

    private bool TrySlide(BoardState state, Point coord, Point upstream, GravityDir side, GravityDir dir)
    {
        var candidate = upstream + StepOf(side);
        if (!state.IsCoordValid(candidate))
        {
            return false;
        }

        var candidateDir = state.GetCell(candidate).gravityDir;
        if (candidateDir != GravityUtils.GetOppositeDir(side) && candidateDir != dir)
        {
            return false;
        }

        var tile = state.GetTile(candidate, TileLayer.Matchables);
        if (tile is null || !tile.Props.AffectedByGravity || !tile.Props.CanSlide || tile.NumActiveActions > 1 || !IsReadyToSlide(state, tile))
        {
            return false;
        }

        MakeFall(state, candidate, coord, SpeedOf(tile));
        FillCell(state, candidate, true, true);
        return true;
    }

    /// <summary>Through passthrough holes in the look direction, the tile of the first real cell, when it can come this way.</summary>
    private static Tile? FindPassthroughTile(BoardState state, Point coord, GravityDir lookDir)
    {
        var step = StepOf(lookDir);
        while (state.GetCell(coord).hole)
        {
            var next = coord + step;
            if (!state.GetCell(coord).passthrough || !state.IsCoordValid(next))
            {
                return null;
            }

            coord = next;
        }

        var cell = state.GetCell(coord);
        var tile = state.GetTile(coord, TileLayer.Matchables);
        if (!PullsInto(cell, lookDir) || state.IsCoordFrozen(coord) || tile is null || !tile.Props.AffectedByGravity || !IsReadyToFall(state, tile))
        {
            return null;
        }

        return tile;
    }

    /// <summary>
    /// Not held, not paused, at most one action; a falling tile once it has reached its target, a resting one when it
    /// is not swapping. The tile's own cell being frozen does not stop it.
    /// </summary>
    private static bool IsReadyToFall(BoardState state, Tile tile)
    {
        if (tile.NumActiveActions > 1 || state.IsCoordPaused(tile.Coord) || tile.GravityDisabledUntil > state.Timestamp)
        {
            return false;
        }

        return tile.Falling is not null ? tile.Falling.IsStable : tile.NumActiveActions == 0;
    }

    /// <summary>Ready to fall, with the way straight on closed: off the board, taken or frozen.</summary>
    private static bool IsReadyToSlide(BoardState state, Tile tile)
    {
        if (!IsReadyToFall(state, tile))
        {
            return false;
        }

        var downstream = tile.Coord + StepOf(state.GetCell(tile.Coord).gravityDir);
        return !state.IsCoordValid(downstream)
            || state.GetTile(downstream, TileLayer.Matchables) is not null
            || state.IsCoordFrozen(downstream);
    }

    /// <summary>Whether something movable would still come into the cell straight or from its sides, so it must not slide.</summary>
    private static bool TileUpstream(BoardState state, Point coord)
    {
        var dir = state.GetCell(coord).gravityDir;
        return FeederHasTile(state, coord, GravityUtils.GetOppositeDir(dir))
            || FeederHasTile(state, coord, GravityUtils.GetLeftDir(dir))
            || FeederHasTile(state, coord, GravityUtils.GetRightDir(dir));
    }

    private static bool FeederHasTile(BoardState state, Point coord, GravityDir feederDir)
    {
        var feeder = coord + StepOf(feederDir);
        if (!state.IsCoordValid(feeder))
        {
            return false;
        }

        var cell = state.GetCell(feeder);
        if (!PullsInto(cell, feederDir) || state.IsCoordFrozen(feeder) || state.IsCoordPaused(feeder))
        {
            return false;
        }

        var tile = state.GetTile(feeder, TileLayer.Matchables);
        if (tile is null)
        {
            return TileUpstream(state, feeder);
        }

        return tile.Props.AffectedByGravity && !(cell.hole && cell.passthrough);
    }

    private static int SpeedOf(Tile tile) => tile.Falling?.Speed ?? 0;

    private void MakeFall(BoardState state, Point from, Point to, int speed)
    {
        var tile = state.GetTile(from, TileLayer.Matchables)!;
        state.SetTileAt(to, tile, TileLayer.Matchables);
        state.SetTileAt(from, null, TileLayer.Matchables);
        var falling = tile.Falling ??= new Falling();
        falling.Dir = new Point(Math.Sign(to.x - from.x), Math.Sign(to.y - from.y));
        falling.Speed = speed;
        falling.TargetPos = to * CELL;
        falling.StableTimer = 0;
        Board.Events.OnTileStartedFall?.Invoke(tile);
    }

    private bool AdvanceFallingTiles(BoardState state)
    {
        bool changed = false;
        var tiles = state.TilesMatchablesLayer;
        var config = Board.Config;
        for (int i = 0; i < tiles.Length; i++)
        {
            var tile = tiles[i];
            var falling = tile?.Falling;
            if (falling is null)
            {
                continue;
            }

            changed = true;
            falling.Speed = Math.Min(falling.Speed + config.Gravity, config.MaxFallSpeed);
            Advance(state, tile!, falling);
            if (HasArrived(tile!.Pos, falling))
            {
                Arrive(state, tile, falling);
            }
        }

        return changed;
    }

    private static void Advance(BoardState state, Tile tile, Falling falling)
    {
        var remaining = falling.TargetPos - tile.Pos;
        var vel = falling.Vel;
        var next = tile.Coord + falling.Dir;
        if (IsBlocked(state, next) || StepOf(state.GetCell(tile.Coord).gravityDir) != falling.Dir)
        {
            // Stop at the target: the way on is closed, or the move is a slide.
            tile.Pos += new Point(
                Math.Min(Math.Abs(remaining.x), Math.Abs(vel.x)) * Math.Sign(vel.x),
                Math.Min(Math.Abs(remaining.y), Math.Abs(vel.y)) * Math.Sign(vel.y));
            return;
        }

        // The way on is open: keep the speed past the target, but never closer than a cell to the tile ahead.
        var pos = tile.Pos + vel;
        var ahead = state.GetTile(next, TileLayer.Matchables);
        if (ahead is not null && Math.Abs(ahead.Pos.x - pos.x) <= CELL - 1 && Math.Abs(ahead.Pos.y - pos.y) <= CELL - 1)
        {
            pos = new Point(
                ahead.Pos.x - Math.Sign(ahead.Pos.x - pos.x) * CELL,
                ahead.Pos.y - Math.Sign(ahead.Pos.y - pos.y) * CELL);
        }

        tile.Pos = pos;
    }

    private static bool IsBlocked(BoardState state, Point coord)
    {
        if (!state.IsCoordValid(coord) || state.IsCoordFrozen(coord))
        {
            return true;
        }

        var cell = state.GetCell(coord);
        return cell.hole && !cell.passthrough;
    }

    private static bool HasArrived(Point pos, Falling falling)
    {
        var vel = falling.Vel;
        var target = falling.TargetPos;
        return (vel.y > 0 && pos.y >= target.y)
            || (vel.y < 0 && pos.y <= target.y)
            || (vel.x > 0 && pos.x >= target.x)
            || (vel.x < 0 && pos.x <= target.x);
    }

    /// <summary>
    /// At the target a tile turns stable, so the next fill can send it on without losing speed; one not sent on lands
    /// on its third tick there, or its second when the way ahead is closed.
    /// </summary>
    private void Arrive(BoardState state, Tile tile, Falling falling)
    {
        if (IsDownstreamHoleAndOtherSideIsBlocked(state, tile.Coord))
        {
            falling.StableTimer++;
        }

        if (falling.StableTimer < 2)
        {
            falling.StableTimer++;
            return;
        }

        tile.Falling = null;
        tile.Pos = falling.TargetPos;
        tile.LastLandedTimestamp = state.Timestamp;
        Board.Events.OnTileLanded?.Invoke(tile, falling.Speed);
        state.CheckForMatches = true;
    }

    /// <summary>Whether the way on from the cell, through passthrough holes, ends at a taken or frozen cell.</summary>
    private static bool IsDownstreamHoleAndOtherSideIsBlocked(BoardState state, Point coord)
    {
        int guard = state.Cells.Length;
        while (guard-- > 0)
        {
            var next = coord + StepOf(state.GetCell(coord).gravityDir);
            if (!state.IsCoordValid(next))
            {
                return false;
            }

            var cell = state.GetCell(next);
            if (!cell.hole)
            {
                return state.GetTile(next, TileLayer.Matchables) is not null || state.IsCoordFrozen(next);
            }

            if (!cell.passthrough)
            {
                return false;
            }

            coord = next;
        }

        return false;
    }
}
