using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Tracker;

public sealed class ThrottlingRate
{
    /// <summary>An app version, or "default" for every version without its own rate.</summary>
    [JsonProperty("appVersion")]
    public string? AppVersion { get; set; }

    /// <summary>The share of records kept, from 0 to 1.</summary>
    [JsonProperty("rate")]
    public float Rate { get; set; }
}
