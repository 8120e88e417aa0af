using SharedModel.Rewards;

namespace VantorsMatch.Switcher.Play;

/// <summary>Rounds a level's gold up to a multiple of 5, so the win shows a round sum.</summary>
public static class RewardRounder
{
    public const int ROUNDING_STEP = 5;

    /// <summary>
    /// Only the first gold reward is rounded, in place in <paramref name="rewards"/>, which is also
    /// <paramref name="finalRewards"/>; <paramref name="roundingRewards"/> holds the gold it added (0 when it was already
    /// round) and is empty for a list without gold.
    /// </summary>
    public static void GetRoundedRewards(List<IReward> rewards, out List<IReward> finalRewards, out List<IReward> roundingRewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        finalRewards = rewards;
        roundingRewards = new List<IReward>();
        for (var i = 0; i < rewards.Count; i++)
        {
            if (rewards[i].RewardType != RewardType.Gold)
            {
                continue;
            }
            var amount = rewards[i].GetAmount();
            var rounded = (amount + ROUNDING_STEP - 1) / ROUNDING_STEP * ROUNDING_STEP;
            rewards[i] = SwitcherRewardFactory.CreateSwitcherReward(RewardType.Gold, rounded);
            roundingRewards.Add(SwitcherRewardFactory.CreateSwitcherReward(RewardType.Gold, rounded - amount));
            return;
        }
    }
}
