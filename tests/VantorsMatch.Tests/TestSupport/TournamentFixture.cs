using System.Net;
using Newtonsoft.Json.Linq;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.LiveEvents.Services.EndOfContent;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// A tournament service at the end of content, over a backend that answers at once from a script (each path's
/// status and JSON body, read as the backend client reads them) and records what was sent, a clock that stands
/// still, the synced save and the device storage in memory.
/// </summary>
internal sealed class TournamentFixture
{
    public const long NOW = BackendFixture.NOW;

    /// <summary>
    /// When a connection is passed in, the service talks to that one, and Backend sees none of its
    /// requests; Cache still uses Backend to read JSON.
    /// </summary>
    public TournamentFixture(IBackendConnection? connection = null, IStorageService? storage = null)
    {
        // The property initialisers have already run, so the player exists here and has its level
        // before the service is built. Storage must also be set before the service receives it.
        Player.GlobalOrdinalLevel = 556;
        Storage = storage ?? FileStorageService.StorageServiceForTesting("/device");
        Service = new TournamentService(Logs, connection ?? Backend, new BackendConfiguration(), Storage, Clock, Storages, Player, Tracker, GameStates, Reachability);
    }

    public RecordingLoggerFactory Logs { get; } = new();

    public ScriptedConnection Backend { get; } = new();

    public IStorageService Storage { get; }

    public BackendFixture.StoppedClock Clock { get; } = new() { UnixTimestampUtc = NOW };

    public InMemorySyncedStorages Storages { get; } = new();

    public PlayerAtLevel Player { get; } = new();

    public RecordingTracker Tracker { get; } = new();

    public ScriptedGameStateService GameStates { get; } = new();

    public FixedReachability Reachability { get; } = new();

    public TournamentService Service { get; }

    /// <summary>
    /// Filtered afresh on each enumeration, so a sequence taken early also shows warnings logged
    /// later.
    /// </summary>
    public IEnumerable<string> Warnings => Logs.Lines.Where(line => line.StartsWith(SharedModel.Logging.Logger.WARN, StringComparison.Ordinal));

    /// <summary>A competition as the backend writes it; a local score makes it joined, with one other player.</summary>
    public static JObject Competition(Guid tournamentId, long start, long end, int? localScore = null, Guid? leaderboardId = null, int progressionId = 10001)
    {
        var competition = new JObject
        {
            ["tournament"] = new JObject
            {
                ["tournamentId"] = tournamentId.ToString("D"),
                ["end"] = end,
                ["name"] = "End of content",
                ["start"] = start,
                ["version"] = "1",
                ["type"] = "EndOfContent",
                ["levelConfigSo"] = "Default",
                ["tournamentProgressionId"] = progressionId,
            },
        };
        // Without a score the leaderboard key is missing altogether; a score of 0 still writes
        // one.
        if (localScore is { } score)
        {
            // The leaderboard id is random unless given, so a test that compares it must pass its
            // own. The local player comes second in the array whatever the score: 1200 is still
            // written after the rival's 999.
            competition["leaderboard"] = new JObject
            {
                ["start"] = "2023-11-14T00:00:00Z",
                ["leaderboardId"] = (leaderboardId ?? Guid.NewGuid()).ToString("D"),
                ["players"] = new JArray(
                    new JObject { ["localPlayer"] = false, ["joined"] = start, ["score"] = 999, ["avatar"] = 2, ["name"] = "Rival" },
                    new JObject { ["localPlayer"] = true, ["joined"] = start + 60, ["score"] = score, ["avatar"] = 1, ["name"] = "Me" }),
            };
        }
        return competition;
    }

    /// <summary>
    /// Called without competitions it gives an object with an empty array.
    /// </summary>
    public static string List(params JObject[] competitions) => new JObject { ["competitions"] = new JArray(competitions) }.ToString();

    /// <summary>A competition in the cache, read as the backend's answers are.</summary>
    public Competition Cache(JObject competition)
    {
        // Going through text gives the cached object the same parsing as an answer and cuts its
        // tie to the JObject, so later edits to that do not reach it. An entry with the same
        // tournament id is replaced.
        var read = Backend.Read<Competition>(competition.ToString());
        Service.CachedCompetitionsDictionary[read.Tournament.TournamentId] = read;
        return read;
    }

    /// <summary>Answers each request from a script by path; a path without one answers 404.</summary>
    internal sealed class ScriptedConnection : IBackendConnection
    {
        /// <summary>
        /// Has a logger factory of its own, so what the serializer logs does not turn up in the
        /// fixture's Logs or Warnings.
        /// </summary>
        private readonly IJsonSerializer _json = new JsonSerializerFactory(new RecordingLoggerFactory()).IncludeDefaultsCamelCasingSerializer();

        /// <summary>
        /// The key is the path alone, matched exactly and with case: a GET and a POST to one path
        /// get the same answer.
        /// </summary>
        public Dictionary<string, (HttpStatusCode Code, string Body)> Answers { get; } = new();

        public List<(HttpMethod Method, string Path, string? Body)> Sent { get; } = new();

        public IEnumerable<(HttpMethod Method, string Path, string? Body)> SentTo(string path) => Sent.Where(request => request.Path == path);

        public T Read<T>(string json) => _json.Deserialize<T>(json);

        /// <summary>
        /// The task is already complete when returned, and the cancellation token is not looked at,
        /// so a cancelled request is answered too.
        /// </summary>
        public Task<BackendResult> SendAsync(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null)
        {
            var (code, _) = Answer(method, path, payload);
            // Codes from 400 up become errors, so 404 fails while 204 or 304 counts as success.
            return Task.FromResult((int)code >= 400
                ? BackendResult.CreateError(code, "HTTP " + (int)code)
                : BackendResult.CreateSuccess(code));
        }

        public Task<BackendResult<T>> SendAsync<T>(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null)
        {
            var (code, body) = Answer(method, path, payload);
            // A blank body on success gives the type's default, null for a class, instead of being
            // parsed. The method is not async, so an exception while reading the body leaves the
            // call itself and not the task.
            return Task.FromResult((int)code >= 400
                ? BackendResult.CreateError<T>(code, "HTTP " + (int)code)
                : BackendResult.CreateSuccess(code, string.IsNullOrWhiteSpace(body) ? default! : Read<T>(body)));
        }

        private (HttpStatusCode Code, string Body) Answer(HttpMethod method, string path, object? payload)
        {
            // Recorded before the lookup, so requests that end in 404 are listed too. The payload
            // is serialized now, which keeps the text as it was when sent even if the object
            // changes later.
            Sent.Add((method, path, payload == null ? null : _json.Serialize(payload)));
            return Answers.TryGetValue(path, out var answer) ? answer : (HttpStatusCode.NotFound, string.Empty);
        }
    }
}
