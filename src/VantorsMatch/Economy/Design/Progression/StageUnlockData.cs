using Newtonsoft.Json;
using VantorsMatch.Economy.Design.Rewards;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>One stage of a world: the world score that reaches it and what reaching it pays.</summary>
public sealed class StageUnlockData
{
    public StageUnlockData()
    {
    }

    public StageUnlockData(int scoreRequirement)
    {
        ScoreRequirement = scoreRequirement;
    }

    [JsonProperty("scoreRequirement", Required = Required.Always)]
    public int ScoreRequirement { get; init; }

    [JsonProperty("rewards")]
    public RewardsData Rewards { get; init; } = new();
}
