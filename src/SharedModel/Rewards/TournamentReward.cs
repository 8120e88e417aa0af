using Newtonsoft.Json;

namespace SharedModel.Rewards;

/// <summary>A tournament prize. The identifiers are never stored, so a reward read back has empty ones.</summary>
public sealed class TournamentReward : IReward
{
    public TournamentReward(TournamentRewardType tournamentRewardType, int amount)
        : this(tournamentRewardType, amount, Guid.Empty, Guid.Empty)
    {
    }

    public TournamentReward(TournamentRewardType tournamentRewardType, int amount, Guid tournamentId, Guid leaderboardId)
    {
        TournamentRewardType = tournamentRewardType;
        Amount = amount;
        TournamentId = tournamentId;
        LeaderboardId = leaderboardId;
    }

    [JsonIgnore]
    public Guid TournamentId { get; }

    [JsonIgnore]
    public Guid LeaderboardId { get; }

    public TournamentRewardType TournamentRewardType { get; }

    public int Amount { get; set; }

    public string SerializedTypeName => nameof(TournamentReward);

    public RewardType RewardType => RewardType.Tournament;

    [JsonIgnore]
    public bool IsTimeLimited => false;

    public int GetAmount() => Amount;

    // Prizes of different tournaments add up as long as they are of one kind.
    public bool TryMerge(IReward other)
    {
        if (other is not TournamentReward tournament || tournament.TournamentRewardType != TournamentRewardType)
        {
            return false;
        }

        Amount += tournament.Amount;
        return true;
    }
}
