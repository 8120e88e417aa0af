using SharedModel.Levels;

namespace VantorsMatch.Economy.DynamicLuck;

/// <summary>A range of levels and, per difficulty, the failed attempts after which the luck starts.</summary>
public sealed class Entry
{
    public int LevelStart { get; set; }

    /// <summary>0: the range has no upper end.</summary>
    public int LevelEnd { get; set; }

    public List<DifficultyFails> FailsPerDifficulty { get; set; } = new();

    public bool Covers(int level) => LevelStart <= level && (LevelEnd == 0 || LevelEnd >= level);

    /// <exception cref="KeyNotFoundException">The entry lists nothing for the difficulty.</exception>
    public int GetFailForDifficulty(SwitcherLevelDifficulty difficulty)
    {
        foreach (var fails in FailsPerDifficulty)
        {
            if (fails.Difficulty == difficulty)
            {
                return fails.Fails;
            }
        }
        throw new KeyNotFoundException($"DynamicLuckConfig entry is missing FailsPerDifficulty for {difficulty}");
    }
}
