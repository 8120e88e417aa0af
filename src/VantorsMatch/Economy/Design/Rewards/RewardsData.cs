using Newtonsoft.Json;
using SharedModel.Rewards;

namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>A designer list of reward definitions of mixed kinds, each stored with its kind.</summary>
public sealed class RewardsData
{
    [JsonProperty("rewards")]
    public IReadOnlyList<RewardData> Rewards { get; init; } = [];

    /// <summary>New reward records, one per definition, in list order.</summary>
    public IReadOnlyList<IReward> GetRewards() => RewardConversion.Convert(Rewards);
}
