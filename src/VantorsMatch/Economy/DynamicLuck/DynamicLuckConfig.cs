using System.Data;
using SharedModel.Levels;

namespace VantorsMatch.Economy.DynamicLuck;

/// <summary>
/// The designers' rule of the dynamic luck: per level range and difficulty the failed attempts from which a board
/// starts luckier, the luck given then, and what each further failure adds.
/// </summary>
public sealed class DynamicLuckConfig
{
    public const int DEFAULT_STARTING_LEVELS = 50;

    public List<Entry> Entries { get; set; } = new();

    /// <summary>Levels up to and including this ordinal are starting levels.</summary>
    public int StartingLevels { get; set; } = DEFAULT_STARTING_LEVELS;

    public int InitialLuckIncreaseStartingLevels { get; set; }

    public int InitialLuckIncreaseOtherLevels { get; set; }

    public int FurtherLuckIncrease { get; set; }

    public int GetLuckIncrease(int level, SwitcherLevelDifficulty difficulty, int failedAttempts)
    {
        var threshold = GetEntry(level).GetFailForDifficulty(difficulty);
        if (failedAttempts < threshold)
        {
            return 0;
        }
        var initial = level > StartingLevels ? InitialLuckIncreaseOtherLevels : InitialLuckIncreaseStartingLevels;
        return initial + (failedAttempts - threshold) * FurtherLuckIncrease;
    }

    /// <summary>The first entry, in list order, whose range covers the level.</summary>
    /// <exception cref="DataException">No entry covers the level.</exception>
    public Entry GetEntry(int level)
    {
        foreach (var entry in Entries)
        {
            if (entry.Covers(level))
            {
                return entry;
            }
        }
        throw new DataException($"No config entry in DynamicDifficultyConfig for level {level}");
    }

    /// <summary>Whether some entry covers the level, so that <see cref="GetEntry"/> answers.</summary>
    public bool HasEntry(int level)
    {
        foreach (var entry in Entries)
        {
            if (entry.Covers(level))
            {
                return true;
            }
        }
        return false;
    }
}
