/*
 * Checks how LevelDataReader turns level text into a level or refuses it. Read throws a
 * LevelDataException that starts with the caller's name for the level and keeps a parser's or
 * validator's error inside; TryRead returns false and hands back the reason as text. Each refused
 * text goes through both.
 */
using Switcher.Engine.Levels;
using Switcher.Engine.Tests.TestSupport;

namespace Switcher.Engine.Tests.Levels;

public class LevelDataReaderTests
{
    private static readonly LevelDataReader Reader = new(LevelFixtures.Serializer());

    [Fact]
    public void ASoundLevelTextReadsAsItsLevel()
    {
        var level = Reader.Read(LevelFixtures.ReadText(LevelFixtures.ObjectivesAndSpawners8x9), "Level 3");

        Assert.Equal(LevelFixtures.Read(LevelFixtures.ObjectivesAndSpawners8x9), level);
    }

    [Theory]
    [InlineData("", "it has no level text", null)]
    [InlineData("too long", "its text is longer than 1000000 characters", null)]
    [InlineData("{\"Moves\": ", "Unexpected end", typeof(Newtonsoft.Json.JsonException))]
    [InlineData("{\"GridSize\": {\"x\": 2, \"y\": 1}, \"Cells\": [{}], \"TileLayers\": [[{}], [{}], [{}]], \"SpawnerSettings\": [], \"Objectives\": [{}]}", "Level has 1 cells, its 2 × 1 grid needs 2", typeof(LevelDataException))]
    [InlineData("no moves", "Level has 0 moves, it needs at least 1", typeof(LevelDataException))]
    public void TextThatIsNotAValidLevelIsRefusedNamingTheLevelAndTheReason(string text, string reason, Type? inner)
    {
        // The long text is blanks, which JSON allows, so its length of 1,000,002 is what gets it
        // refused. The other gives Moves the value 0 and shifts the fixture's own number to a
        // member named Unused.
        text = text switch
        {
            "too long" => new string(' ', LevelDataReader.MAX_LEVEL_TEXT_LENGTH) + "{}",
            "no moves" => LevelFixtures.ReadText(LevelFixtures.Plain9x9).Replace("\"Moves\": ", "\"Moves\": 0, \"Unused\": "),
            _ => text,
        };

        var error = Assert.Throws<LevelDataException>(() => Reader.Read(text, "Level 3 of progression 1"));

        Assert.StartsWith("Level 3 of progression 1 is not a level: ", error.Message);
        Assert.Contains(reason, error.Message);
        // No inner exception is expected where the reader refuses the text by its own checks.
        if (inner is null)
        {
            Assert.Null(error.InnerException);
        }
        else
        {
            Assert.IsAssignableFrom(inner, error.InnerException);
        }

        Assert.False(Reader.TryRead(text, out _, out var tried));
        Assert.Contains(reason, tried);
    }
}
