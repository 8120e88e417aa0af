/*
 * Pins down the level records as data: how they read from and write to JSON, and how they compare,
 * copy, resize, clean and list their contents. Serializer builds a new serializer on each use, but
 * all of them log to _logs, where a test can look for parse errors. The later tests edit levels
 * read from fixtures or built in code and rely on value equality to compare whole levels. Cells
 * and tile layers are flat lists indexed by y * width + x.
 */
using Newtonsoft.Json;
using SharedModel.Grid;
using SharedModel.Json;
using SharedModel.Levels;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Gravity;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Levels;

public class LevelDataTests
{
    private readonly RecordingLoggerFactory _logs = new();

    private IJsonSerializer Serializer => new JsonSerializerFactory(_logs).SwitcherSerializer();

    /// <summary>
    /// Each row pairs a text with the value it must read as. The text must also be what writing
    /// that value gives, spacing aside, so DefaultTile needs its archetype spelled out while a Void
    /// tile is {}. A changed default changes the meaning of stored levels that leave the member
    /// out.
    /// </summary>
    public static TheoryData<string, object> AbsentMembers => new()
    {
        { "{}", new LevelTileData(TileArchetypeType.Void, -1, 1) },
        { """{"archetype": 1}""", LevelTileData.DefaultTile },
        { "{}", new LevelObjectiveData(TileArchetypeType.ColorTile, (int)SwitcherColor.Red, 10, 1) },
        { "{}", new SpawnerSettings { Weight = 1f, Cap = -1, PerMove = -1, TileData = null, Condition = 0 } },
        { "{}", new LevelCellData { IsHole = false, GravityDirection = GravityDir.South, CellSpawner = null, IsPassthrough = false } },
        { "{}", new CellSpawner(false) },
        { "{}", new LevelTileGroupData { Layer = TileLayer.Bottom, GroupType = TileGroupType.Ungrouped, Coords = null, GroupId = 0 } },
        { "{}", new TileSpawnerSpawnRates { SpawnerType = TileArchetypeType.Undefined, SpawnRates = null } },
        { "{}", new TileSpawnerSpawnRate(TileArchetypeType.Undefined, 0) },
        { "{}", new TileGeneratorSpawnData(TileArchetypeType.Undefined, TileArchetypeType.Undefined, -1, -1, null) },
        { "{}", new LevelMetaData { ProgressionId = -1, LevelOrdinal = -1, Version = 0, MappingId = -1 } },
        { "{}", default(SeedData) },
    };

    [Theory]
    [MemberData(nameof(AbsentMembers))]
    public void AnAbsentMemberReadsAsItsDefaultAndADefaultIsLeftOutOnWriting(string text, object expected)
    {
        // Deserialize is generic and the row's type is known just at run time, so the call is
        // built by reflection. An exception inside it would surface wrapped in a
        // TargetInvocationException.
        var read = typeof(IJsonSerializer).GetMethod(nameof(IJsonSerializer.Deserialize))!
            .MakeGenericMethod(expected.GetType())
            .Invoke(Serializer, new object[] { text });

        Assert.Equal(expected, read);
        Assert.Equal(Compact(text), Compact(Serializer.Serialize(read)));
    }

    /// <summary>
    /// Strips whitespace, even inside strings, so that indentation does not count in the
    /// comparison.
    /// </summary>
    private static string Compact(string json) => string.Concat(json.Where(c => !char.IsWhiteSpace(c)));

    [Fact]
    public void ALevelWithoutItsListsReadsThemAsAbsentAndTheLoaderSideMakesTheGeneratorListsEmpty()
    {
        var level = Serializer.Deserialize<LevelData>("{}");

        Assert.Null(level.SpawnerSettings);
        Assert.Null(level.Cells);
        Assert.Null(level.Objectives);
        Assert.Null(level.TileLayers);
        Assert.Null(level.TileGroups);
        Assert.Null(level.MetaData);
        Assert.Null(level.TutorialId);
        Assert.Equal(SwitcherLevelDifficulty.Regular, level.SwitcherLevelDifficulty);
        Assert.Equal(Point.zero, level.GridSize);
        Assert.Equal(0, level.Moves);
        Assert.False(level.Seed.isSet);
        Assert.Null(level.TileSpawnerSpawnRates);
        Assert.Null(level.TileGeneratorSpawnDatas);

        // Reading leaves both generator lists null; this call replaces them with empty ones, so
        // code that loops over them must come after it.
        level.EnsureInitialized();
        Assert.Empty(level.TileSpawnerSpawnRates!);
        Assert.Empty(level.TileGeneratorSpawnDatas!);
    }

    /// <summary>
    /// Two sets of defaults exist side by side: SpawnCount is 1 from the constructor but -1 when
    /// absent in JSON, and GroupId is -1 from the constructor but reads as 0. Aligning them would
    /// change either new records or stored levels.
    /// </summary>
    [Fact]
    public void RecordsMadeInCodeStartAsTheirConstructorsSayNotAsAnAbsentMemberReads()
    {
        Assert.Equal(1, new TileGeneratorSpawnData().SpawnCount);
        Assert.Equal(-1, Serializer.Deserialize<TileGeneratorSpawnData>("{}").SpawnCount);
        Assert.Equal(-1, new LevelTileGroupData().GroupId);
        Assert.Empty(new LevelTileGroupData().Coords!);
        Assert.Empty(new TileSpawnerSpawnRates().SpawnRates!);
    }

    /// <summary>
    /// The fixture's own text is not compared; the first writing is the reference for the second.
    /// </summary>
    [Theory]
    [InlineData(LevelFixtures.Plain9x9)]
    [InlineData(LevelFixtures.HolesAndBlockers9x9)]
    [InlineData(LevelFixtures.ObjectivesAndSpawners8x9)]
    public void FixturesRoundTripToTheSameLevelAndTheSameText(string fixture)
    {
        var level = LevelFixtures.Read(fixture);
        string written = Serializer.Serialize(level);
        var reread = Serializer.Deserialize<LevelData>(written);

        Assert.Equal(level, reread);
        Assert.Equal(level.GetHashCode(), reread.GetHashCode());
        Assert.Equal(written, Serializer.Serialize(reread));
        Assert.Equal(level, new LevelData(level));
        Assert.Empty(_logs.Errors);
    }

    [Fact]
    public void ThePresetsWriteEnumerationsAsNumbersForLevelsAndAsNamesElsewhere()
    {
        // East differs from the default South, so it is written even by a preset that leaves
        // defaults out. The expected texts also fix the spacing: a blank follows the colon in the
        // level preset and none in the others.
        var cell = new LevelCellData { GravityDirection = GravityDir.East };
        var objective = new LevelObjectiveData(TileArchetypeType.Element1, -1, 3);
        var factory = new JsonSerializerFactory(_logs);

        Assert.Contains("\"gravityDir\": 1", factory.SwitcherSerializer().Serialize(cell));
        Assert.Contains("\"archetypeType\": 200", factory.SwitcherSerializer().Serialize(objective));
        Assert.Contains("\"gravityDir\":\"East\"", factory.IncludeDefaultsSerializer().Serialize(cell));
        Assert.Contains("\"archetypeType\":\"Element1\"", factory.IgnoreAndPopulateDefaultsSerializer().Serialize(objective));
        Assert.Equal(GravityDir.East, factory.SwitcherSerializer().Deserialize<LevelCellData>("""{"gravityDir": "East"}""").GravityDirection);
    }

    /// <summary>
    /// An error in a nested object passes up through the objects around it, yet it must be logged
    /// once, with the innermost type and the path to the member.
    /// </summary>
    [Theory]
    [InlineData("""{"GridSize": {"x": "nine", "y": 9}}""", "object: Point path: GridSize.x")]
    [InlineData("""{"Cells": [{}, {"hole": "maybe"}]}""", "object: LevelCellData path: Cells[1].hole")]
    [InlineData("""{"TileLayers": [[{"hp": {}}]]}""", "object: LevelTileData path: TileLayers[0][0].hp")]
    [InlineData("""{"Moves": 10} {"Moves": 11}""", "path: ")]
    [InlineData("""{"Objectives": [{"amount": 3}""", "object: ")]
    public void MalformedTextLogsOneLineForTheInnermostObjectAndFails(string text, string logged)
    {
        Assert.ThrowsAny<JsonException>(() => Serializer.Deserialize<LevelData>(text));

        var error = Assert.Single(_logs.Errors);
        Assert.Contains(logged, error);
    }

    [Fact]
    public void ColorsAreTheColourTileEntriesInOrderAndStayAsFirstComputed()
    {
        var level = new LevelData { SpawnerSettings = SpawnerSettings.FromColors(0, 2, 0) };
        // The bomb goes in before Colors is first read, to show that entries other than colour
        // tiles are skipped. That first read fixes the list, so colour 4, added later, does not
        // appear.
        level.SpawnerSettings.Insert(1, SpawnerSettings.WithLevelData(new LevelTileData(TileArchetypeType.Bomb, -1, 1)));

        Assert.Equal(new[] { 0, 2, 0 }, level.Colors);
        level.SpawnerSettings.Add(SpawnerSettings.FromColor(4));
        Assert.Equal(new[] { 0, 2, 0 }, level.Colors);
    }

    [Fact]
    public void TheCopyIsIndependentExceptForTheTileGroups()
    {
        var level = LevelFixtures.Read(LevelFixtures.ObjectivesAndSpawners8x9);
        var copy = new LevelData(level);

        copy.TileLayers![1][0]!.Color = 3;
        copy.Cells![0].CellSpawner!.ArchetypesToNotSpawn[0].Color = 5;
        copy.Objectives![0].Amount = 1;
        copy.SpawnerSettings![0].TileData!.Color = 5;
        copy.TileGeneratorSpawnDatas![0].SpawnRestrictionCoords!.Clear();
        copy.MetaData!.LevelOrdinal = 99;

        Assert.Equal(LevelFixtures.Read(LevelFixtures.ObjectivesAndSpawners8x9), level);
        Assert.NotEqual(level, copy);
        // The group objects are shared, so editing one through the copy also edits the source.
        Assert.Same(level.TileGroups![0], copy.TileGroups![0]);
    }

    [Fact]
    public void ResizeKeepsEveryOldCellInPlaceAndShrinkToFitCutsTheHoles()
    {
        var level = LevelFixtures.Read(LevelFixtures.Plain9x9);
        var original = new LevelData(level);

        level.Resize(11, 10);
        Assert.Equal(new Point(11, 10), level.GridSize);
        Assert.Equal(110, level.Cells!.Count);
        Assert.Equal(original.Cells![8], level.Cells[8]);
        // Cell (8, 8) moves from index 80 at width 9 to index 96 at width 11, so the lists must be
        // laid out anew, not just extended.
        Assert.Equal(original.TileLayers![1][9 * 8 + 8], level.TileLayers![1][11 * 8 + 8]);
        // Index 10 is (10, 0) in an added column, and index 99 below is (0, 9) in the added row.
        Assert.Equal(LevelCellData.DEFAULT_HOLE, level.Cells[10]);
        Assert.Equal(LevelTileData.EmptyTile, level.TileLayers[1][9 * 11]);
        // Added holes must be separate objects, or editing one cell would change another.
        Assert.NotSame(level.Cells[10], level.Cells[9 * 11 + 10]);

        level.ShrinkToFit();
        Assert.Equal(original, level);
    }

    [Fact]
    public void CleanDropsTheGeneratorSettingsOfGeneratorsTheLevelDoesNotHave()
    {
        // Element14 occurs just in the spawn table and Element16 just in a layer, and either place
        // is enough to keep a generator's settings. Element12 is in neither, so its entries go.
        var level = new LevelData(new Point(1, 1)) { SpawnerSettings = new() { SpawnerSettings.WithLevelData(new LevelTileData(TileArchetypeType.Element14, -1, 1)) } };
        level.TileLayers![0][0] = LevelTileData.EmptyTile;
        level.TileLayers[1][0] = new LevelTileData(TileArchetypeType.Element16, -1, 1);
        level.TileLayers[2][0] = LevelTileData.EmptyTile;
        level.TileGeneratorSpawnDatas = new() { new(TileArchetypeType.Element12, 0, -1, 1, null), new(TileArchetypeType.Element16, 0, -1, 1, null) };
        level.TileSpawnerSpawnRates = new()
        {
            new(TileArchetypeType.Element12, Array.Empty<TileSpawnerSpawnRate>()),
            new(TileArchetypeType.Element14, Array.Empty<TileSpawnerSpawnRate>()),
            new(TileArchetypeType.Element16, Array.Empty<TileSpawnerSpawnRate>()),
        };

        level.Clean();

        Assert.Equal(new[] { TileArchetypeType.Element16 }, level.TileGeneratorSpawnDatas.Select(data => data.SpawnerType));
        Assert.Equal(new[] { TileArchetypeType.Element14, TileArchetypeType.Element16 }, level.TileSpawnerSpawnRates.Select(rates => rates.SpawnerType));
    }

    [Fact]
    public void TileAndSpawnerRecordsCompareCopyAndRestrictByValue()
    {
        var tile = new LevelTileData(TileArchetypeType.Element5, 2, 1, new List<int> { 2, 0, 1 });
        var spawner = new CellSpawner(true);

        spawner.AddArchetypeToNotSpawn(new LevelTileData(TileArchetypeType.ColorTile, 0, 1));
        spawner.AddArchetypeToNotSpawn(new LevelTileData(TileArchetypeType.ColorTile, 0, 1));
        // The second, equal entry is not added. A tile that differs in hp alone, like the one with
        // 2 below, is not restricted.
        Assert.Single(spawner.ArchetypesToNotSpawn);
        Assert.True(spawner.CheckIfThisArchetypeIsRestricted(new LevelTileData(TileArchetypeType.ColorTile, 0, 1)));
        Assert.False(spawner.CheckIfThisArchetypeIsRestricted(new LevelTileData(TileArchetypeType.ColorTile, 0, 2)));
        spawner.RemoveArchetypeToNotSpawn(new LevelTileData(TileArchetypeType.ColorTile, 0, 1));
        Assert.Empty(spawner.ArchetypesToNotSpawn);

        // The tile's 1 hp plus 2 + 0 + 1 per colour.
        Assert.Equal(4, tile.TotalHp);
        var copy = new LevelTileData();
        copy.CopyFrom(new LevelTileData(TileArchetypeType.Element5, 1, 3, new List<int>()));
        Assert.Null(copy.HpPerColor);
        // The archetype difference is weighted by 1000 so that it outranks colour: 201 * 1000 - 2
        // = 200,998.
        Assert.Equal((202 - 1) * 1000 + (2 - 4), tile.CompareTo(new LevelTileData(TileArchetypeType.ColorTile, 4, 1)));
        Assert.True(SpawnerSettings.FromColor(1).CompareTo(SpawnerSettings.FromColor(3)) < 0);
    }

    [Fact]
    public void DistinctArchetypesCoverTheLayersTheSpawnTableAndTheObjectives()
    {
        var level = LevelFixtures.Read(LevelFixtures.HolesAndBlockers9x9);

        // Both sides are sorted, so the order of the result is left open.
        Assert.Equal(
            new[] { TileArchetypeType.ColorTile, TileArchetypeType.Void, TileArchetypeType.Element1, TileArchetypeType.Element2, TileArchetypeType.Element8 }.Order(),
            level.GetDistinctTileArchetypes().Order());
        Assert.Contains((TileArchetypeType.ColorTile, 3), level.GetDistinctTileArchetypesAndColor());
        Assert.Equal(TileArchetypeType.Element12, new LevelData { TileGeneratorSpawnDatas = new() { new(TileArchetypeType.Element12, 0, -1, 1, null) } }
            .GetTileGeneratorSpawnData(TileArchetypeType.Element12)!.SpawnerType);
        Assert.Null(level.GetTileSpawnerSpawnRates(TileArchetypeType.Element12));
    }
}
