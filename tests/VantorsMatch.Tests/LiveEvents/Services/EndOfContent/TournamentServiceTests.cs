/*
 * Checks the tournament service's own rules: merging scores, booking points, picking the current
 * competition, listing and claiming ended ones, ranks and the fetch on entering the hub.
 * Competitions are put straight into the cache or come from scripted backend answers, and results
 * are read from the cache, the stored player data, tracked events and recorded requests. Join sets
 * up a joined tournament and Book hands out points as a won level does. Most scores can be
 * followed through the bodies sent to the progress path.
 */
using System.Net;
using Newtonsoft.Json.Linq;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.LiveEvents.Services.EndOfContent;

public sealed class TournamentServiceTests
{
    private const long NOW = TournamentFixture.NOW;
    private const string LIST = "/player/tournament/all";

    private static readonly Guid TournamentId = Guid.Parse("0a1b2c3d-4e5f-6071-8293-a4b5c6d7e8f9");
    private static readonly Guid LeaderboardId = Guid.Parse("f9e8d7c6-b5a4-9382-7160-5f4e3d2c1b0a");

    private readonly TournamentFixture _fixture = new();

    /// <summary>
    /// Joining a Guid to a string uses its default format, lower case with hyphens, which is the
    /// form the backend paths use.
    /// </summary>
    private static string Progress => "/player/tournament/" + TournamentId + "/" + LeaderboardId + "/progress";

    /// <summary>
    /// The columns are the cached score, the backend's score, the score kept and whether a request
    /// follows. With 120 on the device and 100 from the backend, 120 stays and is posted. With 100
    /// and 120 the backend's 120 is taken over, and nothing is sent because the backend already
    /// knows it.
    /// </summary>
    [Theory]
    [InlineData(120, 100, 120, true)]
    [InlineData(100, 120, 120, false)]
    public async Task A_fetch_keeps_the_higher_local_score_and_tells_the_backend_only_when_the_device_is_ahead(int cached, int backend, int kept, bool posted)
    {
        _fixture.Cache(TournamentFixture.Competition(TournamentId, NOW - 10, NOW + 1000, cached, LeaderboardId));
        Answer(LIST, HttpStatusCode.OK, TournamentFixture.List(TournamentFixture.Competition(TournamentId, NOW - 10, NOW + 1000, backend, LeaderboardId)));
        var collected = 0;
        _fixture.Service.OnCompetitionsCollectedFromBackend += () => collected++;

        await _fixture.Service.GetAllTournamentData();

        Assert.Equal(kept, _fixture.Service.GetLocalCompetition(TournamentId)!.Leaderboard!.LocalPlayer()!.Score);
        Assert.Equal(posted ? ["{\"score\":" + cached + "}"] : [], _fixture.Backend.SentTo(Progress).Select(r => r.Body));
        // The event is raised once per fetch, whichever side had the higher score.
        Assert.Equal(1, collected);
        Assert.Contains(_fixture.Logs.Lines, line => line.Contains("[EOC] Success fetching all active tournaments data. Count: 1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_won_level_adds_its_points_to_the_running_total_and_moves_the_player_on()
    {
        Join(score: 100);
        _fixture.Storages.TournamentsDataStorage.Update(data =>
        {
            // A new record starts at level ordinal 1, so these three increments put the player on
            // round 4 before the booking.
            for (var round = 1; round < 4; round++)
            {
                data.IncrementTournamentLevelOrdinal(TournamentId);
            }
        });
        // Picking by type makes this tournament the current one, and its cached score of 100 is
        // what the booking adds to.
        _fixture.Service.GetStartedTournamentData(TournamentType.EndOfContent);

        Book(30);

        Assert.Equal(["{\"score\":130}"], _fixture.Backend.SentTo(Progress).Select(r => r.Body));
        Assert.Equal(130, _fixture.Service.GetLocalCompetition(TournamentId)!.Leaderboard!.LocalPlayer()!.Score);
        // The booking moves the ordinal from 4 to 5.
        Assert.Equal(5, _fixture.Storages.TournamentsDataStorage.GetOrDefault().GetTournamentLevelOrdinal(TournamentId, _fixture.Logs.Create("test")));
        var round = Assert.Single(_fixture.Tracker.Tracked.OfType<EocRoundCompleted>());
        // The tracked round is the one just won, 4, and not the 5 that is stored by now.
        Assert.Equal((4, TournamentId.ToString("D"), 10001), (round.TournamentRound, round.TournamentId, round.TournamentProgressionId));
    }

    [Fact]
    public async Task A_score_raised_on_another_device_is_never_lowered_by_the_next_booking()
    {
        Join(score: 100);
        _fixture.Service.GetStartedTournamentData(TournamentType.EndOfContent);
        Book(30);
        // The backend now reports 200, more than the 130 booked on this device, as if the player
        // had scored elsewhere.
        Answer(LIST, HttpStatusCode.OK, TournamentFixture.List(TournamentFixture.Competition(TournamentId, NOW - 10, NOW + 1000, 200, LeaderboardId)));
        await _fixture.Service.GetAllTournamentData();

        Book(30);

        // The second booking adds to the fetched score: 200 + 30 = 230. A running total left at
        // 130 would have sent 160 and lowered the player's score. The fetch itself adds no request
        // here, since the device was behind.
        Assert.Equal(["{\"score\":130}", "{\"score\":230}"], _fixture.Backend.SentTo(Progress).Select(r => r.Body));
    }

    [Fact]
    public void A_booking_before_any_pick_starts_from_the_cached_score()
    {
        Join(score: 70);

        // Nothing has called GetStartedTournamentData, so no total exists from a pick. The booking
        // has to fall back to the cached 70, giving 75, and must not start from zero.
        Book(5);

        Assert.Equal(["{\"score\":75}"], _fixture.Backend.SentTo(Progress).Select(r => r.Body));
    }

    [Fact]
    public void Picking_by_type_takes_the_first_started_competition_and_makes_it_current()
    {
        var upcoming = Guid.NewGuid();
        // Starts 100 seconds from now, so it is cached but may not be picked yet.
        _fixture.Cache(TournamentFixture.Competition(upcoming, NOW + 100, NOW + 1000, progressionId: 10003));
        Assert.Null(_fixture.Service.GetStartedTournamentData(TournamentType.EndOfContent));
        // Without a current tournament the progression id is -1.
        Assert.Equal(-1, _fixture.Service.GetTournamentProgressionId());
        Assert.False(_fixture.Service.HasEnteredTournamentType(TournamentType.EndOfContent));

        // Starts exactly at NOW, which already counts as started. The upcoming one stays in the
        // cache ahead of it, so the pick has to skip over that.
        _fixture.Cache(TournamentFixture.Competition(TournamentId, NOW, NOW + 1000, 5, LeaderboardId, progressionId: 10002));

        Assert.Equal(TournamentId, _fixture.Service.GetStartedTournamentData(TournamentType.EndOfContent)!.Tournament.TournamentId);
        Assert.Equal((TournamentId, 10002), (_fixture.Service.CurrentTournamentId, _fixture.Service.GetTournamentProgressionId()));
    }

    [Fact]
    public void Ended_joined_unclaimed_competitions_are_listed_and_claimed_ones_are_collected_again_on_every_list()
    {
        var endless = Guid.NewGuid();
        var running = Guid.NewGuid();
        var unjoined = Guid.NewGuid();
        _fixture.Cache(TournamentFixture.Competition(TournamentId, NOW - 100, NOW - 1, 5, LeaderboardId));
        // An end of 0 marks a competition without an end time. IsFinished reports it as finished,
        // yet the list of ended tournaments leaves it out.
        _fixture.Cache(TournamentFixture.Competition(endless, NOW - 100, 0, 5));
        _fixture.Cache(TournamentFixture.Competition(running, NOW - 100, NOW + 100, 5));
        _fixture.Cache(TournamentFixture.Competition(unjoined, NOW - 100, NOW - 1));
        Assert.True(_fixture.Service.IsFinished(_fixture.Service.GetLocalCompetition(endless)!.Tournament));

        // Only the competition that is both past its end and joined is listed. The running one has
        // not ended, and the unjoined one has no leaderboard to be rewarded from.
        Assert.Equal([TournamentId], _fixture.Service.GetEndedTournaments().Select(c => c.Tournament.TournamentId));

        _fixture.Storages.TournamentsDataStorage.Update(data => data.SetupTournamentData(TournamentId));
        var claimed = new List<Guid>();
        _fixture.Service.OnTournamentRewardsClaimed += claimed.Add;
        _fixture.Service.ClaimRewards(TournamentId);
        var collect = "/player/tournament/" + TournamentId + "/" + LeaderboardId + "/collect";
        Assert.Empty(_fixture.Service.GetEndedTournaments());
        // Once claimed and listed again, the competition is gone from the local cache too.
        Assert.Null(_fixture.Service.GetLocalCompetition(TournamentId));

        // The same competition returns to the cache, as it would if the backend still sent it
        // after the claim. The service has to remember the claim apart from the cache.
        _fixture.Cache(TournamentFixture.Competition(TournamentId, NOW - 100, NOW - 1, 5, LeaderboardId));
        _fixture.Service.GetEndedTournaments();
        // The claim and the lists send two collect requests in total, while the claimed event
        // fires once. Repeating the request therefore does not hand out the rewards a second time.
        Assert.Equal(2, _fixture.Backend.SentTo(collect).Count());
        Assert.Equal([TournamentId], claimed);
    }

    [Fact]
    public void The_rank_is_the_local_players_and_a_competition_without_a_leaderboard_has_none()
    {
        // A score of 1000 puts the local player first on the fixture's leaderboard, so the
        // expected rank is 1.
        _fixture.Cache(TournamentFixture.Competition(TournamentId, NOW, NOW + 10, 1000, LeaderboardId));
        var unjoined = Guid.NewGuid();
        _fixture.Cache(TournamentFixture.Competition(unjoined, NOW, NOW + 10));
        var ranks = new List<(Guid, int)>();
        _fixture.Service.OnPlayerRankUpdated += (id, rank) => ranks.Add((id, rank));

        Assert.Equal((1, 0), (_fixture.Service.GetPlayerRank(TournamentId), _fixture.Service.GetPlayerRank(unjoined)));
        // Rank 0 means no rank, and asking for it raises no update. Only the joined competition
        // appears.
        Assert.Equal([(TournamentId, 1)], ranks);
    }

    /// <summary>
    /// The two rows sit on either side of the threshold: 546 is the first level that fetches and
    /// 545 the last that does not.
    /// </summary>
    [Theory]
    [InlineData(546, true)]
    [InlineData(545, false)]
    public void Entering_the_hub_near_the_end_fetches_the_tournaments(int level, bool fetched)
    {
        _fixture.Player.GlobalOrdinalLevel = level;

        _fixture.GameStates.Enter(GameStateId.Hub);
        // The count is taken after a second state change, so a fetch on both states would show up
        // as 2.
        _fixture.GameStates.Enter(GameStateId.Switcher);

        Assert.Equal(fetched ? 1 : 0, _fixture.Backend.SentTo(LIST).Count());
    }

    [Fact]
    public void Entered_tournaments_are_named_by_their_exact_lower_case_id()
    {
        _fixture.Storages.TournamentsDataStorage.Update(data => data.SetupTournamentData(TournamentId));

        Assert.True(_fixture.Service.HasEnteredTournament("0a1b2c3d-4e5f-6071-8293-a4b5c6d7e8f9"));
        // The id is compared as text. Parsing it to a Guid would accept both spellings and break
        // this rule.
        Assert.False(_fixture.Service.HasEnteredTournament("0A1B2C3D-4E5F-6071-8293-A4B5C6D7E8F9"));
    }

    /// <summary>
    /// Sets up both halves of a joined tournament: the cached competition with its leaderboard, and
    /// the player's stored record that holds the level ordinal. No join request is sent.
    /// </summary>
    private void Join(int score)
    {
        _fixture.Cache(TournamentFixture.Competition(TournamentId, NOW - 10, NOW + 1000, score, LeaderboardId));
        _fixture.Storages.TournamentsDataStorage.Update(data => data.SetupTournamentData(TournamentId));
    }

    /// <summary>
    /// The tournament and leaderboard ids go into both the event and the reward. Callers check the
    /// sent requests directly afterwards, without awaiting anything.
    /// </summary>
    private void Book(int points) => _fixture.Service.HandoutRewards(new TournamentLevelCompletedEventArgs(
        TournamentId, LeaderboardId, new TournamentReward(TournamentRewardType.EndOfContent, points, TournamentId, LeaderboardId)));

    private void Answer(string path, HttpStatusCode code, string body) => _fixture.Backend.Answers[path] = (code, body);
}
