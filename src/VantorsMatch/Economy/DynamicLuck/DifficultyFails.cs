using SharedModel.Levels;

namespace VantorsMatch.Economy.DynamicLuck;

/// <summary>The failed attempts of a level of one difficulty after which its board gets luckier.</summary>
public sealed class DifficultyFails
{
    public SwitcherLevelDifficulty Difficulty { get; set; }

    public int Fails { get; set; }
}
