using Newtonsoft.Json;

namespace VantorsMatch.Economy.Iap.Store;

/// <summary>
/// One product of the shipped catalogue, with what the simulated store answers for it: its price, currency, title and
/// description (a real store reads those from its own listing).
/// </summary>
public sealed class ProductCatalogItem
{
    [JsonProperty("id", Required = Required.Always)]
    public string Id { get; init; } = string.Empty;

    [JsonProperty("type")]
    public ProductType Type { get; init; } = ProductType.Consumable;

    [JsonProperty("payouts")]
    public IReadOnlyList<ProductCatalogPayout> Payouts { get; init; } = [];

    [JsonProperty("price")]
    public decimal Price { get; init; }

    [JsonProperty("priceText")]
    public string PriceText { get; init; } = string.Empty;

    [JsonProperty("isoCurrencyCode")]
    public string IsoCurrencyCode { get; init; } = "USD";

    [JsonProperty("title")]
    public string Title { get; init; } = string.Empty;

    [JsonProperty("description")]
    public string Description { get; init; } = string.Empty;
}
