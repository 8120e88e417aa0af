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

    public void UpdateRetryConfiguration(int initialWaitTimeMs, int maximumAttempts, int maximumConsecutiveFailedBatches)
    {
        ResendInitialWaitTimeMs = initialWaitTimeMs;
        ResendMaximumAttempts = maximumAttempts;
        MaximumConsecutiveFailedBatches = maximumConsecutiveFailedBatches;
    }

    public void UpdateEventThrottling(string eventName, float rate) => EventThrottlingRates[eventName] = rate;

    public void UpdateQueueTiming(int queueUpdateMs) => QueueUpdateMs = queueUpdateMs;
}
