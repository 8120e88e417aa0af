using System.Globalization;
using System.Net;
using Newtonsoft.Json.Linq;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// A backend for the LOCAL environment on 127.0.0.1: it hands out tokens, knows no newer app version, keeps one
/// player's save in memory (each update replaces the parts it carries and moves the save's timestamp on) and answers
/// a sync with the save only when it is newer than the device's, and runs the one tournament a test offers (listing,
/// joining, scores, collection). Every request is logged with its body.
/// </summary>
public sealed class LocalBackendFake : IDisposable
{
    /// <summary>The path below which the LOCAL environment's backend answers.</summary>
    public const string BASE_PATH = "/local";

    public const long FIRST_TIMESTAMP = 1_000;

    private readonly object _gate = new();
    private readonly List<string> _log = new();
    private JObject? _save;
    private long _timestamp = FIRST_TIMESTAMP;
    private JObject? _tournament;
    private JObject? _leaderboard;

    /// <param name="port">A fixed port (the LOCAL environment's is 3000) when the game is run against it by hand.</param>
    public LocalBackendFake(int? port = null)
    {
        Server = new LoopbackServer(Answer, port);
    }

    public LoopbackServer Server { get; }

    /// <summary>The newest app version the backend knows; the tests' app is 0.0.0, so a higher one offers an update.</summary>
    public string LatestVersion { get; set; } = "0.0.0";

    /// <summary>The base address the game's backend configuration takes.</summary>
    public string BaseUri => Server.BaseUri + BASE_PATH;

    /// <summary>"METHOD path body" per request, in order.</summary>
    public IReadOnlyList<string> Log
    {
        get
        {
            lock (_gate)
            {
                return _log.ToList();
            }
        }
    }

    /// <summary>The bodies the device sent to "/player/update", in order.</summary>
    public IReadOnlyList<JObject> Updates => Log.Where(line => line.StartsWith("POST /player/update ", StringComparison.Ordinal))
        .Select(line => JObject.Parse(line["POST /player/update ".Length..]))
        .ToList();

    /// <summary>The leaderboard id of the offered tournament, once the player joined it.</summary>
    public Guid? LeaderboardId => _leaderboard == null ? null : Guid.Parse(_leaderboard.Value<string>("leaderboardId")!);

    public void Dispose() => Server.Dispose();

    /// <summary>Offers one end-of-content tournament, listed for the player from now on.</summary>
    public void OfferTournament(Guid tournamentId, long start, long end, int progressionId)
    {
        lock (_gate)
        {
            _tournament = new JObject
            {
                ["tournamentId"] = tournamentId.ToString("D"),
                ["start"] = start,
                ["end"] = end,
                ["name"] = "Local tournament",
                ["version"] = "1",
                ["type"] = "EndOfContent",
                ["levelConfigSo"] = "Default",
                ["tournamentProgressionId"] = progressionId,
            };
        }
    }

    private LoopbackServer.Answer Answer(LoopbackServer.RecordedRequest request)
    {
        var path = request.PathAndQuery.StartsWith(BASE_PATH, StringComparison.Ordinal) ? request.PathAndQuery[BASE_PATH.Length..] : request.PathAndQuery;
        lock (_gate)
        {
            _log.Add(request.Method + " " + path + " " + request.Body);
            return (request.Method, path) switch
            {
                ("POST", "/player") or ("GET", "/player/tokens") => Tokens(),
                ("GET", "/allowed-version-number") => LoopbackServer.Json(HttpStatusCode.OK, "{\"latest\":\"" + LatestVersion + "\",\"minimum\":\"0.0.0\"}"),
                ("POST", "/player/sync") => Sync(JObject.Parse(request.Body)),
                ("POST", "/player/update") => Update(JObject.Parse(request.Body)),
                ("GET", "/player/tournament/all") => Tournaments(),
                ("POST", _) when path.StartsWith("/player/tournament/", StringComparison.Ordinal) => Tournament(path, request.Body),
                _ => LoopbackServer.Json(HttpStatusCode.NotFound, string.Empty),
            };
        }
    }

    private LoopbackServer.Answer Tournaments()
    {
        if (_tournament == null)
        {
            return LoopbackServer.Json(HttpStatusCode.NoContent, string.Empty);
        }
        var competition = new JObject { ["tournament"] = _tournament.DeepClone() };
        if (_leaderboard != null)
        {
            competition["leaderboard"] = _leaderboard.DeepClone();
        }
        return LoopbackServer.Json(HttpStatusCode.OK, new JObject { ["competitions"] = new JArray(competition) }.ToString(Newtonsoft.Json.Formatting.None));
    }

    // "/player/tournament/join/TID", "/player/tournament/TID/LID/progress" and ".../collect" of the offered tournament.
    private LoopbackServer.Answer Tournament(string path, string body)
    {
        var parts = path["/player/tournament/".Length..].Split('/');
        var id = _tournament?.Value<string>("tournamentId");
        if (parts is ["join", var joined] && joined == id)
        {
            _leaderboard ??= new JObject
            {
                ["start"] = "local",
                ["leaderboardId"] = Guid.NewGuid().ToString("D"),
                ["players"] = new JArray(
                    new JObject { ["localPlayer"] = true, ["joined"] = _tournament!.Value<long>("start"), ["score"] = 0, ["avatar"] = 0, ["name"] = "local-player" },
                    new JObject { ["localPlayer"] = false, ["joined"] = _tournament.Value<long>("start"), ["score"] = 25, ["avatar"] = 1, ["name"] = "rival" }),
            };
            return LoopbackServer.Json(HttpStatusCode.OK, _leaderboard.ToString(Newtonsoft.Json.Formatting.None));
        }
        if (parts is [var tournament, var leaderboard, "progress" or "collect"] && tournament == id && leaderboard == _leaderboard?.Value<string>("leaderboardId"))
        {
            if (parts[2] == "progress")
            {
                ((JObject)_leaderboard!["players"]![0]!)["score"] = JObject.Parse(body).Value<int>("score");
            }
            return LoopbackServer.Json(HttpStatusCode.OK, "{}");
        }
        return LoopbackServer.Json(HttpStatusCode.NotFound, string.Empty);
    }

    private static LoopbackServer.Answer Tokens()
    {
        var expiry = DateTimeOffset.UtcNow.AddDays(1).ToUnixTimeSeconds();
        return LoopbackServer.Json(HttpStatusCode.OK, TestTokens.IdentityReply(
            TestTokens.Create("local-player", "local-tracking", expiry + 86_400),
            TestTokens.Create("local-player", "local-tracking", expiry)));
    }

    private LoopbackServer.Answer Sync(JObject body)
    {
        var deviceTimestamp = body.Value<long?>("latestSyncTimestamp") ?? 0;
        if (_save is null || deviceTimestamp >= _timestamp)
        {
            return LoopbackServer.Json(HttpStatusCode.NoContent, string.Empty);
        }

        var reply = (JObject)_save.DeepClone();
        reply["latestSyncTimestamp"] = _timestamp;
        return LoopbackServer.Json(HttpStatusCode.OK, reply.ToString(Newtonsoft.Json.Formatting.None));
    }

    // The update's members carry the save's own names, so each part replaces the save's member of that name.
    private LoopbackServer.Answer Update(JObject body)
    {
        _save ??= new JObject();
        foreach (var part in body.Properties())
        {
            _save[part.Name] = part.Value.DeepClone();
        }

        _timestamp++;
        return LoopbackServer.Json(HttpStatusCode.OK, "{\"latestSyncTimestamp\":" + _timestamp.ToString(CultureInfo.InvariantCulture) + "}");
    }
}
