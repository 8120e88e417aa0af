/*
 * Pins down how tiles fall, land and slide, tick by tick. The motion tests draw a small board as
 * rows of characters through Load, advance it with Board.Tick or TickUntilQuiet, and read the
 * tile's Coord, Pos and Falling. The slide map, the landing estimate and the downstream check are
 * asked directly, without a tick. Row 0 is the top and y grows downwards, and Pos counts 1,000,000
 * units to a cell.
 */
using SharedModel.Grid;
using Switcher.Engine.Gravity;
using Switcher.Engine.Levels;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Gravity;

public class GravitySystemTests
{
    private const int CELL = 1_000_000;

    private static TestBoard Load(params string[] rows) => new TestBoard(withStandardSystems: true).Load(rows);

    [Fact]
    public void AFallOfOneCellSnapsOnItsThirteenthTickAndLandsOnTheFourteenth()
    {
        var test = Load("0", ".", "1");
        var tile = test.At(0, 0)!;
        var landed = new List<(int Tick, int Speed)>();
        int tick = 0;
        test.Events.OnTileLanded += (t, speed) => landed.Add((tick, speed));

        // Each tick adds 12,000 to the speed and then the speed to the position, so after n ticks
        // the tile is 12,000 * n * (n + 1) / 2 down: 936,000 at tick 12, still short of a cell.
        for (tick = 1; tick <= 12; tick++)
        {
            test.Board.Tick();
            Assert.Equal(12_000 * tick * (tick + 1) / 2, tile.Pos.y);
            Assert.Equal(12_000 * tick, tile.Falling!.Speed);
        }

        // The 13th step of 156,000 would reach 1,092,000, so the position is held at 1,000,000.
        // The tile still counts as falling until the next tick lands it at 14 * 12,000 = 168,000.
        test.Board.Tick();
        tick++;
        Assert.Equal(CELL, tile.Pos.y);
        Assert.NotNull(tile.Falling);
        test.Board.Tick();

        Assert.Equal(new[] { (14, 168_000) }, landed);
        Assert.Null(tile.Falling);
        Assert.Equal(new Point(0, 1), tile.Coord);
        Assert.Equal(test.State.Timestamp - 1, tile.LastLandedTimestamp);
    }

    [Fact]
    public void ALongFallKeepsAcceleratingUpToTheTopSpeed()
    {
        var rows = new[] { "0" }.Concat(Enumerable.Repeat(".", 14)).ToArray();
        var test = Load(rows);
        var tile = test.At(0, 0)!;
        var speeds = new List<int>();
        // The tile is at rest before the first tick, so the empty list keeps the loop from ending
        // at once. The landing tick adds -1, hence the lower bound of the range below.
        while (tile.Falling is not null || speeds.Count == 0)
        {
            test.Board.Tick();
            speeds.Add(tile.Falling?.Speed ?? -1);
        }

        // 30 * 12,000 is reached on the 30th tick, index 29, after about 5.6 cells, so the rest of
        // the 14-cell fall shows the speed staying capped.
        Assert.Equal(360_000, speeds[29]);
        Assert.Equal(348_000, speeds[28]);
        Assert.All(speeds, speed => Assert.InRange(speed, -1, 360_000));
        Assert.Equal(new Point(0, 14), tile.Coord);
        Assert.Equal(new Point(0, 14 * CELL), tile.Pos);
    }

    [Fact]
    public void AFrozenEmptyCellTakesNoTileButKeepsTheBoardBusy()
    {
        var test = Load("0", ".");
        test.Board.FreezeCoord(new Point(0, 1), 6);

        for (int i = 0; i < 6; i++)
        {
            Assert.True(test.Board.Tick());
            Assert.Same(test.At(0, 0), test.State.TilesMatchablesLayer[0]);
        }

        test.TickUntilQuiet();
        Assert.NotNull(test.At(0, 1));
    }

    [Fact]
    public void ATileAboveAClosedHoleNeitherFallsNorSlides()
    {
        var test = Load("0#", "x.");
        test.TickUntilQuiet();

        Assert.NotNull(test.At(0, 0));
        Assert.Null(test.At(1, 1));
    }

    [Fact]
    public void AFallCrossesAPassthroughHoleInOneMove()
    {
        var test = Load("0", "o", ".");
        var tile = test.At(0, 0)!;

        test.Board.Tick();
        // Coord jumps to the target as the fall starts, while Pos travels there over the following
        // ticks.
        Assert.Equal(new Point(0, 2), tile.Coord);
        Assert.Equal(new Point(0, 2 * CELL), tile.Falling!.TargetPos);
        test.TickUntilQuiet();

        Assert.Equal(new Point(0, 2 * CELL), tile.Pos);
        Assert.Null(tile.Falling);
    }

    [Fact]
    public void OfTwoTilesThatCanSlideInTheOneOnTheLeftOfTheFallGoes()
    {
        // Facing south, left is east.
        var test = Load("0#1", "#.#");
        var east = test.At(2, 0)!;

        test.TickUntilQuiet();

        Assert.Same(east, test.At(1, 1));
        Assert.NotNull(test.At(0, 0));
    }

    [Fact]
    public void OnlyCellsBelowABlockedWayMaySlide()
    {
        var test = Load(".#", "00", "11");
        test.State.Cells[0].cellSpawner = new CellSpawner(true);
        // The map is in row order, two entries a row. The spawner at (0,0) feeds column 0, so
        // nothing may slide there; in column 1 the blocker at (1,0) cuts off the two cells below
        // it.
        var map = test.Board.GetSystem<GravitySystem>()!.GenerateGravitySlideMap();

        Assert.Equal(
            new[]
            {
                GravitySlideMapCellStatus.NoSlide, GravitySlideMapCellStatus.NoSlide,
                GravitySlideMapCellStatus.NoSlide, GravitySlideMapCellStatus.CanSlide,
                GravitySlideMapCellStatus.NoSlide, GravitySlideMapCellStatus.CanSlide,
            },
            map);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void HeldGravityLetsGoInTheTickItEndsAndAsksForAMatchCheck(int heldUntil, bool falls)
    {
        // The tick runs at time 5: a hold until 5 is over in it, a hold until 6 is not. Tick
        // answers true either way, so the held tile keeps the board busy.
        var test = Load("0", ".");
        test.State.Timestamp = 5;
        test.State.CheckForMatches = false;
        test.At(0, 0)!.GravityDisabledUntil = heldUntil;

        Assert.True(test.Board.Tick());

        Assert.Equal(falls, test.At(0, 1) is not null);
        Assert.Equal(falls, test.State.CheckForMatches);
    }

    [Fact]
    public void APausedBoardKeepsTheClockRunningUntilThePauseEnds()
    {
        var test = Load("01", "10");
        test.Board.PauseBoard(30);

        for (int i = 0; i < 30; i++)
        {
            Assert.True(test.Board.Tick());
        }

        Assert.Equal(30, test.State.Timestamp);
        test.TickUntilQuiet();
    }

    [Theory]
    [InlineData(new[] { "0", ".", ".", "1" }, 0, 2)]
    [InlineData(new[] { "0", ".", "o", "1" }, 0, 1)]
    [InlineData(new[] { "0", ".", "#", "." }, 0, 1)]
    [InlineData(new[] { "0", "1", "1", "1" }, 0, 0)]
    public void TheLandingCellIsWhereTheTileStopsOnceTheTilesBelowHaveStacked(string[] rows, int x, int y)
    {
        // No tick is run; the estimate only reads the state. With a passthrough hole at (0,2) the
        // answer goes back to (0,1), because a tile cannot stop in the hole.
        var test = new TestBoard().Load(rows);
        Assert.Equal(new Point(x, y), GravitySystem.EstimateLandingCoord(test.State, Point.zero));
    }

    [Fact]
    public void ACellHasADownstreamUnlessItsWayLeadsOffTheBoardOrIntoAClosedHole()
    {
        var test = Load("000", "oxo", ".x.");
        // Index 5 is (2,1) on a board three wide. Turning that passthrough hole east sends the way
        // from (2,0) off the board, while the way from (0,0) still runs through (0,1) to (0,2).
        test.State.Cells[5].gravityDir = GravityDir.East;
        var gravity = test.Board.GetSystem<GravitySystem>()!;

        Assert.True(gravity.DoesCoordHaveDownstream(new Point(0, 0)));
        Assert.False(gravity.DoesCoordHaveDownstream(new Point(1, 0)));
        Assert.False(gravity.DoesCoordHaveDownstream(new Point(2, 0)));
        Assert.False(gravity.DoesCoordHaveDownstream(new Point(0, 2)));
        Assert.False(gravity.DoesCoordHaveDownstream(new Point(-1, 0)));
    }
}
