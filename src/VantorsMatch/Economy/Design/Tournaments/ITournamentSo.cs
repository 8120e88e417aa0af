using SharedModel.Levels;

namespace VantorsMatch.Economy.Design.Tournaments;

/// <summary>The end-of-content tournament's rewards: points per won level and prizes per placement.</summary>
public interface ITournamentSo
{
    /// <summary>No points ({EndOfContentCoins, 0}) for a difficulty the data lack.</summary>
    ITournamentReward GetLevelReward(SwitcherLevelDifficulty levelDifficulty);

    /// <summary>Null for a placement without prizes.</summary>
    ITournamentRewardData? GetReward(bool isEarlyJoiner, int placement);
}
