using Newtonsoft.Json;

namespace VantorsMatch.Economy.Ads;

/// <summary>One UTC day's rewarded ads: the ads watched per game round.</summary>
public sealed class AdDisplayData
{
    [JsonProperty("LevelsEgpAdUsedDictionary")]
    public Dictionary<string, int> LevelsEgpAdUsedDictionary { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The game rounds of the day in which at least one ad was watched.</summary>
    [JsonIgnore]
    public int TotalAdsDisplayedToday => LevelsEgpAdUsedDictionary.Count;
}
