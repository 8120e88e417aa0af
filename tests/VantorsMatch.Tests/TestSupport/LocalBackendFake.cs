using System.Globalization;
using System.Net;
using Newtonsoft.Json.Linq;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// A backend for the LOCAL environment on 127.0.0.1: it hands out tokens, knows no newer app version, keeps one
/// player's save in memory (each update replaces the parts it carries and moves the save's timestamp on) and answers
/// a sync with the save only when it is newer than the device's. Every request is logged with its body.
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

    /// <param name="port">A fixed port (the LOCAL environment's is 3000) when the game is run against it by hand.</param>
    public LocalBackendFake(int? port = null)
    {
        Server = new LoopbackServer(Answer, port);
    }

    public LoopbackServer Server { get; }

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

    public void Dispose() => Server.Dispose();

    private LoopbackServer.Answer Answer(LoopbackServer.RecordedRequest request)
    {
        var path = request.PathAndQuery.StartsWith(BASE_PATH, StringComparison.Ordinal) ? request.PathAndQuery[BASE_PATH.Length..] : request.PathAndQuery;
        lock (_gate)
        {
            _log.Add(request.Method + " " + path + " " + request.Body);
            return (request.Method, path) switch
            {
                ("POST", "/player") or ("GET", "/player/tokens") => Tokens(),
                ("GET", "/allowed-version-number") => LoopbackServer.Json(HttpStatusCode.OK, "{\"latest\":\"0.0.0\",\"minimum\":\"0.0.0\"}"),
                ("POST", "/player/sync") => Sync(JObject.Parse(request.Body)),
                ("POST", "/player/update") => Update(JObject.Parse(request.Body)),
                _ => LoopbackServer.Json(HttpStatusCode.NotFound, string.Empty),
            };
        }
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
