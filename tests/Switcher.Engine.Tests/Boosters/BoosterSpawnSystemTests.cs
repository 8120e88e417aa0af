/*
 * Covers how special tiles are scheduled to fly in and replace plain tiles. Spawn hands a list to
 * the BoosterSpawnSystem, which picks target cells, pauses the board, raises one event per flight
 * and keeps the actions until they land. The tests read those actions, the logged flights and the
 * random draws, and tick the board where landing matters. The scripted random is shared with the
 * board, so answers must be queued before the call that draws them.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using Switcher.Engine.Levels;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Boosters;

public class BoosterSpawnSystemTests
{
    /// <summary>
    /// Each digit is (x + y) % 5, so no two neighbours share a colour and the board holds no match
    /// that could disturb the placements.
    /// </summary>
    private static readonly string[] Open5x5 = { "01234", "12340", "23401", "34012", "40123" };

    private readonly ScriptedRandom _random = new();
    private readonly TestBoard _test;
    private readonly List<string> _flights = new();

    public BoosterSpawnSystemTests()
    {
        _test = new TestBoard(withStandardSystems: true, random: _random);
        // The event gives flight and delay in seconds. Multiplying by 60 turns them back into
        // ticks, the unit used by timestamps and by the Spawn arguments.
        _test.Events.OnBoosterSpawnActionCreated += (props, coord, flight, delay, type) =>
            _flights.Add($"{Archetype(props)} {coord.x},{coord.y} {flight * 60:0} {delay * 60:0} {type}");
    }

    private BoosterSpawnSystem Spawner => _test.Board.GetSystem<BoosterSpawnSystem>()!;

    private static TileArchetypeType Archetype(TileProperties props) => TestBoard.Archetypes.GetArchetypeType(props);

    /// <summary>
    /// The level data must match the size of the rows and is assigned before they are loaded.
    /// </summary>
    private TestBoard Load(params string[] rows)
    {
        _test.Board.LevelData = new LevelData(new Point(rows[0].Length, rows.Length));
        return _test.Load(rows);
    }

    private bool Spawn(params TileArchetypeType[] specials) =>
        Spawner.AddBoosterSpawnActions(new List<TileArchetypeType>(specials), true, 10, 40, 10, BoosterSpawnActionType.Pregame, 0);

    /// <summary>
    /// Each excluded cell fails for its own reason: (1, 0) is a bomb, (0, 1) is covered by
    /// Element8, (1, 1) is a blocker, (2, 2) is empty, and (2, 1) is already promised to the new
    /// bomb.
    /// </summary>
    [Fact]
    public void OnlyUncoveredPlainTilesOutsideTheRestrictedCellsAndNotYetPromisedCanBeReplaced()
    {
        Load("0b1", "2#3", "45.");
        _test.Board.LevelData.Cells![2].HasBoosterRestriction = true;
        _test.Place(0, 1, TileArchetypeType.Element8);
        Assert.True(Spawn(TileArchetypeType.Bomb));

        // The bomb went to the first free cell away from the bomb on the board.
        Assert.Equal(new Point(2, 1), Spawner.BoosterSpawnActions[0].TargetTileToReplace.Coord);
        Assert.True(Spawner.CanSpawn(3, true, out var avoiding));
        var avoidingCells = avoiding.Select(tile => tile.Coord).ToList();
        // Passing false ignores the restriction, which brings (2, 0) back. Four cells still fall
        // short of five, so the answer is false, yet the out list holds the candidates found.
        Assert.False(Spawner.CanSpawn(5, false, out var anywhere));

        Assert.Equal(new[] { new Point(0, 0), new Point(0, 2), new Point(1, 2) }, avoidingCells);
        Assert.Equal(new[] { new Point(0, 0), new Point(2, 0), new Point(0, 2), new Point(1, 2) }, anywhere.Select(tile => tile.Coord));
    }

    /// <summary>
    /// The request order is snake, bomb, cube, snake, but the cube and then the bomb are placed
    /// first. Starts are 10 ticks apart and a flight takes 40, so landings fall at 50, 60, 70 and
    /// 80. The pause ends at 80 + 10 = 90.
    /// </summary>
    [Fact]
    public void CubesAndBombsGoFirstAndEverySpecialKeepsAwayFromTheOthers()
    {
        Load(Open5x5);

        Assert.True(Spawn(TileArchetypeType.VerticalSnake, TileArchetypeType.Bomb, TileArchetypeType.ColorCube, TileArchetypeType.HorizontalSnake));

        Assert.Equal(
            new[]
            {
                "ColorCube 0,0 40 10 Pregame", "Bomb 2,0 40 20 Pregame", "VerticalSnake 4,0 40 30 Pregame", "HorizontalSnake 1,1 40 40 Pregame",
            },
            _flights);
        Assert.Equal(new[] { 50, 60, 70, 80 }, Spawner.BoosterSpawnActions.Select(action => action.Timestamp));

        // Paused until one interval after the last lands.
        Assert.All(_test.State.TilesMatchablesLayer, tile => Assert.Equal(90, tile!.InvulnerableUntil));
        Assert.All(_test.State.FrozenCoordTimestamps, until => Assert.Equal(90, until));
    }

    /// <summary>
    /// The board has a bomb at x = 1 and a snake at x = 3. The new bomb takes x = 4, next to the
    /// snake but three cells from the other bomb. The horizontal snake then accepts x = 0, right
    /// beside a bomb.
    /// </summary>
    [Fact]
    public void ABombOrCubeKeepsFurtherFromItsOwnKindThanFromOtherSpecials()
    {
        Load("0b1v2");

        Assert.True(Spawn(TileArchetypeType.Bomb));
        Assert.True(Spawn(TileArchetypeType.HorizontalSnake));

        Assert.Equal(new[] { "Bomb 4,0 40 10 Pregame", "HorizontalSnake 0,0 40 10 Pregame" }, _flights);
    }

    [Fact]
    public void EachSpecialLandsOnItsTileAtItsTimeAndTheBoardStaysBusyUntilTheLast()
    {
        Load(Open5x5);
        var replaced = _test.At(0, 0)!;
        int destroyed = 0;
        _test.Events.OnTileDestroyed += (tile, _, _, _) => destroyed += tile == replaced ? 1 : 0;
        Spawn(TileArchetypeType.ColorCube, TileArchetypeType.Bomb);

        while (_test.State.Timestamp < 60)
        {
            Assert.True(_test.Board.Tick());
            // A landing due at 50 happens in the tick that starts at 50, after which the timestamp
            // reads 51. That is why the check is > 50, and why the bomb due at 60 needs one more
            // tick after the loop.
            Assert.Equal(_test.State.Timestamp > 50 ? 1 : 0, destroyed);
        }

        Assert.True(_test.Board.Tick());
        Assert.Empty(Spawner.BoosterSpawnActions);
        Assert.Equal((TileArchetypeType.ColorCube, 1), (Archetype(_test.At(0, 0)!.Props), _test.At(0, 0)!.Hp));
        Assert.Equal(TileArchetypeType.Bomb, Archetype(_test.At(2, 0)!.Props));
    }

    /// <summary>
    /// Two plain tiles cannot take three bombs. The request fails as a whole: no partial placement,
    /// no event and no frozen cell.
    /// </summary>
    [Fact]
    public void WithoutRoomForAllNothingIsScheduledOrPaused()
    {
        Load("0#1");

        Assert.False(Spawn(TileArchetypeType.Bomb, TileArchetypeType.Bomb, TileArchetypeType.Bomb));

        Assert.Empty(Spawner.BoosterSpawnActions);
        Assert.Empty(_flights);
        Assert.False(_test.Board.IsCoordFrozen(Point.zero));
    }

    /// <summary>
    /// Parity means (x + y) % 2. A 3x3 board has five even and four odd cells. Five specials fit
    /// only the even ones, so no draw is needed; four fit either, so the queued 1 picks odd; three
    /// leave enough room, so the offset stays -1 and nothing is counted.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 5, 4, "")]
    [InlineData(4, 1, 5, 4, "0..2")]
    [InlineData(3, -1, 0, 0, "")]
    public void WhenRoomIsShortPlacementsKeepToOneParity(int specials, int preferred, int even, int odd, string parityDraw)
    {
        _random.Answers.Enqueue(1);
        Load("012", "120", "201");

        Spawn(Enumerable.Repeat(TileArchetypeType.Pyramid, specials).ToArray());

        Assert.Equal(preferred, Spawner.PreferredOffset);
        Assert.Equal((even, odd), Spawner.OffsetCounts);
        Assert.Equal(parityDraw, _random.Draws[0] == "0..2" ? "0..2" : "");
        if (preferred >= 0)
        {
            Assert.All(Spawner.BoosterSpawnActions.Take(4), action =>
                Assert.Equal(preferred, (action.TargetTileToReplace.Coord.x + action.TargetTileToReplace.Coord.y) % 2));
        }
    }

    /// <summary>
    /// Ending the tutorial makes the quiet board raise OnBoardStable once more, although Tick still
    /// returns false. Code waiting for a settle to place boosters gets another chance that way.
    /// </summary>
    [Fact]
    public void WhileTheTutorialRunsNothingIsPlacedAndItsEndLetsTheBoardSettleAgain()
    {
        _test.Board.LevelData = new LevelData(new Point(4, 1)) { TutorialId = "first-matches" };
        _test.Load("0010");
        _test.TickUntilQuiet();
        int settles = 0;
        _test.Events.OnBoardStable += _ => settles++;

        Assert.False(Spawn(TileArchetypeType.Bomb));
        Assert.False(_test.Board.Tick());
        Assert.Equal(0, settles);

        _test.Events.OnTutorialFinishedRunning!.Invoke();
        Assert.False(Spawner.TutorialRunning);
        // Tick reports no activity even on the tick that settles the board, so its result cannot
        // be used to detect a settle.
        Assert.False(_test.Board.Tick());
        Assert.Equal(1, settles);
        Assert.True(Spawn(TileArchetypeType.Bomb));
    }
}
