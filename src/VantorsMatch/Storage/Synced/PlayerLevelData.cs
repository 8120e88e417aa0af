using VantorsMatch.Foundation.Features;

namespace VantorsMatch.Storage.Synced;

/// <summary>The player's place in the main progression.</summary>
/// <param name="GlobalOrdinalLevel">The level to play next; 1 on the first level.</param>
/// <param name="ConsecutiveWins">The main-progression win streak.</param>
public readonly record struct PlayerLevelData(int GlobalOrdinalLevel, int ConsecutiveWins)
{
    public const int STREAK_WINS_TIER_1 = 1;
    public const int STREAK_WINS_TIER_2 = 2;
    public const int STREAK_WINS_TIER_3 = 3;

    /// <summary>The win-streak tier 0 to 3; wins only count from the level on which the streak unlocks.</summary>
    public int GetStreakTier()
    {
        var wins = Math.Min(ConsecutiveWins, GlobalOrdinalLevel - FeatureUnlockLevels.STREAK_UNLOCK_LEVEL);
        return wins switch
        {
            <= 0 => 0,
            STREAK_WINS_TIER_1 => STREAK_WINS_TIER_1,
            STREAK_WINS_TIER_2 => STREAK_WINS_TIER_2,
            _ => STREAK_WINS_TIER_3,
        };
    }
}
