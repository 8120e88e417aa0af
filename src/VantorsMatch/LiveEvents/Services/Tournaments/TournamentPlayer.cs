using Newtonsoft.Json;

namespace VantorsMatch.LiveEvents.Services.Tournaments;

/// <summary>The backend's own view of a player in a leaderboard; no flow of the client sends or reads it.</summary>
public sealed class TournamentPlayer
{
    public string? PlayerId { get; set; }

    public string? Name { get; set; }

    public int Avatar { get; set; }

    public bool Collected { get; set; }

    [JsonProperty("joined")]
    public string? Joined { get; set; }
}
