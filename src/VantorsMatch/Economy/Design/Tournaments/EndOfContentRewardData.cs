/*
 * Ties a final placement to its prizes; EndOfContentSo searches separate lists for early and late
 * joiners.
 */
using Newtonsoft.Json;
using VantorsMatch.Economy.Design.Rewards;

namespace VantorsMatch.Economy.Design.Tournaments;

public sealed class EndOfContentRewardData : ITournamentRewardData
{
    [JsonProperty("placement", Required = Required.Always)]
    public int Placement { get; init; }

    [JsonProperty("rewards")]
    public RewardsData Rewards { get; init; } = new();
}
