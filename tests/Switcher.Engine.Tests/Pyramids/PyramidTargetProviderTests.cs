/*
 * Checks which tile a pyramid or an area strike picks as its target. NewBoard sets up the
 * objectives, Load then places the tiles, and Targeting fetches the system that is asked for a
 * target from a start cell. Asking is not a plain query: it counts the aim against the chosen tile
 * and draws random numbers, so the order and number of calls matter within a test. Where the draws
 * themselves are under test, a scripted or seeded provider is passed in.
 */
using SharedModel.Grid;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Pyramids;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Pyramids;

public class PyramidTargetProviderTests
{
    private const int RED = (int)SwitcherColor.Red;
    private const int GREEN = (int)SwitcherColor.Green;
    private const int BLUE = (int)SwitcherColor.Blue;

    /// <summary>
    /// The objectives must be in LevelData before the caller runs Load, since the real tracker
    /// reads them when the level loads. A null random leaves the choice of provider to TestBoard.
    /// </summary>
    private static TestBoard NewBoard(IRandomProvider? random, params LevelObjectiveData[] objectives)
    {
        var test = new TestBoard(withStandardSystems: true, realObjectives: true, random: random);
        test.Board.LevelData = new LevelData { Objectives = objectives.ToList() };
        return test;
    }

    private static PyramidTargetingSystem Targeting(TestBoard test) => test.Board.GetSystem<PyramidTargetingSystem>()!;

    [Theory]
    [InlineData(2, 1, RED)]
    [InlineData(1, 2, RED)]
    public void TheEntriesOfThePriorityThatComesFirstInTheLevelAreTriedFirstWhateverItsValue(int redPriority, int greenPriority, int expected)
    {
        var test = NewBoard(null, new LevelObjectiveData(TileArchetypeType.ColorTile, RED, 5, redPriority), new LevelObjectiveData(TileArchetypeType.ColorTile, GREEN, 5, greenPriority));
        test.Load("010", "101", "010");

        Assert.Equal(expected, Targeting(test).TargetHighestValueTile(new Point(0, 0))!.Color);
    }

    [Fact]
    public void TheLaterPriorityGroupIsTriedOnlyWhenTheFirstAcceptsNoTile()
    {
        // The board has no tile of colour 2, so the blue group finds nothing and the green one
        // gets its turn.
        var test = NewBoard(null, new LevelObjectiveData(TileArchetypeType.ColorTile, BLUE, 5, 1), new LevelObjectiveData(TileArchetypeType.ColorTile, GREEN, 5, 2));
        test.Load("010", "101", "010");

        Assert.Equal(GREEN, Targeting(test).TargetHighestValueTile(new Point(0, 0))!.Color);
    }

    [Fact]
    public void EachPriorityGroupIsShuffledWithOneDrawPerEntryBeforeTheDrawAmongTheBestTiles()
    {
        var random = new ScriptedRandom();
        var test = NewBoard(
            random,
            new LevelObjectiveData(TileArchetypeType.ColorTile, RED, 5, 1),
            new LevelObjectiveData(TileArchetypeType.ColorTile, GREEN, 5, 1),
            new LevelObjectiveData(TileArchetypeType.ColorTile, BLUE, 5, 3));
        test.Load("010", "101", "212");

        // The first draw swaps red and green, so green is tried first; the last draw picks the second green tile.
        random.Answers.Enqueue(1);
        random.Answers.Enqueue(1);
        random.Answers.Enqueue(0);
        random.Answers.Enqueue(1);
        var chosen = Targeting(test).TargetHighestValueTile(new Point(0, 0))!;

        Assert.Equal(new[] { "0..2", "1..2", "0..1", "0..4" }, random.Draws);
        Assert.Equal(new Point(0, 1), chosen.Coord);
    }

    [Fact]
    public void ATileAimedAtAsOftenAsItsHealthIsOfferedAgainOnlyOnceAPyramidReleasesIt()
    {
        var test = NewBoard(null, new LevelObjectiveData(TileArchetypeType.ColorTile, RED, 5));
        test.Load("01");
        var targeting = Targeting(test);

        var red = targeting.TargetHighestValueTile(new Point(1, 0))!;
        // The first call has used up the red tile's single hit point, so the second finds no
        // objective left to aim at and falls back to the other matchable, even though that is the
        // start cell itself.
        var fallback = targeting.TargetHighestValueTile(new Point(1, 0))!;
        // Stands in for a pyramid letting go of its target: the count drops and the red tile can
        // be chosen again.
        targeting.RemoveTargetCounter(red);
        var again = targeting.TargetHighestValueTile(new Point(1, 0))!;

        Assert.Equal(new Point(0, 0), red.Coord);
        Assert.Equal(new Point(1, 0), fallback.Coord);
        Assert.Same(red, again);
    }

    [Fact]
    public void WithEveryObjectiveDoneAPyramidStillTakesATargetableMatchable()
    {
        // An amount of 0 makes the objective complete from the start, so the Element1 at (0, 0)
        // attracts nothing and the colour tile at (1, 0) is taken.
        var test = NewBoard(null, new LevelObjectiveData(TileArchetypeType.Element1, -1, 0));
        test.Load(t => t.Place(0, 0, TileArchetypeType.Element1), ".0x");

        Assert.Equal(new Point(1, 0), Targeting(test).TargetHighestValueTile(new Point(0, 0))!.Coord);
    }

    [Fact]
    public void APyramidAimsAtTheObjectiveUnderACoverThatPassesHitsDown()
    {
        var test = NewBoard(null, new LevelObjectiveData(TileArchetypeType.Element2, -1, 1));
        test.Load(t => t.Place(1, 1, TileArchetypeType.Element2), "010", "101");

        var target = Targeting(test).TargetHighestValueTile(new Point(0, 0))!;

        // The result is the Element2 itself, not the colour tile that lies over it in the same
        // cell.
        Assert.Equal(TileLayer.Bottom, target.Props.Layer);
        Assert.Equal(new Point(1, 1), target.Coord);
    }

    [Fact]
    public void UnderCollectablesTheShortestWayToTheBottomWins()
    {
        var test = NewBoard(null, new LevelObjectiveData(TileArchetypeType.Element3, -1, 2));
        test.Load(
            t =>
            {
                t.Place(0, 0, TileArchetypeType.Element3);
                t.Place(1, 2, TileArchetypeType.Element3);
            },
            ".0",
            "11",
            "0.",
            "10");

        // The collectable at (0, 0) has three cells below it, the one at (1, 2) has one. The
        // target is the tile in the way at (1, 3), not the collectable.
        Assert.Equal(new Point(1, 3), Targeting(test).TargetHighestValueTile(new Point(0, 0))!.Coord);
    }

    [Fact]
    public void TheEmptyCounterpartOfASpreadingFloorIsOnlyWorthAPyramidLaunchedFromTheFloor()
    {
        var test = NewBoard(null, new LevelObjectiveData(TileArchetypeType.Element23Void, -1, 1));
        test.Load(
            t =>
            {
                t.Place(0, 0, TileArchetypeType.Element23);
                t.Place(2, 0, TileArchetypeType.Element23Void);
            },
            "010");

        // The start cell decides: (0, 0) carries the Element23 floor, so the void at (2, 0)
        // counts, while (1, 0) has no floor and the pyramid takes an ordinary matchable.
        var fromFloor = Targeting(test).TargetHighestValueTile(new Point(0, 0))!;
        var fromBareCell = Targeting(test).TargetHighestValueTile(new Point(1, 0))!;

        Assert.Equal((new Point(2, 0), TileLayer.Bottom), (fromFloor.Coord, fromFloor.Props.Layer));
        Assert.Equal(TileLayer.Matchables, fromBareCell.Props.Layer);
    }

    [Fact]
    public void TheSameSeedAimsTheSamePyramidsAtTheSameTiles()
    {
        // Builds a new provider and board per call, so two results can differ through the seed
        // alone. Eight aims stay below both amounts of 20, so no objective runs out on the way.
        string Targets(int seed)
        {
            var random = new XorShiftRandomProvider();
            random.SetSeed(seed);
            var test = NewBoard(random, new LevelObjectiveData(TileArchetypeType.ColorTile, RED, 20), new LevelObjectiveData(TileArchetypeType.ColorTile, GREEN, 20));
            test.Load("01010", "10101", "01010", "10101");
            var coords = new List<string>();
            for (int i = 0; i < 8; i++)
            {
                var tile = Targeting(test).TargetHighestValueTile(new Point(0, 0))!;
                coords.Add(tile.Coord.x + "," + tile.Coord.y);
            }

            return string.Join(" ", coords);
        }

        Assert.Equal(Targets(77), Targets(77));
        Assert.NotEqual(Targets(77), Targets(78));
    }

    [Fact]
    public void AnAreaStrikeOnABoardWithOneTileTakesItWithADrawThatDoesNotAdvanceTheStream()
    {
        var random = new ScriptedRandom();
        var test = NewBoard(random);
        test.Load("..", ".0");

        var target = Targeting(test).TargetHighestValueTileFromRange(new Point(2, 2), new Point(-1, -1));

        Assert.Equal(new Point(1, 1), target!.Coord);
        // The draw is still made with a single candidate, but its range leaves 0 as the sole
        // result. No answer is queued for it.
        Assert.Equal(new[] { "0..0" }, random.Draws);
    }

    [Theory]
    [InlineData(4, 0, 1)]
    [InlineData(0, 3, 2)]
    public void AnAreaStrikeCentresOnTheRowOrColumnWithTheMostObjectives(int rangeX, int rangeY, int expected)
    {
        var test = NewBoard(null, new LevelObjectiveData(TileArchetypeType.Element1, -1, 9));
        test.Load(
            t =>
            {
                t.Place(0, 1, TileArchetypeType.Element1);
                t.Place(2, 0, TileArchetypeType.Element1);
                t.Place(2, 2, TileArchetypeType.Element1);
                t.Place(3, 1, TileArchetypeType.Element1);
            },
            "01.0",
            ".0..",
            "10.1");

        var target = Targeting(test).TargetHighestValueTileFromRange(new Point(rangeX, rangeY), new Point(-1, -1))!;

        // Along its length the strike may centre anywhere, so the check covers just the coordinate
        // that selects the row or column.
        Assert.Equal(expected, rangeY == 0 ? target.Coord.y : target.Coord.x);
    }
}
