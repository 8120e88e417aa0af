namespace VantorsMatch.Analytics.Tracker;

/// <summary>A tracked session's settings: queue period, retry schedule, store size, throttling, endpoint and key.</summary>
public sealed class TrackedSessionRuntimeConfig
{
    public const string EVENT_ENDPOINT = "/events";

    private Dictionary<string, float>? _eventThrottlingRates;

    public TrackedSessionRuntimeConfig(string url, string apiKey, TrackerLogLevel logLevel = TrackerLogLevel.DEBUG)
    {
        URL = RuntimeConfigManager.BuildUrl(url, EVENT_ENDPOINT);
        APIKey = apiKey;
        LogLevel = logLevel;
    }

    /// <summary>The period of the session's queue timer, in milliseconds.</summary>
    public int QueueUpdateMs { get; private set; } = 30000;

    /// <summary>The wait after the first failed attempt of a batch, in milliseconds.</summary>
    public int ResendInitialWaitTimeMs { get; private set; } = 1000;

    public float ResendExponentialFactor { get; private set; } = 2.0f;

    public int ResendMaximumAttempts { get; private set; } = 5;

    /// <summary>Failed batches in a row that halt the queue timer.</summary>
    public int MaximumConsecutiveFailedBatches { get; private set; } = 3;

    /// <summary>The data store's cap, in bytes.</summary>
    public int OfflineStorageMaxSize { get; private set; } = 1000000;

    /// <summary>Event name to the share of its records that the session keeps.</summary>
    public Dictionary<string, float> EventThrottlingRates => _eventThrottlingRates ??= new Dictionary<string, float>(StringComparer.Ordinal);

    public TrackerLogLevel LogLevel { get; }

    /// <summary>The events endpoint: the base address joined with "/events".</summary>
    public string URL { get; }

    /// <summary>The collector's key; it goes into a request header only, never into a log line.</summary>
    public string APIKey { get; }

    // The values come from the collector: clamped, so that no answer can make a negative wait, a batch that is never
    // tried, a queue that halts before its first failure or a period that spins the timer.
    public void UpdateRetryConfiguration(int initialWaitTimeMs, int maximumAttempts, int maximumConsecutiveFailedBatches)
    {
        ResendInitialWaitTimeMs = Math.Max(0, initialWaitTimeMs);
        ResendMaximumAttempts = Math.Max(1, maximumAttempts);
        MaximumConsecutiveFailedBatches = Math.Max(1, maximumConsecutiveFailedBatches);
    }

    /// <summary>Sets the share kept of the event's records, clamped to [0, 1]; a rate that is not a number keeps every record.</summary>
    public void UpdateEventThrottling(string eventName, float rate) => EventThrottlingRates[eventName] = float.IsNaN(rate) ? 1f : Math.Clamp(rate, 0f, 1f);

    public void UpdateQueueTiming(int queueUpdateMs) => QueueUpdateMs = Math.Max(1, queueUpdateMs);
}
