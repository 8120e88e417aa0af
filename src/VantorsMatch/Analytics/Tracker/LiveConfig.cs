using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>One element of a runtime configuration: its type selects the strategy that applies its parameters.</summary>
public sealed class LiveConfig
{
    [JsonProperty("type")]
    public string? Type { get; set; }

    [JsonProperty("parameters")]
    public JObject? Parameters { get; set; }
}
