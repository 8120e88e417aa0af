/*
 * Reads the shop's design file from the product catalog's folder and serves its contents as
 * IShopProductConfigsProvider. The order of the product configs matters: GetProductOrder passes it
 * on, and ShopProductProvider sorts by it.
 */
using Newtonsoft.Json;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Iap.Store;

namespace VantorsMatch.Economy.Shop;

/// <summary>The designers' shop products (their banners, pictures, titles and panels) and replacement pairs.</summary>
public sealed class ShopItemsSo : IShopProductConfigsProvider
{
    public const string FILE = "ShopItemsSo.json";

    /// <summary>
    /// A file without settings fails to load, whereas one without replacements just keeps the empty
    /// list.
    /// </summary>
    [JsonProperty("settings", Required = Required.Always)]
    public ShopSettings Settings { get; init; } = new();

    [JsonProperty("replacements")]
    public IReadOnlyList<ReplacementPair> Replacements { get; init; } = [];

    public static ShopItemsSo Load(string shippedDataPath) =>
        DesignDataLoader.Read<ShopItemsSo>(DesignJson.CreateSerializer(), Path.Combine(shippedDataPath, ProductCatalog.FOLDER), FILE);

    public IReadOnlyList<ShopProductConfig> GetProductConfigs() => Settings.ProductConfigs;

    public List<string> GetProductOrder() => Settings.ProductConfigs.Select(config => config.ProductId).ToList();

    public Dictionary<string, string> GetReplacements()
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in Replacements)
        {
            // The indexer overwrites where Add would throw: A to B followed by A to C leaves A to
            // C.
            map[pair.Source] = pair.Replacement;
        }
        return map;
    }
}
