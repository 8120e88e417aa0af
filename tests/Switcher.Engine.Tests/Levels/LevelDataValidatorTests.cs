/*
 * Runs LevelDataValidator over sound and faulty small levels, with and without its flag to repair.
 * A fault comes back as a LevelDataException whose message names it. ValidateLevelData is the full
 * check and looks at the shape before tile groups, spawned colours and moves; ValidateGravity and
 * ValidateSpawners are also called alone. The flag mends surplus objectives and passthrough holes
 * above a spawner by changing the level in place, while duplicate objectives, circular gravity and
 * the faults of the last test are refused even with it.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Gravity;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Levels;

public class LevelDataValidatorTests
{
    /// <summary>
    /// Repair must not touch a sound level; the comparison with a fresh reading would show a
    /// change.
    /// </summary>
    [Theory]
    [InlineData(LevelFixtures.Plain9x9)]
    [InlineData(LevelFixtures.HolesAndBlockers9x9)]
    [InlineData(LevelFixtures.ObjectivesAndSpawners8x9)]
    public void TheFixturesMeetEveryRuleAndARepairingCheckLeavesThemAsTheyAre(string fixture)
    {
        var level = LevelFixtures.Read(fixture);

        Assert.Null(Record.Exception(() => LevelDataValidator.ValidateLevelData(level, false)));
        Assert.Null(Record.Exception(() => LevelDataValidator.ValidateLevelData(level, true)));
        Assert.Equal(LevelFixtures.Read(fixture), level);
    }

    /// <summary>
    /// Without cells the exception carries no level, although one was passed in.
    /// </summary>
    [Fact]
    public void AMissingLevelOrOneWithoutCellsIsNotALevelAndCarriesNone()
    {
        var missing = Assert.Throws<LevelDataException>(() => LevelDataValidator.ValidateLevelData(null, true));
        var noCells = Assert.Throws<LevelDataException>(() => LevelDataValidator.ValidateLevelData(new LevelData(), true));

        Assert.Equal("LevelData is not a valid level", missing.Message);
        Assert.Equal("LevelData is not a valid level", noCells.Message);
        Assert.Null(noCells.levelData);
    }

    /// <summary>
    /// The limit counts different archetypes, not entries: five objectives for archetype 1 pass,
    /// while five archetypes do not. Repair follows the same count, so 1, 200, 300, 500, 201, 1
    /// comes down to five entries, not four. Without repair the list keeps its length.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false, "Level has no objectives", 0)]
    [InlineData(new[] { 1, 200, 300, 500 }, false, null, 4)]
    [InlineData(new[] { 1, 1, 1, 1, 1 }, false, null, 5)]
    [InlineData(new[] { 1, 200, 300, 500, 201 }, false, "Has too many objectives", 5)]
    [InlineData(new[] { 1, 200, 300, 500, 201 }, true, null, 4)]
    [InlineData(new[] { 1, 200, 300, 500, 201, 1 }, true, null, 5)]
    public void ObjectivesAreCheckedAndTooManyAreCutWhenAsked(int[] archetypes, bool tryToFix, string? message, int kept)
    {
        var level = TestLevels.Open(4, 4, 0, 1, 2);
        // Colours differ per entry so that only the archetype rule is at stake.
        level.Objectives = archetypes.Select((archetype, i) => new LevelObjectiveData((TileArchetypeType)archetype, i % 6, 5)).ToList();

        var error = Record.Exception(() => LevelDataValidator.ValidateLevelData(level, tryToFix));

        Assert.Equal(message, error?.Message);
        Assert.Equal(kept, level.Objectives.Count);
        if (error is LevelDataException levelError)
        {
            Assert.Same(level, levelError.levelData);
        }
    }

    /// <summary>
    /// The amounts 2 and 3 differ, but the pair of archetype and colour is what must be unique.
    /// Repair neither merges nor drops the entries.
    /// </summary>
    [Fact]
    public void TwoObjectivesForOneArchetypeAndColourAreRefusedEvenWhenAskedToFix()
    {
        var level = TestLevels.Open(4, 4, 0, 1, 2);
        level.Objectives = new() { new(TileArchetypeType.Element1, -1, 2), new(TileArchetypeType.ColorTile, 0, 5), new(TileArchetypeType.Element1, -1, 3) };

        var error = Assert.Throws<LevelDataException>(() => LevelDataValidator.ValidateLevelData(level, true));

        Assert.Equal("Level has more than one objective for Element1 of colour -1", error.Message);
    }

    /// <summary>
    /// The square leads East, South, West and North back to its start, a loop of four cells. Two
    /// neighbours that point at each other also form a loop, of two, and that one is allowed.
    /// </summary>
    [Theory]
    [InlineData("off the board", true, GravityDir.North, GravityDir.North, GravityDir.North, GravityDir.North)]
    [InlineData("falling into each other", true, GravityDir.East, GravityDir.West, GravityDir.South, GravityDir.South)]
    [InlineData("round a square", false, GravityDir.East, GravityDir.South, GravityDir.North, GravityDir.West)]
    public void GravityMayLeaveTheBoardOrMeetButNotGoRound(string shape, bool valid, GravityDir topLeft, GravityDir topRight, GravityDir bottomLeft, GravityDir bottomRight)
    {
        var level = TestLevels.Open(2, 2, 0, 1, 2);
        level.Cells![0].GravityDirection = topLeft;
        level.Cells[1].GravityDirection = topRight;
        level.Cells[2].GravityDirection = bottomLeft;
        level.Cells[3].GravityDirection = bottomRight;

        var error = Record.Exception(() => LevelDataValidator.ValidateGravity(level, true));

        Assert.True(valid == (error is null), shape);
        Assert.Equal(valid ? null : "Level has invalid gravity", error?.Message);
        // LevelLoader answers the same question as a bool, and the two must agree.
        Assert.Equal(valid, LevelLoader.ValidateGravity(level));
    }

    /// <summary>
    /// At width 3, indexes 0, 3 and 6 are (0, 0), (0, 1) and (0, 2), one column from the top down.
    /// The error names the hole next to the spawner, while repair closes both holes, so it goes on
    /// up the column.
    /// </summary>
    [Fact]
    public void APassthroughHoleRightAboveASpawnerIsRefusedOrClosed()
    {
        var level = TestLevels.FromRows(new[] { 0, 1, 2 }, "xcc", "xcc", "ccc", "ccc");
        level.Cells![0].IsPassthrough = true;
        level.Cells[3].IsPassthrough = true;
        level.Cells[6].CellSpawner = new CellSpawner(true);

        var error = Assert.Throws<LevelDataException>(() => LevelDataValidator.ValidateSpawners(level, false));
        Assert.Equal("Cell (0, 1) above spawner should not be passthrough", error.Message);

        LevelDataValidator.ValidateSpawners(level, true);
        Assert.False(level.Cells[0].IsPassthrough || level.Cells[3].IsPassthrough);
    }

    /// <summary>
    /// Column 0 holds a passthrough hole with its own spawner in the top row, then an ordinary
    /// cell, then a second spawner. The ordinary cell separates the hole from the lower spawner, so
    /// repair must leave the hole's flag set.
    /// </summary>
    [Fact]
    public void ASpawnerBelowACellOrInTheTopRowPasses()
    {
        var level = TestLevels.FromRows(new[] { 0, 1, 2 }, "xcc", "ccc", "ccc");
        level.Cells![0].IsPassthrough = true;
        level.Cells[0].CellSpawner = new CellSpawner(true);
        level.Cells[6].CellSpawner = new CellSpawner(true);

        Assert.Null(Record.Exception(() => LevelDataValidator.ValidateSpawners(level, false)));
        LevelDataValidator.ValidateSpawners(level, true);
        Assert.True(level.Cells[0].IsPassthrough);
    }

    [Fact]
    public void TheShapeRulesComeFirstAndNameWhatIsWrong()
    {
        var level = TestLevels.Open(3, 3, 0, 1, 2);
        // Nine cells do not fill a grid of 21 × 3 either, but the side limit is what gets
        // reported.
        level.GridSize = new Point(21, 3);

        var error = Assert.Throws<LevelDataException>(() => LevelDataValidator.ValidateLevelData(level, true));

        Assert.Equal("Level grid 21 × 3 is outside 1 to 20 cells a side", error.Message);
        Assert.Same(level, error.levelData);
    }

    [Theory]
    [InlineData("group off the board", "Tile group 0 names cell (3, 0) off the board")]
    [InlineData("group on an empty cell", "Tile group 0 names cell (1, 1), which holds no tile in layer Matchables")]
    [InlineData("group on a hole", "Tile group 0 names cell (0, 2), which holds no tile in layer Matchables")]
    [InlineData("group in another layer", "Tile group 0 names cell (0, 0), which holds no tile in layer Bottom")]
    [InlineData("one colour", "Level spawns fewer than 2 colours")]
    [InlineData("second colour weighs nothing", "Level spawns fewer than 2 colours")]
    [InlineData("second colour capped at none", "Level spawns fewer than 2 colours")]
    [InlineData("spawner excludes all but one", "Spawner cell (2, 0) spawns fewer than 2 colours")]
    [InlineData("no moves", "Level has 0 moves, it needs at least 1")]
    [InlineData("sound", null)]
    public void TileGroupsSpawnedColoursAndMovesAreCheckedAfterTheShape(string fault, string? message)
    {
        // The sound level that each faulty case spoils in one way: (1, 1) is empty, (0, 2) is a
        // hole, and the group names two tiles in the top row.
        var level = TestLevels.FromRows(new[] { 0, 1, 2 }, "ccc", "c.c", "xcc");
        var group = new LevelTileGroupData { Layer = TileLayer.Matchables, GroupType = TileGroupType.SharedHp, Coords = new() { new Point(0, 0), new Point(1, 0) } };
        level.TileGroups = new() { group };
        switch (fault)
        {
            case "group off the board":
                group.Coords.Add(new Point(3, 0));
                break;
            case "group on an empty cell":
                group.Coords.Add(new Point(1, 1));
                break;
            case "group on a hole":
                // A tile is put into the hole's cell first, so that the hole itself is the reason
                // for the refusal and not an empty layer.
                level.TileLayers![1][6] = LevelTileData.DefaultTile;
                group.Coords.Add(new Point(0, 2));
                break;
            case "group in another layer":
                group.Layer = TileLayer.Bottom;
                break;
            case "one colour":
                // Two entries of the same colour count as one. A weight or cap of 0, as in the
                // next two cases, takes a colour out of the count.
                level.SpawnerSettings = SpawnerSettings.FromColors(1, 1);
                break;
            case "second colour weighs nothing":
                level.SpawnerSettings = SpawnerSettings.FromColors(0, 1);
                level.SpawnerSettings[1].Weight = 0;
                break;
            case "second colour capped at none":
                level.SpawnerSettings = SpawnerSettings.FromColors(0, 1);
                level.SpawnerSettings[1].Cap = 0;
                break;
            case "spawner excludes all but one":
                // The level as a whole still spawns three colours; this cell, with 0 and 2 barred,
                // is left with colour 1 alone, so the count is also made per spawner.
                level.Cells![2].CellSpawner!.AddArchetypeToNotSpawn(new LevelTileData(TileArchetypeType.ColorTile, 0, 1));
                level.Cells[2].CellSpawner!.AddArchetypeToNotSpawn(new LevelTileData(TileArchetypeType.ColorTile, 2, 1));
                break;
            case "no moves":
                level.Moves = 0;
                break;
        }

        var error = Record.Exception(() => LevelDataValidator.ValidateLevelData(level, true));

        Assert.Equal(message, error?.Message);
        Assert.True(error is null or LevelDataException);
    }
}
