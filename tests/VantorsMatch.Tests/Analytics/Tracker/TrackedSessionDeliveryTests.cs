/*
 * Runs one TrackedSession against a LoopbackCollector over real HTTP, with a real 20 ms timer. The
 * collector answers the first request with 500, so the batch has to stay in the file store, be
 * retried, and be cleared only after a later request is accepted. Ticks and sends happen off the
 * test's thread, so the test waits on ObservedDataStore, which wraps the file store and counts
 * cleared batches.
 */
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Analytics.Tracker.TLFDataStores;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Tracker;

/// <summary>A session on the real clock: its timer ticks on a pool thread and posts to a collector on this machine.</summary>
public sealed class TrackedSessionDeliveryTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly LoopbackCollector _collector = new();
    private readonly RecordingHostLog _output = new();

    public void Dispose()
    {
        // The session is a using local of the test, so it is already disposed when the collector
        // and the folder go.
        _collector.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public async Task ATimerTickDeliversTheStoredBatchAndClearsItOnceAccepted()
    {
        var log = new MultiLevelLog(_output);
        var store = new ObservedDataStore(new FileSystemDataStore(_folder.Path, log, TrackerLogLevel.DEBUG));
        _collector.Answer(500, "busy");
        var config = new TrackedSessionRuntimeConfig(_collector.BaseUrl, "key");
        config.UpdateQueueTiming(20);
        // First wait 10 ms, three tries per batch: one refusal still leaves room for the second
        // try.
        config.UpdateRetryConfiguration(10, 3, 3);
        using var session = new TrackedSession(config, EventDefinitionInfo.AnalyticsId, new UniversalParameters("1.0", "dev", SourceId.GooglePlay, null, 42), store, 0,
            new TrackerServices(TimeProvider.System, log));

        session.TrackEvent(new AbTestAssigned4("egp_ads", 1, 2), DateTimeOffset.FromUnixTimeMilliseconds(1700000000000));
        try
        {
            await store.Cleared.WaitUntil(() => store.ClearedBatches == 1);
        }
        catch (TimeoutException)
        {
            // Seen once in a loaded test run, cause unknown: the failure says how far the sending got.
            Assert.Fail($"The batch was not cleared in time; the collector received {_collector.Requests.Count} requests; the tracker logged:\n"
                + string.Join("\n", _output.Lines));
        }

        var delivered = _collector.Requests[^1];
        // One refused and one accepted request: the ticks that come while the batch is in transit
        // must not send it again.
        Assert.Equal(2, _collector.Requests.Count);
        Assert.Equal(
            "{\"app_version\":\"1.0\",\"device_id\":\"dev\",\"source_id\":2,\"session_id\":42,\"events\":[{\"name\":\"ab_test_assigned4\",\"triggered_at\":1700000000000,"
            + "\"event_info\":{\"ab_test_name\":\"egp_ads\",\"ab_test_version\":1,\"ab_test_case\":2}}]}",
            delivered.Body);
        Assert.Equal("1000", delivered.Headers["X-Analytics-Id"]);
        Assert.Empty(store.GetAllBatches());
        Assert.Equal(0, session.ConsecutiveFailedBatches);
    }
}
