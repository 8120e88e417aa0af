namespace VantorsMatch.Analytics.Tracker;

/// <summary>What the tracker core takes from its surroundings: clock and timers, log, randomness and the batch sender.</summary>
public sealed class TrackerServices
{
    public TrackerServices(TimeProvider timeProvider, MultiLevelLog log)
    {
        TimeProvider = timeProvider;
        Log = log;
        NewRequestHandler = (config, analyticsId) => new RequestWrapper(config.URL, config.APIKey, analyticsId, config.LogLevel, log);
    }

    /// <summary>The UTC clock, the session's periodic timer (ticks on pool threads) and the waits between retries.</summary>
    public TimeProvider TimeProvider { get; }

    public MultiLevelLog Log { get; }

    /// <summary>The throttling draws of a new session.</summary>
    public Func<Random> NewRandom { get; init; } = static () => new Random();

    /// <summary>The batch sender of a configuration and analytics id; a <see cref="RequestWrapper"/> unless replaced.</summary>
    public Func<TrackedSessionRuntimeConfig, int, IRequestHandler> NewRequestHandler { get; init; }
}
