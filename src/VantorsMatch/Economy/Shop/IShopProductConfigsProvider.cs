namespace VantorsMatch.Economy.Shop;

public interface IShopProductConfigsProvider
{
    IReadOnlyList<ShopProductConfig> GetProductConfigs();

    /// <summary>A new list of the configs' product ids, in order.</summary>
    List<string> GetProductOrder();

    /// <summary>A new map from each replaced product to its replacement; a later pair of one source wins.</summary>
    Dictionary<string, string> GetReplacements();
}
