using Newtonsoft.Json;
using SharedModel.Rewards;
using VantorsMatch.Economy.Design.Rewards;

namespace VantorsMatch.Economy.Design.Missions;

/// <summary>One reward set of a mission slot or streak day; sets of one slot are the alternatives one is drawn from.</summary>
public sealed class DailyMissionsRewardData
{
    /// <summary>A label for the designers.</summary>
    [JsonProperty("name")]
    public string? Name { get; init; }

    [JsonProperty("rewardType", Required = Required.Always)]
    public DailyMissionRewardsType RewardType { get; init; }

    [JsonProperty("rewards")]
    public RewardsData Rewards { get; init; } = new();
}
