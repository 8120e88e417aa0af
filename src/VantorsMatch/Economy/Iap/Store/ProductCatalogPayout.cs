using Newtonsoft.Json;

namespace VantorsMatch.Economy.Iap.Store;

/// <summary>What one catalogue product pays out, as the store keeps it (the game's rewards come from its own table).</summary>
public sealed class ProductCatalogPayout
{
    [JsonProperty("type")]
    public string Type { get; init; } = string.Empty;

    [JsonProperty("subtype")]
    public string Subtype { get; init; } = string.Empty;

    [JsonProperty("quantity")]
    public double Quantity { get; init; }

    [JsonProperty("data")]
    public string Data { get; init; } = string.Empty;
}
