namespace VantorsMatch.Foundation.Haptics;

/// <summary>The moments the game lets the player feel; the values are stored in the designers' tuning asset.</summary>
public enum HapticEvent
{
    NONE = 0,
    MATCH = 1,
    BUTTON = 2,
    TAP_INTERACTION = 3,
    MERGE_SPECIAL = 4,
    SWAP_REVERSE = 5,
    LINEBLAST_PROJECTILE = 6,
    EXPLOSION_BOMB = 7,
    PYRAMID_FLY = 8,
    PYRAMID_LAND = 9,
    VANTORS_CHARGE = 10,
    VANTORS_DESPAWN = 11,
    BOMB_BOMB = 12,
    INTRO_COLOR_SPAWN = 13,
    INTRO_CUBESPIN = 14,
    META_CUBE_SOLVED_WHEN_BUILDING = 15,
    VANTORS_VANTORS = 16,
    STREAK_TIER_1 = 17,
    STREAK_TIER_2 = 18,
    STREAK_TIER_3 = 19,
    BOOSTER_TOOL_HORIZONTAL = 20,
    BOOSTER_TOOL_VERTICAL = 21,
    BOOSTER_TOOL_HAMMER = 22,
    BOOSTER_TOOL_SHUFFLE = 23,
}
