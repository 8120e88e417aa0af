/*
 * Checks how an override that replaces a shipped level is chosen, read and sent as JSON.
 * FindOverride picks an entry by progression, ordinal and test version alone; TryGetOverrideLevel
 * also parses and validates the entry's text, and gives false with a warning if that fails. The
 * Override helper builds the entries, and the reader logs into the recorder that the assertions
 * read.
 */
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Levels;
using Switcher.Engine.Tests.TestSupport;

namespace Switcher.Engine.Tests.Levels;

public class LevelOverrideReaderTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the recorder starts empty and the log
    /// assertions see one case only.
    /// </summary>
    private readonly RecordingLoggerFactory _logs = new();

    private LevelOverrideReader Reader => new(new JsonSerializerFactory(_logs).SwitcherSerializer(), _logs);

    /// <summary>
    /// Progression is always 1 here, so a lookup for progression 2 must find nothing.
    /// </summary>
    private static LevelOverride Override(string id, int ordinal, string? testVersion, string? text) =>
        new() { LevelOverrideId = id, ProgressionId = 1, LevelOrdinal = ordinal, TestVersion = testVersion, LevelData = text, Version = 3 };

    [Fact]
    public void TheFirstOverrideOfTheLevelAndTestFolderWinsAndAnAbsentTestVersionIsTheNormalLevel()
    {
        string text = LevelFixtures.ReadText(LevelFixtures.Plain9x9);
        var overrides = new[]
        {
            Override("other-level", 4, null, text),
            Override("test-folder", 3, "ab_hard", text),
            Override("normal", 3, null, text),
            Override("later", 3, string.Empty, text),
        };

        // The entry test-folder comes earlier with the same ordinal but is skipped for its test
        // version. Then normal, with null, matches the empty string asked for and wins over later,
        // which matches too but comes after it.
        Assert.Equal("normal", LevelOverrideReader.FindOverride(overrides, 1, 3, string.Empty)!.LevelOverrideId);
        Assert.Equal("test-folder", LevelOverrideReader.FindOverride(overrides, 1, 3, "ab_hard")!.LevelOverrideId);
        Assert.Null(LevelOverrideReader.FindOverride(overrides, 2, 3, null));
        Assert.Null(LevelOverrideReader.FindOverride(Array.Empty<LevelOverride>(), 1, 3, null));

        Assert.True(Reader.TryGetOverrideLevel(overrides, 1, 3, null, out var level));
        Assert.Equal(LevelFixtures.Read(LevelFixtures.Plain9x9), level);
        // A successful read logs nothing, so any line here would be a false alarm.
        Assert.Empty(_logs.Lines);
    }

    [Theory]
    [InlineData(null, "it has no level text")]
    [InlineData("{\"Moves\": ", "Unexpected end")]
    [InlineData("{\"GridSize\": {\"x\": 500, \"y\": 500}, \"Cells\": [], \"TileLayers\": []}", "Level grid 500 × 500 is outside 1 to 20 cells a side")]
    [InlineData("no objectives", "Level has no objectives")]
    [InlineData("too long", "its text is longer than 1000000 characters")]
    public void AnInvalidOverrideIsPassedOverWithAWarningSoTheShippedLevelIsPlayed(string? text, string reason)
    {
        // Attribute arguments must be constants, so two cases pass a marker that is exchanged here
        // for the real text. Renaming the key keeps the JSON well formed and only makes the
        // objectives missing.
        if (text == "no objectives")
        {
            text = LevelFixtures.ReadText(LevelFixtures.Plain9x9).Replace("\"Objectives\"", "\"Unused\"");
        }
        else if (text == "too long")
        {
            // A million spaces before {} are still valid JSON, so the length rule alone can refuse
            // this text of 1000002 characters.
            text = new string(' ', LevelDataReader.MAX_LEVEL_TEXT_LENGTH) + "{}";
        }

        Assert.False(Reader.TryGetOverrideLevel(new[] { Override("broken", 3, null, text) }, 1, 3, null, out _));

        // Only warnings are counted, and there must be exactly one; lines of other levels may
        // appear beside it.
        var warning = Assert.Single(_logs.Lines, line => line.StartsWith(SharedModel.Logging.Logger.WARN, StringComparison.Ordinal));
        Assert.Contains("Level override broken of level 3 is not a valid level, the shipped level is played instead: ", warning);
        Assert.Contains(reason, warning);
    }

    [Fact]
    public void OverrideBodiesTravelInCamelCaseWithNullsLeftOut()
    {
        var camel = new JsonSerializerFactory(_logs).IncludeDefaultsCamelCasingSerializer();
        // The response names its list levelOverride in the singular, while the deploy request
        // below writes levelOverrides. The entry has no testVersion, which must arrive as null and
        // be left out again when written.
        var response = camel.Deserialize<LevelOverrideResponse>(
            """{"levelOverride": [{"levelOverrideId": "a1", "version": 9, "progressionId": 1, "levelOrdinal": 5, "levelData": "{}"}]}""");

        var levelOverride = Assert.Single(response.LevelOverride!);
        Assert.Equal(("a1", 9L, 1, 5, null as string, "{}"), (levelOverride.LevelOverrideId, levelOverride.Version, levelOverride.ProgressionId, levelOverride.LevelOrdinal, levelOverride.TestVersion, levelOverride.LevelData));
        Assert.Equal(
            """{"levelOverrides":[{"levelOverrideId":"a1","version":9,"progressionId":1,"levelOrdinal":5,"levelData":"{}"}]}""",
            camel.Serialize(new DeployRequest { LevelOverrides = new() { levelOverride } }));
        Assert.Equal("""{"levelOverrideId":"a1"}""", camel.Serialize(new DeleteLevelOverrideRequest { LevelOverrideId = "a1" }));
        // An empty array has to become an empty list, since Assert.Empty would fail on null.
        Assert.Empty(camel.Deserialize<LevelOverrideResponse>("""{"levelOverride": []}""").LevelOverride!);
    }
}
