using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Analytics.Tracker.TLFDataStores;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Tracker;

/// <summary>
/// The session on a clock and timers that move only when told: a timer tick, the sends it starts and their waits all
/// run on the test's thread, without a context to post to.
/// </summary>
public sealed class TrackedSessionTests : IDisposable
{
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeMilliseconds(1700000000000);
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(30000);

    private readonly TemporaryFolder folder = new();
    private readonly RecordingHostLog output = new();
    private readonly ManualTimeProvider time = new(Start);
    private readonly ScriptedRequestHandler handler = new();
    private readonly FileSystemDataStore store;
    private IRequestHandler? newHandler;

    public TrackedSessionTests()
    {
        store = new FileSystemDataStore(folder.Path, new MultiLevelLog(output), TrackerLogLevel.DEBUG);
    }

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(1f, 20)]
    [InlineData(0f, 0)]
    [InlineData(null, 20)]
    public void ThrottlingKeepsTheShareOfItsRate(float? rate, int kept)
    {
        using var session = NewSession(config =>
        {
            if (rate is { } r)
            {
                config.UpdateEventThrottling("e", r);
            }
        });

        for (var i = 0; i < 20; i++)
        {
            session.TrackEvent(new TestEvent("e"), Start);
        }

        Assert.Equal(kept, CountStored());
        Assert.Equal(20 - kept, output.Lines.Count(l => l == "Event of type e skipped due to throttling"));
    }

    [Fact]
    public void ATickSendsTheBatchBeingFilledClearsItAndMovesLaterRecordsToTheNextBatch()
    {
        using var session = NewSession();
        session.TrackEvent(new TestEvent("a"), Start);
        session.TrackEvent(new TestEvent("b"), Start);

        time.Advance(Period);

        var body = Assert.Single(handler.Bodies);
        Assert.StartsWith("{\"app_version\":\"1.0\",\"device_id\":\"dev\",\"source_id\":2,\"user_id\":\"user\",\"session_id\":1000,\"events\":[{\"name\":\"a\"", body, StringComparison.Ordinal);
        Assert.Contains("}, {\"name\":\"b\"", body, StringComparison.Ordinal);
        Assert.Empty(store.GetAllBatches());
        Assert.Empty(session.BatchesInTransit);
        Assert.Equal(2, session.SessionMetaData.BatchId);

        time.Advance(Period);
        Assert.Single(handler.Bodies);
        Assert.Equal(2, session.SessionMetaData.BatchId);
    }

    [Fact]
    public void ABatchThatNeverGetsThroughIsTriedFiveTimesWithDoublingWaitsAndThenLeftForTheNextSession()
    {
        handler.Default = false;
        using var session = NewSession();
        session.TrackEvent(new TestEvent("a"), Start);
        time.Advance(Period);

        foreach (var wait in new[] { 1000, 2000, 4000, 8000, 16000 })
        {
            Assert.Contains(time.GetUtcNow().AddMilliseconds(wait), time.DueTimes);
            time.Advance(TimeSpan.FromMilliseconds(wait));
        }

        Assert.Equal(5, handler.Bodies.Count);
        Assert.Equal(1, session.ConsecutiveFailedBatches);
        Assert.Contains(new StorageMetadata("1.0", 1000, 1), session.BatchesInTransit);
        Assert.Single(store.GetAllBatches());

        time.Advance(Period * 3);
        Assert.Equal(5, handler.Bodies.Count);
    }

    [Fact]
    public void ARunOfFailedBatchesHaltsTheTimerButRecordsAreStillStored()
    {
        handler.Default = false;
        using var session = NewSession(config => config.UpdateRetryConfiguration(10, 1, 2));

        session.TrackEvent(new TestEvent("a"), Start);
        time.Advance(Period + TimeSpan.FromMilliseconds(10));
        Assert.True(session.IsTimerRunning);
        session.TrackEvent(new TestEvent("b"), Start);
        time.Advance(Period + TimeSpan.FromMilliseconds(10));

        Assert.False(session.IsTimerRunning);
        Assert.Contains("Halting periodic check for batches.", output.Lines);
        session.TrackEvent(new TestEvent("c"), Start);
        Assert.Equal(3, CountStored());

        handler.Default = true;
        using var next = NewSession(sessionId: 2000);
        time.Advance(Period);
        Assert.Empty(store.GetAllBatches());
    }

    [Fact]
    public void AFlushRecordSendsEveryStoredBatchAtOnceAndTheNextTickIsAFullPeriodLater()
    {
        using var session = NewSession();
        session.TrackEvent(new TestEvent("a"), Start);
        time.Advance(TimeSpan.FromSeconds(10));

        session.TrackEvent(new TestEvent("tos_presented", flush: true), Start);

        var body = Assert.Single(handler.Bodies);
        Assert.Contains("\"name\":\"a\"", body, StringComparison.Ordinal);
        Assert.Contains("\"name\":\"tos_presented\"", body, StringComparison.Ordinal);
        Assert.Empty(store.GetAllBatches());
        Assert.Equal([time.GetUtcNow() + Period], time.DueTimes);
    }

    [Fact]
    public void AStoredBatchOfAnEarlierSessionGoesWithThatSessionsIdAndTheCurrentEnvelope()
    {
        store.AddEvent(new ReceivedEvent(new TestEvent("old"), Start), new StorageMetadata("0.9", 555, 3));
        using var session = NewSession();
        session.SetUserId("new-user");

        time.Advance(Period);

        Assert.StartsWith("{\"app_version\":\"1.0\",\"device_id\":\"dev\",\"source_id\":2,\"user_id\":\"new-user\",\"session_id\":555,\"events\":[{\"name\":\"old\"",
            Assert.Single(handler.Bodies), StringComparison.Ordinal);
        Assert.Equal(1, session.SessionMetaData.BatchId);
    }

    [Fact]
    public void DisposingDuringAWaitEndsTheSendAndLeavesTheBatchForTheNextSession()
    {
        handler.Default = false;
        var session = NewSession();
        session.TrackEvent(new TestEvent("a"), Start);
        time.Advance(Period);

        session.Dispose();

        Assert.Empty(time.DueTimes);
        Assert.Equal(0, session.ConsecutiveFailedBatches);
        Assert.Single(store.GetAllBatches());
        handler.Default = true;
        using var next = NewSession(sessionId: 2000);
        time.Advance(Period);
        Assert.Equal(2, handler.Bodies.Count);
        Assert.Empty(store.GetAllBatches());
    }

    [Fact]
    public void ANewConfigurationServesRunningSendsAndRestartsTheTimerOnlyForANewPeriod()
    {
        handler.Default = false;
        using var session = NewSession();
        session.TrackEvent(new TestEvent("a"), Start);
        time.Advance(Period);
        var due = time.DueTimes;

        var replacement = new ScriptedRequestHandler();
        newHandler = replacement;
        session.UpdateConfig(new TrackedSessionRuntimeConfig("https://collector.test", "k"));
        Assert.Equal(due, time.DueTimes);

        time.Advance(TimeSpan.FromMilliseconds(1000));
        Assert.Single(replacement.Bodies);
        Assert.Empty(store.GetAllBatches());

        var slower = new TrackedSessionRuntimeConfig("https://collector.test", "k");
        slower.UpdateQueueTiming(60000);
        session.UpdateConfig(slower);
        Assert.Equal([time.GetUtcNow() + TimeSpan.FromMinutes(1)], time.DueTimes);
    }

    [Fact]
    public void ARecordStoredWhileAPassReadsTheStoreTravelsWithItsBatchInsteadOfBeingClearedUnsent()
    {
        var observed = new ObservedDataStore(store);
        using var session = NewSession(dataStore: observed);
        session.TrackEvent(new TestEvent("a"), Start);
        observed.AfterGetAllBatches = () =>
        {
            observed.AfterGetAllBatches = null;
            session.TrackEvent(new TestEvent("meanwhile"), Start);
        };

        time.Advance(Period);

        Assert.Contains("\"name\":\"meanwhile\"", Assert.Single(handler.Bodies), StringComparison.Ordinal);
        Assert.Empty(store.GetAllBatches());
    }

    [Fact]
    public void AStoredBatchThatIsNotJsonIsLoggedAndSkippedAndTheOthersAreSent()
    {
        using var session = NewSession();
        session.TrackEvent(new TestEvent("a"), Start);
        var broken = Path.Combine(folder.Path, "TLF", "1.0", "1000", "7");
        Directory.CreateDirectory(broken);
        File.WriteAllText(Path.Combine(broken, "0"), "{\"name\":\"x\", garbage");

        time.Advance(Period);

        Assert.Contains("\"name\":\"a\"", Assert.Single(handler.Bodies), StringComparison.Ordinal);
        Assert.Contains(output.Lines, l => l.StartsWith("[WARN] Skipping the stored batch [1.0,1000,7]", StringComparison.Ordinal));
        Assert.Single(store.GetAllBatches());
    }

    private TrackedSession NewSession(Action<TrackedSessionRuntimeConfig>? configure = null, long sessionId = 1000, ITLFDataStore? dataStore = null)
    {
        // Continuations of the sends run where the waits end: here, inside Advance.
        SynchronizationContext.SetSynchronizationContext(null);
        var config = new TrackedSessionRuntimeConfig("https://collector.test", "k");
        configure?.Invoke(config);
        var services = new TrackerServices(time, new MultiLevelLog(output))
        {
            NewRequestHandler = (_, _) => newHandler ?? handler,
            NewRandom = static () => new Random(7),
        };
        return new TrackedSession(config, 1000, new UniversalParameters("1.0", "dev", SourceId.GooglePlay, "user", sessionId), dataStore ?? store, 1, services);
    }

    private int CountStored() => store.GetAllBatches().Sum(b => b.Value.Split("{\"name\"").Length - 1);
}
