/*
 * Pairs a level difficulty with its reward; EndOfContentSo returns the reward of the first
 * matching entry.
 */
using Newtonsoft.Json;
using SharedModel.Levels;

namespace VantorsMatch.Economy.Design.Tournaments;

public sealed class EndOfContentLevelRewardData : ITournamentLevelRewardData
{
    [JsonProperty("levelDifficulty", Required = Required.Always)]
    public SwitcherLevelDifficulty LevelDifficulty { get; init; }

    [JsonProperty("reward", Required = Required.Always)]
    public EndOfContentReward Reward { get; init; } = new();

    /// <summary>
    /// Explicit, so that Reward can keep its concrete type for JSON.
    /// </summary>
    ITournamentReward ITournamentLevelRewardData.Reward => Reward;
}
