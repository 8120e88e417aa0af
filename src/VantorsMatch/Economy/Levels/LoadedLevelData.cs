using SharedModel.Levels;
using Switcher.Engine.Objectives;

namespace VantorsMatch.Economy.Levels;

/// <summary>What the hub's pre-game dialogs show of a level without entering the board.</summary>
/// <param name="LevelObjectives">The level's goals in its own order, as its file names them.</param>
public sealed record LoadedLevelData(
    int ProgressionId,
    int LevelNumber,
    IReadOnlyList<LevelObjectiveData> LevelObjectives,
    SwitcherLevelDifficulty Difficulty);
