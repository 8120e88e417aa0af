/*
 * Drives PlayerIdentityService against a local HTTP server and checks what it stores, logs, sends
 * and reports. BackendFixture holds the service together with its storage, clock, reachability,
 * preferences and server answers, and xUnit builds a new test class instance, hence a new fixture,
 * for each case. Stored tokens are prepared before Initialize, because that call reads them and
 * sets the starting status. The create, refresh or adopt call comes next, and the asserts then
 * compare the status, the ids, the stored refresh token and the requests received.
 */
using System.Net;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Http;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Storage.PlayerIdentity;

public sealed class PlayerIdentityServiceTests : IDisposable
{
    private readonly BackendFixture _backend = new();
    /// <summary>
    /// Filled by the identity change event in the order raised, so a test can check both the values
    /// and the number of changes.
    /// </summary>
    private readonly List<(PlayerId From, PlayerId To, string? FromTracking, string? ToTracking)> _changes = new();

    public PlayerIdentityServiceTests()
    {
        // Subscribed before any test calls Initialize, so a change raised during start would be
        // recorded too.
        _backend.Identity.OnPlayerIdentityChanged += (from, to, fromTracking, toTracking) => _changes.Add((from, to, fromTracking, toTracking));
    }

    private PlayerIdentityService Identity => _backend.Identity;

    public void Dispose() => _backend.Dispose();

    [Fact]
    public async Task AFreshInstallCreatesThePlayerStoresTheRefreshTokenAndTakesTheIdsFromTheAccessToken()
    {
        await Identity.Initialize();
        Assert.Equal(AuthenticationStatus.Unauthenticated, Identity.AuthenticationStatus);

        Assert.Equal(AuthenticationStatus.Authenticated, await Identity.CreatePlayerAsync());

        Assert.Equal(new PlayerId("player-1"), Identity.PlayerId);
        Assert.Equal("tracking-1", Identity.TrackingId);
        // A new install moves from the default id and an empty tracking id, not null, straight to
        // the created player. Initialize without a stored token adds no entry of its own.
        Assert.Equal([(new PlayerId(), new PlayerId("player-1"), string.Empty, "tracking-1")], _changes.Select(c => (c.From, c.To, c.FromTracking, c.ToTracking)));
        Assert.True(_backend.Storage.HasKey(PlayerIdentityService.REFRESH_TOKEN_KEY));
        Assert.False(Identity.IsAccessTokenExpired());
        // Single also proves that Initialize sent nothing: the create call is the one request of
        // the whole run.
        var request = Assert.Single(_backend.Server.Requests);
        Assert.Equal(("POST", "/player"), (request.Method, request.PathAndQuery));
        // The refresh token is a credential, so its text must not turn up in any log line.
        Assert.DoesNotContain(_backend.Logs.Lines, line => line.Contains(_backend.Storage.Load<string>(PlayerIdentityService.REFRESH_TOKEN_KEY), StringComparison.Ordinal));
    }

    [Fact]
    public async Task AStoredRefreshTokenGivesTheIdsAtStartAndTheRefreshSendsItAsBearer()
    {
        // Must come before Initialize, which takes the player id from this token without a
        // request.
        _backend.StoreRefreshToken("player-7", "tracking-7");
        var stored = _backend.Storage.Load<string>(PlayerIdentityService.REFRESH_TOKEN_KEY);

        await Identity.Initialize();
        Assert.Equal(AuthenticationStatus.UnauthenticatedCachedCredentials, Identity.AuthenticationStatus);
        Assert.Equal(new PlayerId("player-7"), Identity.PlayerId);

        Assert.Equal(AuthenticationStatus.Authenticated, await Identity.RefreshPlayerAsync());

        var request = Assert.Single(_backend.Server.Requests);
        Assert.Equal(("GET", "/player/tokens", "Bearer " + stored), (request.Method, request.PathAndQuery, request.Headers["Authorization"]));
        // The ids follow the tokens of the latest answer: player-7 came from storage, and the
        // refresh replaces it with the player-1 that the server issued.
        Assert.Equal(new PlayerId("player-1"), Identity.PlayerId);
        // The refresh also returns a new refresh token, which must overwrite the one just used.
        Assert.NotEqual(stored, _backend.Storage.Load<string>(PlayerIdentityService.REFRESH_TOKEN_KEY));
    }

    // A stored token of the wrong shape is kept aside and the device starts as a new player; the next start is clean.
    [Theory]
    [InlineData("\"abc\"")]
    [InlineData("42")]
    [InlineData("\"\"")]
    [InlineData("\"a.!!!.c\"")]
    [InlineData("[\"a.b.c\"]")]
    [InlineData("\"huge\"")]
    [InlineData("\"long\"")]
    public async Task AStoredTokenThatIsNoTokenIsKeptAsideAndTheDeviceStartsAsANewPlayer(string content)
    {
        // Attribute arguments must be constants, so two rows are only markers that are expanded
        // here. "huge" becomes 52,428,800 letters between quotes, and "long" becomes a well-formed
        // token followed by MAX_TOKEN_LENGTH more characters, which puts it over the limit by
        // length alone. The other rows are written as they are.
        content = content switch
        {
            "\"huge\"" => "\"" + new string('a', 50 * 1024 * 1024) + "\"",
            "\"long\"" => "\"" + TestTokens.Create("player-7", "tracking-7", BackendFixture.NOW + 60) + new string('x', PlayerIdentityService.MAX_TOKEN_LENGTH) + "\"",
            _ => content,
        };
        // The text goes straight into the file behind the key, because saving through the storage
        // service would serialize it and could not produce these shapes. The cast gives access to
        // the path.
        var path = ((FileStorageService)_backend.Storage).GetFilePath(PlayerIdentityService.REFRESH_TOKEN_KEY);
        _backend.Files.CreateDirectory(Path.GetDirectoryName(path)!);
        _backend.Files.WriteAllText(path, content);

        await Identity.Initialize();

        Assert.Equal(AuthenticationStatus.Unauthenticated, Identity.AuthenticationStatus);
        // The rejected text is moved as a whole: for the huge row the kept file must hold all
        // 52,428,802 characters, quotes included.
        Assert.Equal(content.Length, _backend.Files.ReadAllText(path + ".corrupt").Length);
        Assert.False(_backend.Storage.HasKey(PlayerIdentityService.REFRESH_TOKEN_KEY));
        Assert.Equal(AuthenticationStatus.Authenticated, await Identity.CreatePlayerAsync());
        // A log line that quoted the huge token would break this bound.
        Assert.DoesNotContain(_backend.Logs.Lines, line => line.Length > 2000);

        // A second service over the same storage and files plays the next start of the app. It
        // must find the token saved by CreatePlayerAsync above, and not meet the rejected one
        // again.
        var next = new PlayerIdentityService(
            _backend.Configuration, new HttpClientFactory(new JsonSerializerFactory(_backend.Logs), _backend.Reachability, "1.0.0", TimeSpan.FromSeconds(10)),
            _backend.Storage, _backend.Clock, new JsonSerializerFactory(_backend.Logs), _backend.Reachability, _backend.Logs, _backend.Preferences,
            new VantorsMatch.Ui.Common.VersionCheck.UpdateRequiredDialogService(_backend.Ui, _backend.Logs));
        await next.Initialize();
        Assert.Equal((AuthenticationStatus.UnauthenticatedCachedCredentials, new PlayerId("player-1")), (next.AuthenticationStatus, next.PlayerId));
    }

    [Theory]
    [InlineData("a")]
    [InlineData("ab")]
    [InlineData("abc")]
    [InlineData("??>>")]
    public void PayloadsOfEveryLengthAndWithUrlSafeCharactersAreRead(string playerId)
    {
        // The JSON is 23 bytes plus the id, so ids of 1, 2 and 3 letters give 24, 25 and 26 bytes
        // and leave 0, 1 and 2 bytes in the last Base64 group. In the "??>>" row the bytes of
        // "\"??" end in the six-bit value 63, which is "/" in plain Base64 and "_" in the URL-safe
        // alphabet.
        var segment = TestTokens.Segment("{\"playerId\":\"" + playerId + "\",\"exp\":1}");
        var token = "h." + segment + ".s";

        var payload = TokenPayloads.Decode<AccessTokenPayload>(token, new JsonSerializerFactory(new RecordingLoggerFactory()).IgnoreAndPopulateDefaultsSerializer());

        Assert.Equal(playerId, payload.PlayerId);
        Assert.Equal(1, payload.Exp);
    }

    [Fact]
    public void WithoutAnAccessTokenItIsBothExpiredAndDue()
    {
        // Initialize is left out on purpose of the case: with no token held, both questions must
        // answer true and not throw.
        Assert.True(Identity.IsAccessTokenExpired());
        Assert.True(Identity.IsAccessTokenInNeedOfRefresh());
    }

    [Theory]
    [InlineData(59, true)]
    [InlineData(61, false)]
    public async Task AnAccessTokenIsRefreshedInItsLastMinute(long secondsLeft, bool refreshes)
    {
        _backend.StoreRefreshToken("player-1", "tracking-1");
        await Identity.Initialize();
        await Identity.RefreshPlayerAsync();
        var first = await Identity.GetAccessTokenAsync();
        // The token was issued at NOW and ends at NOW plus its lifetime, so this leaves exactly
        // secondsLeft. With 59 seconds left the next call refreshes, and with 61 it hands out the
        // held token.
        _backend.Clock.UnixTimestampUtc = BackendFixture.NOW + _backend.TokenLifetimeSeconds - secondsLeft;

        var token = await Identity.GetAccessTokenAsync();

        Assert.Equal(refreshes, token != first);
        // The explicit refresh is the first request. Reading the token right after it costs none,
        // so a second request can only come from the call made after the clock moved.
        Assert.Equal(refreshes ? 2 : 1, _backend.Server.Requests.Count);
    }

    [Fact]
    public async Task ARefreshAnsweredGoneForgetsTheSignInAndStartsANewPlayer()
    {
        _backend.StoreRefreshToken("player-old", "tracking-old");
        // Set to true first, so the later false shows that the Gone answer cleared it.
        _backend.Preferences.SetIsSignedIn(true);
        _backend.Answers["/player/tokens"] = _ => LoopbackServer.Json(HttpStatusCode.Gone, string.Empty);
        await Identity.Initialize();

        // One call covers both steps: the refresh is refused, then a new player is created, and
        // the status returned is that of the creation.
        Assert.Equal(AuthenticationStatus.Authenticated, await Identity.RefreshPlayerAsync());

        Assert.Contains(_backend.Warnings, line => line.Contains("Failed to refresh player identity : Gone : ", StringComparison.Ordinal));
        Assert.False(_backend.Preferences.GetIsSignedIn());
        // The order matters: the stored credentials are tried before a new player is made.
        Assert.Equal(["/player/tokens", "/player"], _backend.PathsRequested);
        Assert.Equal(new PlayerId("player-1"), Identity.PlayerId);
    }

    [Fact]
    public async Task OfflineTheRefreshSendsNothingAndLeavesTheStatus()
    {
        _backend.StoreRefreshToken("player-1", "tracking-1");
        await Identity.Initialize();
        // Switched off only after Initialize, so the cached credentials are already loaded when
        // the refresh is asked for.
        _backend.Reachability.Reachable = false;

        // Being offline is reported through the unchanged status and not as an exception.
        Assert.Equal(AuthenticationStatus.UnauthenticatedCachedCredentials, await Identity.RefreshPlayerAsync());
        Assert.Equal(AuthenticationStatus.UnauthenticatedCachedCredentials, Identity.AuthenticationStatus);
        Assert.Empty(_backend.Server.Requests);
    }

    [Fact]
    public async Task OfflineWithoutCredentialsNoTokenCanBeHad()
    {
        await Identity.Initialize();
        _backend.Reachability.Reachable = false;

        // With no token, no stored credentials and no network there is nothing to return, so this
        // call throws where RefreshPlayerAsync would give back a status.
        var failure = await Assert.ThrowsAsync<InvalidOperationException>(Identity.GetAccessTokenAsync);

        Assert.Equal(PlayerIdentityService.NOT_AUTHENTICATED, failure.Message);
        Assert.Equal(AuthenticationStatus.Unauthenticated, Identity.AuthenticationStatus);
    }

    [Fact]
    public async Task AnEmptyTrackingIdIsWarnedAboutAndStillApplied()
    {
        _backend.StoreRefreshToken("player-1", "tracking-1");
        _backend.Answers["/player/tokens"] = _ => _backend.IssueTokens("player-2", null);
        await Identity.Initialize();

        Assert.Equal(AuthenticationStatus.Authenticated, await Identity.RefreshPlayerAsync());

        Assert.Contains(_backend.Warnings, line => line.EndsWith(PlayerIdentityService.EMPTY_TRACKING_ID, StringComparison.Ordinal));
        // The null tracking id is exposed as an empty string, and the new player id is taken over
        // despite the warning.
        Assert.Equal((new PlayerId("player-2"), string.Empty), (Identity.PlayerId, Identity.TrackingId));
    }

    /// <summary>
    /// All three failures end in the same status and differ in logging: the 500 row must not log
    /// this error, while the 404 row and the unreadable OK row must.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.InternalServerError, AuthenticationStatus.UnauthenticatedCachedCredentials, false)]
    [InlineData(HttpStatusCode.NotFound, AuthenticationStatus.UnauthenticatedCachedCredentials, true)]
    [InlineData(HttpStatusCode.OK, AuthenticationStatus.UnauthenticatedCachedCredentials, true)]
    public async Task AFailedRefreshKeepsTheStoredCredentials(HttpStatusCode code, AuthenticationStatus status, bool loggedAsError)
    {
        _backend.StoreRefreshToken("player-1", "tracking-1");
        var stored = _backend.Storage.Load<string>(PlayerIdentityService.REFRESH_TOKEN_KEY);
        // An OK without a readable token is as broken as no answer.
        _backend.Answers["/player/tokens"] = _ => LoopbackServer.Json(code, code == HttpStatusCode.OK ? "{\"accessToken\":\"not-a-token\"}" : string.Empty);
        await Identity.Initialize();

        Assert.Equal(status, await Identity.RefreshPlayerAsync());

        Assert.Equal(stored, _backend.Storage.Load<string>(PlayerIdentityService.REFRESH_TOKEN_KEY));
        // Nothing from the failed answer may count as an access token.
        Assert.True(Identity.IsAccessTokenExpired());
        Assert.Equal(loggedAsError, _backend.Logs.Errors.Any(line => line.Contains("Failed to refresh player identity : ", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task ACreateThatTimesOutEndsUnauthenticated()
    {
        // This case needs its own fixture, because the timeout is given at construction. The null
        // answer below keeps the request from completing within the 200 milliseconds.
        using var slow = new BackendFixture(TimeSpan.FromMilliseconds(200));
        slow.Answers["/player"] = _ => null;
        await slow.Identity.Initialize();

        // The timeout is caught inside the service: the caller gets a status, and the log gets the
        // error.
        Assert.Equal(AuthenticationStatus.Unauthenticated, await slow.Identity.CreatePlayerAsync());

        Assert.Contains(slow.Logs.Errors, line => line.Contains("Failed to create player identity : ", StringComparison.Ordinal));
        Assert.False(slow.Storage.HasKey(PlayerIdentityService.REFRESH_TOKEN_KEY));
    }

    [Fact]
    public async Task TokensOfALinkedAccountAreAdoptedWithoutChangingTheStatus()
    {
        await Identity.Initialize();
        var refresh = TestTokens.Create("player-9", "tracking-9", BackendFixture.NOW + 9000);

        // Both tokens come from the caller, so no request is needed to take over the account. The
        // access token ends 900 seconds after NOW, which is why it counts as valid below.
        await Identity.AdoptTokensAsync(refresh, TestTokens.Create("player-9", "tracking-9", BackendFixture.NOW + 900));

        Assert.Equal(new PlayerId("player-9"), Identity.PlayerId);
        Assert.Equal(refresh, _backend.Storage.Load<string>(PlayerIdentityService.REFRESH_TOKEN_KEY));
        Assert.False(Identity.IsAccessTokenExpired());
        Assert.Equal(AuthenticationStatus.Unauthenticated, Identity.AuthenticationStatus);
    }

    [Fact]
    public async Task AnUnreadableLinkedAccessTokenIsLoggedAndChangesNothing()
    {
        await Identity.Initialize();

        await Identity.AdoptTokensAsync("refresh", "not-a-token");

        Assert.Contains(_backend.Logs.Errors, line => line.Contains("Failed to decode access token payload", StringComparison.Ordinal));
        Assert.Equal(new PlayerId(), Identity.PlayerId);
        // The pair is adopted together or not at all: an unreadable access token must also keep
        // its refresh token out of storage.
        Assert.False(_backend.Storage.HasKey(PlayerIdentityService.REFRESH_TOKEN_KEY));
    }
}
