namespace VantorsMatch.LiveEvents.Services.Tournaments;

/// <summary>The leaderboard the player is placed in, the player among the others.</summary>
public sealed class LeaderboardData
{
    /// <summary>As the backend writes it; not interpreted.</summary>
    public string? Start { get; set; }

    public LeaderboardPlayer[] Players { get; set; } = [];

    public Guid LeaderboardId { get; set; }

    /// <summary>The players with their ranks, best first; the array itself is left in that order.</summary>
    public List<(int Rank, LeaderboardPlayer Player)> GetPlayersRanks() => GetRanksGivenPlayers(Players);

    /// <summary>The local player's rank; 0 when no entry is local.</summary>
    public int GetLocalPlayerRank()
    {
        foreach (var (rank, player) in GetPlayersRanks())
        {
            if (player.LocalPlayer)
            {
                return rank;
            }
        }
        return 0;
    }

    public void UpdateLocalPlayerScore(int score)
    {
        var local = LocalPlayer();
        if (local != null)
        {
            local.Score = score;
        }
    }

    /// <summary>The first entry marked local, or none.</summary>
    public LeaderboardPlayer? LocalPlayer()
    {
        foreach (var player in Players)
        {
            if (player is { LocalPlayer: true })
            {
                return player;
            }
        }
        return null;
    }

    /// <summary>
    /// Sorts the players in place, highest score first and, among equal scores, the local player first; equal scores
    /// share a rank and the next rank is skipped (50, 40, 40, 10 rank 1, 2, 2, 4).
    /// </summary>
    public static List<(int Rank, LeaderboardPlayer Player)> GetRanksGivenPlayers(LeaderboardPlayer[] players)
    {
        ArgumentNullException.ThrowIfNull(players);
        // Both orderings are stable, so the second keeps the first among equal scores.
        var sorted = players.OrderByDescending(player => player.LocalPlayer).OrderByDescending(player => player.Score).ToArray();
        sorted.CopyTo(players, 0);
        var ranks = new List<(int, LeaderboardPlayer)>(players.Length);
        for (var index = 0; index < players.Length; index++)
        {
            var higher = 0;
            while (higher < index && players[higher].Score > players[index].Score)
            {
                higher++;
            }
            ranks.Add((higher + 1, players[index]));
        }
        return ranks;
    }
}
