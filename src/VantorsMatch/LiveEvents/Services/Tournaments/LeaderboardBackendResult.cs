using Newtonsoft.Json;

namespace VantorsMatch.LiveEvents.Services.Tournaments;

/// <summary>A tournament with a leaderboard as the backend returns them together; no flow of the client reads it.</summary>
public sealed class LeaderboardBackendResult
{
    [JsonProperty("tournament")]
    public TournamentData? Tournament { get; set; }

    [JsonProperty("leaderboard")]
    public LeaderboardData? Leaderboard { get; set; }
}
