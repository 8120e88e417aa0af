using Newtonsoft.Json;

namespace VantorsMatch.Economy.Ads;

/// <summary>The day key of the ad counts on the device.</summary>
public sealed class LastRecordDateData
{
    [JsonProperty("value")]
    public string Value { get; set; } = string.Empty;
}
