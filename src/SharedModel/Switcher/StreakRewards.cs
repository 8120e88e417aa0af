/*
 * Turns a win-streak tier into a list of board specials, each tier keeping those of the tier
 * below.
 */
namespace SharedModel.Switcher;

/// <summary>The specials a win streak places on the board at level start.</summary>
public static class StreakRewards
{
    public static List<TileArchetypeType> GetSpecialsForStreakTier(int streakTier)
    {
        // Tier 1 gives two specials, tier 2 three, tier 3 and above four, hence the capacity.
        var specials = new List<TileArchetypeType>(4);
        if (streakTier <= 0)
        {
            return specials;
        }

        specials.Add(TileArchetypeType.Pyramid);
        specials.Add(TileArchetypeType.VerticalSnake);
        if (streakTier >= 2)
        {
            specials.Add(TileArchetypeType.Bomb);
        }

        if (streakTier >= 3)
        {
            specials.Add(TileArchetypeType.ColorCube);
        }

        return specials;
    }
}
