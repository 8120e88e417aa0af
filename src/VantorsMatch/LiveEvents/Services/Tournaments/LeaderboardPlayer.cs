using Newtonsoft.Json;

namespace VantorsMatch.LiveEvents.Services.Tournaments;

/// <summary>One player of a leaderboard; the entry of the player who asked is the one marked local.</summary>
public sealed class LeaderboardPlayer
{
    [JsonProperty("localPlayer")]
    public bool LocalPlayer { get; set; }

    /// <summary>Unix seconds when the player joined the tournament.</summary>
    [JsonProperty("joined")]
    public long Joined { get; set; }

    [JsonProperty("score")]
    public int Score { get; set; }

    /// <summary>The avatar id of the player's profile.</summary>
    [JsonProperty("avatar")]
    public int Avatar { get; set; }

    [JsonProperty("name")]
    public string? Name { get; set; }
}
