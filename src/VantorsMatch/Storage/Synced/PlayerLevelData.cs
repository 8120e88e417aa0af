namespace VantorsMatch.Storage.Synced;

/// <summary>The player's place in the main progression.</summary>
/// <param name="GlobalOrdinalLevel">The level to play next; 1 on the first level.</param>
/// <param name="ConsecutiveWins">The main-progression win streak.</param>
public readonly record struct PlayerLevelData(int GlobalOrdinalLevel, int ConsecutiveWins)
{
    public const int STREAK_WINS_TIER_1 = 1;
    public const int STREAK_WINS_TIER_2 = 2;
    public const int STREAK_WINS_TIER_3 = 3;
}
