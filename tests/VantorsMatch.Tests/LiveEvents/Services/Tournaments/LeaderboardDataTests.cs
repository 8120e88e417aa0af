/*
 * Checks how a leaderboard ranks its players, who counts as an early joiner of a tournament, and
 * that backend JSON is read without regard to the letter case of its names.
 */
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.LiveEvents.Services.Tournaments;

public sealed class LeaderboardDataTests
{
    /// <summary>
    /// Equal scores share a rank and the next rank skips ahead: 10 comes fourth because three
    /// players stand above it. Index -1 marks nobody as local, which gives a local rank of 0.
    /// </summary>
    [Theory]
    // Scores in the order the backend lists them, the local player's index, then the ranks in display order.
    [InlineData(new[] { 10, 40, 50, 40 }, 3, "50:1 40L:2 40:2 10:4", 2)]
    [InlineData(new[] { 7, 7, 7 }, 2, "7L:1 7:1 7:1", 1)]
    [InlineData(new[] { 7, 9 }, -1, "9:1 7:2", 0)]
    public void Equal_scores_share_a_rank_the_local_player_first_and_the_array_is_left_sorted(int[] scores, int local, string ranks, int localRank)
    {
        var leaderboard = new LeaderboardData
        {
            Players = scores.Select((score, index) => new LeaderboardPlayer { Score = score, LocalPlayer = index == local }).ToArray(),
        };

        var ranked = leaderboard.GetPlayersRanks();

        Assert.Equal(ranks, string.Join(" ", ranked.Select(r => r.Player.Score + (r.Player.LocalPlayer ? "L" : string.Empty) + ":" + r.Rank)));
        Assert.Equal(ranked.Select(r => r.Player), leaderboard.Players);
        Assert.Equal(localRank, leaderboard.GetLocalPlayerRank());
    }

    /// <summary>
    /// The limit is exclusive: joining one second before ten full days counts as early, joining
    /// exactly at ten days does not.
    /// </summary>
    [Theory]
    [InlineData(10 * 86_400 - 1, true)]
    [InlineData(10 * 86_400, false)]
    public void A_player_who_joins_within_ten_days_of_the_start_is_an_early_joiner(long afterStart, bool early)
    {
        var tournament = new TournamentData { Start = TournamentFixture.NOW };

        Assert.Equal(early, tournament.IsPlayerEarlyJoiner(new LeaderboardPlayer { Joined = TournamentFixture.NOW + afterStart }));
    }

    [Fact]
    public void Wire_names_are_read_whatever_their_letter_case()
    {
        var id = Guid.NewGuid();
        var backend = new TournamentFixture().Backend;
        var camel = TournamentFixture.Competition(id, 5, 9, localScore: 3).ToString();
        // One name gets a capital first letter and the other is all capitals, so both mismatches
        // go through one read.
        var shouted = camel.Replace("\"tournamentId\"", "\"TournamentId\"", StringComparison.Ordinal)
            .Replace("\"localPlayer\"", "\"LOCALPLAYER\"", StringComparison.Ordinal);

        var read = backend.Read<Competition>(shouted);

        Assert.Equal(id, read.Tournament.TournamentId);
        Assert.Equal(3, read.Leaderboard!.LocalPlayer()!.Score);
    }
}
