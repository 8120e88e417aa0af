using SharedModel.Levels;

namespace VantorsMatch.Economy.DynamicLuck;

/// <summary>A player who keeps failing one level gets a luckier board.</summary>
public interface IDynamicLuckService
{
    /// <summary>Counts one more failed attempt; failing another level starts the count again.</summary>
    void LevelFailedWithoutStreak(int level);

    /// <summary>The starting luck of the level; 0 with a warning for a level the designers' rule does not cover.</summary>
    int GetLuck(int level, SwitcherLevelDifficulty difficulty);
}
