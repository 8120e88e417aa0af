using SharedModel.Rewards;

namespace VantorsMatch.Economy.Shop;

/// <summary>A running offer as the shop shows it: its product, what it holds and when it ends.</summary>
public interface IShopTimeLimitedOffer
{
    string GetProductId();

    IReadOnlyList<IReward> GetRewards();

    /// <summary>Unix seconds (UTC).</summary>
    long GetEndTime();

    /// <summary>The offer's kind by name, which names its title in the shop.</summary>
    string GetKindName();
}
