using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>The retry schedule a configuration sets; a missing key is none, and keeps the value the configuration had.</summary>
public sealed class RetryParameters
{
    [JsonProperty("resend_initial_wait_time_ms")]
    public int? ResendInitialWaitTimeMs { get; set; }

    [JsonProperty("resend_maximum_attempts")]
    public int? ResendMaximumAttempts { get; set; }

    [JsonProperty("maximum_consecutive_failed_batches")]
    public int? MaximumConsecutiveFailedBatches { get; set; }
}
