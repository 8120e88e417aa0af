using SharedModel.Levels;

namespace VantorsMatch.Economy.Design.Tournaments;

/// <summary>The points a won tournament level of one difficulty pays.</summary>
public interface ITournamentLevelRewardData
{
    SwitcherLevelDifficulty LevelDifficulty { get; }

    ITournamentReward Reward { get; }
}
