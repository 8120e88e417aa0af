/*
 * Checks that ReplayHistoryService passes swaps and clicks on to its IReplayWriter and, once a
 * ReplayData has been set, also appends them to that record's SwapHistory. The service is called
 * directly, without a board, so ticks and inputs are plain made-up values. Results are read in two
 * places: the text lines kept by RecordingWriter and the entries in the record.
 */
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Switcher;
using Switcher.Engine.Input;
using Switcher.Engine.Replays;

namespace Switcher.Engine.Tests.Replays;

public class ReplayHistoryServiceTests
{
    private sealed class RecordingWriter : IReplayWriter
    {
        public List<string> Lines { get; } = new();

        public void AddSwapEntry(int tick, QueuedSwap queuedSwap) => Lines.Add($"swap {tick} {queuedSwap.coordFrom} > {queuedSwap.coordTo}");

        public void AddClickEntry(int tick, QueuedClick queuedClick) => Lines.Add($"click {tick} {queuedClick.Coord} {queuedClick.BoosterToolType}");

        public void AddReplayData(ReplayData replayData) => Lines.Add("record " + replayData.RandomSeed);
    }

    [Fact]
    public void InputsGoToTheRecordAndTheWriterInOrder()
    {
        var writer = new RecordingWriter();
        var service = new ReplayHistoryService(writer);
        // With no record set, this swap reaches the writer alone; it is not added later either, as
        // SwapHistory[0] below is the swap of tick 3.
        service.AddSwapEntry(1, new QueuedSwap(Point.zero, new Point(1, 0)));
        Assert.Null(service.GetReplayData());

        var record = new ReplayData(new LevelMetaData(), 42, 7, 0, 0, new List<BoosterType>(), "{}", 0);
        service.SetReplayData(record);
        service.AddSwapEntry(3, new QueuedSwap(new Point(2, 2), new Point(2, 3)));
        service.AddClickEntry(5, new QueuedClick(true, BoosterType.Hammer, new Point(4, 4)));

        Assert.Same(record, service.GetReplayData());
        // "record 42" shows that SetReplayData itself hands the record to the writer; 42 is the
        // record's RandomSeed.
        Assert.Equal(
            new[] { "swap 1 x: 0, y: 0 > x: 1, y: 0", "record 42", "swap 3 x: 2, y: 2 > x: 2, y: 3", "click 5 x: 4, y: 4 Hammer" },
            writer.Lines);
        var swap = Assert.IsType<SwapReplayHistoryEntry>(record.SwapHistory[0]);
        Assert.Equal((3, new Point(2, 2), new Point(2, 3)), (swap.Tick, swap.From, swap.To));
        var click = Assert.IsType<ClickHistoryEntry>(record.SwapHistory[1]);
        Assert.Equal((5, new Point(4, 4), true, BoosterType.Hammer), (click.Tick, click.ClickCoord, click.BoosterActivated, click.BoosterToolType));
    }

    [Fact]
    public void WorksWithoutAWriter()
    {
        var service = new ReplayHistoryService(new NopReplayWriter());
        var record = new ReplayData(new LevelMetaData(), 1, 1, 0, 0, new List<BoosterType>(), "{}", 0);
        service.SetReplayData(record);
        service.AddClickEntry(0, new QueuedClick(false, BoosterType.None, Point.zero));
        Assert.Single(record.SwapHistory);

        // Neither a writer nor a record exists here, and the call must still return normally; an
        // exception is what would fail the test.
        new ReplayHistoryService(null).AddSwapEntry(0, default);
    }
}
