/*
 * Answers reward lookups from the designers' table, turning its null for an unknown product into
 * an exception, so callers ask HasRewards first when a config may be missing.
 */
using SharedModel.Rewards;

namespace VantorsMatch.Economy.Iap;

public sealed class ProductRewards : IProductRewards
{
    private readonly ProductRewardConfigsSo _configs;

    public ProductRewards(ProductRewardConfigsSo configs)
    {
        _configs = configs;
    }

    public IReadOnlyList<IReward> GetRewardsForProduct(string productId) =>
        _configs.GetRewardsForProduct(productId) ?? throw new KeyNotFoundException("Can't find rewards for '" + productId + "'");

    public bool HasRewards(string productId) => _configs.GetRewardsForProduct(productId) != null;
}
