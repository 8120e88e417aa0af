namespace VantorsMatch.Analytics.Tracker;

/// <summary>Accepted and ignored: this tracker does not redirect.</summary>
public sealed class RedirectStrategy : IConfigStrategy
{
    public const string ConfigType = "REDIRECT_CONFIGURATION";

    public void ApplyConfiguration(TrackedSessionRuntimeConfig runtimeConfig, LiveConfig liveConfig, TrackerLogLevel logLevel)
    {
    }
}
