/*
 * Checks what the tournament service sends over HTTP and what it keeps from the answers. Each test
 * scripts answers by path, calls the service, then looks at the requests the server recorded, the
 * service's cache, the warnings and the stored files. The tournament fixture is built on the
 * backend fixture's connection and storage, so both see the same device. xUnit makes a new
 * instance for each test and awaits InitializeAsync before the test body, so the requests under
 * test start from an existing player.
 */
using System.Net;
using Newtonsoft.Json.Linq;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.LiveEvents.Services.EndOfContent;

/// <summary>The tournament requests over the real backend connection to a backend on 127.0.0.1.</summary>
public sealed class TournamentProtocolTests : IAsyncLifetime
{
    private const long NOW = BackendFixture.NOW;
    private const string LIST = "/player/tournament/all";

    private static readonly Guid Cached = Guid.Parse("aaaaaaaa-bbbb-cccc-dddd-eeeeeeeeeeee");
    private static readonly Guid Fetched = Guid.Parse("0f0f0f0f-abcd-ef01-2345-6789abcdef01");
    private static readonly Guid LeaderboardId = Guid.Parse("fedcba98-7654-3210-fedc-ba9876543210");

    private readonly BackendFixture _backend = new();
    private readonly TournamentFixture _fixture;

    public TournamentProtocolTests()
    {
        _fixture = new TournamentFixture(_backend.Connection, _backend.Storage);
        // The two fixtures have separate reachability switches and both are turned on here. The
        // offline test later turns off just the backend fixture's one, so there it is the
        // connection that holds requests back.
        _fixture.Reachability.Reachable = true;
        _backend.Reachability.Reachable = true;
    }

    // A signed-in player, as the boot leaves one.
    public async Task InitializeAsync()
    {
        // The identity is initialized before the player is created. Both steps may reach the
        // server, so tests filter the recorded requests or compare counts instead of expecting an
        // empty list.
        await _backend.Identity.Initialize();
        await _backend.Identity.CreatePlayerAsync();
    }

    public Task DisposeAsync()
    {
        _backend.Dispose();
        return Task.CompletedTask;
    }

    [Fact]
    public async Task The_four_requests_name_their_ids_in_lower_case_and_carry_the_connections_headers()
    {
        var join = "/player/tournament/join/" + Fetched.ToString("D");
        // The ids are spelled out by hand in lower case. Both contain hex letters, so a path built
        // with upper-case ids would match neither the scripted answer nor the expected request.
        var progress = "/player/tournament/0f0f0f0f-abcd-ef01-2345-6789abcdef01/fedcba98-7654-3210-fedc-ba9876543210/progress";
        var collect = "/player/tournament/0f0f0f0f-abcd-ef01-2345-6789abcdef01/fedcba98-7654-3210-fedc-ba9876543210/collect";
        Answer(LIST, HttpStatusCode.OK, TournamentFixture.List(TournamentFixture.Competition(Fetched, NOW - 10, NOW + 100)));
        // The join answer is the bare leaderboard object, cut out of a full competition, and not
        // the competition itself. The list answer above has no leaderboard, so the one checked
        // later can only come from this answer.
        Answer(join, HttpStatusCode.OK, TournamentFixture.Competition(Fetched, NOW - 10, NOW + 100, 0, LeaderboardId)["leaderboard"]!.ToString());
        Answer(progress, HttpStatusCode.OK, "{\"accepted\":true}");
        Answer(collect, HttpStatusCode.OK, string.Empty);

        await _fixture.Service.GetAllTournamentData();
        // The calls build on each other: the fetch fills the cache that GetLocalCompetition reads,
        // and the joined result is what gets collected at the end.
        var joined = await _fixture.Service.JoinTournament(_fixture.Service.GetLocalCompetition(Fetched)!, TournamentType.EndOfContent);
        await _fixture.Service.UpdateScoreInBackendLeaderboard(Fetched, LeaderboardId, 42);
        await _fixture.Service.SetTournamentCollectedAsync(joined!);

        // Requests to other paths are dropped, so the next assertion can fix the exact number and
        // order of the tournament requests.
        var requests = _backend.Server.Requests.Where(r => r.PathAndQuery.StartsWith("/player/tournament", StringComparison.Ordinal)).ToList();
        Assert.Equal(["GET " + LIST, "POST " + join, "POST " + progress, "POST " + collect], requests.Select(r => r.Method + " " + r.PathAndQuery));
        Assert.All(requests, request =>
        {
            Assert.StartsWith("Bearer ", request.Headers["Authorization"], StringComparison.Ordinal);
            Assert.Equal("1.0.0", request.Headers["Version"]);
        });
        // Index 2 is the progress request, which holds because the order was asserted above. The
        // body is compared as text, so extra fields or spaces would fail.
        Assert.Equal("{\"score\":42}", requests[2].Body);
        Assert.Equal(LeaderboardId, joined!.Leaderboard!.LeaderboardId);
        Assert.Contains(_fixture.Logs.Lines, line => line.Contains("[EOC] Success fetching data: {\"accepted\":true}", StringComparison.Ordinal));
        var entered = Assert.Single(_fixture.Tracker.Tracked.OfType<VantorsMatch.Analytics.Events.EocEntered>());
        // No progression id was passed to the fixture, so 10001 is the one it fills in. The event
        // carries the tournament id as lower-case text, not as a Guid.
        Assert.Equal((Fetched.ToString("D"), 10001), (entered.TournamentId, entered.TournamentProgressionId));
    }

    /// <summary>
    /// Each row holds the status, the body, the ids expected in the cache afterwards and the
    /// expected warning, or null for none. An empty but valid list empties the cache, while a 204
    /// leaves it alone without a warning. A 200 is not enough by itself: cut-off JSON and JSON that
    /// parses but lacks its content both keep the old cache, each with its own warning.
    /// </summary>
    public static TheoryData<HttpStatusCode, string, Guid[], string?> Lists => new()
    {
        { HttpStatusCode.OK, TournamentFixture.List(TournamentFixture.Competition(Fetched, NOW, NOW + 100)), [Fetched], null },
        { HttpStatusCode.NoContent, string.Empty, [Cached], null },
        { HttpStatusCode.OK, TournamentFixture.List(), [], null },
        { HttpStatusCode.InternalServerError, string.Empty, [Cached], "[EOC] Failed to get active tournaments from backend" },
        { HttpStatusCode.OK, "{\"competitions\":[{\"tournament\":", [Cached], "[EOC] The backend's answer to the tournament list cannot be read" },
        { HttpStatusCode.OK, "{\"competitions\":[{}]}", [Cached], "[EOC] The backend's answer to the tournament list is not a valid one." },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public async Task Only_a_200_replaces_the_cache(HttpStatusCode code, string body, Guid[] cached, string? warning)
    {
        // The cache starts with an id that no answer contains, so the keys afterwards tell whether
        // it was replaced or kept.
        _fixture.Cache(TournamentFixture.Competition(Cached, NOW, NOW + 100));
        Answer(LIST, code, body);

        await _fixture.Service.GetAllTournamentData();

        Assert.Equal(cached, _fixture.Service.CachedCompetitionsDictionary.Keys);
        if (warning == null)
        {
            Assert.Empty(_fixture.Warnings);
        }
        else
        {
            // A failing answer needs this warning among those logged; further warnings would not
            // fail the test. The branch above is stricter and accepts none.
            Assert.Contains(_fixture.Warnings, line => line.Contains(warning, StringComparison.Ordinal));
        }
    }

    [Fact]
    public async Task A_join_answered_400_is_taken_for_an_earlier_join_and_joins_nothing()
    {
        var competition = _fixture.Cache(TournamentFixture.Competition(Fetched, NOW, NOW + 100));
        Answer("/player/tournament/join/" + Fetched.ToString("D"), HttpStatusCode.BadRequest, string.Empty);

        Assert.Null(await _fixture.Service.JoinTournament(competition, TournamentType.EndOfContent));

        Assert.Contains(_fixture.Warnings, line => line.Contains("[EOC] Failed to get leaderboard data from backend, already joined? ", StringComparison.Ordinal));
        Assert.Null(_fixture.Service.GetLocalCompetition(Fetched)!.Leaderboard);
        // A refused join must leave no trace in the player's stored tournament data either, not
        // only in the cached competition.
        Assert.Empty(_fixture.Storages.TournamentsDataStorage.GetOrDefault().Tournaments);
    }

    [Fact]
    public async Task Offline_nothing_is_sent_and_nothing_changes()
    {
        _backend.Reachability.Reachable = false;
        // The competition is already joined with a score of 5, so the score and collect calls
        // below have a real target and only the lack of a connection can stop them.
        var competition = _fixture.Cache(TournamentFixture.Competition(Fetched, NOW, NOW + 100, 5, LeaderboardId));
        // Setting up the player may already have produced requests, so the test compares with this
        // count and not with zero.
        var before = _backend.Server.Requests.Count;

        await _fixture.Service.GetAllTournamentData();
        Assert.Null(await _fixture.Service.JoinTournament(competition, TournamentType.EndOfContent));
        await _fixture.Service.UpdateScoreInBackendLeaderboard(Fetched, LeaderboardId, 9);
        await _fixture.Service.SetTournamentCollectedAsync(competition);

        Assert.Equal(before, _backend.Server.Requests.Count);
        Assert.Equal([Fetched], _fixture.Service.CachedCompetitionsDictionary.Keys);
        // Being offline is treated as normal: the calls return without logging a warning, unlike a
        // failed answer.
        Assert.Empty(_fixture.Warnings);
    }

    [Fact]
    public async Task The_cache_is_kept_on_the_device_and_an_unjoined_competition_has_no_leaderboard_there()
    {
        // One competition is joined with a score of 77 and the other is not, so that both shapes
        // go through the file.
        Answer(LIST, HttpStatusCode.OK, TournamentFixture.List(
            TournamentFixture.Competition(Fetched, NOW, NOW + 100, 77, LeaderboardId),
            TournamentFixture.Competition(Cached, NOW, NOW + 100)));
        await _fixture.Service.GetAllTournamentData();
        var file = _backend.Storage.Load<JObject>("TournamentCache");

        // A second fixture on the same storage stands for the next start of the app. It makes no
        // fetch, so whatever it holds after Initialize was read from the device.
        var next = new TournamentFixture(_backend.Connection, _backend.Storage);
        next.Service.Initialize();

        // The property has to be absent. A stored JSON null would come back from the indexer as a
        // JValue object, and Assert.Null would fail.
        Assert.Null(file[Cached.ToString("D")]!["Leaderboard"]);
        // The local player is the second entry of the fixture's leaderboard, hence index 1.
        Assert.Equal(77, (int)file[Fetched.ToString("D")]!["Leaderboard"]!["Players"]![1]!["score"]!);
        Assert.Equal("EndOfContent", (string?)file[Fetched.ToString("D")]!["Tournament"]!["Type"]);
        // The order of the backend's list survives the trip through the file as well.
        Assert.Equal([Fetched, Cached], next.Service.CachedCompetitionsDictionary.Keys);
        Assert.Null(next.Service.GetLocalCompetition(Cached)!.Leaderboard);
        Assert.Equal(77, next.Service.GetLocalCompetition(Fetched)!.Leaderboard!.LocalPlayer()!.Score);
    }

    /// <summary>
    /// Must be called before the request it answers. A second call for the same path replaces the
    /// first, and the answer does not depend on the request's method or body.
    /// </summary>
    private void Answer(string path, HttpStatusCode code, string body) => _backend.Answers[path] = _ => LoopbackServer.Json(code, body);
}
