using SharedModel.Levels;

namespace LevelForge;

/// <summary>Everything decided about one level before its board is laid: the numbers a designer tunes.</summary>
internal sealed record LevelPlan(
    int Progression,
    int World,
    int Ordinal,
    SwitcherLevelDifficulty Difficulty,
    Teaching? Teaching,
    string Shape,
    int Width,
    int Height,
    int Colours,
    int Moves,
    IReadOnlyList<(string Key, int Pieces)> Elements,
    int ColourGoals,
    float GoalPerColour,
    int Seed);
