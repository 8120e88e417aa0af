using SharedModel.Levels;

namespace LevelForge;

/// <summary>
/// The difficulty rhythm: a run of regular levels broken by a hard one every fifth level, a super hard one now and
/// then once the player knows the game, and a super hard last level in every world after the first.
/// </summary>
internal static class Difficulty
{
    public static SwitcherLevelDifficulty ForMain(int ordinal, WorldRange world, bool teaches)
    {
        if (teaches)
        {
            return SwitcherLevelDifficulty.Tutorial;
        }

        if (ordinal == world.LastLevel && world.World > 1)
        {
            return SwitcherLevelDifficulty.SuperHard;
        }

        if (ordinal >= 60 && ordinal % 20 == 9)
        {
            return SwitcherLevelDifficulty.SuperHard;
        }

        if (ordinal >= 12 && (ordinal % 10 == 5 || ordinal % 10 == 9 || ordinal == world.LastLevel))
        {
            return SwitcherLevelDifficulty.Hard;
        }

        return SwitcherLevelDifficulty.Regular;
    }

    /// <summary>A challenge climbs: the first third regular, then hard, the last stage super hard.</summary>
    public static SwitcherLevelDifficulty ForChallenge(int ordinal, int count)
    {
        if (ordinal == count || ordinal > count * 2 / 3)
        {
            return count <= 3 && ordinal < count ? SwitcherLevelDifficulty.Hard : SwitcherLevelDifficulty.SuperHard;
        }

        return ordinal > count / 3 ? SwitcherLevelDifficulty.Hard : SwitcherLevelDifficulty.Regular;
    }

    /// <summary>Moves added to the world's base.</summary>
    public static int MoveBonus(SwitcherLevelDifficulty difficulty) => difficulty switch
    {
        SwitcherLevelDifficulty.Tutorial => 4,
        SwitcherLevelDifficulty.Hard => -2,
        SwitcherLevelDifficulty.SuperHard => -3,
        _ => 0,
    };

    /// <summary>How much of the board's throughput the goals ask for.</summary>
    public static float Tightness(SwitcherLevelDifficulty difficulty) => difficulty switch
    {
        SwitcherLevelDifficulty.Tutorial => 0.7f,
        SwitcherLevelDifficulty.Hard => 1.1f,
        SwitcherLevelDifficulty.SuperHard => 1.2f,
        _ => 1f,
    };
}
