/*
 * Maps scrap and gold rewards to their currency; every other reward type gives None.
 */
namespace SharedModel.Rewards;

public static class RewardToCurrencyConverter
{
    public static CurrencyType GetCurrencyType(RewardType rewardType) => rewardType switch
    {
        RewardType.Scrap => CurrencyType.Scrap,
        RewardType.Gold => CurrencyType.Gold,
        _ => CurrencyType.None,
    };
}
