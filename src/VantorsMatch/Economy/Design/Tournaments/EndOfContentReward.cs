/*
 * Holds what a won level pays; EndOfContentSo returns a new one, with amount 0, for an unlisted
 * difficulty.
 */
using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Tournaments;

public sealed class EndOfContentReward : ITournamentReward
{
    [JsonProperty("rewardType")]
    public TournamentRewardType RewardType { get; init; } = TournamentRewardType.EndOfContentCoins;

    [JsonProperty("amount", Required = Required.Always)]
    public int Amount { get; init; }
}
