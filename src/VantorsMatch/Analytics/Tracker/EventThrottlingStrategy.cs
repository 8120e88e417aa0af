/*
 * Picks one rate from an element's parameters and stores it in the session's runtime
 * configuration, leaving parsing and error logging to ConfigParameters.
 */
namespace VantorsMatch.Analytics.Tracker;

/// <summary>Sets the share kept of one event: the running version's rate, else the "default" rate.</summary>
public sealed class EventThrottlingStrategy : IConfigStrategy
{
    public const string ConfigType = "EVENT_THROTTLING";
    public const string DefaultAppVersion = "default";

    private readonly MultiLevelLog _log;
    private readonly string _appVersion;

    public EventThrottlingStrategy(MultiLevelLog log, string appVersion)
    {
        this._log = log;
        this._appVersion = appVersion;
    }

    public void ApplyConfiguration(TrackedSessionRuntimeConfig runtimeConfig, LiveConfig liveConfig, TrackerLogLevel logLevel) =>
        ConfigParameters.TryApply<EventThrottlingParameters>(liveConfig, _log, logLevel, parameters =>
        {
            // TryApply catches this exception type, so a missing list is logged and changes
            // nothing.
            var rates = parameters.ThrottlingRates ?? throw new InvalidOperationException("The parameters have no throttlingRates.");
            // Versions must match exactly: with rates for "1.2" and "default", version "1.2.1"
            // gets the default. The r?. skips null list entries.
            var rate = rates.Find(r => string.Equals(r?.AppVersion, _appVersion, StringComparison.Ordinal))
                ?? rates.Find(r => string.Equals(r?.AppVersion, DefaultAppVersion, StringComparison.Ordinal));
            // Without a matching rate or an event name, the current throttling stays as it was.
            if (rate is not null && !string.IsNullOrWhiteSpace(parameters.EventName))
            {
                runtimeConfig.UpdateEventThrottling(parameters.EventName, rate.Rate);
            }
        });
}
