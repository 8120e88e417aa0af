namespace VantorsMatch.LiveEvents.Services.Tournaments;

/// <summary>One tournament as the backend describes it; times are Unix seconds (UTC).</summary>
public sealed class TournamentData
{
    /// <summary>Players who join before this long after the start are early joiners, with their own rewards.</summary>
    public const int EARLY_JOINER_DAYS = 10;

    public Guid TournamentId { get; set; }

    public long End { get; set; }

    /// <summary>Not shown by the client.</summary>
    public string? Name { get; set; }

    public long Start { get; set; }

    /// <summary>Not interpreted.</summary>
    public string? Version { get; set; }

    public TournamentType Type { get; set; }

    /// <summary>The name of the tournament's level list.</summary>
    public string? LevelConfigSo { get; set; }

    /// <summary>The progression the tournament's levels are loaded from and reported under.</summary>
    public int TournamentProgressionId { get; set; }

    /// <summary>Joined strictly before the start plus ten days.</summary>
    public bool IsPlayerEarlyJoiner(LeaderboardPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var cutOff = new DateTimeOffset(DateTime.UnixEpoch.AddSeconds(Start).AddDays(EARLY_JOINER_DAYS)).ToUnixTimeSeconds();
        return player.Joined < cutOff;
    }
}
