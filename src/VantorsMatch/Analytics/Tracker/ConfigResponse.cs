using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>The collector's runtime configuration, as it answers and as the device keeps it.</summary>
public sealed class ConfigResponse
{
    [JsonProperty("appAnalyticsId")]
    public string? AppAnalyticsId { get; set; }

    /// <summary>The collector's stamp of this configuration; sent back to ask whether something newer exists.</summary>
    [JsonProperty("updatedAt")]
    public string? UpdatedAt { get; set; }

    [JsonProperty("configs")]
    public List<LiveConfig>? Configs { get; set; }
}
