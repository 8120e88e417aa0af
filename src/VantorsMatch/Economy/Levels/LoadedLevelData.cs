using SharedModel.Levels;
using VantorsMatch.Economy.Objectives;

namespace VantorsMatch.Economy.Levels;

/// <summary>What the hub's pre-game dialogs show of a level without entering the board.</summary>
/// <param name="Objectives">The level's goals as the UI shows them (coloured bricks of several colours as one goal), in its own order.</param>
public sealed record LoadedLevelData(
    int ProgressionId,
    int LevelNumber,
    IReadOnlyList<UiSwitcherObjective> Objectives,
    SwitcherLevelDifficulty Difficulty);
