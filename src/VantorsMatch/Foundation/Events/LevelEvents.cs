using SharedModel.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Foundation.Events;

/// <summary>The analytics moments of a level.</summary>
public sealed class LevelEvents
{
    /// <summary>Arguments: level, streak, streakTier.</summary>
    public event Action<LevelMetaData, int, int>? OnLevelSelected;

    public void LevelSelected(LevelMetaData level, int streak, int streakTier) => OnLevelSelected?.Invoke(level, streak, streakTier);

    /// <summary>Arguments: level, gameRoundId, objectiveAmount, startingMoves, lifeCount, analyticsObjectives, levelDifficulty.</summary>
    public event Action<LevelMetaData, long, int, int, int, string, SwitcherLevelDifficulty>? OnLevelStarted;

    public void LevelStarted(LevelMetaData level, long gameRoundId, int objectiveAmount, int startingMoves, int lifeCount,
        string analyticsObjectives, SwitcherLevelDifficulty levelDifficulty) =>
        OnLevelStarted?.Invoke(level, gameRoundId, objectiveAmount, startingMoves, lifeCount, analyticsObjectives, levelDifficulty);

    /// <summary>Whether anyone listens to a level's start, so that its raiser can skip working out what nobody reads.</summary>
    public bool HasLevelStartedListeners => OnLevelStarted != null;

    /// <summary>The lost level; this, not the public board events, is how a loss is reported.</summary>
    public event Action<LevelFailedEventArgs>? OnLevelFail;

    public void LevelFail(LevelFailedEventArgs args) => OnLevelFail?.Invoke(args);

    public event Action? OnLevelUnloaded;

    public void LevelUnloaded() => OnLevelUnloaded?.Invoke();

    /// <summary>Arguments: gameRoundId.</summary>
    public event Action<long>? OnGameRoundIdSet;

    public void GameRoundIdSet(long gameRoundId) => OnGameRoundIdSet?.Invoke(gameRoundId);
}
