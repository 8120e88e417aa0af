using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>The share of one event's records to keep, per app version.</summary>
public sealed class EventThrottlingParameters
{
    [JsonProperty("eventName")]
    public string? EventName { get; set; }

    [JsonProperty("throttlingRates")]
    public List<ThrottlingRate>? ThrottlingRates { get; set; }
}
