/*
 * Pins down the JSON form of a replay record, so that a change in member names, order or kinds
 * shows up as a failing test. Record builds one sample with a swap and two clicks; the tests write
 * it with the serializer from LevelFixtures, compare the text or read it back. The history mixes
 * entry kinds, so each entry carries a $type that the reader needs to choose the class.
 */
using Newtonsoft.Json;
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Switcher;
using Switcher.Engine.Replays;
using Switcher.Engine.Tests.TestSupport;

namespace Switcher.Engine.Tests.Replays;

public class ReplayDataJsonTests
{
    private const string SWAP_TYPE = "Switcher.Engine.Replays.SwapReplayHistoryEntry, Switcher.Engine";

    /// <summary>
    /// The values are picked to stress the format: a negative seed and luck, level data that is
    /// itself JSON with quotes and a line break, and a last click whose values are zero, false or
    /// None.
    /// </summary>
    private static ReplayData Record()
    {
        var record = new ReplayData(
            new LevelMetaData { ProgressionId = 1, LevelOrdinal = 12, Version = 3, MappingId = 1 },
            -12345,
            678,
            4,
            2,
            new List<BoosterType> { BoosterType.Bomb, BoosterType.LineBlast },
            "{\n  \"Moves\": 20\n}",
            -150);
        record.AddEntry(new SwapReplayHistoryEntry(57, new Point(2, 3), new Point(3, 3)));
        record.AddEntry(new ClickHistoryEntry(60, new Point(4, 1), true, BoosterType.Hammer));
        record.AddEntry(new ClickHistoryEntry(0, Point.zero, false, BoosterType.None));
        return record;
    }

    [Fact]
    public void ARecordIsWrittenWithItsMembersInOrderAndEachInputWithItsKind()
    {
        var json = LevelFixtures.Serializer().Serialize(Record());
        // The serializer writes indented text. Parsing it without a type and writing it again
        // drops the whitespace but keeps the member order, so the expected strings can stay
        // compact.
        var compact = JsonConvert.SerializeObject(JsonConvert.DeserializeObject(json));

        Assert.StartsWith(
            "{\"SwapHistory\":[{\"$type\":\"" + SWAP_TYPE + "\",\"Tick\":57,\"To\":{\"x\":3,\"y\":3},\"From\":{\"x\":2,\"y\":3}},"
            + "{\"$type\":\"Switcher.Engine.Replays.ClickHistoryEntry, Switcher.Engine\",\"Tick\":60,\"ClickCoord\":{\"x\":4,\"y\":1},\"BoosterActivated\":true,\"BoosterToolType\":4},",
            compact);
        // Enums are written as numbers in list order, here Bomb as 6 and LineBlast as 5. The text
        // ends at StartingLuck, so a pause of zero is left out.
        Assert.EndsWith(
            "\"SelectedBoosters\":[6,5],\"MetaData\":{\"ProgressionId\":1,\"LevelOrdinal\":12,\"Version\":3,\"MappingId\":1},"
            + "\"LevelData\":\"{\\n  \\\"Moves\\\": 20\\n}\",\"RandomSeed\":-12345,\"SpawnerRandomProviderSeed\":678,\"CurrentStreak\":4,\"CurrentStreakTier\":2,\"StartingLuck\":-150}",
            compact);
    }

    [Fact]
    public void ARecordReadsBackWithItsInputsOfBothKinds()
    {
        var serializer = LevelFixtures.Serializer();
        var original = Record();

        var read = serializer.Deserialize<ReplayData>(serializer.Serialize(original));

        // Comparing the two texts covers the members in one go; the asserts after it show that the
        // values also landed in the right properties and classes.
        Assert.Equal(serializer.Serialize(original), serializer.Serialize(read));
        var swap = Assert.IsType<SwapReplayHistoryEntry>(read.SwapHistory[0]);
        Assert.Equal((57, new Point(2, 3), new Point(3, 3)), (swap.Tick, swap.From, swap.To));
        var hammer = Assert.IsType<ClickHistoryEntry>(read.SwapHistory[1]);
        Assert.Equal((60, new Point(4, 1), true, BoosterType.Hammer), (hammer.Tick, hammer.ClickCoord, hammer.BoosterActivated, hammer.BoosterToolType));
        Assert.IsType<ClickHistoryEntry>(read.SwapHistory[2]);
        Assert.Equal((-12345, 678, 4, 2, -150), (read.RandomSeed, read.SpawnerRandomProviderSeed, read.CurrentStreak, read.CurrentStreakTier, read.StartingLuck));
        Assert.Equal(new[] { BoosterType.Bomb, BoosterType.LineBlast }, read.SelectedBoosters);
        Assert.Equal(original.MetaData, read.MetaData);
    }

    [Fact]
    public void AnIntroPauseIsWrittenLastAndARecordWithoutOneReadsAsNoPause()
    {
        var serializer = LevelFixtures.Serializer();
        var paused = Record();
        paused.IntroPause = 220;

        var json = serializer.Serialize(paused);

        Assert.EndsWith("\"StartingLuck\":-150,\"IntroPause\":220}", JsonConvert.SerializeObject(JsonConvert.DeserializeObject(json)));
        Assert.Equal(220, serializer.Deserialize<ReplayData>(json).IntroPause);
        // The pause must also survive the step from the record to the data a game is started from.
        Assert.Equal(220, serializer.Deserialize<ReplayData>(json).ToPreGameData().IntroPause);
        Assert.Equal(0, serializer.Deserialize<ReplayData>(serializer.Serialize(Record())).IntroPause);
    }

    [Theory]
    [InlineData("System.IO.FileInfo, System.IO.FileSystem")]
    [InlineData("")]
    public void AnInputOfAnUnknownKindIsRefused(string typeName)
    {
        var json = "{\"SwapHistory\":[{\"$type\":\"" + typeName + "\",\"Tick\":1}]}";

        var error = Assert.Throws<JsonSerializationException>(() => LevelFixtures.Serializer().Deserialize<ReplayData>(json));
        Assert.Contains("Unknown IReplayHistoryEntry type", error.Message);
    }

    [Fact]
    public void ARecordWrittenBeforeAnyInputHasAnEmptyHistory()
    {
        var record = new ReplayData(new LevelMetaData(), 1, 2, 0, 0, new List<BoosterType>(), "{}", 0);
        var serializer = LevelFixtures.Serializer();

        var json = serializer.Serialize(record);

        // The history is written as an empty array rather than left out, and it reads back as an
        // empty list, not as null, which Assert.Empty would reject.
        Assert.Contains("\"SwapHistory\": []", json);
        Assert.Empty(serializer.Deserialize<ReplayData>(json).SwapHistory);
    }
}
