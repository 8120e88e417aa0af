using Newtonsoft.Json;

namespace VantorsMatch.Economy.Shop;

/// <summary>A product that another one replaces while both are on offer.</summary>
public sealed class ReplacementPair
{
    [JsonProperty("Source", Required = Required.Always)]
    public string Source { get; init; } = string.Empty;

    [JsonProperty("Replacement", Required = Required.Always)]
    public string Replacement { get; init; } = string.Empty;
}
