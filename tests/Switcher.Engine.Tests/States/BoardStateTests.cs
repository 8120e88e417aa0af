/*
 * Pins down how a board state answers lookups by coordinate, layer and id, and how placing,
 * swapping and copying change it. Tests that need a filled grid first load rows of characters
 * through the board helper, then call the state, or the board over it. Coordinates count from the
 * top-left cell with y growing downwards, and cells lie row by row, so a cell's index is y * width
 * + x.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Gravity;
using Switcher.Engine.States;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.States;

public class BoardStateTests
{
    private readonly TestBoard _test = new();

    /// <summary>
    /// Read through on each use because Load puts a new state on the board; a reference taken
    /// before loading would point at the old one.
    /// </summary>
    private BoardState State => _test.State;

    /// <summary>
    /// The grid is 3 wide and 2 high, so x = 3 and y = 2 are the first values past the edges. (3,
    /// 0) would give index 3, which is the real cell (0, 1), so a check on the index alone would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(3, 0)]
    [InlineData(0, 2)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void OffTheGridThereIsNoTile(int x, int y)
    {
        _test.Load("000", "000");
        var coord = new Point(x, y);
        Assert.False(State.IsCoordValid(coord));
        Assert.Null(State.GetTile(coord, TileLayer.Matchables));
        Assert.Null(State.GetTopMostTile(coord));
        Assert.False(State.IsClickValid(coord));
        // The cell lookup throws where the tile lookups answer null, so callers must check the
        // coordinate first.
        Assert.Throws<ArgumentOutOfRangeException>(() => State.GetCell(coord));
    }

    [Fact]
    public void TheTopMostTileIsTheCoverThenTheMatchableThenTheFloor()
    {
        _test.Load("0");
        var cell = Point.zero;
        var matchable = State.GetTile(cell, TileLayer.Matchables);
        var floor = _test.Board.CreateTile(cell, TileArchetypeType.Element2, 1);
        Assert.NotNull(floor);
        // The floor was created last yet lies below the matchable, so layer order decides, not
        // creation order.
        Assert.Same(matchable, State.GetTopMostTile(cell));

        var cover = _test.Board.CreateTile(cell, TileArchetypeType.Element8, 1);
        Assert.Same(cover, State.GetTopMostTile(cell));

        // Ids search the floors first, whatever was created first.
        Assert.Same(floor, State.GetTileById(floor!.Id));
        Assert.Same(cover, State.GetTileById(cover!.Id, TileLayer.OverMatchables));
        Assert.Null(State.GetTileById(cover.Id, TileLayer.Bottom));
        Assert.Null(State.GetTileById(9999));
    }

    [Fact]
    public void SetTileAtRefusesToOverwriteAndMovesTheTilesCoord()
    {
        _test.Load("0.");
        var tile = State.GetTile(Point.zero, TileLayer.Matchables)!;

        // Even a copy of the tile already there is refused; the slot has to be emptied with null
        // before another tile can go in.
        var error = Assert.Throws<InvalidOperationException>(() => State.SetTileAt(Point.zero, new Tile(tile), TileLayer.Matchables));
        Assert.Equal("Overwriting a tile with another tile should not happen", error.Message);

        State.SetTileAt(Point.zero, null, TileLayer.Matchables);
        State.SetTileAt(new Point(1, 0), tile, TileLayer.Matchables);
        Assert.Equal(new Point(1, 0), tile.Coord);
        Assert.Null(State.GetTile(Point.zero, TileLayer.Matchables));
    }

    [Fact]
    public void SwappingWithAnEmptySlotMovesTheTile()
    {
        _test.Load("0.");
        var tile = State.GetTile(Point.zero, TileLayer.Matchables)!;

        State.SwapTiles(Point.zero, new Point(1, 0), true);

        Assert.Null(State.GetTile(Point.zero, TileLayer.Matchables));
        Assert.Same(tile, State.GetTile(new Point(1, 0), TileLayer.Matchables));
        Assert.Equal(new Point(1, 0), tile.Coord);
        Assert.True(State.CheckForMatches);
        // The last argument becomes the match-check flag either way: false clears the true left by
        // the first swap.
        State.SwapTiles(Point.zero, new Point(1, 0), false);
        Assert.False(State.CheckForMatches);
    }

    [Fact]
    public void OnlyAnUncoveredTileThatGoesOffOnAClickIsClickable()
    {
        _test.Load("b0b");
        Assert.True(State.IsClickValid(Point.zero));
        Assert.False(State.IsClickValid(new Point(1, 0)));
        _test.Board.CreateTile(new Point(2, 0), TileArchetypeType.Element8, 1);
        Assert.False(_test.Board.IsClickValid(new Point(2, 0)));
    }

    [Theory]
    [InlineData(GravityDir.South, 1, 2, true)]
    [InlineData(GravityDir.East, 2, 1, true)]
    [InlineData(GravityDir.North, 1, 0, true)]
    [InlineData(GravityDir.West, 0, 1, true)]
    public void NeighboursFollowTheDirection(GravityDir dir, int x, int y, bool onGrid)
    {
        _test.Load("000", "000", "000");
        Assert.Equal(onGrid, _test.Board.GetNeighborCoord(new Point(1, 1), dir, out var neighbor));
        Assert.Equal(new Point(x, y), neighbor);
        // (2, 2) is the bottom-right corner, so east of it is x = 3, off the grid.
        Assert.False(State.GetNeighborCoord(new Point(2, 2), GravityDir.East, out _));
    }

    [Fact]
    public void TheBoundingRectangleSkipsHolesAndIsKept()
    {
        _test.Load("xxxx", "000x", "000x");
        Assert.Equal(new PointPair(new Point(0, 1), new Point(2, 2)), State.GetBoundingRect());

        // Index 4 is (0, 1), at the rectangle's corner. (1, 1) and (0, 2) still reach row 1 and
        // column 0, so the extent stays (0, 1) to (2, 2).
        State.Cells[4].hole = true;
        Assert.Equal(new PointPair(new Point(0, 1), new Point(2, 2)), State.GetBoundingRect());
    }

    [Fact]
    public void ATrialCopySharesNothingWithTheBoard()
    {
        _test.Load("01", "b.");
        var tile = State.GetTile(Point.zero, TileLayer.Matchables)!;
        // Added before the copy, so the copy must carry 7 too; 8 is added to the copy later and
        // must not show up here.
        tile.TryAddDamageSource(7);
        State.TileGroups = new[] { new TileGroup(0, TileGroupType.SharedHp, 3, new[] { tile.Id }, new List<Point> { Point.zero }) };
        State.SpecialCombined(ComboType.BombBomb);
        State.Cells[0].cellSpawner.IsSpawner = true;

        var copy = new BoardState(State);
        // From here on only the copy is written to, through its arrays, lists and nested objects,
        // so a shared reference would show up in the original's values below.
        copy.SwapTiles(Point.zero, new Point(1, 1), true);
        var copied = copy.GetTile(new Point(1, 1), TileLayer.Matchables)!;
        copied.Hp = 9;
        copied.HpPerColor[0] = 9;
        copied.TryAddDamageSource(8);
        copy.TileGroups[0].TileIds[0] = -5;
        copy.TileGroups[0].Coords.Add(new Point(1, 1));
        copy.FrozenCoordTimestamps[0] = 50;
        copy.PausedCoords[0] = 1;
        copy.RewardsCollected[0] = 4;
        copy.SpecialCombined(ComboType.BombBomb);
        copy.Cells[0].cellSpawner.IsSpawner = false;
        copy.GravitySlideMap.NeedsUpdating = false;

        Assert.Same(tile, State.GetTile(Point.zero, TileLayer.Matchables));
        Assert.Equal(Point.zero, tile.Coord);
        Assert.Equal((1, 0), (tile.Hp, tile.HpPerColor[0]));
        Assert.False(tile.HasDamageSource(8));
        Assert.True(copied.HasDamageSource(7));
        Assert.Equal(tile.Id, State.TileGroups[0].TileIds[0]);
        Assert.Single(State.TileGroups[0].Coords);
        Assert.Equal((0, 0, 0), (State.FrozenCoordTimestamps[0], State.PausedCoords[0], State.RewardsCollected[0]));
        Assert.Equal(1, State.SpecialsCombined[ComboType.BombBomb]);
        // One combination came over with the copy and one was added to it.
        Assert.Equal(2, copy.SpecialsCombined[ComboType.BombBomb]);
        Assert.True(State.Cells[0].IsSpawner);
        Assert.True(State.GravitySlideMap.NeedsUpdating);
        Assert.False(State.CheckForMatches);
    }

    [Fact]
    public void ANewStateStartsEmptyInPlay()
    {
        // 4 × 3 gives 12 cells, and each tile layer has one slot per cell.
        var state = new BoardState(new Point(4, 3));
        Assert.Equal(12, state.Cells.Length);
        Assert.All(state.Tiles, layer => Assert.Equal(12, layer.Length));
        Assert.All(state.Cells, cell => Assert.Equal(GravityDir.South, cell.gravityDir));
        Assert.Equal(BoardStablePhase.Playing, state.BoardStablePhase);
        Assert.Equal(7, state.RewardsCollected.Length);
        Assert.Empty(state.TileGroups);
        Assert.Equal(0, state.Timestamp);
    }
}
