using SharedModel.Levels;
using SharedModel.Switcher;

namespace VantorsMatch.Foundation.PublicBoardEvents;

/// <summary>The level was lost; ObjectiveCount is the number of objectives left.</summary>
public readonly record struct LevelFailedEventArgs(
    LevelMetaData LevelMetaData,
    int ObjectiveCount,
    string AnalyticsString,
    long GameRoundId,
    float AverageMatchesPerMove,
    int NumberOfAutoShuffles,
    IReadOnlyDictionary<ComboType, int> SpecialsCombined);
