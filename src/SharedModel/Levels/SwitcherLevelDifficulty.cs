/*
 * Difficulty grades numbered from 1, so a default zero matches none.
 */
namespace SharedModel.Levels;

public enum SwitcherLevelDifficulty
{
    Tutorial = 1,
    Regular = 2,
    Hard = 3,
    SuperHard = 4,
}
