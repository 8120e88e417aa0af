using BenchmarkDotNet.Attributes;
using Host.Loop;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Analytics.Tracker.TLFDataStores;

namespace VantorsMatch.Benchmarks.Analytics;

/// <summary>
/// One pass of the session's queue over a store of 5,000 events in ten batches (a long offline spell): reading and
/// joining their segments, sending the batches to a collector that accepts at once and clearing them. It runs on the
/// timer's thread.
/// </summary>
[MemoryDiagnoser]
public class SendPassBenchmark
{
    public const int STORED_EVENTS = 5_000;
    public const int BATCHES = 10;

    // A small record, so the 5,000 fit under the store's cap of a megabyte.
    private readonly AppGainedFocus2 _record = new();
    private string _folder = string.Empty;
    private TrackedSession _session = null!;
    private FileSystemDataStore _store = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "vantors-bench-" + Guid.NewGuid().ToString("N"));
        var log = new MultiLevelLog(new HostLog(null));
        _store = new FileSystemDataStore(_folder, log, TrackerLogLevel.NONE);
        var config = new TrackedSessionRuntimeConfig("https://collector.invalid", "key", TrackerLogLevel.NONE);
        var services = new TrackerServices(TimeProvider.System, log) { NewRequestHandler = static (_, _) => new Accepting() };
        _session = new TrackedSession(config, EventDefinitionInfo.AnalyticsId, new UniversalParameters("1.0", "device", SourceId.GooglePlay, null, 1), _store, 100,
            services);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _session.Dispose();
        Directory.Delete(_folder, true);
    }

    [IterationSetup]
    public void StoreEvents()
    {
        var at = DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000);
        for (var i = 0; i < STORED_EVENTS; i++)
        {
            _store.AddEvent(new ReceivedEvent(_record, at), new StorageMetadata("1.0", 1, i % BATCHES));
        }
    }

    [Benchmark]
    public int SendPass()
    {
        _session.ProcessQueuedEvents();
        return _store.GetAllBatches().Count;
    }

    private sealed class Accepting : IRequestHandler
    {
        public Task<bool> SendRequest(string content, CancellationToken token) => Task.FromResult(true);
    }
}
