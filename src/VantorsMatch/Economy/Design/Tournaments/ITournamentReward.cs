namespace VantorsMatch.Economy.Design.Tournaments;

/// <summary>The tournament points a won level pays.</summary>
public interface ITournamentReward
{
    TournamentRewardType RewardType { get; }

    int Amount { get; }
}
