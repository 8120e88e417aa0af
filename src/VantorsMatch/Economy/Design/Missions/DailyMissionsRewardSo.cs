using Newtonsoft.Json;
using SharedModel.Randomness;
using SharedModel.Rewards;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Foundation.Features;

namespace VantorsMatch.Economy.Design.Missions;

/// <summary>
/// The reward sets of the three daily mission slots and of the streak days. A slot's reward is drawn among its sets,
/// all with the same chance, by the asset's own generator; a daily slot leaves out sets of boosters still locked.
/// </summary>
public sealed class DailyMissionsRewardSo
{
    public const string NO_DAILY_REWARD = "There is no feature available daily mission reward for DailyMissionRewardsType: ";

    private readonly IRandomProvider _random;

    public DailyMissionsRewardSo()
        : this(new SystemRandomProvider())
    {
    }

    internal DailyMissionsRewardSo(IRandomProvider random)
    {
        ArgumentNullException.ThrowIfNull(random);
        _random = random;
    }

    [JsonProperty("dailyMissionRewards", Required = Required.Always)]
    public IReadOnlyList<DailyMissionsRewardData> DailyMissionRewards { get; init; } = [];

    /// <summary>One available set of the slot; throws naming the slot when every set of it waits for a booster.</summary>
    public DailyMissionsRewards GetMissionRewardDailyData(DailyMissionRewardsType rewardType, IFeatureAvailabilityService features)
    {
        var sets = SetsOf(rewardType);
        sets.RemoveAll(set => !IsRewardDataFeatureAvailable(set, rewardType, features));
        if (sets.Count == 0)
        {
            throw new InvalidOperationException(NO_DAILY_REWARD + rewardType);
        }
        return Draw(rewardType, sets);
    }

    /// <summary>One set of the streak day, locked boosters or not; throws when the day has no set.</summary>
    public DailyMissionsRewards GetMissionRewardStreakData(DailyMissionRewardsType rewardType)
    {
        var sets = SetsOf(rewardType);
        if (sets.Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(rewardType), rewardType, "No streak reward set of this type.");
        }
        return Draw(rewardType, sets);
    }

    /// <summary>The reward type is not read: the gate is the same for every slot.</summary>
    public bool IsRewardDataFeatureAvailable(DailyMissionsRewardData set, DailyMissionRewardsType rewardType, IFeatureAvailabilityService features)
    {
        ArgumentNullException.ThrowIfNull(set);
        return BoosterFeatureGate.AreRewardsAvailable(set.Rewards, features);
    }

    /// <summary>Every set with its own rewards, in list order.</summary>
    public List<DailyMissionsRewards> GetMissionRewards()
    {
        var all = new List<DailyMissionsRewards>(DailyMissionRewards.Count);
        foreach (var set in DailyMissionRewards)
        {
            all.Add(new DailyMissionsRewards(RewardConversion.Convert(set.Rewards.Rewards), set.RewardType));
        }
        return all;
    }

    private List<DailyMissionsRewardData> SetsOf(DailyMissionRewardsType rewardType)
    {
        var sets = new List<DailyMissionsRewardData>();
        foreach (var set in DailyMissionRewards)
        {
            if (set.RewardType == rewardType)
            {
                sets.Add(set);
            }
        }
        return sets;
    }

    private DailyMissionsRewards Draw(DailyMissionRewardsType rewardType, List<DailyMissionsRewardData> sets) =>
        new(RewardConversion.Convert(sets[_random.Next(0, sets.Count)].Rewards.Rewards), rewardType);
}
