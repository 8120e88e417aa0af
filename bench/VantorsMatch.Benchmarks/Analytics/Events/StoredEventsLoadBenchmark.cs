/*
 * Measures how offline storage turns saved JSON back into event records. Setup writes an event
 * count and a JSON array straight into the settings, under the keys the storage is expected to
 * read, and then builds the storage over them. The benchmark repeats only the load.
 */
using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Settings;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;

namespace VantorsMatch.Benchmarks.Analytics.Events;

/// <summary>Loading 1,000 stored events of all 61 kinds back into their records, as the offline storage does at start-up.</summary>
[MemoryDiagnoser]
public class StoredEventsLoadBenchmark
{
    private const int EVENTS = 1000;

    private string _folder = string.Empty;
    private OfflineStorage _storage = null!;

    [GlobalSetup]
    public void Setup()
    {
        using var stream = typeof(StoredEventsLoadBenchmark).Assembly.GetManifestResourceStream("records.jsonl")!;
        var lines = new StreamReader(stream).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        _folder = Path.Combine(Path.GetTempPath(), "vantors-bench-" + Guid.NewGuid().ToString("N"));
        var log = new HostLog(null);
        var settings = new StoredSettings(Path.Combine(_folder, StoredSettings.FILE_NAME), log);
        settings.SetInt(OfflineStorage.StoredSettingsKeyCount, EVENTS);
        settings.SetString("tracking_event_storage", "[" + string.Join(",", Enumerable.Range(0, EVENTS).Select(i => lines[i % lines.Length])) + "]");
        _storage = new OfflineStorage(settings, new MultiLevelLog(log), TrackerLogLevel.NONE);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    /// <summary>
    /// Single throws unless the load yields exactly one group.
    /// </summary>
    [Benchmark]
    public int LoadThousandMixedEvents() => _storage.LoadOfflineEvents(EventDefinitionInfo.DeserializationTypes).Single().Value.Count;
}
