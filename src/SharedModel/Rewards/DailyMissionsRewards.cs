/*
 * Pairs a reward list with its mission slot or streak day, keeping the caller's list rather than a
 * copy.
 */
using Newtonsoft.Json;

namespace SharedModel.Rewards;

/// <summary>The rewards of one daily-mission slot or streak day.</summary>
public readonly struct DailyMissionsRewards : IDailyMissionsRewards
{
    /// <summary>
    /// Steers Json.NET away from the struct's implicit parameterless constructor, which would skip
    /// the null check.
    /// </summary>
    [JsonConstructor]
    public DailyMissionsRewards(List<IReward> rewards, DailyMissionRewardsType rewardType)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        Rewards = rewards;
        RewardType = rewardType;
    }

    public DailyMissionRewardsType RewardType { get; }

    public List<IReward> Rewards { get; }
}
