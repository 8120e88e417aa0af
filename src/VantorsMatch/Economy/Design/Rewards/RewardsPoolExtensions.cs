using SharedModel.Rewards;

namespace VantorsMatch.Economy.Design.Rewards;

public static class RewardsPoolExtensions
{
    /// <summary>New reward records from the bundle's definitions, in list order.</summary>
    public static List<IReward> GetRewards<T>(this RewardPoolData<T> bundle)
        where T : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(bundle);
        return RewardConversion.Convert(bundle.Rewards.Rewards);
    }
}
