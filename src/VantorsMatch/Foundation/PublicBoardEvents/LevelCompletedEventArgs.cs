using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;

namespace VantorsMatch.Foundation.PublicBoardEvents;

/// <summary>A main, challenge or tournament level was won.</summary>
/// <param name="Rewards">The rewards collected in the level.</param>
/// <param name="AnalyticsString">The level's objective summary for analytics.</param>
/// <param name="GameRoundId">Identifies this attempt.</param>
/// <param name="NumberOfAutoShuffles">How often the board shuffled itself.</param>
/// <param name="SpecialsCombined">Combos made, by combo type.</param>
public readonly record struct LevelCompletedEventArgs(
    LevelMetaData MetaData,
    int MovesLeft,
    IReadOnlyList<IReward> Rewards,
    SwitcherLevelDifficulty LevelDifficulty,
    string AnalyticsString,
    long GameRoundId,
    float AverageMatchesPerMove,
    int NumberOfAutoShuffles,
    IReadOnlyDictionary<ComboType, int> SpecialsCombined);
