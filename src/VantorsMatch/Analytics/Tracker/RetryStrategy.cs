/*
 * Merges the retry settings of one live configuration into a session's runtime configuration,
 * handing over all three values in one update.
 */
namespace VantorsMatch.Analytics.Tracker;

public sealed class RetryStrategy : IConfigStrategy
{
    public const string ConfigType = "RETRY_CONFIGURATION";

    private readonly MultiLevelLog _log;

    public RetryStrategy(MultiLevelLog log)
    {
        this._log = log;
    }

    /// <summary>
    /// A key left out is null and falls back to the current value: with only
    /// resend_maximum_attempts given, the other two stay.
    /// </summary>
    public void ApplyConfiguration(TrackedSessionRuntimeConfig runtimeConfig, LiveConfig liveConfig, TrackerLogLevel logLevel) =>
        ConfigParameters.TryApply<RetryParameters>(liveConfig, _log, logLevel, parameters => runtimeConfig.UpdateRetryConfiguration(
            parameters.ResendInitialWaitTimeMs ?? runtimeConfig.ResendInitialWaitTimeMs,
            parameters.ResendMaximumAttempts ?? runtimeConfig.ResendMaximumAttempts,
            parameters.MaximumConsecutiveFailedBatches ?? runtimeConfig.MaximumConsecutiveFailedBatches));
}
