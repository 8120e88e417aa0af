/*
 * Checks how a level becomes a playable board: which seeds are used and recorded, how open colour
 * cells are filled, and which levels are refused. Many tests load through a TestGame, while those
 * that script or watch the loader's random stream build a LevelLoader themselves. Levels come from
 * JSON fixtures, from rows of characters or from open grids, and the assertions read the board
 * state, its printed form and the log lines. FindReadyMatch and ColorAt judge ready matches from
 * the tiles alone, without the engine's match finder.
 */
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Boosters;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.States;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Levels;

public class LevelLoaderTests
{
    /// <summary>
    /// Two games load the same level with the same seeds, so a difference in their printed boards
    /// means that something other than level and seeds feeds the colouring.
    /// </summary>
    [Theory]
    [InlineData(LevelFixtures.Plain9x9)]
    [InlineData(LevelFixtures.HolesAndBlockers9x9)]
    [InlineData(LevelFixtures.ObjectivesAndSpawners8x9)]
    public void EverySeedGivesTheSameBoardWithoutAMatchAndWithAMove(string fixture)
    {
        var level = LevelFixtures.Read(fixture);
        using var first = new TestGame();
        using var second = new TestGame();
        for (int seed = 0; seed < 1000; seed++)
        {
            // The seed pairs run from 0 and 3 to 999 and 6996. Neither is ever -1, which would ask
            // the loader to draw a seed and make the two boards differ.
            Assert.True(first.Load(level, seed, seed * 7 + 3));
            Assert.True(second.Load(level, seed, seed * 7 + 3));

            Assert.Equal(first.Print(), second.Print());
            Assert.Null(FindReadyMatch(first.State));
            // The message carries the seed and the board, which is all that is needed to rebuild a
            // failing case.
            Assert.True(first.State.HasPossibleSwaps(), "no move for seed " + seed + "\n" + first.Print());
        }
    }

    [Fact]
    public void ALevelReadFromTextAndLoadedWithDrawnSeedsIsRebuiltFromItsRecordedTextAndSeeds()
    {
        var serializer = LevelFixtures.Serializer();
        using var played = new TestGame();
        var level = serializer.Deserialize<LevelData>(LevelFixtures.ReadText(LevelFixtures.HolesAndBlockers9x9));
        // With -1 for both seeds the loader draws its own, and the state records what was drawn.
        // 250 is the starting luck, which isn't part of the level or seeds and so has to be passed
        // again on the replay.
        Assert.True(played.Load(level, -1, -1, 250));
        // The level is serialized after the load, so anything loading changed in it would end up
        // in the recorded text too.
        string recordedLevel = serializer.Serialize(level);

        using var replayed = new TestGame();
        // Moves the second game's own random stream to another place, so that equal boards can
        // only come from the two seeds handed to Load.
        replayed.Random.SetSeed(777);
        Assert.True(replayed.Load(serializer.Deserialize<LevelData>(recordedLevel), played.State.RandomSeed, played.State.SpawnerRandomProviderSeed, 250));

        Assert.Equal(played.Print(), replayed.Print());
        // Equal boards could still hide a different number of draws. The next value of both
        // streams shows that they stand at the same place, and a range of 1 << 30 makes agreement
        // by chance very unlikely.
        Assert.Equal(played.Board.Random.Next(0, 1 << 30), replayed.Board.Random.Next(0, 1 << 30));
        Assert.Equal(played.Board.LevelData, replayed.Board.LevelData);
    }

    [Fact]
    public void ThePlainLevelColoursAsItAlwaysHas()
    {
        // Replays rebuild boards from their seeds: any change to the colouring shows here first.
        using var game = TestGame.WithFixture(LevelFixtures.Plain9x9, 11, 22);

        // The blank row before the closing quotes makes the expected text end in a line break, as
        // the printed board does.
        Assert.Equal(
            """
            +-+-+-+-+-+-+-+-+-+
            |1|0|4|1|4|4|3|0|2|
            +-+-+-+-+-+-+-+-+-+
            |1|3|2|0|1|4|2|3|1|
            +-+-+-+-+-+-+-+-+-+
            |4|4|0|3|4|2|2|0|0|
            +-+-+-+-+-+-+-+-+-+
            |3|4|1|4|1|2|0|2|4|
            +-+-+-+-+-+-+-+-+-+
            |3|3|4|0|3|4|1|3|1|
            +-+-+-+-+-+-+-+-+-+
            |4|3|2|0|4|1|3|2|1|
            +-+-+-+-+-+-+-+-+-+
            |2|1|0|4|0|4|3|0|4|
            +-+-+-+-+-+-+-+-+-+
            |2|3|0|0|4|1|1|4|1|
            +-+-+-+-+-+-+-+-+-+
            |3|4|2|1|2|1|4|1|4|
            +-+-+-+-+-+-+-+-+-+

            """,
            game.Print());
    }

    /// <summary>
    /// Seeds are settled in the order override, level seed, drawn value. The level's seed of 7
    /// applies to the spawner only and leaves the board's random seed alone.
    /// </summary>
    [Fact]
    public void OverridesReplaceTheDrawnSeedsTheLevelSeedFixesTheSpawnerAndBothDrawsAlwaysHappen()
    {
        var level = TestLevels.Open(5, 5, 0, 1, 2);
        level.Seed = new SeedData { isSet = true, value = 7 };
        // The two streams start alike. Only the first is given to the loader, so the second can be
        // advanced by hand to count the loader's draws.
        var stream = TestGame.Seeded(99);
        var reference = TestGame.Seeded(99);
        var loader = new LevelLoader(new RecordingLoggerFactory(), stream);
        var board = new TestBoard().Board;

        // The override 5 becomes the random seed, while -1 for the spawner lets the level's 7
        // through.
        Assert.True(loader.LoadLevel(board, level, true, 5, -1));
        Assert.Equal(5, board.State.RandomSeed);
        Assert.Equal(7, board.State.SpawnerRandomProviderSeed);
        // Neither drawn value was used in this load, yet the loader must still have taken exactly
        // two. After two draws here both streams have to give the same third value; skipping a
        // draw when it isn't needed would shift every later one.
        reference.Next(int.MinValue, int.MaxValue);
        reference.Next(int.MinValue, int.MaxValue);
        Assert.Equal(reference.Next(int.MinValue, int.MaxValue), stream.Next(int.MinValue, int.MaxValue));

        // Now the spawner override 8 beats the level's 7, and the random seed is drawn, so the 5
        // of the previous load must not linger.
        Assert.True(loader.LoadLevel(board, level, true, -1, 8));
        Assert.Equal(8, board.State.SpawnerRandomProviderSeed);
        Assert.NotEqual(5, board.State.RandomSeed);
    }

    /// <summary>
    /// Since -1 means no override, a recorded -1 would be drawn anew on replay and give another
    /// board. A drawn -1 is therefore turned into int.MaxValue before it is used and recorded.
    /// </summary>
    [Fact]
    public void ADrawnSeedIsNeverTheNoOverrideValueSoTheRecordedSeedsRebuildTheBoard()
    {
        var random = new ScriptedRandom();
        // One answer for each seed the loader draws.
        random.Answers.Enqueue(-1);
        random.Answers.Enqueue(-1);
        var level = TestLevels.Open(6, 6, 0, 1, 2, 3);
        using var game = new TestGame();
        var loader = new LevelLoader(game.Logs, random);

        Assert.True(loader.LoadLevel(game.Board, level, true, -1, -1));
        Assert.Equal(int.MaxValue, game.State.RandomSeed);
        Assert.Equal(int.MaxValue, game.State.SpawnerRandomProviderSeed);

        string board = game.Print();
        // This load goes through the game's own loader rather than the scripted one, so the board
        // can only be rebuilt from the recorded seeds.
        Assert.True(game.Load(level, game.State.RandomSeed, game.State.SpawnerRandomProviderSeed));
        Assert.Equal(board, game.Print());
    }

    [Fact]
    public void ColouringDrawsOnlyFromTheSpawnerStreamAndLogsTheSeedsAndLuck()
    {
        using var game = TestGame.WithFixture(LevelFixtures.Plain9x9, 31, 32);

        // A fresh stream with seed 31 still agrees with the board's on the first value, so loading
        // took nothing from Board.Random. Drawing colours from it would move all later draws of
        // the game.
        var fresh = TestGame.Seeded(31);
        Assert.Equal(fresh.Next(0, 1000), game.Board.Random.Next(0, 1000));
        // The count and the positions are both checked, so one more log line from the loader, or a
        // changed order, fails here.
        var infos = game.Logs.Lines.Where(line => line.Contains("LevelLoader")).ToList();
        Assert.Equal(4, infos.Count);
        Assert.EndsWith("Level random seed: 31", infos[0]);
        Assert.EndsWith("Level spawner seed: 32", infos[1]);
        Assert.EndsWith("Level PreGameData: " + PreGameData.NONE, infos[2]);
        Assert.EndsWith("Level Luck: 0", infos[3]);
    }

    /// <summary>
    /// Luck is held between -500 and 500, so 900 becomes 500 and -900 becomes -500. The decrease
    /// per match is 200 for two colour entries, 100 for three, 50 for four, 25 for five and 0 for
    /// six. The list { 0, 0 } also gives 200, because entries are counted and not distinct colours.
    /// </summary>
    [Theory]
    [InlineData(900, new[] { 0, 1, 2 }, 500, 100)]
    [InlineData(-900, new[] { 0, 1 }, -500, 200)]
    [InlineData(120, new[] { 0, 0 }, 120, 200)]
    [InlineData(0, new[] { 0, 1, 2, 3 }, 0, 50)]
    [InlineData(0, new[] { 0, 1, 2, 3, 4 }, 0, 25)]
    [InlineData(0, new[] { 0, 1, 2, 3, 4, 5 }, 0, 0)]
    public void LuckIsClampedAndItsDecreaseFollowsTheNumberOfColourEntries(int startingLuck, int[] colors, int luck, int decrease)
    {
        using var game = new TestGame();

        Assert.True(game.Load(TestLevels.Open(6, 6, colors), 1, 1, startingLuck));
        Assert.Equal(luck, game.State.StartingLuck);
        Assert.Equal(decrease, game.State.LuckDecreasePerMatch);
    }

    /// <summary>
    /// Digits in the rows are colours fixed by the level and c marks a cell to be coloured. The
    /// three 0s in the top row are a ready match, and the loader must leave them as they are: only
    /// the cells it colours itself have to avoid matches.
    /// </summary>
    [Fact]
    public void DesignerColoursStayThroughColouringEvenInALine()
    {
        var level = TestLevels.FromRows(new[] { 0, 1, 2 }, "000cc", "ccccc", "ccc1c", "ccccc");
        using var game = new TestGame();

        for (int seed = 0; seed < 20; seed++)
        {
            Assert.True(game.Load(level, seed, seed));
            Assert.Equal(new[] { 0, 0, 0 }, Enumerable.Range(0, 3).Select(x => game.State.TilesMatchablesLayer[x]!.Color));
            // Layers are flat arrays stored row by row, so column 3 of row 2 on a board 5 wide is
            // index 2 * 5 + 3 = 13.
            Assert.Equal(1, game.State.TilesMatchablesLayer[2 * 5 + 3]!.Color);
        }
    }

    /// <summary>
    /// Starting colours obey the spawner a cell is fed by, not just the level's colour list. Cell 1
    /// is the top of column 1, and its ban on colour 0 has to reach all six cells below and
    /// including it.
    /// </summary>
    [Fact]
    public void ACellFedByASpawnerThatExcludesAColourNeverStartsInIt()
    {
        var level = TestLevels.Open(4, 6, 0, 1, 2);
        level.Cells![1].CellSpawner!.AddArchetypeToNotSpawn(new LevelTileData(TileArchetypeType.ColorTile, 0, 1));
        using var game = new TestGame();

        for (int seed = 0; seed < 200; seed++)
        {
            Assert.True(game.Load(level, seed, seed));
            for (int y = 0; y < 6; y++)
            {
                // Index y * 4 + 1 walks down column 1 of the board, which is 4 wide.
                Assert.NotEqual(0, game.State.TilesMatchablesLayer[y * 4 + 1]!.Color);
            }
        }
    }

    /// <summary>
    /// In the row 00c the last cell can't take 0 without completing a line, which leaves 1 alone.
    /// The loader then takes it without asking the random stream, and a needless draw would shift
    /// all later spawns.
    /// </summary>
    [Fact]
    public void WithOneColourLeftItIsTakenWithoutADraw()
    {
        var board = new TestBoard().Board;
        var loader = new LevelLoader(new RecordingLoggerFactory(), TestGame.Seeded(3));

        Assert.True(loader.LoadLevel(board, TestLevels.FromRows(new[] { 0, 1 }, "00c"), false, 4, 4));

        Assert.Equal(1, board.State.TilesMatchablesLayer[2]!.Color);
        // The spawner stream was seeded with 4. That it still gives the first value of a fresh
        // stream proves that nothing was drawn.
        Assert.Equal(TestGame.Seeded(4).Next(0, 1000), board.SpawnerRandomProvider.Next(0, 1000));
    }

    /// <summary>
    /// The colour list 0, 0, 1 gives colour 0 a double share. Excluding 0 to avoid a line takes
    /// away one of its two entries, so 0 and 1 both remain and the cell can still complete the
    /// line. Boards rebuilt from seeds depend on this, so removing all entries of a colour would
    /// change them.
    /// </summary>
    [Fact]
    public void AColourListedTwiceLosesOnlyOneEntryToAnExclusion()
    {
        var level = TestLevels.FromRows(new[] { 0, 0, 1 }, "00c");
        var board = new TestBoard().Board;
        var loader = new LevelLoader(new RecordingLoggerFactory(), TestGame.Seeded(3));
        var colours = new HashSet<int>();

        // A single seed shows one outcome only. Over 50 fixed seeds both colours must turn up, and
        // the result is the same on each run.
        for (int seed = 0; seed < 50; seed++)
        {
            Assert.True(loader.LoadLevel(board, level, false, seed, seed));
            colours.Add(board.State.TilesMatchablesLayer[2]!.Color);
        }

        // A HashSet promises no order, hence the sort before comparing.
        Assert.Equal(new[] { 0, 1 }, colours.Order());
    }

    /// <summary>
    /// Two open cells in a single row can't make three in line, whatever their colours, so
    /// recolouring doesn't help. The loader puts a clickable special in the first matchable cell
    /// instead, which is index 1 because x takes index 0.
    /// </summary>
    [Fact]
    public void ABoardThatNeverHasAMoveGetsALineBlastInItsFirstMatchable()
    {
        using var game = new TestGame();

        Assert.True(game.Load(TestLevels.FromRows(new[] { 0, 1 }, "xcc"), 1, 1));

        Assert.Equal(TestBoard.Props(TileArchetypeType.VerticalSnake), game.State.TilesMatchablesLayer[1]!.Props);
        // The player can click the special, so the board is playable although no swap exists.
        Assert.True(game.State.HasSpecialsThatCanBeClicked());
        Assert.True(game.Board.IsLevelLoaded);
    }

    [Fact]
    public void TileGroupsTakeTheirPositionAsGroupIdAndTheirTilesInOrder()
    {
        using var game = TestGame.WithFixture(LevelFixtures.ObjectivesAndSpawners8x9);

        var group = Assert.Single(game.State.TileGroups);
        // The group reports id 7, but its tiles carry 0, the position of the group in the state's
        // list. The two numbers are different things and mustn't be compared with each other.
        Assert.Equal(7, group.GroupId);
        Assert.Equal(TileGroupType.SharedHp, group.GroupType);
        Assert.Equal(new[] { new Point(3, 4), new Point(4, 4), new Point(3, 5), new Point(4, 5) }, group.Coords);
        var tiles = group.Coords.Select(coord => game.State.GetTile(coord, TileLayer.Matchables)!).ToList();
        // TileIds runs parallel to Coords, and the tile at the first coordinate is the group's
        // source tile, so reordering the coordinates would change the source.
        Assert.Equal(tiles.Select(tile => tile.Id), group.TileIds);
        Assert.All(tiles, tile => Assert.Equal((0, TileGroupType.SharedHp), (tile.GroupId, tile.GroupType)));
        Assert.True(group.IsSourceTile(tiles[0].Id));
    }

    [Fact]
    public void CellsTakeTheLevelsSpawnersGravityAndHolesAndHolesGetNoTiles()
    {
        using var game = TestGame.WithFixture(LevelFixtures.HolesAndBlockers9x9);
        var state = game.State;

        Assert.True(state.GetCell(new Point(1, 0)).IsSpawner);
        // Holes come in two kinds: the one at (4, 3) is passthrough and the one at (0, 8) isn't,
        // and the loader must keep them apart.
        Assert.True(state.GetCell(new Point(4, 3)) is { hole: true, passthrough: true });
        Assert.True(state.GetCell(new Point(0, 8)) is { hole: true, passthrough: false });
        Assert.Null(state.GetTopMostTile(new Point(4, 4)));
        Assert.Equal(TestBoard.Props(TileArchetypeType.Element2), state.GetTile(new Point(3, 7), TileLayer.Bottom)!.Props);
        Assert.Equal(TestBoard.Props(TileArchetypeType.Element8), state.GetTile(new Point(3, 6), TileLayer.OverMatchables)!.Props);
        Assert.Equal(2, state.GetTile(new Point(2, 4), TileLayer.Matchables)!.Hp);

        // The spawner seed is left open with -1, so the level's own seed, 4242, is the one
        // recorded.
        using var west = TestGame.WithFixture(LevelFixtures.ObjectivesAndSpawners8x9, 1, -1);
        Assert.Equal(Switcher.Engine.Gravity.GravityDir.West, west.State.GetCell(new Point(7, 8)).gravityDir);
        Assert.Equal(4242, west.State.SpawnerRandomProviderSeed);
    }

    /// <summary>
    /// A refused level takes the board out of play but leaves the previous state object in place.
    /// Ticking throws until another load succeeds.
    /// </summary>
    [Fact]
    public void AFailedCheckIsReportedAndTheBoardRefusesToTickUntilALevelLoads()
    {
        using var game = TestGame.WithFixture(LevelFixtures.Plain9x9);
        var loaded = game.State;
        var cycle = TestLevels.Open(2, 2, 0, 1, 2);
        // Cells are indexed row by row, so on this 2 × 2 grid gravity runs from 0 east to 1, south
        // to 3, west to 2 and north back to 0. A tile would fall round this ring for ever.
        cycle.Cells![0].GravityDirection = Switcher.Engine.Gravity.GravityDir.East;
        cycle.Cells[1].GravityDirection = Switcher.Engine.Gravity.GravityDir.South;
        cycle.Cells[3].GravityDirection = Switcher.Engine.Gravity.GravityDir.West;
        cycle.Cells[2].GravityDirection = Switcher.Engine.Gravity.GravityDir.North;

        Assert.False(game.Load(cycle));

        // The gravity check fails before a new state replaces the old one, hence the same object.
        Assert.Same(loaded, game.State);
        Assert.Contains(game.Logs.Errors, line => line.EndsWith("Loading level failed: invalid gravity"));
        Assert.False(game.Board.IsLevelLoaded);
        Assert.Throws<InvalidOperationException>(() => game.Tick());

        Assert.True(game.Load(LevelFixtures.Read(LevelFixtures.Plain9x9)));
        // Ticking without an exception shows that the failed load left nothing behind that blocks
        // the board.
        game.Tick();
    }

    [Theory]
    [InlineData("none")]
    [InlineData("empty")]
    [InlineData("duplicate")]
    public void ALevelWithoutUsableObjectivesIsRefused(string objectives)
    {
        var level = TestLevels.Open(4, 4, 0, 1, 2);
        level.Objectives = objectives switch
        {
            "none" => null,
            "empty" => new(),
            _ => new() { new(TileArchetypeType.ColorTile, 1, 5), new(TileArchetypeType.ColorTile, 1, 8) },
        };
        using var game = new TestGame();

        Assert.False(game.Load(level));
        Assert.Contains(game.Logs.Errors, line => line.EndsWith("Loading level failed: invalid level objectives"));
        Assert.False(game.Board.IsLevelLoaded);
    }

    /// <summary>
    /// The group's second coordinate, (1, 1), is the dot in the middle row, where there is no tile
    /// to join the group.
    /// </summary>
    [Fact]
    public void ATileGroupOnAnEmptyCellFailsTheLoadAndLeavesNoBoardBehind()
    {
        var level = TestLevels.FromRows(new[] { 0, 1, 2 }, "ccc", "c.c", "ccc");
        level.TileGroups = new() { new LevelTileGroupData { Layer = TileLayer.Matchables, GroupType = TileGroupType.SharedHp, Coords = new() { new Point(0, 0), new Point(1, 1) } } };
        using var game = new TestGame();

        Assert.False(game.Load(level));

        Assert.Contains(game.Logs.Errors, line => line.EndsWith("Loading level failed: invalid tile groups"));
        // Size zero and a LevelData without cells show that nothing of the 3 × 3 level can be read
        // afterwards.
        Assert.Equal(Point.zero, game.State.Size);
        Assert.Null(game.Board.LevelData.Cells);
        Assert.Throws<InvalidOperationException>(() => game.Tick());
    }

    /// <summary>
    /// Most texts are a 1 × 1 level with one cell and three layers of one entry, spoiled in one
    /// place so that the reason is unambiguous. A grid of 100000 × 100000 has ten thousand million
    /// cells, more than an int holds, so the side limit must come before any cell count. The rates
    /// 2147483647 and 1 must be reported as 2147483648, so their sum needs more than an int. The
    /// weight 3.4e38 fits a float and is refused all the same.
    /// </summary>
    [Theory]
    [InlineData("""{"GridSize": {"x": 100000, "y": 100000}, "Cells": [], "TileLayers": [], "SpawnerSettings": [], "Objectives": [{}]}""", "Level grid 100000 × 100000 is outside 1 to 20 cells a side")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{"archetype": 9999}], [{}]], "SpawnerSettings": [], "Objectives": [{}]}""", "Tile (0, 0) of layer 1 has unknown archetype 9999")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{"archetype": 1, "color": 17}], [{}]], "SpawnerSettings": [], "Objectives": [{}]}""", "Tile (0, 0) of layer 1 has invalid colour 17")]
    [InlineData("""{"GridSize": {"x": 2, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{}], [{}]], "SpawnerSettings": [], "Objectives": [{}]}""", "Level has 1 cells, its 2 × 1 grid needs 2")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{}]], "SpawnerSettings": [], "Objectives": [{}]}""", "Level has 2 tile layers, it needs 3")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{}, {}], [{}]], "SpawnerSettings": [], "Objectives": [{}]}""", "Tile layer 1 has 2 entries, the grid needs 1")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{"gravityDir": 4}], "TileLayers": [[{}], [{}], [{}]], "SpawnerSettings": [], "Objectives": [{}]}""", "Cell (0, 0) has invalid gravity direction 4")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{}], [{}]], "Objectives": [{}]}""", "Level has no spawner settings")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{}], [{}]], "SpawnerSettings": [{"tileData": {"archetype": 1}}], "Objectives": [{}]}""", "Spawner setting 0 is a colour tile without a colour from 0 to 5")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{}], [{}]], "SpawnerSettings": [{"weight": -2, "tileData": {"archetype": 1, "color": 0}}], "Objectives": [{}]}""", "Spawner setting 0 has invalid weight -2")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{}], [{}]], "SpawnerSettings": [], "Objectives": [{}], "TileGroups": [{"Layer": 5}]}""", "Tile group 0 has invalid layer 5")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{}], [{}]], "SpawnerSettings": [], "Objectives": [{}], "TileGeneratorSpawnDatas": [null]}""", "Generator spawn data 0 is missing")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{}], [{}]], "SpawnerSettings": [], "Objectives": [{}], "TileGeneratorSpawnDatas": [{"SpawnerType": 77}]}""", "Generator spawn data 0 is for unknown archetype 77")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{}], [{}]], "SpawnerSettings": [], "Objectives": [{}], "TileGeneratorSpawnDatas": [{"SpawnerType": 210, "SpawnedTileType": 1, "SpawnedTileColor": 9}]}""", "Generator spawn data 0 has invalid colour 9")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{}], [{}]], "SpawnerSettings": [], "Objectives": [{}], "TileSpawnerSpawnRates": [null]}""", "Spawn rates 0 are missing")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{}], [{}]], "SpawnerSettings": [], "Objectives": [{}], "TileSpawnerSpawnRates": [{"SpawnerType": 210, "SpawnRates": [{"TileArchetypeType": 3, "SpawnRate": 1}]}]}""", "Spawn rates 0 name unknown archetype 3")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{}], [{}]], "SpawnerSettings": [], "Objectives": [{}], "TileSpawnerSpawnRates": [{"SpawnerType": 210, "SpawnRates": [{"TileArchetypeType": 102, "SpawnRate": 0}]}]}""", "Spawn rates 0 add up to 0, outside 1 to 2147483647")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{}], [{}]], "SpawnerSettings": [], "Objectives": [{}], "TileSpawnerSpawnRates": [{"SpawnerType": 210, "SpawnRates": [{"TileArchetypeType": 102, "SpawnRate": 2147483647}, {"TileArchetypeType": 111, "SpawnRate": 1}]}]}""", "Spawn rates 0 add up to 2147483648, outside 1 to 2147483647")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{"cellSpawner": {"IsSpawner": true}}], "TileLayers": [[{}], [{}], [{}]], "SpawnerSettings": [], "Objectives": [{}]}""", "Level has spawner cells but no colour tile to spawn")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{"archetype": 220}], [{}]], "SpawnerSettings": [], "Objectives": [{}]}""", "Generator Element24 places tiles but the level has no spawn data for it")]
    [InlineData("""{"GridSize": {"x": 1, "y": 1}, "Cells": [{}], "TileLayers": [[{}], [{}], [{}]], "SpawnerSettings": [{"weight": 3.4e38, "tileData": {"archetype": 1, "color": 0}}], "Objectives": [{}]}""", "Spawner setting 0 has invalid weight 3.4E+38")]
    [InlineData("""{"Objectives": [{}]}""", "LevelData is not a valid level")]
    public void AHostileLevelIsRefusedWithAClearReasonBeforeAnyBoardIsBuilt(string text, string reason)
    {
        // A good level is loaded first, so that keeping the same state object proves the refusal
        // came before a new board was begun.
        using var game = TestGame.WithFixture(LevelFixtures.Plain9x9);
        var loaded = game.State;

        // The text has to deserialize without an exception; it is Load that must refuse the result
        // by returning false.
        Assert.False(game.Load(LevelFixtures.Serializer().Deserialize<LevelData>(text)));

        Assert.Same(loaded, game.State);
        Assert.Contains(game.Logs.Errors, line => line.EndsWith(reason));
    }

    /// <summary>
    /// With 0 as the only colour, the last cell of 00c would complete a line and no other colour is
    /// left. This isn't found by the checks that make Load return false; it shows up during
    /// colouring and is thrown as a LevelLoadException.
    /// </summary>
    [Fact]
    public void ACellWithoutAColourLeftThrowsAndTheHalfBuiltBoardNeverTicks()
    {
        var level = TestLevels.FromRows(new[] { 0 }, "00c");
        level.MetaData = new LevelMetaData { ProgressionId = 1, LevelOrdinal = 2 };
        using var game = new TestGame();

        var error = Assert.Throws<LevelLoadException>(() => game.Load(level));

        // The message starts with progression and ordinal, here 1-2. Version and mappingId weren't
        // set and appear as 0.
        Assert.Equal("Level 1-2, version: 0, mappingId: 0 - failed to generate matchable colors", error.Message);
        Assert.Throws<InvalidOperationException>(() => game.Tick());
    }

    [Fact]
    public void TheDefaultLevelLoadsAndPlaysAsTheFallback()
    {
        using var game = new TestGame();

        game.Game.LoadDefaultLevel();

        Assert.True(game.Board.IsLevelLoaded);
        Assert.Equal(new Point(9, 10), game.State.Size);
        Assert.Equal(999, game.State.MovesLeft);
        // A decrease of 100 is the value for three colour entries.
        Assert.Equal(100, game.State.LuckDecreasePerMatch);
        Assert.Null(FindReadyMatch(game.State));
        // Either a swap or a clickable special makes the board playable, since a board without
        // moves is given a special.
        Assert.True(game.State.HasPossibleSwaps() || game.State.HasSpecialsThatCanBeClicked());
        Assert.Equal(new LevelObjectiveData(TileArchetypeType.Element1, -1, 1, 1), Assert.Single(game.Tracker.GetObjectives()));
        Assert.Equal(TestBoard.Props(TileArchetypeType.Element1), game.State.GetTile(new Point(4, 4), TileLayer.Matchables)!.Props);
        Assert.True(game.State.GetCell(new Point(0, 0)).IsSpawner && game.State.GetCell(new Point(8, 0)).IsSpawner);
        Assert.False(game.State.GetCell(new Point(4, 0)).IsSpawner);
        Assert.True(game.State.GetCell(new Point(4, 0)) is { hole: true, passthrough: true });
        Assert.All(Enumerable.Range(0, 9), x => Assert.True(game.State.GetCell(new Point(x, 9)).hole));
        // The ticks assert nothing themselves; an exception during play is what would fail the
        // test.
        for (int i = 0; i < 300; i++)
        {
            game.Tick();
        }

        // Validating after the ticks also shows that play didn't spoil the default level, which
        // may be needed again.
        LevelDataValidator.ValidateLevelData(game.Loader.DefaultLevel, false);
    }

    /// <summary>
    /// Returns the first cell, row by row, that begins a ready match, or null if there is none; a
    /// string lets a failing assertion name the place. Looking right and down is enough, because a
    /// line has a leftmost or topmost cell and a square a top left one, and the scan visits them
    /// all.
    /// </summary>
    internal static string? FindReadyMatch(BoardState state)
    {
        for (int y = 0; y < state.Height; y++)
        {
            for (int x = 0; x < state.Width; x++)
            {
                int color = ColorAt(state, x, y);
                // Cells without a colour all read as -1, so without this skip three empty cells in
                // a row would pass for a match.
                if (color < 0)
                {
                    continue;
                }

                // Near the right and bottom edges this asks for cells up to two beyond the board.
                // It relies on GetTile giving no tile there, so that they read as -1 and never
                // equal a real colour.
                bool line = (ColorAt(state, x + 1, y) == color && ColorAt(state, x + 2, y) == color)
                    || (ColorAt(state, x, y + 1) == color && ColorAt(state, x, y + 2) == color);
                bool square = ColorAt(state, x + 1, y) == color && ColorAt(state, x, y + 1) == color && ColorAt(state, x + 1, y + 1) == color;
                if (line || square)
                {
                    return "(" + x + ", " + y + ")";
                }
            }
        }

        return null;
    }

    /// <summary>
    /// A missing tile and one that isn't matchable both give -1, so blockers can't take part in a
    /// match even if they carry a colour.
    /// </summary>
    private static int ColorAt(BoardState state, int x, int y) =>
        state.GetTile(new Point(x, y), TileLayer.Matchables) is { Props.Matchable: true } tile ? tile.Color : -1;
}
