namespace VantorsMatch.LiveEvents.Services.Tournaments;

/// <summary>The backend's own view of a leaderboard; no flow of the client sends or reads it.</summary>
public sealed class Leaderboard
{
    public Guid LeaderboardId { get; set; }

    public DateTimeOffset Started { get; set; }

    public List<TournamentPlayer> Players { get; set; } = new();
}
