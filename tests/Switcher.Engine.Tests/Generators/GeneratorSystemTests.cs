/*
 * Checks when generators react to hits, which cells they fill and which tile a random draw gives.
 * Most tests build a board with real objectives, place a generator by callback beside the text
 * rows, hit it through GeneratorSystem and compare the recorded spawn events. The level's
 * objectives and spawn data are set before the hit, since they decide what is made and how much.
 * Spawn events can be raised during the hit itself, while the new tiles settle over later ticks,
 * so some checks come before ticking and others after it. The rate tests need no board and call
 * TileGenerator directly with scripted draws.
 */
using SharedModel.Grid;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Generators;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Shuffle;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Generators;

public class GeneratorSystemTests
{
    private const int WHITE = (int)SwitcherColor.White;

    /// <summary>
    /// Objectives are set before the tests load their tiles. The same LevelData object stays on the
    /// board, so a test can add spawn data to it afterwards.
    /// </summary>
    private static TestBoard NewBoard(IRandomProvider? random, params LevelObjectiveData[] objectives)
    {
        var test = new TestBoard(withStandardSystems: true, realObjectives: true, random: random);
        test.Board.LevelData = new LevelData { Objectives = objectives.ToList() };
        return test;
    }

    private static Damage Hit(Tile tile) => Damage.Explosion(7, tile.Coord, null, null);

    /// <summary>
    /// Goes straight to the generator system instead of through DamageHandler. A test that needs a
    /// broken generator therefore sets Hp to 0 itself before calling this. The stamp lies one tick
    /// ahead of the current clock.
    /// </summary>
    private static void HitGenerator(TestBoard test, Tile tile, int amount) =>
        test.Board.GetSystem<GeneratorSystem>()!.Damage(tile, amount, Hit(tile), test.State.Timestamp + 1);

    [Fact]
    public void AHitOnAGeneratorThatCannotBreakWaitsForTheClockToPassItsStampAndHoldsTheBoardMeanwhile()
    {
        var test = NewBoard(null, new LevelObjectiveData(TileArchetypeType.Element6, -1, 2));
        var collected = new List<int>();
        test.Events.OnGeneratorObjectiveCollected += _ => collected.Add(test.State.Timestamp);
        Tile generator = null!;
        test.Load(t => generator = t.Place(1, 0, TileArchetypeType.Element6), "0.1");

        // A destroying hit passes its whole amount, but an objective generator counts the hit once.
        HitGenerator(test, generator, 5);
        // The stamp is 1 and the ticks run at clock 0, 1 and 2. The hit is handled once the clock
        // has passed the stamp, so the third tick collects it, and Tick keeps returning true until
        // then.
        Assert.True(test.Board.Tick());
        Assert.True(test.Board.Tick());
        Assert.Empty(collected);
        Assert.True(test.Board.Tick());

        Assert.Equal(new[] { 2 }, collected);
        // The objective drops from 2 to 1 although the hit carried 5.
        Assert.Equal(1, test.Objectives.GetRemainingAmountForObjective(TileArchetypeType.Element6, -1));
        Assert.False(test.Board.Tick());
    }

    [Fact]
    public void TheMatchableGeneratorMakesWhiteTilesEachTimeItsHitsReachItsHealthUntilTheWhiteObjectiveIsCovered()
    {
        // An objective of two white tiles and one tile per spawn mean that two rounds are enough
        // to cover it.
        var test = NewBoard(null, new LevelObjectiveData(TileArchetypeType.ColorTile, WHITE, 2));
        test.Board.LevelData.TileGeneratorSpawnDatas = new List<TileGeneratorSpawnData>
        {
            new(TileArchetypeType.Element16, TileArchetypeType.ColorTile, WHITE, 1, null),
        };
        var spawned = new List<List<Point>>();
        var damaged = new List<int>();
        test.Events.OnGeneratorSpawnTiles += (_, coords) => spawned.Add(new List<Point>(coords));
        test.Events.OnGeneratorDamaged += (_, amount, _) => damaged.Add(amount);
        Tile generator = null!;
        test.Load(t => generator = t.Place(1, 1, TileArchetypeType.Element16, hp: 3), "010", "1.1", "010");
        // No move on this board: the automatic shuffle would rearrange it.
        test.Board.RemoveSystem<ShuffleSystem>();
        var system = test.Board.GetSystem<GeneratorSystem>()!;
        Assert.Equal(3, system.GetDamageBeforeGeneratorGenerates(generator.Id));

        // A destroying hit counts as everything still needed: it generates at once.
        HitGenerator(test, generator, 3);
        test.Board.Tick();
        test.Board.Tick();
        test.Board.Tick();
        var first = Assert.Single(Assert.Single(spawned));
        // The chosen cell is frozen while the spawn is under way, so it must be checked before the
        // board goes quiet; the white tile is there only afterwards.
        Assert.True(test.Board.IsCoordFrozen(first));
        test.TickUntilQuiet();
        Assert.Equal(WHITE, test.At(first.x, first.y)!.Color);

        // Three hits of 1 add up to the health of 3 and give the second spawn. The count starts
        // afresh after the first round.
        for (int i = 0; i < 3; i++)
        {
            HitGenerator(test, generator, 1);
            test.TickUntilQuiet();
        }

        Assert.Equal(2, spawned.Count);
        Assert.NotEqual(first, spawned[1][0]);
        Assert.True(system.IsGeneratorDone(generator.Id));

        // With the objective covered the generator is done, so this hit raises no damage event:
        // the list ends at four entries, one large hit and three small ones.
        HitGenerator(test, generator, 1);
        test.TickUntilQuiet();
        Assert.Equal(new[] { 3, 1, 1, 1 }, damaged);
    }

    [Fact]
    public void AGroupedBreakableGeneratorSpawnsItsSquareOnceAroundTheGroupsFirstTileAndRefreshesFloorsAlreadyThere()
    {
        var test = NewBoard(null, new LevelObjectiveData(TileArchetypeType.Element2, -1, 20));
        var spawned = new List<Point>();
        var playEffects = 0;
        var gained = new List<(Point Coord, int Hp)>();
        test.Events.OnGeneratorSpawnTiles += (_, coords) => spawned.AddRange(coords);
        test.Events.OnPlayTileSpawn += (_, _, _, _) => playEffects++;
        test.Events.OnTileGainedHp += (tile, hp) => gained.Add((tile.Coord, hp));
        TileGroup group = null!;
        test.Load(
            t =>
            {
                // Prepares the exceptions inside the square: a void at (1, 1), which gets no
                // floor, and a floor already lying at (2, 1), which is refreshed instead of laid
                // anew.
                t.Place(1, 1, TileArchetypeType.Void);
                t.Place(2, 1, TileArchetypeType.Element2);
                foreach (var (x, y) in new[] { (2, 2), (3, 2), (2, 3), (3, 3) })
                {
                    t.Place(x, y, TileArchetypeType.Element12, hp: 5);
                }

                group = t.Group(TileGroupType.SharedHp, TileLayer.Matchables, new Point(2, 2), new Point(3, 2), new Point(2, 3), new Point(3, 3));
            },
            "010101",
            "1.1010",
            "01..01",
            "10..10",
            "0101x1",
            "101010");
        var source = test.State.GetTileById(group.TileIds[0])!;

        // The group still has health here, so this hit spawns nothing.
        HitGenerator(test, source, 1);
        Assert.Empty(spawned);
        source.Hp = 0;
        HitGenerator(test, source, 1);
        // A repeated hit on the broken group must add nothing; a second spawn would double the
        // list compared below.
        HitGenerator(test, source, 1);

        var expected = new List<Point>();
        // The group covers (2, 2) to (3, 3), and the square adds one cell on each side: 4 * 4 = 16
        // cells, less the void and the x cell at (4, 4), leaves 14. Columns are the outer loop,
        // matching the order in the event.
        for (int x = 1; x <= 4; x++)
        {
            for (int y = 1; y <= 4; y++)
            {
                if ((x, y) != (1, 1) && (x, y) != (4, 4))
                {
                    expected.Add(new Point(x, y));
                }
            }
        }

        Assert.Equal(expected, spawned);
        // One fewer than the 14 cells, because (2, 1) already has its floor and gains health
        // without a spawn effect.
        Assert.Equal(13, playEffects);
        test.TickUntilQuiet();
        Assert.Equal(new[] { (new Point(2, 1), 2) }, gained);
        foreach (var coord in expected)
        {
            Assert.Equal(2, test.State.GetTile(coord, TileLayer.Bottom)!.Hp);
        }
    }

    [Fact]
    public void TheFloorSpreadingGeneratorSkipsACellWhoseTileNeitherBreaksNorFalls()
    {
        // The objective of 9 would allow a floor on the whole 3 by 3 board, so the missing one is
        // due to the void and not to the amount.
        var test = NewBoard(null, new LevelObjectiveData(TileArchetypeType.Element19, -1, 9));
        var finished = new List<TileArchetypeType>();
        test.Events.OnSpawnerInstanceFinished += (type, _) => finished.Add(type);
        Tile generator = null!;
        test.Load(
            t =>
            {
                t.Place(0, 0, TileArchetypeType.Void);
                generator = t.Place(1, 1, TileArchetypeType.Element18);
            },
            ".01",
            "1.0",
            "010");

        generator.Hp = 0;
        HitGenerator(test, generator, 1);
        test.TickUntilQuiet();

        Assert.Null(test.At(0, 0, TileLayer.Bottom));
        // Eight floors on nine cells, with (0, 0) empty, means that the generator's own cell is
        // covered too.
        Assert.Equal(8, test.State.TilesBottomLayer.Count(t => t is not null));
        Assert.Equal(new[] { TileArchetypeType.Element19 }, finished);
    }

    [Fact]
    public void APendingSpawnKeepsOtherGeneratorsOffItsCell()
    {
        var random = new ScriptedRandom();
        var test = NewBoard(random, new LevelObjectiveData(TileArchetypeType.ColorTile, WHITE, 5));
        test.Board.LevelData.TileGeneratorSpawnDatas = new List<TileGeneratorSpawnData>
        {
            new(TileArchetypeType.Element16, TileArchetypeType.ColorTile, WHITE, 1, null),
        };
        var spawned = new List<Point>();
        test.Events.OnGeneratorSpawnTiles += (_, coords) => spawned.AddRange(coords);
        Tile first = null!;
        Tile second = null!;
        test.Load(
            t =>
            {
                first = t.Place(0, 0, TileArchetypeType.Element16);
                second = t.Place(1, 0, TileArchetypeType.Element16);
            },
            "..00");

        // No tick runs between the two hits, so the first spawn is still pending when the second
        // generator picks its cell. Ticking in between would no longer test the reservation.
        HitGenerator(test, first, 1);
        HitGenerator(test, second, 1);
        test.TickUntilQuiet();

        Assert.Equal(new[] { new Point(2, 0), new Point(3, 0) }, spawned);
    }

    [Fact]
    public void TheTopRowGeneratorFillsTheTopRowsFirstAndAnEmptyCellEndsItsRow()
    {
        var random = new ScriptedRandom();
        var test = NewBoard(random, new LevelObjectiveData(TileArchetypeType.Element3, -1, 9));
        test.Board.LevelData.TileGeneratorSpawnDatas = new List<TileGeneratorSpawnData>
        {
            new(TileArchetypeType.Element24, TileArchetypeType.Element3, -1, 4, new[] { new Point(3, 1) }),
        };
        var spawned = new List<Point>();
        test.Events.OnGeneratorSpawnTiles += (_, coords) => spawned.AddRange(coords);
        Tile generator = null!;
        test.Load(t => generator = t.Place(3, 2, TileArchetypeType.Element24), "0.01", "1x10", "010.");

        generator.Hp = 0;
        HitGenerator(test, generator, 1);

        // In row 0 the empty cell (1, 0) is taken and ends the row, so (2, 0) and (3, 0) are
        // passed over. In row 1 the x cell is skipped without ending the row, and (2, 1) is the
        // fourth tile, which uses up the amount.
        Assert.Equal(new[] { new Point(0, 0), new Point(1, 0), new Point(0, 1), new Point(2, 1) }, spawned);
    }

    [Fact]
    public void TheTopRowGeneratorWithoutSpawnDataIsBrokenLevelData()
    {
        var test = NewBoard(null, new LevelObjectiveData(TileArchetypeType.Element3, -1, 9));
        Tile generator = null!;
        test.Load(t => generator = t.Place(0, 1, TileArchetypeType.Element24), "0", ".");

        generator.Hp = 0;
        // The exception comes out of the hit itself, without a tick, because the broken generator
        // looks for its spawn data at once.
        var error = Assert.Throws<InvalidOperationException>(() => HitGenerator(test, generator, 1));
        Assert.Equal("tileGeneratorSpawnData is null", error.Message);
    }

    /// <summary>
    /// The six draws stand for weights of 2 + 2 + 1 + 1: 0 and 1 give a bomb, 2 and 3 a pyramid, 4
    /// and 5 one line blast each.
    /// </summary>
    [Theory]
    [InlineData(0, TileArchetypeType.Bomb)]
    [InlineData(1, TileArchetypeType.Bomb)]
    [InlineData(2, TileArchetypeType.Pyramid)]
    [InlineData(3, TileArchetypeType.Pyramid)]
    [InlineData(4, TileArchetypeType.HorizontalSnake)]
    [InlineData(5, TileArchetypeType.VerticalSnake)]
    public void WithoutRatesTheHelperGeneratorMakesBombsAndPyramidsTwiceAsOftenAsEachLineBlast(int draw, TileArchetypeType expected)
    {
        var random = new ScriptedRandom();
        random.Answers.Enqueue(draw);

        Assert.Equal(expected, TileGenerator.GetRandomTileToSpawn(new LevelData(), TileArchetypeType.Element14, random));
        // Exactly one draw is made, over the sum of the weights; a second draw would shift the
        // random sequence for whatever draws next.
        Assert.Equal(new[] { "0..6" }, random.Draws);
    }

    [Fact]
    public void TheLevelsRatesReplaceTheBuiltInOnesAndRatesOfNothingAreBrokenLevelData()
    {
        var level = new LevelData
        {
            TileSpawnerSpawnRates = new List<TileSpawnerSpawnRates>
            {
                new(TileArchetypeType.Element14, new[] { new TileSpawnerSpawnRate(TileArchetypeType.ColorCube, 1), new TileSpawnerSpawnRate(TileArchetypeType.Bomb, 3) }),
                new(TileArchetypeType.Element16, new[] { new TileSpawnerSpawnRate(TileArchetypeType.Bomb, 0) }),
            },
        };
        var random = new ScriptedRandom();
        // The level's weights are 1 and 3, so draw 0 falls to the colour cube and draw 1 is
        // already the first of the bomb's three.
        random.Answers.Enqueue(0);
        random.Answers.Enqueue(1);

        Assert.Equal(TileArchetypeType.ColorCube, TileGenerator.GetRandomTileToSpawn(level, TileArchetypeType.Element14, random));
        Assert.Equal(TileArchetypeType.Bomb, TileGenerator.GetRandomTileToSpawn(level, TileArchetypeType.Element14, random));
        // The weights for this generator add up to 0, so no draw can pick a tile and the call
        // throws.
        var error = Assert.Throws<InvalidOperationException>(() => TileGenerator.GetRandomTileToSpawn(level, TileArchetypeType.Element16, random));
        Assert.Equal("Could not get tile to spawn", error.Message);
    }

    [Fact]
    public void AnUnknownSpawnBehaviourIsRefusedWithItsName()
    {
        // The value 9 has no name in the enum, so the message shows the number in its place.
        var error = Assert.Throws<NotImplementedException>(() => Generator.GetTileGeneratorData((TileGeneratorSpawnBehavior)9));
        Assert.Equal("TileArchetypeType for TileGeneratorSpawnBehavior: '9' not implemented.", error.Message);
    }

    [Fact]
    public void AHitOnAnyTileOfAGroupedGeneratorThatBreaksItLaysItsFloorsAMomentLater()
    {
        var test = NewBoard(null, new LevelObjectiveData(TileArchetypeType.Element2, -1, 16));
        var spawnedAt = new List<int>();
        test.Events.OnGeneratorSpawnTiles += (_, _) => spawnedAt.Add(test.State.Timestamp);
        test.Load(
            t =>
            {
                foreach (var (x, y) in new[] { (1, 1), (2, 1), (1, 2), (2, 2) })
                {
                    t.Place(x, y, TileArchetypeType.Element12);
                }

                t.Group(TileGroupType.SharedHp, TileLayer.Matchables, new Point(1, 1), new Point(2, 1), new Point(1, 2), new Point(2, 2));
            },
            "0101",
            "1..0",
            "0..1",
            "1010");

        // Goes through DamageHandler, unlike the other tests, so the damage has to bring the group
        // down by itself; Hp is not set by hand. The hit lands on the corner opposite the first
        // tile listed in the group.
        DamageHandler.DamageCoord(test.Board, new Point(2, 2), Damage.Explosion(5, new Point(2, 2), null, null));
        test.TickUntilQuiet();

        Assert.Equal(new[] { 0 }, spawnedAt);
        Assert.DoesNotContain(test.State.TilesMatchablesLayer, tile => tile?.Props == TestBoard.Props(TileArchetypeType.Element12));
        // The 2 by 2 group sits in the middle, so the square one cell wider covers the whole 4 by
        // 4 board, including the cells the group stood on.
        Assert.Equal(16, test.State.TilesBottomLayer.Count(tile => tile is not null));
    }
}
