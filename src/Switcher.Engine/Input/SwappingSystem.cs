/*
 * Carries a swap from its start to its result on the matchables layer. Swap puts a Swapping record
 * on each movable tile; Tick then advances each record once per call and collects the cells whose
 * tiles have arrived. Only after that walk does ResolveSwaps pair the arrivals and ResolveSwap
 * commit each pair, trying a combination first, then a colour blast, then SwapToDestroy tiles. A
 * checked swap that earns nothing goes through ReverseSwap, which starts an unchecked swap back.
 * All progress lives on the tiles, so several swaps can run side by side.
 */
using SharedModel.Grid;
using Switcher.Engine.Combos;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Explosions;
using Switcher.Engine.Matches;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Input;

/// <summary>Animates swaps over their ticks, then commits them, starts combinations and specials, or sends the tiles back.</summary>
public sealed partial class SwappingSystem : BaseSystem
{
    private readonly ComboTable _combos;
    /// <summary>
    /// Cells whose tiles arrived in the current tick; cleared at the start of each Tick.
    /// </summary>
    private readonly List<Point> _swapDone = new();
    /// <summary>
    /// Cells already handled in the current ResolveSwaps pass, so a pair with both ends in
    /// _swapDone is resolved once.
    /// </summary>
    private readonly List<Point> _processedSwapCoords = new();
    /// <summary>
    /// Null until a level is loaded, and tied to one board size; SwapMakesMatch replaces it when
    /// the size differs.
    /// </summary>
    private MatchFinder? _matchFinder;

    public SwappingSystem(Board board)
        : base(board)
    {
        _combos = new ComboTable(board);
    }

    /// <summary>
    /// Two cells are swappable neighbours, diagonals and a cell with itself included (what the input queue checks
    /// before it starts a swap).
    /// </summary>
    public bool IsSwapPossible(Point coordFrom, Point coordTo) => IsSwapPossible(coordFrom, coordTo, Board.State);

    /// <summary>
    /// The subtraction runs in long because int could wrap: int.MaxValue minus -1 becomes
    /// int.MinValue, on which Math.Abs throws.
    /// </summary>
    public bool IsSwapPossible(Point coordFrom, Point coordTo, BoardState state) =>
        Math.Abs((long)coordFrom.x - coordTo.x) <= 1
        && Math.Abs((long)coordFrom.y - coordTo.y) <= 1
        && IsCoordSwappable(coordFrom, state)
        && IsCoordSwappable(coordTo, state);

    /// <summary>A board cell that is not frozen, whose tile (if any) may be moved now and whose cover lets it.</summary>
    public static bool IsCoordSwappable(Point coord, BoardState state)
    {
        // The bounds test must come first, since the cell is read right after it.
        if (!state.IsCoordValid(coord) || state.GetCell(coord).hole || state.IsCoordFrozen(coord))
        {
            return false;
        }

        var tile = state.GetTile(coord, TileLayer.Matchables);
        // An empty cell passes. A hold that ends exactly at the current timestamp no longer
        // blocks, and a tile in mid-swap is refused through the hold StartSwapping gave it.
        if (tile is not null
            && (!tile.Props.Swappable || tile.GravityDisabledUntil > state.Timestamp || tile.HasActiveAction))
        {
            return false;
        }

        var cover = state.GetTile(coord, TileLayer.OverMatchables);
        return cover is null || cover.Props.AllowSwapsUnderneath;
    }

    public override void OnLevelLoaded() => _matchFinder = new MatchFinder(Board.State.Size);

    /// <summary>Starts a swap of the two cells' matchables; a cell without a tile to move is frozen for the swap instead.</summary>
    public void Swap(Point swapCoordFrom, Point swapCoordTo, bool checkValid)
    {
        var state = Board.State;
        var tileA = state.GetTile(swapCoordFrom, TileLayer.Matchables);
        var tileB = state.GetTile(swapCoordTo, TileLayer.Matchables);
        // One tile already in a swap cancels the whole call, before anything is frozen or
        // announced.
        if (tileA?.Swapping is not null || tileB?.Swapping is not null)
        {
            return;
        }

        int duration = Board.Config.SwapDuration;
        StartSwapping(tileA, swapCoordFrom, swapCoordTo, true, checkValid, duration);
        StartSwapping(tileB, swapCoordTo, swapCoordFrom, false, checkValid, duration);
        Board.Events.OnSwapStarted?.Invoke(swapCoordFrom, swapCoordTo, duration);
    }

    public override bool Tick()
    {
        var state = Board.State;
        var tiles = state.TilesMatchablesLayer;
        int duration = Board.Config.SwapDuration;
        _swapDone.Clear();
        bool changed = false;
        for (int i = 0; i < tiles.Length; i++)
        {
            var tile = tiles[i];
            var swapping = tile?.Swapping;
            if (swapping is null)
            {
                continue;
            }

            // True even when a tile only waits for its partner, so Tick reports false only when no
            // matchable was swapping.
            changed = true;
            MoveSwappingTile(state, tile!, swapping, duration);
        }

        // Resolving waits until the walk is over, because it exchanges and removes tiles in the
        // layer being walked.
        if (_swapDone.Count > 0)
        {
            ResolveSwaps(state);
        }

        return changed;
    }

    /// <summary>Starts the way back of a swap that made nothing; the player's dragged tile stays the dragged one.</summary>
    public void ReverseSwap(Swapping swapping, BoardState state)
    {
        // Expects the two tiles to be exchanged already. Both records must be cleared here, or the
        // guard in Swap would refuse the way back.
        var source = state.GetTile(swapping.SourceCoord, TileLayer.Matchables);
        if (source is not null)
        {
            source.Swapping = null;
        }

        var target = state.GetTile(swapping.TargetCoord, TileLayer.Matchables);
        if (target is not null)
        {
            target.Swapping = null;
        }

        // Either tile's record gives the same answer. For a drag from (2,3) to (3,3), the dragged
        // tile now stands at (3,3): that is its own record's target and the other record's source,
        // so the way back runs from (3,3) to (2,3).
        var from = swapping.IsDraggedTile ? swapping.TargetCoord : swapping.SourceCoord;
        var to = swapping.IsDraggedTile ? swapping.SourceCoord : swapping.TargetCoord;
        // Unchecked, so the return is committed without a match test and cannot be reversed again.
        Swap(from, to, false);
        Board.Events.OnSwapReversed?.Invoke(from, to, Board.Config.SwapDuration);
    }

    /// <summary>The combination the two cells' tiles make when swapped together, or none.</summary>
    public Combo.DoComboFunc? GetCombo(Point coordA, Point coordB) => _combos.GetCombo(coordA, coordB);

    /// <summary>A colour cube swapped with a plain tile: the cube goes without its own blast and a blast of the tile's colour starts.</summary>
    public void DoColorBlastTargetingColor(Point coordA, Point coordB)
    {
        // Stays -1 when coordB holds no matchable tile.
        int color = Board.State.GetTile(coordB, TileLayer.Matchables)?.Color ?? -1;
        Board.RemoveTile(coordA, DamageBase.Combo(), false, TileLayer.Matchables, -1);
        var explosion = Board.GetSystem<ExplosionSystem>()?.CreateExplosion(
            ExplosionType.ColorBlastTargeted, coordA, coordB, null, null, -1, -1, false, Direction.Up, Point.zero);
        if (explosion is not null)
        {
            explosion.Color = color;
        }
    }

    /// <summary>
    /// The roles are fixed, cube first, so ResolveSwap asks twice with the tiles exchanged.
    /// </summary>
    private static bool IsColorBlastWithPlainTile(Tile cube, Tile other) =>
        cube.Props.ExplosionType == ExplosionType.ColorBlast
        && other.Props.ExplosionType == ExplosionType.None
        && other.Color != -1
        && other.Props.Matchable;

    private void StartSwapping(Tile? tile, Point own, Point other, bool isDraggedTile, bool checkValid, int duration)
    {
        // The extra tick is the one that snaps the tile into place: with a duration of 10 started
        // at timestamp 100, the hold ends at 111.
        int end = Board.State.Timestamp + duration + 1;
        if (tile is null || tile.HasActiveAction)
        {
            Board.FreezeCoord(own, end);
            return;
        }

        tile.Swapping = new Swapping(other, own, isDraggedTile, checkValid);
        // Taking the later end keeps a longer gravity hold from being cut short.
        tile.GravityDisabledUntil = Math.Max(end, tile.GravityDisabledUntil);
    }

    private void MoveSwappingTile(BoardState state, Tile tile, Swapping swapping, int duration)
    {
        // Two specials change places at once: nothing moves between them.
        if (state.IsClickValid(swapping.SourceCoord) && state.IsClickValid(swapping.TargetCoord))
        {
            _swapDone.Add(tile.Coord);
            return;
        }

        if (swapping.Ticks < duration)
        {
            // Integer division drops the remainder: 1000 units over 7 ticks would give steps of
            // 142 and reach 994, which the final snap corrects. A duration of zero never gets
            // here, so nothing is divided by zero.
            int step = Tile.POSITION_UNITS_PER_CELL / duration;
            tile.Pos += (swapping.TargetCoord - tile.Coord) * step;
            if (swapping.IsDraggedTile)
            {
                Board.Events.OnSwapPositionUpdate?.Invoke(tile.Id, swapping.Ticks / (float)duration);
            }

            swapping.Ticks++;
            return;
        }

        tile.Pos = swapping.TargetCoord * Tile.POSITION_UNITS_PER_CELL;
        _swapDone.Add(tile.Coord);
        Board.Events.OnSwapPositionUpdate?.Invoke(tile.Id, 1f);
    }

    private void ResolveSwaps(BoardState state)
    {
        _processedSwapCoords.Clear();
        for (int i = 0; i < _swapDone.Count; i++)
        {
            var coord = _swapDone[i];
            if (_processedSwapCoords.Contains(coord))
            {
                continue;
            }

            _processedSwapCoords.Add(coord);
            var tile = state.GetTile(coord, TileLayer.Matchables);
            var swapping = tile?.Swapping;
            if (swapping is null)
            {
                // An earlier pair of this tick took the tile away.
                continue;
            }

            var targetCoord = swapping.TargetCoord;
            var other = state.GetTile(targetCoord, TileLayer.Matchables);
            bool otherDone = _swapDone.Contains(targetCoord);
            // The partner is still on its way. This tile keeps its record and is collected again
            // next tick, until both have arrived.
            if (other is not null && !otherDone)
            {
                continue;
            }

            if (otherDone)
            {
                _processedSwapCoords.Add(targetCoord);
            }

            ResolveSwap(state, tile!, swapping, other);
        }
    }

    /// <summary>
    /// The tile is whichever of the pair was collected first, not necessarily the dragged one;
    /// other is null when the tile moves into an empty cell.
    /// </summary>
    private void ResolveSwap(BoardState state, Tile tile, Swapping swapping, Tile? other)
    {
        var coord = tile.Coord;
        var targetCoord = swapping.TargetCoord;
        if (swapping.CheckValid)
        {
            // The swap stands if it makes a match or if either tile is SwapToDestroy; the second
            // tile is tested in the else branch. Combinations are not considered here.
            if (SwapMakesMatch(state, swapping) || tile.Props.SwapToDestroy)
            {
                if (other is null)
                {
                    // The exchange below leaves this cell empty, so it is frozen briefly.
                    Board.FreezeCoord(coord, state.Timestamp + 2);
                }
            }
            else if (other is null || !other.Props.SwapToDestroy)
            {
                // The tiles are really exchanged before going back, so the return is an ordinary
                // swap from their new cells.
                state.SwapTiles(coord, targetCoord, true);
                ReverseSwap(swapping, state);
                return;
            }

            // Reached only by checked swaps that stand, so neither a reversal nor an unchecked
            // swap spends a move here.
            Board.GetSystem<MovesSystem>()?.DecrementMoves();
            Board.Events.OnSwapSucceeded?.Invoke(swapping.SourceCoord, swapping.TargetCoord);
        }

        tile.Swapping = null;
        tile.LastSwapTimestamp = state.Timestamp;
        if (other is not null)
        {
            other.Swapping = null;
            other.LastSwapTimestamp = state.Timestamp;
        }

        // Looked up while both tiles are still in their starting cells, but run after the
        // exchange.
        var combo = GetCombo(coord, targetCoord);
        state.SwapTiles(coord, targetCoord, true);
        if (combo is not null)
        {
            // Both branches pass the dragged tile's starting cell first and the cell it ended in
            // second.
            if (swapping.IsDraggedTile)
            {
                combo(coord, targetCoord);
            }
            else
            {
                combo(targetCoord, coord);
            }

            return;
        }

        if (other is not null)
        {
            if (IsColorBlastWithPlainTile(tile, other))
            {
                // After the exchange the tile stands at targetCoord and the other at coord, so the
                // cube's present cell goes first. The removals below follow the same crossing.
                DoColorBlastTargetingColor(targetCoord, coord);
                return;
            }

            if (IsColorBlastWithPlainTile(other, tile))
            {
                DoColorBlastTargetingColor(coord, targetCoord);
                return;
            }

            if (other.Props.SwapToDestroy)
            {
                Board.RemoveTile(coord, DamageBase.Swap(), true, TileLayer.Matchables, -1);
            }
        }

        if (tile.Props.SwapToDestroy)
        {
            Board.RemoveTile(targetCoord, DamageBase.Swap(), true, TileLayer.Matchables, -1);
        }
    }

    /// <summary>
    /// Whether the swap would make a match that holds one of its cells. The two tiles are exchanged in place for the
    /// search and put back: the finder only reads, so this equals searching a copy of the state, without the copy.
    /// </summary>
    private bool SwapMakesMatch(BoardState state, Swapping swapping)
    {
        var finder = _matchFinder;
        if (finder is null || finder.Size != state.Size)
        {
            finder = _matchFinder = new MatchFinder(state.Size);
        }

        // Passed to both exchanges, so the trial does not bring in a flag value of its own.
        bool checkForMatches = state.CheckForMatches;
        state.SwapTiles(swapping.TargetCoord, swapping.SourceCoord, checkForMatches);
        try
        {
            var matches = finder.FindMatches(state, true);
            for (int i = 0; i < matches.Count; i++)
            {
                var coords = matches[i].coords;
                // A match elsewhere on the board does not justify the swap.
                if (coords.Contains(swapping.SourceCoord) || coords.Contains(swapping.TargetCoord))
                {
                    return true;
                }
            }

            return false;
        }
        finally
        {
            // Runs on the early return and on an exception too, so the trial exchange never stays
            // on the board.
            state.SwapTiles(swapping.TargetCoord, swapping.SourceCoord, checkForMatches);
        }
    }
}
