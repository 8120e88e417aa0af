using Newtonsoft.Json;
using SharedModel.Rewards;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Iap.Store;

namespace VantorsMatch.Economy.Iap;

/// <summary>The designers' table of what each product grants.</summary>
public sealed class ProductRewardConfigsSo
{
    public const string FILE = "ProductRewardConfigsSo.json";

    [JsonProperty("ProductRewardConfigs", Required = Required.Always)]
    public IReadOnlyList<ProductRewardConfig> ProductRewardConfigs { get; init; } = [];

    public static ProductRewardConfigsSo Load(string shippedDataPath) =>
        DesignDataLoader.Read<ProductRewardConfigsSo>(DesignJson.CreateSerializer(), Path.Combine(shippedDataPath, ProductCatalog.FOLDER), FILE);

    /// <summary>New reward records of the first config of the product, or null when it has none.</summary>
    public IReadOnlyList<IReward>? GetRewardsForProduct(string productId)
    {
        foreach (var config in ProductRewardConfigs)
        {
            if (string.Equals(config.ProductId, productId, StringComparison.Ordinal))
            {
                return config.Rewards.GetRewards();
            }
        }
        return null;
    }
}
