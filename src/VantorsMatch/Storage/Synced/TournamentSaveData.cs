namespace VantorsMatch.Storage.Synced;

/// <summary>The player's place in one tournament.</summary>
/// <param name="LevelOrdinal">The next tournament level to play; the first is 1.</param>
/// <param name="RewardsClaimed">The tournament's rewards have been claimed.</param>
public sealed record TournamentSaveData(int LevelOrdinal, bool RewardsClaimed)
{
    public const int FIRST_LEVEL = 1;

    /// <summary>A tournament just entered: its first level, nothing claimed.</summary>
    public static TournamentSaveData Started() => new(FIRST_LEVEL, false);
}
