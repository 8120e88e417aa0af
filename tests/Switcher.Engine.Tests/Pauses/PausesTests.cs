/*
 * Checks what holds tiles, the board or the spawners back, and what sets them going again. Some
 * tests tick a board and look at paused cells, the busy result and the Timestamp; others call the
 * static estimates of LimitCascadesSystem on a board that is never ticked. The last one runs a
 * whole game into the cascade cap. In the drawings the top row comes first, and a dot is an empty
 * cell that tiles can fall into.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Matches;
using Switcher.Engine.Pauses;
using Switcher.Engine.Shuffle;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Pauses;

public class PausesTests
{
    [Fact]
    public void ACoverThatPausesItsCellHoldsTheTileUnderItUntilTheCoverGoes()
    {
        var test = new TestBoard(withStandardSystems: true).Load("0", "1", ".");
        test.Board.CreateTile(Point.zero, TileArchetypeType.Element15, 1);
        // Run again because the cover was created after Load, so the systems start from a board
        // that already has it.
        test.Board.OnLevelLoaded();
        test.TickUntilQuiet();
        Assert.True(test.Board.IsCoordPaused(Point.zero));
        Assert.NotNull(test.At(0, 0));

        test.Board.RemoveTile(Point.zero, new DamageBase(0, null), false, TileLayer.OverMatchables, -1);
        Assert.False(test.Board.IsCoordPaused(Point.zero));
        // The 1 has already left (0, 1) for the empty cell below, so a single tick is enough for
        // the freed tile to move down one cell.
        test.Board.Tick();

        Assert.NotNull(test.At(0, 1));
        Assert.Null(test.At(0, 0));
    }

    [Fact]
    public void AFreshSpecialKeepsTheBoardBusyWhileItIsInvulnerableAndThenAsksForAMatchCheck()
    {
        var test = new TestBoard(withStandardSystems: true).Load("0", "1", ".");

        // No move on this board: the automatic shuffle would rearrange it.
        test.Board.RemoveSystem<ShuffleSystem>();
        test.TickUntilQuiet();
        int created = test.State.Timestamp;
        test.Board.GetSystem<MatchSystem>()!.CreateSpecialMatch(new Point(0, 0), TileArchetypeType.Bomb);

        var ticks = new List<(int Timestamp, bool Busy, bool CheckAfter)>();
        for (int i = 0; i < 16; i++)
        {
            // Read before the tick, while the flag is read after it, so an entry shows the time a
            // tick ran at and what it left behind.
            int timestamp = test.State.Timestamp;
            bool busy = test.Board.Tick();
            ticks.Add((timestamp - created, busy, test.State.CheckForMatches));
        }

        // Busy while the Timestamp is at most T + 12; the tick at T + 13 asks for a check, which the next tick makes.
        Assert.Equal(Enumerable.Range(0, 13).Select(t => (t, true, false)), ticks.Take(13));
        // The last two entries both show 14: a tick that returns false does not advance the
        // Timestamp.
        Assert.Equal(new[] { (13, true, true), (14, false, false), (14, false, false) }, ticks.Skip(13));
    }

    [Fact]
    public void TheColourEstimateLooksAtTheLandingCellsNeighbours()
    {
        // The spawner at (1, 0) sends its tile down to (1, 2): below it a 0, on its left a 2 and on its right a 0.
        var test = new TestBoard().Load("0.2", "1.1", "2.0", "101");
        var counts = LimitCascadesSystem.GetColorStats(test.State, new Point(1, 0));

        // The index is the colour. The two 1s beside the passed cell (1, 1) and the two diagonal
        // to the landing cell are not counted, hence the 0 at index 1.
        Assert.Equal(new[] { 2, 0, 1, 0, 0, 0, 0 }, counts);
    }

    [Fact]
    public void TheTileThatWillFallToACellIsTheFirstUpTheColumnThatLandsThere()
    {
        var test = new TestBoard().Load("2", ".", "1", ".");

        // The 1 at (0, 2) drops to (0, 3), so the 2 comes to rest on top of it at (0, 2). A cell
        // beyond either end of the column gives null.
        Assert.Same(test.At(0, 0), LimitCascadesSystem.EstimateMatchableThatWillFallToCoord(test.State, new Point(0, 2)));
        Assert.Same(test.At(0, 2), LimitCascadesSystem.EstimateMatchableThatWillFallToCoord(test.State, new Point(0, 3)));
        Assert.Null(LimitCascadesSystem.EstimateMatchableThatWillFallToCoord(test.State, new Point(0, 4)));
        Assert.Null(LimitCascadesSystem.EstimateMatchableThatWillFallToCoord(test.State, new Point(0, -1)));
    }

    [Fact]
    public void SpawnersOfOneColourAreHeldAtTheCascadeCapSoTheBoardSettlesAndThenSpawnAgain()
    {
        // Every tile the spawners make is red, so every column matches as it fills: without the cap, no settle ever.
        var level = TestLevels.FromRows(new[] { (int)SwitcherColor.Red }, "...", "...", "...", "...");
        using var game = new TestGame();
        Assert.True(game.Load(level, 1, 1));
        var settledAt = new List<int>();
        game.Events.OnBoardStable += _ => settledAt.Add(game.State.Timestamp);

        int ticks = 0;
        // The tick limit ends the loop if the cap fails, so the test then fails at Single instead
        // of running forever.
        while (settledAt.Count == 0 && ticks < 2 * LimitCascadesSystem.MAX_UNSETTLED_TICKS)
        {
            game.Tick();
            ticks++;
        }

        // The lower bound proves that the board did not settle by itself before the cap; the 200
        // ticks above it leave time for the last matches and falls to finish.
        Assert.InRange(settledAt.Single(), LimitCascadesSystem.MAX_UNSETTLED_TICKS, LimitCascadesSystem.MAX_UNSETTLED_TICKS + 200);
        var warning = Assert.Single(game.Logs.Lines, line => line.StartsWith("[WARN]", StringComparison.Ordinal));
        Assert.EndsWith("the board has not settled for 3600 ticks; the spawners wait until it does", warning);
        Assert.False(game.Board.GetSystem<LimitCascadesSystem>()!.IsSpawningHeld);
        int tilesAtSettle = game.State.TilesMatchablesLayer.Count(tile => tile is not null);

        // One tick after the settle the tile count must already have grown, which shows that the
        // spawners are running again.
        game.Tick();

        Assert.True(game.State.TilesMatchablesLayer.Count(tile => tile is not null) > tilesAtSettle);
    }
}
