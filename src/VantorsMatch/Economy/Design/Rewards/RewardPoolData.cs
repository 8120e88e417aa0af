using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>One bundle of a reward pool, with the slot it can fill.</summary>
public sealed class RewardPoolData<T>
    where T : struct, Enum
{
    [JsonProperty("rewardType", Required = Required.Always)]
    public T RewardType { get; init; }

    [JsonProperty("rewards")]
    public RewardsData Rewards { get; init; } = new();
}
