/*
 * Checks how empty spawner cells are refilled: where a new tile starts and how fast it falls, how
 * a frozen spawner delays it, what may spawn during the win celebration, and that equal seeds give
 * equal refills. The small cases use a board with one spawner at (0, 0). The last test plays whole
 * fixtures through TestGame, swiping between quiet boards.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Gravity;
using Switcher.Engine.Input;
using Switcher.Engine.Levels;
using Switcher.Engine.Spawning;
using Switcher.Engine.Tests.TestSupport;

namespace Switcher.Engine.Tests.Spawning;

public class SpawnSystemTests
{
    private static TestBoard WithSpawnerOnTop(params string[] rows)
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Board.LevelData = new LevelData { SpawnerSettings = SpawnerSettings.FromColors(0, 1, 2) };
        test.Load(rows);
        // Set after Load, because the cells exist only once a board is loaded. Index 0 is the cell
        // (0, 0).
        test.State.Cells[0].cellSpawner = new CellSpawner(true);
        return test;
    }

    [Theory]
    [InlineData(50_000, 50_000)]
    [InlineData(-1, 0)]
    public void ANewTileStartsACellUpstreamAndFallsInAsFastAsTheTileBelowIt(int speedBelow, int speed)
    {
        var test = WithSpawnerOnTop(".", "0", ".");
        if (speedBelow >= 0)
        {
            // A negative speedBelow leaves the tile at rest, and the new tile must then start with
            // speed 0.
            test.At(0, 1)!.Falling = new Falling(new Point(0, 2_000_000), new Point(0, 1), speedBelow);
        }

        // Only the spawn system is ticked, so gravity has not moved the new tile before its start
        // position is read.
        Assert.True(test.Board.GetSystem<SpawnSystem>()!.Tick());

        var spawned = test.At(0, 0)!;
        Assert.Equal(new Point(0, -1_000_000), spawned.Pos);
        Assert.Equal((new Point(0, 0), new Point(0, 1), speed), (spawned.Falling!.TargetPos, spawned.Falling.Dir, spawned.Falling.Speed));
        Assert.InRange(spawned.Color, 0, 2);
    }

    [Fact]
    public void AFrozenEmptySpawnerKeepsTheBoardBusyUntilItThawsAndATileArrives()
    {
        var test = WithSpawnerOnTop(".", "0");
        test.Board.FreezeCoord(Point.zero, 8);

        for (int i = 0; i < 8; i++)
        {
            // The board reports work for all 8 frozen ticks although no tile moves; a quiet tick
            // here would let it settle with a gap.
            Assert.True(test.Board.Tick());
            Assert.Null(test.At(0, 0));
        }

        test.TickUntilQuiet();
        Assert.NotNull(test.At(0, 0));
    }

    [Fact]
    public void TheWinCelebrationLeavesOnlyColourTilesToSpawn()
    {
        var test = WithSpawnerOnTop(".", "0");
        test.Board.LevelData.SpawnerSettings!.Add(new SpawnerSettings { TileData = new LevelTileData(TileArchetypeType.Element3, -1, 1) });
        // The extra entry is added before the level is announced as loaded, so the engine starts
        // with four entries, of which the celebration leaves the three colours.
        test.Board.OnLevelLoaded();

        test.Events.OnWinCelebration!.Invoke();

        Assert.Equal(3, test.Board.LevelData.SpawnerSettings.Count);
        Assert.All(test.Board.LevelData.SpawnerSettings, entry => Assert.Equal(TileArchetypeType.ColorTile, entry.TileData!.Archetype));
    }

    [Theory]
    [InlineData(LevelFixtures.Plain9x9)]
    [InlineData(LevelFixtures.HolesAndBlockers9x9)]
    [InlineData(LevelFixtures.ObjectivesAndSpawners8x9)]
    public void TheSameSeedsAndSwipesRefillTheBoardTheSameWay(string fixture)
    {
        var boards = new List<string>();
        // Only the spawner seed varies. The two runs with 17 must end alike, and 18 must differ,
        // which shows that the seed really reaches the refill.
        foreach (var spawnerSeed in new[] { 17, 17, 18 })
        {
            using var game = new TestGame();
            Assert.True(game.Load(LevelFixtures.Read(fixture), 5, spawnerSeed));
            var input = game.Board.GetSystem<InputQueueSystem>()!;
            for (int move = 0; move < 4; move++)
            {
                // Ticks until the board is quiet, so each swipe meets a settled board and the
                // refill of the previous one is complete.
                while (game.Tick())
                {
                }

                Assert.True(game.State.FindPossibleSwap(out var a, out var b));
                input.QueueInputSwap(a, b);
            }

            while (game.Tick())
            {
            }

            boards.Add(game.Print());
        }

        Assert.Equal(boards[0], boards[1]);
        Assert.NotEqual(boards[0], boards[2]);
    }
}
