namespace VantorsMatch.LiveEvents.Services.Tournaments;

/// <summary>A tournament with the player's leaderboard in it; joined exactly when it has a leaderboard.</summary>
public sealed class Competition
{
    public TournamentData Tournament { get; set; } = new();

    /// <summary>Null while the player has not joined.</summary>
    public LeaderboardData? Leaderboard { get; set; }

    /// <summary>When the backend last sent this leaderboard, Unix seconds (0: never, or a cache from before it was kept).</summary>
    public long FetchedAtSeconds { get; set; }
}
