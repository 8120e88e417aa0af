using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>The level-end record of the level being played, as far as it has gone.</summary>
public interface ILevelAnalyticsCollector
{
    void UpdateCurrentProgressState(int movesLeft);

    /// <summary>The record that a forced quit of the level started last would send; none before any level started.</summary>
    LevelEnd4? GetLevelEnd4EventForForcedQuitTracking();
}
