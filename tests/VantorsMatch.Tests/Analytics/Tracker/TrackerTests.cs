/*
 * Exercises Tracker, which decides the session a record belongs to: it resumes or opens one at the
 * start, ends it when the host loses focus or quits, and holds records while none is running.
 * Tests put a former session into the file store with StoreSession, start the tracker, and drive
 * it through _host and _time. The store has to be prepared before the start, because that is when
 * the former session is read. NewTracker gives the tracker the store the tests inspect and fills
 * _trackedEvents, so a test can check both where a record landed and whether it was announced.
 */
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Analytics.Tracker.TLFDataStores;
using VantorsMatch.Tests.TestSupport;
using TrackerCore = VantorsMatch.Analytics.Tracker.Tracker;

namespace VantorsMatch.Tests.Analytics.Tracker;

public sealed class TrackerTests : IDisposable
{
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeMilliseconds(1700000000000);

    // Refused at once: the configuration fetch that each session starts ends in a logged error.
    private const string COLLECTOR = "http://127.0.0.1:1/";

    private readonly TemporaryFolder _folder = new();
    private readonly RecordingHostLog _output = new();
    private readonly ManualTimeProvider _time = new(Start);
    private readonly ScriptedRequestHandler _handler = new();
    private readonly FakeTrackerHost _host;
    private readonly FileSystemDataStore _store;
    /// <summary>
    /// Name and calling member of the records announced through OnTrackedEvent, in order. A held
    /// record is missing here until a session takes it.
    /// </summary>
    private readonly List<(string Name, string Member)> _trackedEvents = new();

    public TrackerTests()
    {
        // Without a context, continuations run where the wait or send ends, on the test's thread,
        // instead of being posted elsewhere.
        SynchronizationContext.SetSynchronizationContext(null);
        _host = new FakeTrackerHost(_folder.Path);
        _store = new FileSystemDataStore(_folder.Path, new MultiLevelLog(_output), TrackerLogLevel.DEBUG);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The limit is exclusive: 1,800,000 ms ago opens a new session, 1,799,999 ms ago resumes the
    /// old one. A resumed session continues after the stored batch, from 6 to 7. A new one takes
    /// the clock's milliseconds as its id and, with a former session stored, starts at batch 1.
    /// </summary>
    [Theory]
    [InlineData(30 * 60 * 1000, false)]
    [InlineData(30 * 60 * 1000 - 1, true)]
    public void AStoredSessionIsResumedOnlyWhenUpdatedLessThanThirtyMinutesAgo(long agoMs, bool resumed)
    {
        StoreSession(1234, Start.AddMilliseconds(-agoMs), latestBatch: 6);

        var tracker = Started();

        var session = tracker.CurrentTrackedSession!.SessionMetaData;
        Assert.Equal(resumed ? 1234 : Start.ToUnixTimeMilliseconds(), session.SessionId);
        Assert.Equal(resumed ? 7 : 1, session.BatchId);
    }

    [Fact]
    public void TheFirstSessionOnADeviceWithoutStoredSessionStartsAtBatchZeroAndSecondStartsAreRefused()
    {
        var tracker = Started();

        Assert.Equal(new StorageMetadata("1.0", Start.ToUnixTimeMilliseconds(), 0), tracker.CurrentTrackedSession!.SessionMetaData);
        var error = Assert.Throws<InvalidOperationException>(() => tracker.StartTrackedSession(COLLECTOR, "k", 1000, Parameters()));
        Assert.Equal("There is already a session running, only one session should be running concurrently", error.Message);
    }

    [Fact]
    public void UnreadableSessionFilesStartAFreshSessionAndKeepTheStoredBatches()
    {
        StoreSession(1234, Start, latestBatch: 6);
        // Spoils the time that StoreSession has just written; with the valid one, session 1234
        // would be resumed.
        File.WriteAllText(Path.Combine(_folder.Path, "TLF", FileSystemDataStore.sessionLastUpdateFilename), "not a time");
        _store.AddEvent(new ReceivedEvent(new TestEvent("kept"), Start), new StorageMetadata("1.0", 1234, 6));

        var tracker = Started();

        Assert.Equal(Start.ToUnixTimeMilliseconds(), tracker.CurrentTrackedSession!.SessionMetaData.SessionId);
        Assert.Contains(_output.Lines, l => l.StartsWith("[WARN] The stored session could not be read, starting a new one: ", StringComparison.Ordinal));
        // The batch is still under its old session's key, so failing to read the session files
        // costs no records.
        Assert.Contains(_store.GetAllBatches(), b => b.Key == new StorageMetadata("1.0", 1234, 6));
    }

    [Fact]
    public void RecordsHeldBeforeTheStartGoToTheFormerSessionWithinItsHalfHourAndToTheNewOneAfter()
    {
        var formerUpdate = Start.AddHours(-2);
        StoreSession(555, formerUpdate, latestBatch: 2);
        var tracker = NewTracker();
        // No session is running, so both records are held. The half hour includes its end here: a
        // record at exactly 30 minutes goes to session 555, one a millisecond later to the new
        // session. The start comes two hours after the update, so 555 itself is not resumed.
        tracker.Track(new TestEvent("early"), formerUpdate.AddMinutes(30), "m1", "f", 1);
        tracker.Track(new TestEvent("late"), formerUpdate.AddMinutes(30).AddMilliseconds(1), "m2", "f", 2);

        tracker.StartTrackedSession(COLLECTOR, "k", 1000, Parameters());

        // The clock has not moved since the start, so no tick has sent these batches. The early
        // record sits in batch 0 of session 555, not in one after its stored latest batch 2.
        var batches = _store.GetAllBatches().ToDictionary(b => b.Key, b => b.Value);
        Assert.Contains("\"name\":\"early\"", batches[new StorageMetadata("1.0", 555, 0)], StringComparison.Ordinal);
        Assert.Contains("\"name\":\"late\"", batches[new StorageMetadata("1.0", Start.ToUnixTimeMilliseconds(), 1)], StringComparison.Ordinal);
        // Held records are announced in the order they were tracked, with the member names passed
        // to Track.
        Assert.Equal([("early", "m1"), ("late", "m2")], _trackedEvents);
        Assert.Equal(0, tracker.HeldRecordCount);
    }

    [Fact]
    public void LosingFocusEndsTheSessionAndRegainingItSoonContinuesTheSameIdInANewBatch()
    {
        var lifecycle = new LifecycleRecords();
        var tracker = Started(lifecycle);
        var sessionId = tracker.CurrentTrackedSession!.SessionMetaData.SessionId;

        _host.Focus(false);
        Assert.Null(tracker.CurrentTrackedSession);
        // The focus_lost record was taken by the session before it ended; had the session ended
        // first, the record would be held.
        Assert.Equal(0, tracker.HeldRecordCount);

        _time.Advance(TimeSpan.FromMinutes(5));
        _host.Focus(true);

        // Five minutes lie within the half hour, so the id is kept. The first session had batch 0,
        // hence 1 now.
        Assert.Equal(new StorageMetadata("1.0", sessionId, 1), tracker.CurrentTrackedSession!.SessionMetaData);
        Assert.Equal(["focus_lost", "focus_gained"], _trackedEvents.Select(e => e.Name));
        Assert.All(_trackedEvents, e => Assert.Equal("TrackLifecycleEvent", e.Member));

        _host.Quit();
        Assert.Null(tracker.CurrentTrackedSession);
        Assert.Equal("app_closed", _trackedEvents[^1].Name);

        // Without a session the record waits for the next one.
        _host.Focus(false);
        Assert.Equal(1, tracker.HeldRecordCount);
        // Still focus_lost, focus_gained and app_closed: the held record has not been announced.
        Assert.Equal(3, _trackedEvents.Count);
    }

    [Fact]
    public void AUserIdSetBetweenSessionsIsKeptForTheNextOne()
    {
        var tracker = Started();
        tracker.SetUserId("first");
        _host.Focus(false);

        // No session exists to take the id, so the tracker has to keep it until focus returns, and
        // doing so must not log a warning.
        tracker.SetUserId("between");
        _host.Focus(true);
        // The flush flag posts the batch at once, so the clock need not move.
        tracker.Track(new TestEvent("tos_presented", flush: true));

        Assert.Contains("\"user_id\":\"between\"", _handler.Bodies[^1], StringComparison.Ordinal);
        Assert.DoesNotContain(_output.Lines, line => line.StartsWith("[WARN]", StringComparison.Ordinal));
    }

    [Fact]
    public void AUserIdSetBeforeTheFirstSessionIsInItsFirstBatch()
    {
        var tracker = NewTracker();
        tracker.SetUserId("early-player-id");

        // Parameters() carries no user id, so the one in the body can only come from the earlier
        // SetUserId.
        tracker.StartTrackedSession(COLLECTOR, "k", 1000, Parameters(), null);
        tracker.Track(new TestEvent("tos_presented", flush: true));

        Assert.Contains("\"user_id\":\"early-player-id\"", Assert.Single(_handler.Bodies), StringComparison.Ordinal);
    }

    [Fact]
    public void TheTrackedEventIsRaisedAlsoForARecordThatThrottlingDropped()
    {
        // Saved before the start, in the folder the host is built on, so the session begins with a
        // rate of 0 for "e". The "default" entry applies although the app version is 1.0.
        new FileSystemConfigStore(_folder.Path, new MultiLevelLog(_output), TrackerLogLevel.DEBUG).SaveConfigs(Newtonsoft.Json.JsonConvert.DeserializeObject<ConfigResponse>(
            "{\"updatedAt\":\"t\",\"configs\":[{\"type\":\"EVENT_THROTTLING\",\"parameters\":{\"eventName\":\"e\",\"throttlingRates\":[{\"appVersion\":\"default\",\"rate\":0}]}}]}")!);
        var tracker = Started();

        tracker.Track(new TestEvent("e"));

        Assert.Equal("e", Assert.Single(_trackedEvents).Name);
        Assert.Empty(_store.GetAllBatches());
    }

    [Fact]
    public void TheDeviceIdIsTheSha256OfThePlatformsIdentifier()
    {
        var tracker = NewTracker();

        var parameters = tracker.GetUniversalParametersForThisDevice(TrackerCore.GetDefaultSourceId(), "u");

        // Compares with the tracker's own hash function, so it proves only which identifier is
        // hashed; the known result for "abc" below checks the function itself.
        Assert.Equal(TrackerCore.HexSHA256("device-1"), parameters.DeviceId);
        Assert.Matches("^[0-9a-f]{64}$", parameters.DeviceId);
        Assert.Equal(parameters, tracker.GetUniversalParametersForThisDevice(SourceId.GooglePlay, "u"));
        // The device parameters describe no session yet; the id is added when one starts.
        Assert.Null(parameters.SessionId);
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", TrackerCore.HexSHA256("abc"));
    }

    /// <summary>
    /// The store is set before any start, so the tracker reads the session state a test prepared,
    /// and the subscription is made before any record can be announced.
    /// </summary>
    private TrackerCore NewTracker()
    {
        var services = new TrackerServices(_time, new MultiLevelLog(_output)) { NewRequestHandler = (_, _) => _handler };
        var tracker = new TrackerCore(_host, services);
        tracker.ForceDataStore(_store);
        tracker.OnTrackedEvent += (record, member, _, _) => _trackedEvents.Add((record.GetEventName(), member));
        return tracker;
    }

    private TrackerCore Started(ILifecycleEventProvider? lifecycle = null)
    {
        var tracker = NewTracker();
        tracker.StartTrackedSession(COLLECTOR, "k", 1000, Parameters(), lifecycle);
        return tracker;
    }

    /// <summary>
    /// User id and session id stay null, leaving both for the tracker to fill in.
    /// </summary>
    private static UniversalParameters Parameters() => new("1.0", "dev", SourceId.GooglePlay);

    /// <summary>
    /// Writes what a start reads to decide on resuming. latestBatch is the last number used, so a
    /// resumed session takes the one after it.
    /// </summary>
    private void StoreSession(long id, DateTimeOffset lastUpdated, int latestBatch)
    {
        _store.SetSessionIdentifier(id);
        _store.SetSessionLastUpdated(lastUpdated);
        _store.SetSessionLatestBatchId(latestBatch);
    }

    private sealed class LifecycleRecords : ILifecycleEventProvider
    {
        public ITrackedEvent? FocusGainedEvent() => new TestEvent("focus_gained");

        public ITrackedEvent? FocusLostEvent() => new TestEvent("focus_lost");

        public ITrackedEvent? AppClosedEvent() => new TestEvent("app_closed");
    }
}
