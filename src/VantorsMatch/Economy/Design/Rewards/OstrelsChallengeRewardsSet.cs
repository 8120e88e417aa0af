using Newtonsoft.Json;
using VantorsMatch.Storage.Synced.OstrelsChallenge;

namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>One reward set of Ostrel's Challenge: for each stage, the bundles to draw from.</summary>
public sealed class OstrelsChallengeRewardsSet
{
    [JsonProperty("rewardsSetType", Required = Required.Always)]
    public OstrelsChallengeRewardsSetType RewardsSetType { get; init; }

    [JsonProperty("rewardsPool")]
    public IReadOnlyList<RewardPoolData<OstrelsChallengeRewardsType>> RewardsPool { get; init; } = [];
}
