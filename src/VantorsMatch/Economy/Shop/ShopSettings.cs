/*
 * Holds the shop's products, read from the JSON key ProductConfigs; empty by default.
 */
using Newtonsoft.Json;

namespace VantorsMatch.Economy.Shop;

public sealed class ShopSettings
{
    /// <summary>In display order.</summary>
    [JsonProperty("ProductConfigs")]
    public IReadOnlyList<ShopProductConfig> ProductConfigs { get; init; } = [];
}
