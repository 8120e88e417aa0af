using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Missions;

/// <summary>The mission kinds the day's missions are drawn from.</summary>
public sealed class MissionPoolData
{
    [JsonProperty("missions")]
    public IReadOnlyList<MissionData> Missions { get; init; } = [];
}
