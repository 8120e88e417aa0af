/*
 * Pins down the text log of a played level: one JSON line for the record, then one comma-separated
 * line for each swap or click. Tests write through PersistentStorageReplayWriter, mostly by way of
 * ReplayHistoryService, and read the text back with BacktraceReplayDataParser to compare the two.
 * The record has to be set before inputs are added, as the parser takes the first line for the
 * record. Most tests run on in-memory files; the crash and failed-write tests use a real temporary
 * folder.
 */
using Host.Loop;
using Newtonsoft.Json;
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Input;
using Switcher.Engine.Replays;
using VantorsMatch.Storage.Files;
using VantorsMatch.Switcher.Play.Replays;
using TestSupport;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Play.Replays;

public sealed class PersistentStorageReplayWriterTests
{
    private readonly InMemoryFileOperations _files = new();
    private readonly RecordingLoggerFactory _logs = new();

    public PersistentStorageReplayWriterTests() => _files.CreateDirectory("/data");

    /// <summary>
    /// The level data holds line breaks on purpose: they must be escaped in the JSON, or the record
    /// would spill over its single line and the inputs would no longer start at the second.
    /// </summary>
    private static ReplayData Record() => new(new LevelMetaData { ProgressionId = 1, LevelOrdinal = 7, Version = 2, MappingId = 1 }, -41, 99, 3, 2,
        [BoosterType.Bomb], "{\n  \"Moves\": 20\n}", 150);

    [Fact]
    public void TheLogHoldsTheRecordThenEachInputInOrderAndReadsBackToTheSameEntries()
    {
        var writer = Writer();
        var history = new ReplayHistoryService(writer);
        history.SetReplayData(Record());
        history.AddSwapEntry(3, new QueuedSwap(new Point(1, 2), new Point(2, 2)));
        history.AddSwapEntry(40, new QueuedSwap(new Point(4, 0), new Point(4, -1)));
        history.AddClickEntry(77, new QueuedClick(true, BoosterType.Hammer, new Point(5, 6)));
        history.AddClickEntry(90, new QueuedClick(false, BoosterType.None, new Point(0, 0)));

        var lines = Text(writer).Split(Environment.NewLine);

        Assert.StartsWith("{\"SwapHistory\":[],", lines[0], StringComparison.Ordinal);
        // A swap line holds tick, from x, from y, to x, to y; a click line holds tick, x, y,
        // activated, booster name. A negative target such as 4,-1 is kept as it is. The last empty
        // item is there because each line, the last one too, ends with a line break.
        Assert.Equal(["SWAP,3,1,2,2,2", "SWAP,40,4,0,4,-1", "CLICK,77,5,6,True,Hammer", "CLICK,90,0,0,False,None", ""], lines[1..]);
        var parsed = BacktraceReplayDataParser.ParseReplay(Text(writer));
        var recorded = history.GetReplayData()!;
        Assert.Equal(JsonConvert.SerializeObject(recorded), JsonConvert.SerializeObject(parsed));
        Assert.Equal((-41, 99, 150, "{\n  \"Moves\": 20\n}"), (parsed.RandomSeed, parsed.SpawnerRandomProviderSeed, parsed.StartingLuck, parsed.LevelData));
        // Entry types are compared on their own, so a click read back as a swap would be caught
        // even if the JSON texts agreed.
        Assert.Equal(recorded.SwapHistory.Select(entry => entry.GetType()), parsed.SwapHistory.Select(entry => entry.GetType()));
    }

    /// <summary>
    /// Text left by an earlier run is wiped when the writer is built, and the record of this run is
    /// wiped on Dispose, so the log has content only while a level is being played.
    /// </summary>
    [Fact]
    public void TheLogIsEmptyWhenTheScopeIsBuiltAndWhenItEnds()
    {
        _files.WriteAllText("/data/" + PersistentStorageReplayWriter.FILE_NAME, "a level of the last run");
        var writer = Writer();
        Assert.Equal(string.Empty, Text(writer));

        writer.AddReplayData(Record());
        writer.Dispose();

        Assert.Equal(string.Empty, Text(writer));
    }

    [Fact]
    public void WindowsLineBreaksBlankLinesAndUnknownLinesParseAlike()
    {
        var record = ReplayTextFormat.RecordLine(Record());
        // The booster is written as the number 3 here, and the parser must accept that as well as
        // a name; it reads as Shuffle.
        var unix = record + "\nSWAP,3,1,2,2,2\nCLICK,9,1,1,False,3\n";
        // Adds a line with an unknown keyword, a blank line and spaces around the click, which
        // must all be passed over without shifting the entries.
        var windows = record + "\r\nSWAP,3,1,2,2,2\r\nNOTE,1,2\r\n\r\n  CLICK,9,1,1,False,3  \r\n";

        Assert.Equal(JsonConvert.SerializeObject(BacktraceReplayDataParser.ParseReplay(unix)), JsonConvert.SerializeObject(BacktraceReplayDataParser.ParseReplay(windows)));
        var click = Assert.IsType<ClickHistoryEntry>(BacktraceReplayDataParser.ParseReplay(unix).SwapHistory[1]);
        Assert.Equal((false, BoosterType.Shuffle), (click.BoosterActivated, click.BoosterToolType));
    }

    /// <summary>
    /// One bad line fails the parse instead of being skipped: a letter where a number belongs, a
    /// swap with a field too few, a booster name in the wrong case, and a number that is no
    /// booster. So 3 parses in the test above while 42 does not.
    /// </summary>
    [Theory]
    [InlineData("SWAP,1,a,2,2,2", typeof(FormatException))]
    [InlineData("SWAP,1,1,2,2", typeof(IndexOutOfRangeException))]
    [InlineData("CLICK,1,1,2,True,hammer", typeof(ArgumentException))]
    [InlineData("CLICK,1,1,2,True,42", typeof(ArgumentException))]
    public void ABrokenInputLineFailsTheWholeParse(string line, Type error)
    {
        var text = ReplayTextFormat.RecordLine(Record()) + "\n" + line;

        Assert.Throws(error, () => BacktraceReplayDataParser.ParseReplay(text));
    }

    [Fact]
    public void ABrokenRecordLineFailsAndAHistoryInItIsNotInstantiated()
    {
        // The entry names a .NET type of its own; the parse has to end in a JSON exception, not in
        // a history holding such an object.
        Assert.ThrowsAny<JsonException>(() => BacktraceReplayDataParser.ParseReplay("{\"SwapHistory\":[{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\"}]}"));
        Assert.ThrowsAny<JsonException>(() => BacktraceReplayDataParser.ParseReplay("not json\nSWAP,1,1,1,1,1"));
    }

    // Through the game's background writer each input is added at the end of the file; a crash in the middle of one
    // (the disk takes half of it, then the process dies) keeps every earlier line, and the log still reads.
    [Fact]
    public void ACrashWhileAnInputIsAddedKeepsEveryEarlierLineAndTheLogStillReads()
    {
        using var folder = new TemporaryFolder();
        var disk = new FaultyDisk();
        // The hour returned here far outlasts the test, so nothing that waits for it can run
        // before the assertions.
        using var background = new Host.Files.BackgroundFileWriter(new RecordingHostLog(), disk.Writer, _ => TimeSpan.FromHours(1));
        var writer = new PersistentStorageReplayWriter(new EngineFileOperations(new RecordingHostLog(), background),
            new ApplicationInfo(folder.Path, folder.Path, "1"), _logs);
        var history = new ReplayHistoryService(writer);
        history.SetReplayData(Record());
        history.AddSwapEntry(3, new QueuedSwap(new Point(1, 2), new Point(2, 2)));
        history.AddClickEntry(77, new QueuedClick(true, BoosterType.Hammer, new Point(5, 6)));
        // Writes are queued, so the file is complete only after a flush; this text is the state
        // that must survive the crash.
        background.Flush();
        var whole = File.ReadAllText(writer.ReplayFilePath);

        // Leaves space for six characters, so of "SWAP,90,4,0,4,1" only "SWAP,9" reaches the file.
        disk.Room = 6;
        disk.Fault = DiskFault.Full;
        history.AddSwapEntry(90, new QueuedSwap(new Point(4, 0), new Point(4, 1)));
        background.Flush();
        var left = File.ReadAllText(writer.ReplayFilePath);

        Assert.Equal(whole + "SWAP,9", left);
        // WholeLines drops the unfinished last line first. Parsed as it stands, "SWAP,9" lacks its
        // coordinates and would fail the whole replay, as the short swap line does in the
        // broken-line test.
        var read = BacktraceReplayDataParser.ParseReplay(ReplayTextFormat.WholeLines(left));
        Assert.Equal(JsonConvert.SerializeObject(BacktraceReplayDataParser.ParseReplay(whole)), JsonConvert.SerializeObject(read));
        Assert.Equal(2, read.SwapHistory.Count);
    }

    [Fact]
    public void AWriteThatFailsIsLoggedOnceAndTheLevelGoesOn()
    {
        using var folder = new TemporaryFolder();
        // A file where the data folder should be: no write can go under it.
        var missing = Path.Combine(folder.Path, "taken");
        File.WriteAllText(missing, string.Empty);
        var writer = new PersistentStorageReplayWriter(new EngineFileOperations(new RecordingHostLog()), new ApplicationInfo(missing, folder.Path, "1"), _logs);

        writer.AddReplayData(Record());
        writer.AddSwapEntry(1, new QueuedSwap(new Point(0, 0), new Point(1, 0)));

        // Neither call may throw, and although both the record and the swap fail to be written,
        // the file is named in the log just once.
        Assert.Single(_logs.Lines, line => line.Contains("replay.txt", StringComparison.Ordinal));
    }

    private PersistentStorageReplayWriter Writer() => new(_files, new ApplicationInfo("/data", "/shipped", "1"), _logs);

    private string Text(PersistentStorageReplayWriter writer) => _files.ReadAllText(writer.ReplayFilePath);
}
