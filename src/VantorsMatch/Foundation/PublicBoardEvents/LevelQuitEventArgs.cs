using SharedModel.Levels;
using SharedModel.Switcher;

namespace VantorsMatch.Foundation.PublicBoardEvents;

/// <summary>The player quit the level; ObjectiveCount is the number of objectives left.</summary>
public readonly record struct LevelQuitEventArgs(
    LevelMetaData LevelMetaData,
    int MovesLeft,
    int ObjectiveCount,
    string AnalyticsString,
    long GameRoundId,
    float AverageMatchesPerMove,
    int NumberOfAutoShuffles,
    IReadOnlyDictionary<ComboType, int> SpecialsCombined);
