using SharedModel.Rewards;

namespace VantorsMatch.Economy.Iap;

public interface IProductRewards
{
    /// <summary>The product's rewards; a product without a config throws <see cref="KeyNotFoundException"/>.</summary>
    IReadOnlyList<IReward> GetRewardsForProduct(string productId);

    bool HasRewards(string productId);
}
