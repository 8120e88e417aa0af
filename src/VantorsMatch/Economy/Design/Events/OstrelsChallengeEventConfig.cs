using Newtonsoft.Json;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Rewards;

namespace VantorsMatch.Economy.Design.Events;

/// <summary>The designers' tuning of Ostrel's Challenge: its weekly windows and the pool its rewards are drawn from.</summary>
public sealed class OstrelsChallengeEventConfig
{
    [JsonProperty("eventScheduleDataList", Required = Required.Always)]
    public IReadOnlyList<EventScheduleData> EventScheduleDataList { get; init; } = [];

    /// <summary>The reward pool's own asset, linked when the design data load.</summary>
    [JsonIgnore]
    public OstrelsChallengeRewardsPoolSo RewardsPoolSo { get; set; } = new();
}
