/*
 * Plays swipes on small text boards and checks how SwappingSystem animates, resolves or reverses
 * them. Load fills the board with ten moves and attaches recorders that write each event as a line
 * stamped with _tick; a swipe is then queued through InputQueueSystem and Ticks drives the board.
 * An ordinary swap travels for eight ticks and is resolved in the ninth, which is why many tests
 * run nine. Load must come before Ticks, since events raised earlier are not recorded. The last
 * two tests ask the swap rules directly, without ticking.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Explosions;
using Switcher.Engine.Input;
using Switcher.Engine.States;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Input;

public class SwappingSystemTests
{
    private readonly TestBoard _test = new(withStandardSystems: true);
    private readonly List<string> _events = new();
    /// <summary>
    /// Raised in Ticks before Board.Tick runs, so events of the first tick are stamped 1. Calling
    /// Board.Tick directly would leave the stamps behind.
    /// </summary>
    private int _tick;

    private Board Board => _test.Board;

    private InputQueueSystem Input => Board.GetSystem<InputQueueSystem>()!;

    private IReadOnlyList<Explosion> Explosions => Board.GetSystem<ExplosionSystem>()!.Explosions;

    private static string P(Point p) => $"({p.x},{p.y})";

    private void Load(params string[] rows)
    {
        _test.Load(10, rows);
        // Handlers are attached after loading, so what loading itself raises stays out of _events.
        var events = _test.Events;
        events.OnSwapStarted += (a, b, d) => _events.Add($"{_tick} started {P(a)}>{P(b)} {d}");
        events.OnSwapReversed += (a, b, d) => _events.Add($"{_tick} reversed {P(a)}>{P(b)} {d}");
        events.OnSwapSucceeded += (a, b) => _events.Add($"{_tick} succeeded {P(a)}>{P(b)}");
        events.OnMovesLeftChanged += (now, before) => _events.Add($"{_tick} moves {before}>{now}");
        events.OnMatch += (coords, _) => _events.Add($"{_tick} match {coords.Count}");
    }

    private void Ticks(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _tick++;
            Board.Tick();
        }
    }

    /// <summary>
    /// The swap would give 1 0 2 0, which holds no match, so the tiles travel back.
    /// </summary>
    [Fact]
    public void ASwapThatMakesNothingMovesEightTicksAndComesBackWithoutUsingAMove()
    {
        Load("0120");
        var dragged = _test.At(0, 0)!;
        var other = _test.At(1, 0)!;
        var positions = new List<int>();
        // Progress runs in eighths, so the dragged tile logs 0 to 8; the other tile logs -1, which
        // shows up just at its two arrivals.
        _test.Events.OnSwapPositionUpdate += (id, progress) => positions.Add(id == dragged.Id ? (int)(progress * 8) : -1);

        Input.QueueInputSwap(new Point(0, 0), new Point(1, 0));
        Ticks(1);
        // One cell is 1,000,000 units wide, so one tick of eight moves a tile 125,000.
        Assert.Equal(125_000, dragged.Pos.x);
        Assert.Equal(1_000_000 - 125_000, other.Pos.x);
        Ticks(17);

        Assert.Equal(new[] { "1 started (0,0)>(1,0) 8", "9 started (1,0)>(0,0) 8", "9 reversed (1,0)>(0,0) 8" }, _events);
        // Arrivals report in array order: on the way back the dragged tile is the second one.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, -1, 0, 1, 2, 3, 4, 5, 6, 7, -1, 8 }, positions);
        Assert.Same(dragged, _test.At(0, 0));
        Assert.Same(other, _test.At(1, 0));
        Assert.Equal((Point.zero, new Point(1_000_000, 0)), (dragged.Pos, other.Pos));
        Assert.Null(dragged.Swapping);
        Assert.Equal(10, Board.State.MovesLeft);
    }

    /// <summary>
    /// After the swap the row reads 0 0 0 1; the three 0s are cleared and the 1 stays at (3, 0).
    /// The move is spent in tick 9, before the match is found.
    /// </summary>
    [Fact]
    public void AMatchingSwapUsesAMoveWhenItEndsAndItsMatchIsFoundTwoTicksLater()
    {
        Load("0010");

        Input.QueueInputSwap(new Point(2, 0), new Point(3, 0));
        Ticks(12);

        // Resolved in tick 9; the swapped tiles' gravity is held one tick more, so the match waits until tick 11.
        Assert.Equal(new[] { "1 started (2,0)>(3,0) 8", "9 moves 10>9", "9 succeeded (2,0)>(3,0)", "11 match 3" }, _events);
        Assert.Equal(9, Board.State.MovesLeft);
        Assert.Null(_test.At(0, 0));
        Assert.Equal(1, _test.At(3, 0)!.Color);
    }

    /// <summary>
    /// The swipe starts at (1, 1), but (1, 0) comes first in the array, so the event names it
    /// first.
    /// </summary>
    [Fact]
    public void TheSucceededCellsFollowTheArrayOrderNotTheSwipe()
    {
        Load("010", "203");

        Input.QueueInputSwap(new Point(1, 1), new Point(1, 0));
        Ticks(9);

        Assert.Contains("9 succeeded (1,0)>(1,1)", _events);
    }

    /// <summary>
    /// Moving the last tile left gives 0 0 0 in the first case and 0 1 1 in the second. The failed
    /// swipe costs no move.
    /// </summary>
    [Theory]
    [InlineData("00.0", true)]
    [InlineData("01.1", false)]
    public void ASwipeIntoAnEmptyCellIsValidOnlyWhenItMatches(string row, bool valid)
    {
        Load(row);
        int resolvedAt = -1;
        _test.Events.OnSwapSucceeded += (_, _) => resolvedAt = Board.State.Timestamp;

        Input.QueueInputSwap(new Point(3, 0), new Point(2, 0));
        Ticks(9);

        Assert.Equal(valid ? 9 : 10, Board.State.MovesLeft);
        Assert.Equal(valid, _events.Contains("9 succeeded (3,0)>(2,0)"));
        if (valid)
        {
            // The emptied start cell is closed for two ticks.
            Assert.Equal(resolvedAt + 2, Board.State.FrozenCoordTimestamps[3]);
        }
    }

    /// <summary>
    /// Two cells cannot hold a match, so the special alone makes this swap succeed and cost a move.
    /// </summary>
    [Fact]
    public void ASpecialSwappedWithAPlainTileGoesOffWhereItMovedTo()
    {
        Load("v0");

        Input.QueueInputSwap(new Point(0, 0), new Point(1, 0));
        Ticks(9);

        var explosion = Assert.Single(Explosions);
        Assert.Equal((ExplosionType.Vertical, new Point(1, 0)), (explosion.Type, explosion.Coord));
        Assert.Null(_test.At(1, 0));
        Assert.Equal(0, _test.At(0, 0)!.Color);
        Assert.Equal(9, Board.State.MovesLeft);
    }

    /// <summary>
    /// Whichever of the two is dragged, the cube ends at (1, 0) and the 2 at (0, 0), so both cases
    /// expect the same explosion: Coord is the cube's new cell, Coord2 the tile's, and Color the
    /// tile's colour.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void AColourCubeSwappedWithAColouredTileBlastsThatColourInsteadOfItsOwnBlast(int fromX, int toX)
    {
        Load("q2");

        Input.QueueInputSwap(new Point(fromX, 0), new Point(toX, 0));
        Ticks(9);

        var explosion = Assert.Single(Explosions);
        Assert.Equal((ExplosionType.ColorBlastTargeted, new Point(1, 0), new Point(0, 0), 2), (explosion.Type, explosion.Coord, explosion.Coord2, explosion.Color));
        Assert.Null(_test.At(1, 0));
        Assert.Equal(9, Board.State.MovesLeft);
    }

    /// <summary>
    /// Start, spent move and success all fall in tick 1, although the started event still carries
    /// the 8 of a full animation.
    /// </summary>
    [Fact]
    public void TwoSpecialsThatDoNotCombineChangePlacesAtOnceAndEachGoesOffInItsNewCell()
    {
        // A line blast and a pyramid spawner have no combination.
        Load("vh");
        _test.At(1, 0)!.Props = TestBoard.Props(TileArchetypeType.PyramidSpawner);

        Input.QueueInputSwap(new Point(0, 0), new Point(1, 0));
        Ticks(1);

        Assert.Equal(new[] { "1 started (0,0)>(1,0) 8", "1 moves 10>9", "1 succeeded (0,0)>(1,0)" }, _events);
        Assert.Equal(
            new[] { (ExplosionType.VantorsSpawnedPyramidProjectile, new Point(0, 0)), (ExplosionType.Vertical, new Point(1, 0)) },
            Explosions.Select(e => (e.Type, e.Coord)));
    }

    /// <summary>
    /// The swap brings a 0 to (0, 0), which completes the top row. Both axes advance together,
    /// 125,000 units in the first tick.
    /// </summary>
    [Fact]
    public void ADiagonalSwipeIsAnimatedAndResolvedLikeAnyOther()
    {
        Load("100", "001");
        var dragged = _test.At(0, 0)!;

        Input.QueueInputSwap(new Point(0, 0), new Point(1, 1));
        Ticks(1);
        Assert.Equal(new Point(125_000, 125_000), dragged.Pos);
        Ticks(8);

        Assert.Contains("9 succeeded (0,0)>(1,1)", _events);
        Assert.Same(dragged, _test.At(1, 1));
    }

    public static TheoryData<string, bool> SwappableCells => new()
    {
        { "plain tile", true },
        { "empty cell", true },
        { "hole", false },
        { "off the board", false },
        { "frozen", false },
        { "blocker", false },
        { "gravity held", false },
        { "falling", false },
        { "swapping", false },
        { "under a cover", false },
    };

    [Theory]
    [MemberData(nameof(SwappableCells))]
    public void OnlyFreeMovableCellsAreSwappable(string situation, bool swappable)
    {
        // The row holds a plain tile, an empty cell, a hole and a blocker, in that order. No tick
        // runs, so the values of 1 given to the freeze and the gravity hold are still in force at
        // the check.
        Load("0.x#");
        var state = Board.State;
        var coord = new Point(0, 0);
        var tile = _test.At(0, 0)!;
        switch (situation)
        {
            case "empty cell":
                coord = new Point(1, 0);
                break;
            case "hole":
                coord = new Point(2, 0);
                break;
            case "off the board":
                coord = new Point(-1, 0);
                break;
            case "frozen":
                Board.FreezeCoord(coord, 1);
                break;
            case "blocker":
                coord = new Point(3, 0);
                break;
            case "gravity held":
                tile.GravityDisabledUntil = 1;
                break;
            case "falling":
                tile.Falling = new Switcher.Engine.Gravity.Falling(Point.zero, new Point(0, 1), 0);
                break;
            case "swapping":
                tile.Swapping = new Swapping(new Point(1, 0), coord, true, true);
                break;
            case "under a cover":
                Board.CreateTile(coord, SharedModel.Switcher.TileArchetypeType.Element8, 1);
                break;
        }

        Assert.Equal(swappable, SwappingSystem.IsCoordSwappable(coord, state));
    }

    [Fact]
    public void ASwipeMustStayWithinOneCellButMayBeDiagonal()
    {
        Load("000", "000");
        var swapping = Board.GetSystem<SwappingSystem>()!;

        Assert.True(swapping.IsSwapPossible(new Point(0, 0), new Point(1, 1)));
        Assert.False(swapping.IsSwapPossible(new Point(0, 0), new Point(2, 0)));
        // In 32-bit arithmetic the difference between these two x values wraps round to 1 or -1,
        // so a plain subtraction would take them for neighbours.
        Assert.False(swapping.IsSwapPossible(new Point(int.MinValue, 0), new Point(int.MaxValue, 0)));
    }
}
