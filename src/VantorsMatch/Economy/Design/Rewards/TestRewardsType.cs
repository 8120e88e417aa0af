/*
 * Names the slots that a bundle of TestRewardsPoolSo can fill.
 */
namespace VantorsMatch.Economy.Design.Rewards;

public enum TestRewardsType
{
    RewardType1 = 0,
    RewardType2 = 1,
    RewardType3 = 2,
}
