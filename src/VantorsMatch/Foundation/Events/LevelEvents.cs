using SharedModel.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Foundation.Events;

/// <summary>The analytics moments of a level.</summary>
public sealed class LevelEvents
{
    /// <summary>Arguments: level, streak, streakTier.</summary>
    public Action<LevelMetaData, int, int>? OnLevelSelected { get; set; }

    /// <summary>Arguments: level, gameRoundId, objectiveAmount, startingMoves, lifeCount, analyticsObjectives, levelDifficulty.</summary>
    public Action<LevelMetaData, long, int, int, int, string, SwitcherLevelDifficulty>? OnLevelStarted { get; set; }

    /// <summary>The lost level; this, not the public board events, is how a loss is reported.</summary>
    public Action<LevelFailedEventArgs>? OnLevelFail { get; set; }

    public Action? OnLevelUnloaded { get; set; }

    /// <summary>Arguments: gameRoundId.</summary>
    public Action<long>? OnGameRoundIdSet { get; set; }
}
