namespace LevelForge;

/// <summary>
/// The look and feel of one world: board sizes, how many colours fall, which shapes its boards take, the moves a
/// regular level starts with, and how much of each goal a level asks per move.
/// </summary>
internal sealed record WorldTheme(
    int World,
    string Name,
    int MinWidth,
    int MaxWidth,
    int MinHeight,
    int MaxHeight,
    int Colours,
    string[] Shapes,
    int BaseMoves,
    float GoalPressure,
    int MaxElementsPerLevel);
