/*
 * Checks the text form in which replays travel through the clipboard: a written replay reads back
 * with its entries' concrete types, and type names the format does not accept are refused on
 * reading.
 */
using Newtonsoft.Json;
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Switcher;
using Switcher.Engine.Replays;
using VantorsMatch.DebuggerTools;

namespace VantorsMatch.Tests.DebuggerTools;

public class ReplayClipboardFormatTests
{
    [Fact]
    public void AReplayReadsBackWithTheKindsOfItsEntries()
    {
        // One entry of each kind is added, so both short type names have to survive the round
        // trip.
        var replay = new ReplayData(new LevelMetaData { ProgressionId = 1, LevelOrdinal = 7 }, 11, 13, 2, 1, [BoosterType.Bomb], "{}", 5);
        replay.AddEntry(new SwapReplayHistoryEntry(40, new Point(1, 2), new Point(1, 3)));
        replay.AddEntry(new ClickHistoryEntry(90, new Point(4, 4), true, BoosterType.Hammer));

        var text = ReplayClipboardFormat.Write(replay);
        var back = ReplayClipboardFormat.Read(text);

        Assert.DoesNotContain('\n', text);
        Assert.Contains("\"$type\":\"Swap\"", text, StringComparison.Ordinal);
        Assert.IsType<SwapReplayHistoryEntry>(back.SwapHistory[0]);
        var click = Assert.IsType<ClickHistoryEntry>(back.SwapHistory[1]);
        Assert.Equal((90, BoosterType.Hammer), (click.Tick, click.BoosterToolType));
        Assert.Equal((1, 7), (back.MetaData.ProgressionId, back.MetaData.LevelOrdinal));
    }

    /// <summary>
    /// The cases are a permitted entry class under its full .NET name, an unrelated system class,
    /// and the valid short name "Swap" on an object that is not a history entry. Accepting type
    /// names more loosely would break one of them.
    /// </summary>
    [Theory]
    [InlineData("{\"SwapHistory\":[{\"$type\":\"Switcher.Engine.Replays.SwapReplayHistoryEntry, Switcher.Engine\"}]}")]
    [InlineData("{\"SwapHistory\":[{\"$type\":\"System.IO.FileInfo, System.Runtime\",\"OriginalPath\":\"/tmp/x\"}]}")]
    [InlineData("{\"MetaData\":{\"$type\":\"Swap\"}}")]
    public void ATypeNameOutsideTheTwoEntryKindsIsRefused(string text) =>
        Assert.ThrowsAny<JsonException>(() => ReplayClipboardFormat.Read(text));
}
