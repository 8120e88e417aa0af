using Newtonsoft.Json;
using SharedModel.Levels;

namespace VantorsMatch.Economy.Design.Tournaments;

/// <summary>
/// The end-of-content tournament's rewards: prizes by final placement, for players who joined early and for late
/// joiners, and the points a won level pays by its difficulty.
/// </summary>
public sealed class EndOfContentSo : ITournamentSo
{
    [JsonProperty("earlyJoinersRewardsList", Required = Required.Always)]
    public IReadOnlyList<EndOfContentRewardData> EarlyJoinersRewardsList { get; init; } = [];

    [JsonProperty("lateJoinersRewardsList", Required = Required.Always)]
    public IReadOnlyList<EndOfContentRewardData> LateJoinersRewardsList { get; init; } = [];

    [JsonProperty("levelRewardsList", Required = Required.Always)]
    public IReadOnlyList<EndOfContentLevelRewardData> LevelRewardsList { get; init; } = [];

    public ITournamentReward GetLevelReward(SwitcherLevelDifficulty levelDifficulty)
    {
        foreach (var entry in LevelRewardsList)
        {
            if (entry.LevelDifficulty == levelDifficulty)
            {
                return entry.Reward;
            }
        }
        return new EndOfContentReward();
    }

    public ITournamentRewardData? GetReward(bool isEarlyJoiner, int placement)
    {
        foreach (var entry in isEarlyJoiner ? EarlyJoinersRewardsList : LateJoinersRewardsList)
        {
            if (entry.Placement == placement)
            {
                return entry;
            }
        }
        return null;
    }
}
