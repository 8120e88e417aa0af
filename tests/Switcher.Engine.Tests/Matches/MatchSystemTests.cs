/*
 * Plays small drawn boards through the standard systems to check which special a match makes, on
 * which cell it lands and what the events report. A test loads rows of digits, hooks the events,
 * queues a swipe where one is needed, ticks until the board is quiet and compares what was
 * collected. The first row is the top one and y grows downward, so a fall raises y. Handlers are
 * attached after the load, so the lists hold what the ticks bring about.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Input;
using Switcher.Engine.Shuffle;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Matches;

public class MatchSystemTests
{
    /// <summary>
    /// Columns are the name, the rows, the swipe as from x, from y, to x, to y, and then the
    /// special with its cell. In the first entry the 0 at (2, 1) trades places with the 1 at (2,
    /// 0), the top row becomes 0000 and the special lands on (2, 0), where the swiped tile arrived.
    /// </summary>
    public static TheoryData<string, string[], int[], TileArchetypeType, int, int> Specials => new()
    {
        { "a row of four by a swipe", new[] { "0010", "##0#" }, new[] { 2, 1, 2, 0 }, TileArchetypeType.VerticalSnake, 2, 0 },
        { "a column of four by a swipe", new[] { "0#", "0#", "10", "0#" }, new[] { 1, 2, 0, 2 }, TileArchetypeType.HorizontalSnake, 0, 2 },
        { "a square by a swipe", new[] { "00#", "010" }, new[] { 2, 1, 1, 1 }, TileArchetypeType.Pyramid, 1, 1 },
        { "an L by a swipe", new[] { "0##", "0##", "100", "0##" }, new[] { 0, 3, 0, 2 }, TileArchetypeType.Bomb, 0, 2 },
        { "a T by a swipe", new[] { "#0#", "010", "#0#", "#0#" }, new[] { 1, 0, 1, 1 }, TileArchetypeType.Bomb, 1, 1 },
        { "a five by a swipe", new[] { "00100", "##0##" }, new[] { 2, 1, 2, 0 }, TileArchetypeType.ColorCube, 2, 0 },
        { "a row of four by a fall", new[] { "..0.", "00.0", "####" }, Array.Empty<int>(), TileArchetypeType.VerticalSnake, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Specials))]
    public void TheSpecialOfAShapeIsPlacedWhereTheLastMovedTileArrived(string shape, string[] rows, int[] swipe, TileArchetypeType archetype, int x, int y)
    {
        var test = new TestBoard(withStandardSystems: true).Load(rows);
        var created = new List<(TileArchetypeType, Point)>();
        test.Events.OnTileCreated += tile => created.Add((test.Board.ArchetypeReader.GetArchetypeType(tile.Props), tile.Coord));
        // An empty swipe means that gravity makes the move: in the last entry the 0 at (2, 0)
        // drops to (2, 1) and closes the row there.
        if (swipe.Length > 0)
        {
            test.Board.GetSystem<InputQueueSystem>()!.QueueInputSwap(new Point(swipe[0], swipe[1]), new Point(swipe[2], swipe[3]));
        }

        test.TickUntilQuiet();

        // The whole sequence is compared, so a second created tile fails the test as well as a
        // wrong cell. The message names the shape and lists what was created.
        Assert.True(created.SequenceEqual(new[] { (archetype, new Point(x, y)) }), shape + ": " + string.Join(", ", created));
    }

    [Fact]
    public void WithoutAFreshlyMovedTileTheSpecialGoesToTheFirstCell()
    {
        // The second tile is invulnerable, so the four forms only once that ends, long after every landing.
        var test = new TestBoard(withStandardSystems: true).Load("0000");
        test.At(1, 0)!.InvulnerableUntil = 20;
        var created = new List<Point>();
        test.Events.OnTileCreated += tile => created.Add(tile.Coord);

        test.TickUntilQuiet();
        test.TickUntilQuiet();

        Assert.Equal(new[] { Point.zero }, created);
        var special = test.At(0, 0)!;
        Assert.Equal(TileArchetypeType.VerticalSnake, test.Board.ArchetypeReader.GetArchetypeType(special.Props));
    }

    [Fact]
    public void ASpecialMatchReportsTheTileThatCarriesTheSpecialBeforeTheSpecialIsMade()
    {
        var test = new TestBoard(withStandardSystems: true).Load("#1##", "0010", "##0#");
        // Taken before the swipe, because the tile keeps its identity when it moves to (2, 1) and
        // can then be compared by reference in the handler.
        var carrier = test.At(2, 2)!;
        var raised = new List<string>();
        // Recorded to show that a special match does not raise OnMatch too: a "match 4" entry
        // would break the expected list.
        test.Events.OnMatch += (coords, _) => raised.Add("match " + coords.Count);
        test.Events.OnSpecialMatch += (coords, tile, type) => raised.Add("special " + coords.Count + " " + type + (tile == carrier ? " carrier" : " other"));
        test.Events.OnTileCreated += tile => raised.Add("created");

        test.Board.GetSystem<InputQueueSystem>()!.QueueInputSwap(new Point(2, 2), new Point(2, 1));
        test.TickUntilQuiet();

        Assert.Equal(new[] { "special 4 VerticalSnake carrier", "created" }, raised);
    }

    [Fact]
    public void ALineOfThreeIsDestroyedAndReportsItsMiddleCell()
    {
        var test = new TestBoard(withStandardSystems: true).Load("120", "000");
        // No move on this board: the automatic shuffle would rearrange it.
        test.Board.RemoveSystem<ShuffleSystem>();
        Tile? reported = null;
        // Read before the ticks, since this tile is gone afterwards and the 2 from above has
        // dropped into its cell.
        var middle = test.At(1, 1);
        test.Events.OnMatch += (_, tile) => reported = tile;

        test.TickUntilQuiet();

        Assert.Same(middle, reported);
        Assert.Equal(new[] { 1, 2, 0 }, new[] { test.At(0, 1)!.Color, test.At(1, 1)!.Color, test.At(2, 1)!.Color });
        Assert.Null(test.At(0, 0));
    }

    [Fact]
    public void TheAverageOfMatchesPerMoveIsKeptAtEverySettle()
    {
        var test = new TestBoard(withStandardSystems: true).Load(10, "000", "###", "111");
        // Set after the load, which left 10 moves on the counter, so the difference reads as two
        // moves already made.
        test.Board.LevelData.Moves = 12;

        test.TickUntilQuiet();

        // Two moves made (12 - 10), two matches since the last settle: (0 × 1 + 2) / 2.
        Assert.Equal(1f, test.State.AverageMatchesPerMove);
        Assert.Equal(0, test.State.MatchesSinceBoardStable);
    }
}
