using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Elements;

/// <summary>The designers' unlock track of board elements, by level, and the element of the very first level.</summary>
public sealed class NewFeatureUnlockDataSo
{
    [JsonProperty("unlocks", Required = Required.Always)]
    public List<NewFeatureUnlockEntry>? Unlocks { get; init; } = new();

    [JsonProperty("firstLevelEntry", Required = Required.Always)]
    public NewFeatureUnlockEntry? FirstLevelEntry { get; init; }
}
