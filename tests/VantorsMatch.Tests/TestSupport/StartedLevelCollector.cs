/*
 * Remembers the last level start announced by the level events and builds an end event from it on
 * request. The move count comes from the start and is then overwritten by
 * UpdateCurrentProgressState.
 */
using SharedModel.Levels;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Events;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A level analytics collector that knows only the level started last and its moves: "Quit" while moves are left, else "Fail".</summary>
internal sealed class StartedLevelCollector : ILevelAnalyticsCollector
{
    /// <summary>
    /// Null until the first level starts, and until then no end event is given.
    /// </summary>
    private LevelMetaData? _level;
    private long _gameRoundId;
    private int _movesLeft;
    private string _objectives = string.Empty;

    public StartedLevelCollector(LevelEvents levelEvents)
    {
        levelEvents.OnLevelStarted += (level, gameRoundId, _, moves, _, objectives, _) =>
        {
            _level = level;
            _gameRoundId = gameRoundId;
            _movesLeft = moves;
            _objectives = objectives;
        };
    }

    public void UpdateCurrentProgressState(int movesLeft) => _movesLeft = movesLeft;

    /// <summary>
    /// With 3 moves left the result is "Quit", with 0 it is "Fail". Asking clears nothing, so a
    /// second call reports the same level again.
    /// </summary>
    public LevelEnd4? GetLevelEnd4EventForForcedQuitTracking() => _level is not { } level
        ? null
        : new LevelEnd4(_movesLeft > 0 ? "Quit" : "Fail", _gameRoundId, level.LevelOrdinal, level.ProgressionId, level.Version, level.MappingId, 0, 0,
            _movesLeft, 0, 0, 0, 0, 0, _objectives, 0, 0, 0, 0, 0, 0, 0f, 0, 0, string.Empty);
}
