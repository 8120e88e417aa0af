using Newtonsoft.Json;
using VantorsMatch.Economy.Design;

namespace VantorsMatch.Economy.Iap.Store;

/// <summary>The products the app ships with, registered with the store at start-up.</summary>
public sealed class ProductCatalog
{
    public const string FOLDER = "Shop";
    public const string FILE = "ProductCatalog.json";

    [JsonProperty("products", Required = Required.Always)]
    public IReadOnlyList<ProductCatalogItem> AllProducts { get; init; } = [];

    /// <summary>The shipped catalogue; a broken file stops the start with an error naming it.</summary>
    public static ProductCatalog Load(string shippedDataPath) =>
        DesignDataLoader.Read<ProductCatalog>(DesignJson.CreateSerializer(), Path.Combine(shippedDataPath, FOLDER), FILE);
}
