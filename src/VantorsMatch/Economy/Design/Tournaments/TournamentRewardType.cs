namespace VantorsMatch.Economy.Design.Tournaments;

/// <summary>What a won tournament level pays: its points.</summary>
public enum TournamentRewardType
{
    EndOfContentCoins = 0,
}
