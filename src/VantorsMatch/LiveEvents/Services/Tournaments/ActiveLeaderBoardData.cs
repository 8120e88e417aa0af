namespace VantorsMatch.LiveEvents.Services.Tournaments;

/// <summary>An active leaderboard with its tournament; no flow of the client reads it.</summary>
public sealed class ActiveLeaderBoardData
{
    public LeaderboardData Leaderboard { get; set; } = new();

    public TournamentData Tournament { get; set; } = new();
}
