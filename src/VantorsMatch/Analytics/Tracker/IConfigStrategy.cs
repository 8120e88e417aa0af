namespace VantorsMatch.Analytics.Tracker;

/// <summary>Applies one kind of configuration element to a session's runtime configuration.</summary>
public interface IConfigStrategy
{
    void ApplyConfiguration(TrackedSessionRuntimeConfig runtimeConfig, LiveConfig liveConfig, TrackerLogLevel logLevel);
}
