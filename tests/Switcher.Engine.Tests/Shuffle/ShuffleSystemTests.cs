/*
 * Checks when the board shuffles itself, what a shuffle does to the tiles, and which tiles may
 * trade places. Boards are loaded from text rows and run through a TestBoard with the standard
 * systems, whose random source is scripted so that the outcome of a shuffle is known exactly. Most
 * tests load a board, call Settle to reach its first quiet tick, then read the shuffle counter,
 * the state and the tiles. The last two skip ticking and ask ShuffleSystem directly for its map of
 * tiles and the tiles each may trade with.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Gravity;
using Switcher.Engine.Input;
using Switcher.Engine.Levels;
using Switcher.Engine.Matches;
using Switcher.Engine.Shuffle;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Shuffle;

public class ShuffleSystemTests
{
    // Neither board has a move or a match; with every draw 0 the shuffle exchanges neighbours in row order, which gives the
    // first board a move and no match and leaves the second without a move.
    private static readonly string[] Shufflable = { "2120", "0022", "2010" };
    /// <summary>
    /// The right answer to a board like this is to give up on shuffling, so it drives the fallback
    /// that creates a special.
    /// </summary>
    private static readonly string[] Unshufflable = { "1120", "2020", "2011" };

    private readonly ScriptedRandom _random = new();
    private readonly TestBoard _test;
    /// <summary>
    /// Counts OnBoardShuffled. xUnit builds a new instance of the class for each test case, so it
    /// starts at 0 each time.
    /// </summary>
    private int _shuffled;

    public ShuffleSystemTests()
    {
        _test = new TestBoard(withStandardSystems: true, random: _random);
        _test.Events.OnBoardShuffled += () => _shuffled++;
    }

    private Board Board => _test.Board;

    private ShuffleSystem System => Board.GetSystem<ShuffleSystem>()!;

    /// <summary>
    /// Reads one row back in the notation of the loaded strings. Each cell of the row must hold a
    /// matchable tile, as a missing one throws.
    /// </summary>
    private string Colors(int row) => string.Concat(Enumerable.Range(0, Board.State.Width).Select(x => _test.At(x, row)!.Color));

    /// <summary>Ticks a freshly loaded board to its first quiet tick, at which it settles.</summary>
    private void Settle()
    {
        int settles = 0;
        _test.Events.OnBoardStable += _ => settles++;
        _test.TickUntilQuiet();
        // Exactly one settle shows that the shuffle begun on settling did not make the board
        // settle a second time within these ticks.
        Assert.Equal(1, settles);
    }

    [Fact]
    public void ABoardWithoutAMoveShufflesOnSettlingIntoAMoveWithoutAMatch()
    {
        _test.Load(Shufflable);
        Assert.False(Board.State.HasPossibleSwaps());

        Settle();

        Assert.Equal(1, _shuffled);
        Assert.Equal(1, Board.State.NumberOfAutoShuffles);
        // Neighbours trade in pairs along each row: 2120 becomes 1202, 0022 keeps its colours
        // because equal tiles trade, and 2010 becomes 0201.
        Assert.Equal(new[] { "1202", "0022", "0201" }, Enumerable.Range(0, 3).Select(Colors));
        Assert.True(Board.State.HasPossibleSwaps());
        Assert.Empty(new MatchFinder(Board.State.Size).FindMatches(Board.State, true));
        Assert.True(System.IsShuffling);
        // All twelve tiles of the 4 by 3 board glide, including those whose trade changed no
        // colour.
        Assert.Equal(12, Board.State.TilesMatchablesLayer.Count(tile => tile!.Shuffling is not null));
    }

    [Theory]
    [InlineData("the objectives are complete", 0)]
    [InlineData("a special can be tapped", 0)]
    [InlineData("the only special is covered", 1)]
    public void NoShuffleWhenTheObjectivesAreMetOrASpecialCanBeTapped(string reason, int shuffles)
    {
        // The first case keeps the board that would shuffle, so completed objectives alone must
        // hold it back. The other two put a special in the last cell.
        _test.Load(Shufflable[0], Shufflable[1], reason == "the objectives are complete" ? Shufflable[2] : "201v");
        _test.Tracker.Completed = reason == "the objectives are complete";
        if (reason == "the only special is covered")
        {
            // A cover over the special at (3, 2) makes it untappable, so the board counts as stuck
            // again and shuffles once.
            _test.Place(3, 2, TileArchetypeType.Element8);
        }

        Settle();

        Assert.Equal(shuffles, _shuffled);
    }

    [Fact]
    public void After101FailedAttemptsTheBoardIsUnchangedAndItsFirstMatchableBecomesAVerticalLineBlast()
    {
        _test.Load(Unshufflable);

        Settle();

        // The attempt counter reaches 101 while OnBoardShuffled is raised once, so the event
        // reports the end of the whole search and not each attempt.
        Assert.Equal(101, Board.State.NumberOfAutoShuffles);
        Assert.Equal(1, _shuffled);
        Assert.Equal(TileArchetypeType.VerticalSnake, TestBoard.Archetypes.GetArchetypeType(_test.At(0, 0)!.Props));
        // Row 0 is left out because its first tile has become the special; the other rows show
        // that the failed attempts left no trade behind.
        Assert.Equal(new[] { "2020", "2011" }, new[] { Colors(1), Colors(2) });
        // Each tile also rests exactly on its own cell, so no glide is under way after the
        // fallback.
        Assert.All(Board.State.TilesMatchablesLayer, tile => Assert.Equal(tile!.Coord * Tile.POSITION_UNITS_PER_CELL, tile.Pos));
        Assert.True(Board.State.HasSpecialsThatCanBeClicked());
    }

    [Fact]
    public void AShuffledTileGlidesInEqualStepsAndLandsOnItsCellAtTheEndOfTheShuffle()
    {
        _test.Load(Shufflable);
        var tile = _test.At(0, 1)!;
        var start = tile.Pos;
        Settle();
        int end = tile.Shuffling!.EndTime;
        Assert.Equal(Board.State.Timestamp + 30, end);
        // The tile already belongs to its new cell when the shuffle starts; only Pos lags behind
        // and catches up over the next 30 ticks.
        Assert.Equal(new Point(1, 1), tile.Coord);

        for (int step = 1; Board.State.Timestamp < end; step++)
        {
            Assert.True(Board.Tick());
            // The step is a whole-number division, so any remainder is lost and the glide by
            // itself may stop just short of the cell.
            Assert.Equal(start + new Point(step * (Tile.POSITION_UNITS_PER_CELL / 30), 0), tile.Pos);
        }

        // The tick after the last step puts the tile exactly on its cell and clears Shuffling.
        // That tick still counts as busy.
        Assert.True(Board.Tick());
        Assert.Equal(new Point(1, 1) * Tile.POSITION_UNITS_PER_CELL, tile.Pos);
        Assert.Null(tile.Shuffling);

        // One tick more is needed before the system stops shuffling and asks for a match check, so
        // matches are not looked for while tiles glide.
        Board.Tick();
        Assert.True(Board.State.CheckForMatches);
        Assert.False(System.IsShuffling);
    }

    [Fact]
    public void TheShuffleBoosterWaitsItsWarmUpWithoutSettlingAndMayLeaveMatches()
    {
        _test.Load("0011", "1100");
        Board.Tick();
        var input = Board.GetSystem<InputQueueSystem>()!;
        int tapped = Board.State.Timestamp;
        int settles = 0;
        // Subscribed after the first tick, so a settle of the freshly loaded board is not counted.
        _test.Events.OnBoardStable += _ => settles++;

        Assert.True(input.QueueBoosterToolInputClick(BoosterType.Shuffle, Point.zero));
        // The board must stay busy for the 45 ticks after the tap without shuffling; the next tick
        // does it.
        while (Board.State.Timestamp < tapped + 45)
        {
            Assert.True(Board.Tick());
            Assert.Equal(0, _shuffled);
        }

        Board.Tick();

        Assert.Equal(1, _shuffled);
        Assert.Equal(0, settles);
        // The pairs that trade have equal colours, so the rows read the same as before. The last
        // assertion proves the trade through a tile whose position differs from its cell.
        Assert.Equal(new[] { "0011", "1100" }, new[] { Colors(0), Colors(1) });
        Assert.Equal(0, Board.State.NumberOfAutoShuffles);
        Assert.Equal(10, Board.State.MovesLeft);
        Assert.Contains(Board.State.TilesMatchablesLayer, tile => tile!.Shuffling is not null && tile.Pos != tile.Coord * Tile.POSITION_UNITS_PER_CELL);
    }

    [Fact]
    public void TilesThatAreMovingCoveredOrNotShufflableAreLeftOut()
    {
        // Each line below disqualifies one tile: a cover, a fall, a swap, a running shuffle and a
        // tile type that does not shuffle. Together with the '#' at (1, 1) this leaves (0, 0) and
        // (2, 1).
        _test.Load("0123", "4#01");
        _test.Place(1, 0, TileArchetypeType.Element8);
        _test.At(2, 0)!.Falling = new Falling();
        _test.At(3, 0)!.Swapping = new Swapping(new Point(3, 1), new Point(3, 0), true, true);
        _test.At(0, 1)!.Shuffling = new Switcher.Engine.Shuffle.Shuffling(0, 30, Point.zero);
        Board.State.SetTileAt(new Point(3, 1), null, TileLayer.Matchables);
        Board.CreateTile(new Point(3, 1), TileArchetypeType.Element4, 1);

        var map = System.GetShufflableTilesAndTheirAvailableCoords();

        Assert.Equal(new[] { _test.At(0, 0), _test.At(2, 1) }, map.Keys);
        // A tile is not listed as its own partner, so the two that are left have just each other.
        Assert.Equal(new[] { _test.At(2, 1) }, map[_test.At(0, 0)!]);
    }

    [Fact]
    public void ATileNeverTradesOntoACellItsSpawnerOrItsGeneratorRestrictionForbids()
    {
        _test.Load("012", "210", "333");
        // Cells are stored row by row, so index 1 is (1, 0), the top of column 1. The spawner
        // there refuses colour 0.
        var spawner = new CellSpawner(true);
        spawner.AddArchetypeToNotSpawn(new LevelTileData(TileArchetypeType.ColorTile, 0, 1));
        Board.State.Cells[1].cellSpawner = spawner;
        // Two entries name colour 2, one barring (0, 0) and the other (0, 2). The last assertion
        // pins that the second entry does not restrict: a tile of colour 2 may go to (0, 2).
        Board.LevelData.TileGeneratorSpawnDatas = new()
        {
            new TileGeneratorSpawnData { SpawnedTileType = TileArchetypeType.ColorTile, SpawnedTileColor = 2, SpawnRestrictionCoords = new() { new Point(0, 0) } },
            new TileGeneratorSpawnData { SpawnedTileType = TileArchetypeType.ColorTile, SpawnedTileColor = 2, SpawnRestrictionCoords = new() { new Point(0, 2) } },
        };
        var red = _test.At(0, 0)!;

        var map = System.GetShufflableTilesAndTheirAvailableCoords();

        // Red may not go under the spawner of column 1 (any row), nor trade with a yellow that may not stand on (0, 0).
        Assert.Equal(new[] { _test.At(2, 1), _test.At(0, 2), _test.At(2, 2) }, map[red]);
        Assert.True(System.IsCoordUnderRestrictionForTileType(red, _test.At(1, 2)!));
        Assert.False(System.IsCoordUnderRestrictionForTileType(_test.At(2, 0)!, _test.At(0, 2)!));
    }
}
