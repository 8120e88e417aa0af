/*
 * Checks how TrackedSession batches, sends, retries and clears stored records. A test builds a
 * session through NewSession, tracks records into the file store and moves _time; a tick then
 * posts the stored batches to _handler, whose Default decides whether they are accepted. Results
 * are read from the posted bodies, the store, the log and the pending due times. The store
 * outlives a session, so a second session opened over it shows what the first one left behind.
 */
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
    /// <summary>
    /// Equals the session's default queue period: a session built without UpdateQueueTiming ticks
    /// each time the clock has moved this far.
    /// </summary>
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(30000);

    private readonly TemporaryFolder _folder = new();
    private readonly RecordingHostLog _output = new();
    private readonly ManualTimeProvider _time = new(Start);
    private readonly ScriptedRequestHandler _handler = new();
    private readonly FileSystemDataStore _store;
    /// <summary>
    /// Null until a test sets it. The factory in NewSession reads it at each call, so a handler set
    /// here serves later requests for a handler, not those already answered.
    /// </summary>
    private IRequestHandler? _newHandler;

    public TrackedSessionTests()
    {
        _store = new FileSystemDataStore(_folder.Path, new MultiLevelLog(_output), TrackerLogLevel.DEBUG);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A rate of 1 keeps all 20 records and 0 drops all 20, with one log line per drop; null leaves
    /// the rate unset, which keeps everything. Using only the two ends keeps the result independent
    /// of the random draws.
    /// </summary>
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
        Assert.Equal(20 - kept, _output.Lines.Count(l => l == "Event of type e skipped due to throttling"));
    }

    [Fact]
    public void ATickSendsTheBatchBeingFilledClearsItAndMovesLaterRecordsToTheNextBatch()
    {
        using var session = NewSession();
        session.TrackEvent(new TestEvent("a"), Start);
        session.TrackEvent(new TestEvent("b"), Start);

        _time.Advance(Period);

        var body = Assert.Single(_handler.Bodies);
        Assert.StartsWith("{\"app_version\":\"1.0\",\"device_id\":\"dev\",\"source_id\":2,\"user_id\":\"user\",\"session_id\":1000,\"events\":[{\"name\":\"a\"", body, StringComparison.Ordinal);
        Assert.Contains("}, {\"name\":\"b\"", body, StringComparison.Ordinal);
        Assert.Empty(_store.GetAllBatches());
        Assert.Empty(session.BatchesInTransit);
        // NewSession starts at batch 1. Sending it moves the session on to 2, so a record tracked
        // from now on cannot land in a batch already posted.
        Assert.Equal(2, session.SessionMetaData.BatchId);

        // With nothing stored, the second tick posts nothing and keeps batch 2 open, so idle
        // periods use up no batch numbers.
        _time.Advance(Period);
        Assert.Single(_handler.Bodies);
        Assert.Equal(2, session.SessionMetaData.BatchId);
    }

    [Fact]
    public void ABatchThatNeverGetsThroughIsTriedFiveTimesWithDoublingWaitsAndThenLeftForTheNextSession()
    {
        _handler.Default = false;
        using var session = NewSession();
        session.TrackEvent(new TestEvent("a"), Start);
        _time.Advance(Period);

        // The tries fall 0, 1, 3, 7 and 15 seconds after the tick. The fifth is followed by a wait
        // too, so the loop ends at 31 seconds, past the periodic tick at 30 seconds, which must
        // not send the same batch again.
        foreach (var wait in new[] { 1000, 2000, 4000, 8000, 16000 })
        {
            Assert.Contains(_time.GetUtcNow().AddMilliseconds(wait), _time.DueTimes);
            _time.Advance(TimeSpan.FromMilliseconds(wait));
        }

        Assert.Equal(5, _handler.Bodies.Count);
        Assert.Equal(1, session.ConsecutiveFailedBatches);
        // The batch stays listed as in transit after the last try, and this session's later ticks
        // pass over it. Five refused tries count as one failed batch.
        Assert.Contains(new StorageMetadata("1.0", 1000, 1), session.BatchesInTransit);
        Assert.Single(_store.GetAllBatches());

        _time.Advance(Period * 3);
        Assert.Equal(5, _handler.Bodies.Count);
    }

    [Fact]
    public void ARunOfFailedBatchesHaltsTheTimerButRecordsAreStillStored()
    {
        _handler.Default = false;
        // One try per batch, a 10 ms wait, and a halt at two failed batches in a row. Each Advance
        // below therefore covers a tick and the wait after it: the first failure leaves the timer
        // running, the second stops it.
        using var session = NewSession(config => config.UpdateRetryConfiguration(10, 1, 2));

        session.TrackEvent(new TestEvent("a"), Start);
        _time.Advance(Period + TimeSpan.FromMilliseconds(10));
        Assert.True(session.IsTimerRunning);
        session.TrackEvent(new TestEvent("b"), Start);
        _time.Advance(Period + TimeSpan.FromMilliseconds(10));

        Assert.False(session.IsTimerRunning);
        Assert.Contains("Halting periodic check for batches.", _output.Lines);
        session.TrackEvent(new TestEvent("c"), Start);
        Assert.Equal(3, CountStored());

        // The next session has its own timer and its own list of batches in transit, so it
        // delivers all three records the halted one left in the store.
        _handler.Default = true;
        using var next = NewSession(sessionId: 2000);
        _time.Advance(Period);
        Assert.Empty(_store.GetAllBatches());
    }

    [Fact]
    public void AFlushRecordSendsEveryStoredBatchAtOnceAndTheNextTickIsAFullPeriodLater()
    {
        using var session = NewSession();
        session.TrackEvent(new TestEvent("a"), Start);
        _time.Advance(TimeSpan.FromSeconds(10));

        session.TrackEvent(new TestEvent("tos_presented", flush: true), Start);

        var body = Assert.Single(_handler.Bodies);
        Assert.Contains("\"name\":\"a\"", body, StringComparison.Ordinal);
        Assert.Contains("\"name\":\"tos_presented\"", body, StringComparison.Ordinal);
        Assert.Empty(_store.GetAllBatches());
        // The former tick was due in 20 more seconds. The only due time is now a full 30 seconds
        // away, so the timer was restarted and no retry wait is pending.
        Assert.Equal([_time.GetUtcNow() + Period], _time.DueTimes);
    }

    [Fact]
    public void AStoredBatchOfAnEarlierSessionGoesWithThatSessionsIdAndTheCurrentEnvelope()
    {
        // Written straight to the store under version 0.9, session 555, batch 3. Only the session
        // id of this key reaches the body; version and user id are those of the running session
        // when it sends.
        _store.AddEvent(new ReceivedEvent(new TestEvent("old"), Start), new StorageMetadata("0.9", 555, 3));
        using var session = NewSession();
        session.SetUserId("new-user");

        _time.Advance(Period);

        Assert.StartsWith("{\"app_version\":\"1.0\",\"device_id\":\"dev\",\"source_id\":2,\"user_id\":\"new-user\",\"session_id\":555,\"events\":[{\"name\":\"old\"",
            Assert.Single(_handler.Bodies), StringComparison.Ordinal);
        // The session's own batch 1 was empty, so sending another session's batch does not advance
        // the number.
        Assert.Equal(1, session.SessionMetaData.BatchId);
    }

    [Fact]
    public void DisposingDuringAWaitEndsTheSendAndLeavesTheBatchForTheNextSession()
    {
        _handler.Default = false;
        var session = NewSession();
        session.TrackEvent(new TestEvent("a"), Start);
        _time.Advance(Period);

        session.Dispose();

        // Both the periodic timer and the 1000 ms retry wait are gone, and a send cut off this way
        // is not counted as a failed batch.
        Assert.Empty(_time.DueTimes);
        Assert.Equal(0, session.ConsecutiveFailedBatches);
        Assert.Single(_store.GetAllBatches());
        _handler.Default = true;
        using var next = NewSession(sessionId: 2000);
        _time.Advance(Period);
        Assert.Equal(2, _handler.Bodies.Count);
        Assert.Empty(_store.GetAllBatches());
    }

    [Fact]
    public void ANewConfigurationServesRunningSendsAndRestartsTheTimerOnlyForANewPeriod()
    {
        _handler.Default = false;
        using var session = NewSession();
        session.TrackEvent(new TestEvent("a"), Start);
        _time.Advance(Period);
        var due = _time.DueTimes;

        // Has to be in place before UpdateConfig, so that the handler made for the new
        // configuration is this one. The period is unchanged, so the due times must stay as they
        // are, and the retry already waiting goes out through the replacement.
        var replacement = new ScriptedRequestHandler();
        _newHandler = replacement;
        session.UpdateConfig(new TrackedSessionRuntimeConfig("https://collector.test", "k"));
        Assert.Equal(due, _time.DueTimes);

        _time.Advance(TimeSpan.FromMilliseconds(1000));
        Assert.Single(replacement.Bodies);
        Assert.Empty(_store.GetAllBatches());

        var slower = new TrackedSessionRuntimeConfig("https://collector.test", "k");
        slower.UpdateQueueTiming(60000);
        session.UpdateConfig(slower);
        Assert.Equal([_time.GetUtcNow() + TimeSpan.FromMinutes(1)], _time.DueTimes);
    }

    [Fact]
    public void ARecordStoredWhileAPassReadsTheStoreTravelsWithItsBatchInsteadOfBeingClearedUnsent()
    {
        var observed = new ObservedDataStore(_store);
        using var session = NewSession(dataStore: observed);
        session.TrackEvent(new TestEvent("a"), Start);
        // Runs right after the store was read, when the content in hand holds only "a". Clearing
        // the batch on the strength of that content alone would lose the new record.
        observed.AfterGetAllBatches = () =>
        {
            // Unhooked first, so that a further read of the store does not track another record.
            observed.AfterGetAllBatches = null;
            session.TrackEvent(new TestEvent("meanwhile"), Start);
        };

        _time.Advance(Period);

        Assert.Contains("\"name\":\"meanwhile\"", Assert.Single(_handler.Bodies), StringComparison.Ordinal);
        Assert.Empty(_store.GetAllBatches());
    }

    [Fact]
    public void AStoredBatchThatIsNotJsonIsLoggedAndSkippedAndTheOthersAreSent()
    {
        using var session = NewSession();
        session.TrackEvent(new TestEvent("a"), Start);
        // The folders are version, session id and batch id, with the record files inside. Batch 7
        // belongs to this session but is not the one being filled, which is 1.
        var broken = Path.Combine(_folder.Path, "TLF", "1.0", "1000", "7");
        Directory.CreateDirectory(broken);
        File.WriteAllText(Path.Combine(broken, "0"), "{\"name\":\"x\", garbage");

        _time.Advance(Period);

        Assert.Contains("\"name\":\"a\"", Assert.Single(_handler.Bodies), StringComparison.Ordinal);
        Assert.Contains(_output.Lines, l => l.StartsWith("[WARN] Skipping the stored batch [1.0,1000,7]", StringComparison.Ordinal));
        // The batch that remains is the broken one: skipping does not clear it.
        Assert.Single(_store.GetAllBatches());
    }

    /// <summary>
    /// Builds a session that starts at batch 1 over the shared clock and log. The configuration is
    /// changed before the session is constructed, so its first timer period already follows it. A
    /// second session over the same store needs another sessionId to keep its batches apart.
    /// </summary>
    private TrackedSession NewSession(Action<TrackedSessionRuntimeConfig>? configure = null, long sessionId = 1000, ITLFDataStore? dataStore = null)
    {
        // Continuations of the sends run where the waits end: here, inside Advance.
        SynchronizationContext.SetSynchronizationContext(null);
        var config = new TrackedSessionRuntimeConfig("https://collector.test", "k");
        configure?.Invoke(config);
        // The fixed seed makes the random draws the same in each run.
        var services = new TrackerServices(_time, new MultiLevelLog(_output))
        {
            NewRequestHandler = (_, _) => _newHandler ?? _handler,
            NewRandom = static () => new Random(7),
        };
        return new TrackedSession(config, 1000, new UniversalParameters("1.0", "dev", SourceId.GooglePlay, "user", sessionId), dataStore ?? _store, 1, services);
    }

    /// <summary>
    /// Counts records by their opening text: {"name":"a"}, {"name":"b"} splits into three pieces,
    /// and less one that is 2. A batch with empty content adds 0.
    /// </summary>
    private int CountStored() => _store.GetAllBatches().Sum(b => b.Value.Split("{\"name\"").Length - 1);
}
