using System.Net;
using Host.Loop;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Http;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Storage.Preferences;
using VantorsMatch.Ui.Common.VersionCheck;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// A player identity and a backend connection over a loopback backend: each path answers as the test sets it
/// ("/player" and "/player/tokens" hand out fresh tokens by default), the clock stands still, the storage is in memory.
/// </summary>
public sealed class BackendFixture : IDisposable
{
    public const long NOW = 1_700_000_000;

    private readonly HttpClientFactory _httpClientFactory;
    private int _issued;

    public BackendFixture(TimeSpan? timeOut = null)
    {
        Answers["/player"] = _ => IssueTokens("player-1", "tracking-1");
        Answers["/player/tokens"] = _ => IssueTokens("player-1", "tracking-1");
        Server = new LoopbackServer(request =>
            Answers.TryGetValue(request.PathAndQuery, out var answer) ? answer(request) : LoopbackServer.Json(HttpStatusCode.NotFound, string.Empty));
        var json = new JsonSerializerFactory(Logs);
        Storage = new FileStorageService(json, Logs, Files, new ApplicationInfo("/data", "/shipped", "1.0.0"));
        var preferences = new LocalUserPreferences(Storage, Logs);
        preferences.Initialize();
        Preferences = preferences;
        Configuration = new BackendConfiguration { BaseUri = Server.BaseUri };
        _httpClientFactory = new HttpClientFactory(json, Reachability, "1.0.0", timeOut ?? HttpClientFactory.REQUEST_TIME_OUT);
        var updateRequired = new UpdateRequiredDialogService(Ui, Logs);
        Identity = new PlayerIdentityService(Configuration, _httpClientFactory, Storage, Clock, json, Reachability, Logs, Preferences, updateRequired);
        Connection = new BackendConnection(Configuration, Identity, _httpClientFactory, Logs, updateRequired);
    }

    public Dictionary<string, Func<LoopbackServer.RecordedRequest, LoopbackServer.Answer?>> Answers { get; } = new();

    public LoopbackServer Server { get; }

    /// <summary>The in-memory files under the storage, for tests that plant a damaged record.</summary>
    public InMemoryFileOperations Files { get; } = new();

    public RecordingLoggerFactory Logs { get; } = new();

    public FixedReachability Reachability { get; } = new();

    public StoppedClock Clock { get; } = new() { UnixTimestampUtc = NOW };

    public RecordingUiService Ui { get; } = new();

    public IStorageService Storage { get; }

    public IUserPreferences Preferences { get; }

    public BackendConfiguration Configuration { get; }

    public PlayerIdentityService Identity { get; }

    public BackendConnection Connection { get; }

    /// <summary>How long the access tokens handed out stay valid.</summary>
    public long TokenLifetimeSeconds { get; set; } = 3600;

    public IEnumerable<string> Warnings => Logs.Lines.Where(line => line.StartsWith(SharedModel.Logging.Logger.WARN, StringComparison.Ordinal));

    public IEnumerable<string> PathsRequested => Server.Requests.Select(request => request.PathAndQuery);

    /// <summary>A fresh pair; every pair differs, so a test can tell which one a request carried.</summary>
    public LoopbackServer.Answer IssueTokens(string playerId, string? trackingId)
    {
        var serial = Interlocked.Increment(ref _issued);
        return LoopbackServer.Json(HttpStatusCode.OK, TestTokens.IdentityReply(
            TestTokens.Create(playerId, trackingId, NOW + 10 * TokenLifetimeSeconds, serial),
            TestTokens.Create(playerId, trackingId, NOW + TokenLifetimeSeconds, serial)));
    }

    /// <summary>A stored refresh token for the player, as a previous run leaves it.</summary>
    public void StoreRefreshToken(string playerId, string trackingId) =>
        Storage.Save(PlayerIdentityService.REFRESH_TOKEN_KEY, TestTokens.Create(playerId, trackingId, NOW + 1000));

    public void Dispose()
    {
        Server.Dispose();
        _httpClientFactory.Dispose();
    }

    public sealed class StoppedClock : ITimeProvider
    {
        public float ElapsedTimeSinceAppStart => 0;

        public long UnixTimestampUtc { get; set; }

        public long UnixTimestampUtcFromDate => UnixTimestampUtc - UnixTimestampUtc % 86400;

        public void Add(TimeSpan span) => UnixTimestampUtc += (long)span.TotalSeconds;
    }
}
