using BenchmarkDotNet.Attributes;
using Host.Loop;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Analytics.Tracker.TLFDataStores;

namespace VantorsMatch.Benchmarks.Analytics;

/// <summary>
/// What tracking one record costs the thread that tracks it: the record's size, and storing it through a session
/// into the file store (the batch's segment, written whole as its next version and renamed), which happens on the main
/// thread; the version it replaced is deleted on a pool thread.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(256)]
public class TrackedSessionBenchmark
{
    private readonly EgpUsed3 _record = new(1714638645L, 12, 1, 5_000_000_000L, "com.vantors.match.egp", 2, 0);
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
        _session = new TrackedSession(config, EventDefinitionInfo.AnalyticsId, new UniversalParameters("1.0", "device", SourceId.GooglePlay, null, 1), _store, 0,
            new TrackerServices(TimeProvider.System, log));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _session.Dispose();
        Directory.Delete(_folder, true);
    }

    // After each iteration of 256 records, so that a record goes into a batch folder that exists, as it does in play.
    [IterationCleanup(Target = nameof(TrackOneRecord))]
    public void ClearStore() => _store.ClearAllBatches();

    [Benchmark]
    public int SizeOfARecord() => JsonExtensions.GetSizeInBytes(_record);

    [Benchmark]
    public void TrackOneRecord() => _session.TrackEvent(_record, DateTimeOffset.UtcNow);
}
