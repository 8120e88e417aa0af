using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Missions;

/// <summary>The daily missions: the pool of mission kinds and the reward sets.</summary>
public sealed class DailyMissionsConfig
{
    [JsonProperty("switcherMissions", Required = Required.Always)]
    public MissionPoolData SwitcherMissions { get; init; } = new();

    /// <summary>The reward sets' own asset, linked when the design data load.</summary>
    [JsonIgnore]
    public DailyMissionsRewardSo DailyMissionsRewardSo { get; set; } = new();
}
