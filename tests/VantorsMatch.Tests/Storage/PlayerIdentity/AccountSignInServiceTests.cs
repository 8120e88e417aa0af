/*
 * Drives the account sign-in from opening the provider page to linking the account, with a
 * loopback HTTP server as the token endpoint and fakes for browser, deep links, life cycle and
 * backend. The answer can come back by deep link, when the link source supports it, or through a
 * local loopback listener. Either way the code is exchanged for an id token, which goes to the
 * backend, and the reply decides whether the device keeps its player or takes over an existing
 * one. Tests set up the fakes first, start the service, then compare recorded statuses, journals,
 * requests and log lines.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Web;
using Host.Loop;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Storage.Preferences;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Storage.PlayerIdentity;

public sealed class AccountSignInServiceTests : IDisposable
{
    /// <summary>
    /// Recognisable texts, so that the tests can search all log lines for them and prove that
    /// neither token nor secret was written.
    /// </summary>
    private const string ID_TOKEN = "id-token-never-logged";
    private const string CLIENT_SECRET = "SECRET-never-logged";

    private readonly RecordingLoggerFactory _logs = new();
    /// <summary>
    /// Shared by the Merging and Tutorials fakes, so the order of calls across both services can be
    /// asserted as one list.
    /// </summary>
    private readonly List<string> _journal = new();
    private readonly FixedReachability _reachability = new();
    private readonly Browser _browser = new();
    private readonly LinkSource _links = new();
    private readonly Lifecycle _lifecycle = new();
    private readonly Platform _platform = new();
    private readonly LoopbackServer _provider;
    private readonly LocalUserPreferences _preferences;
    private readonly List<AccountSignInStatus> _statuses = new();
    private Func<LoopbackServer.RecordedRequest, LoopbackServer.Answer> _tokenAnswer =
        _ => LoopbackServer.Json(HttpStatusCode.OK, "{\"id_token\":\"" + ID_TOKEN + "\",\"access_token\":\"ignored\"}");
    private AccountSignInService? _service;
    private ProcessDeepLinkHelper? _helper;

    public AccountSignInServiceTests()
    {
        // The lambda reads the field on each request, so a test can replace _tokenAnswer after the
        // server has started.
        _provider = new LoopbackServer(request => _tokenAnswer(request));
        var storage = new FileStorageService(new JsonSerializerFactory(_logs), _logs, new InMemoryFileOperations(), new ApplicationInfo("/d", "/s", "1"));
        _preferences = new LocalUserPreferences(storage, _logs);
        _preferences.Initialize();
    }

    private FakePlayerIdentity Identity { get; } = new();

    /// <summary>
    /// Starts the service on first use. Whatever must be in place at start, such as the launch
    /// link, has to be set before this is touched.
    /// </summary>
    private AccountSignInService Service => _service ?? Start();

    public void Dispose()
    {
        _helper?.Dispose();
        _service?.Dispose();
        _provider.Dispose();
    }

    /// <summary>
    /// Overwrites both fields without disposing earlier instances, so call it at most once per test
    /// and before Service is first read.
    /// </summary>
    private AccountSignInService Start()
    {
        var settings = new AccountSignInSettings("client-1", "https://accounts.example.test/auth", _provider.BaseUri + "/token", CLIENT_SECRET)
        {
            LoopbackPort = LoopbackServer.FreePort(),
        };
        _service = new AccountSignInService(
            _logs, Identity, new Merging(_journal), new JsonSerializerFactory(_logs), _preferences, _platform, new Tutorials(_journal),
            _lifecycle, _reachability, _browser, _links, settings);
        _service.Initialize();
        // Subscribed after Initialize, so a status set during initialization would not appear in
        // _statuses.
        _service.OnLogicStatusUpdated += _statuses.Add;
        _helper = new ProcessDeepLinkHelper(_service, _links, _logs);
        // The helper comes last because its Initialize already hands a launch link to the service,
        // which must be ready by then.
        _helper.Initialize();
        return _service;
    }

    private string Link(string query) => AccountSignInSettings.REDIRECT_URI + "?" + query;

    /// <summary>
    /// Raises the link and waits for the work it set off. Validation is read only once Exchange has
    /// finished, since the backend call follows the token exchange. Either task is null when that
    /// step was never begun, as with an answer that is ignored, and the wait then ends at once.
    /// </summary>
    private async Task AnswerThroughDeepLink(string query)
    {
        _links.Raise(Link(query));
        await (Service.Exchange ?? Task.CompletedTask);
        await (Service.Validation ?? Task.CompletedTask);
    }

    [Fact]
    public void SigningInOpensTheProviderPageWithTheStateAndTheProofKeyChallenge()
    {
        _links.Supported = true;
        Service.SignIn();

        var opened = new Uri(Assert.Single(_browser.Opened));
        var query = HttpUtility.ParseQueryString(opened.Query);
        Assert.Equal("https://accounts.example.test/auth", opened.GetLeftPart(UriPartial.Path));
        Assert.Equal(("client-1", AccountSignInSettings.REDIRECT_URI, "email", "true", "code", "S256"),
            (query["client_id"], query["redirect_uri"], query["scope"], query["include_granted_scopes"], query["response_type"], query["code_challenge_method"]));
        Assert.True(query["state"]!.Length >= 32);
        // The S256 challenge is a SHA-256 hash in unpadded base64url: 32 bytes are 256 bits, which
        // at 6 bits a character need 43 characters.
        Assert.True(query["code_challenge"]!.Length >= 43);
        Assert.Equal([AccountSignInStatus.Started], _statuses);
    }

    /// <summary>
    /// Two attempts on one service: the first stops at the reachability check, the second at the
    /// browser's exception. Neither reports Started, and the first ending does not keep the second
    /// attempt from running.
    /// </summary>
    [Fact]
    public void OfflineOrWithoutABrowserTheSignInEndsAtOnce()
    {
        _reachability.Reachable = false;
        Service.SignIn();
        _reachability.Reachable = true;
        _browser.Fails = true;
        Service.SignIn();

        Assert.Equal([AccountSignInStatus.NoInternet, AccountSignInStatus.Failed], _statuses);
        Assert.Contains(_logs.Errors, line => line.Contains("Google auth: no browser", StringComparison.Ordinal));
    }

    [Fact]
    public void SettingTheStatusItHasNeitherLogsNorRaises()
    {
        Service.LoginStatus = AccountSignInStatus.Failed;
        // The count is taken after the first change, so the second assignment must add no line at
        // all.
        var lines = _logs.Lines.Count;

        Service.LoginStatus = AccountSignInStatus.Failed;

        Assert.Equal([AccountSignInStatus.Failed], _statuses);
        Assert.Equal(lines, _logs.Lines.Count);
    }

    /// <summary>
    /// The backend's default answer is IsNew = true, so the local player stays: the save is synced,
    /// but no tokens are taken over, no tutorials set and no merge made.
    /// </summary>
    [Fact]
    public async Task ANewAccountLinkFinishesWithoutTakingAnotherIdentity()
    {
        _links.Supported = true;
        Service.SignIn();

        await AnswerThroughDeepLink("state=" + _browser.State + "&code=ABC&scope=email");

        var exchange = HttpUtility.ParseQueryString(Assert.Single(_provider.Requests).Body);
        Assert.Equal(("ABC", "client-1", AccountSignInSettings.REDIRECT_URI, "authorization_code", CLIENT_SECRET),
            (exchange["code"], exchange["client_id"], exchange["redirect_uri"], exchange["grant_type"], exchange["client_secret"]));
        // Hashing the verifier sent with the code must give the challenge sent to the browser.
        // This ties the exchange to the sign-in that asked for it.
        Assert.Equal(_browser.Challenge, Base64Url(SHA256.HashData(Encoding.ASCII.GetBytes(exchange["code_verifier"]!))));
        Assert.Equal(new PlatformPayload(AccountType.Google, ID_TOKEN, "client-1"), Assert.Single(_platform.Payloads));
        Assert.Equal([AccountSignInStatus.Started, AccountSignInStatus.GetAuthCodeDone, AccountSignInStatus.Finished], _statuses);
        Assert.Equal(["sync"], _journal);
        Assert.DoesNotContain("refresh player from tokens", Identity.Journal);
        Assert.True(_preferences.GetIsSignedIn());
        // The authorization code ABC is held to the same rule as the token and the secret: none
        // may reach the log at any level.
        Assert.DoesNotContain(_logs.Lines, line => line.Contains(ID_TOKEN, StringComparison.Ordinal) || line.Contains(CLIENT_SECRET, StringComparison.Ordinal) || line.Contains("ABC", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AnExistingAccountTakesTheDeviceOverAndMergesItsSave()
    {
        _links.Supported = true;
        // IsNew = false together with tokens and player data is what sends the service down the
        // takeover path.
        _platform.Answer = BackendResult.CreateSuccess(HttpStatusCode.OK, new AccountValidationResponse
        {
            IsNew = false,
            PlayerData = new PlayerData(),
            AccessToken = "access",
            RefreshToken = "refresh",
        });
        Service.SignIn();

        await AnswerThroughDeepLink("state=" + _browser.State + "&code=ABC");

        // The order matters here: local data is synced first, then the tutorials are taken from
        // the server's player data, and the merge comes last.
        Assert.Equal(["sync", "tutorials", "merge"], _journal);
        Assert.Contains("refresh player from tokens", Identity.Journal);
        Assert.Equal(AccountSignInStatus.Finished, Service.LoginStatus);
    }

    /// <summary>
    /// The first row fails at the provider, which answers 400 without a token. In the second the
    /// provider delivers a token and the backend refuses it with 403. Both must end as Failed and
    /// leave the signed-in preference unset.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.BadRequest, false, "Cannot authenticate user with google: ")]
    [InlineData(HttpStatusCode.OK, true, "Failed to get the player from backend")]
    public async Task ARefusedCodeOrARefusedLinkFails(HttpStatusCode providerCode, bool backendRefuses, string logged)
    {
        _links.Supported = true;
        _tokenAnswer = _ => LoopbackServer.Json(providerCode, providerCode == HttpStatusCode.OK ? "{\"id_token\":\"" + ID_TOKEN + "\"}" : "{\"error\":\"invalid_grant\"}");
        if (backendRefuses)
        {
            _platform.Answer = BackendResult.CreateError<AccountValidationResponse>(HttpStatusCode.Forbidden, "no");
        }
        Service.SignIn();

        await AnswerThroughDeepLink("state=" + _browser.State + "&code=ABC");

        Assert.Equal(AccountSignInStatus.Failed, Service.LoginStatus);
        Assert.Contains(_logs.Lines, line => line.Contains(logged, StringComparison.Ordinal));
        Assert.False(_preferences.GetIsSignedIn());
    }

    /// <summary>
    /// Covers two hostile replies from the token endpoint, a redirect and an endless-looking body.
    /// Both must end the sign-in before the player's identity is touched.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ATokenEndpointThatRedirectsOrAnswersTooMuchEndsTheSignInAndNothingGoesElsewhere(bool huge)
    {
        // Would answer with a usable token if the redirect were followed, so an empty request list
        // here proves that it was not.
        using var elsewhere = new LoopbackServer(_ => LoopbackServer.Json(HttpStatusCode.OK, "{\"id_token\":\"theirs\"}"));
        // The huge body is 1L << 30 bytes, or 1 GiB, sent without a declared length, so the limit
        // has to be enforced while reading. A 307 keeps method and body, so following it would
        // post the code and the client secret to the other server.
        _tokenAnswer = _ => huge
            ? new LoopbackServer.Answer(HttpStatusCode.OK, string.Empty, StreamedBytes: 1L << 30, DeclareLength: false)
            : new LoopbackServer.Answer(HttpStatusCode.TemporaryRedirect, string.Empty, new Dictionary<string, string> { ["Location"] = elsewhere.BaseUri + "/token" });
        _links.Supported = true;
        Service.SignIn();

        await AnswerThroughDeepLink("state=" + _browser.State + "&code=ABC");

        Assert.Equal(AccountSignInStatus.Failed, Service.LoginStatus);
        Assert.Empty(elsewhere.Requests);
        Assert.Empty(Identity.Journal);
        Assert.Contains(_logs.Lines, line => line.Contains(huge ? "The reply is larger than" : "307 Temporary Redirect (a redirect, not followed)", StringComparison.Ordinal));
        Assert.DoesNotContain(_logs.Lines, line => line.Contains(CLIENT_SECRET, StringComparison.Ordinal));
    }

    /// <summary>
    /// A state that differs and a state that is missing are treated alike. The link is dropped with
    /// a log line and the sign-in stays at Started, still able to take its real answer.
    /// </summary>
    [Theory]
    [InlineData("state=forged&code=ABC")]
    [InlineData("code=ABC")]
    public async Task AnAnswerWithoutTheSignInsStateIsIgnored(string query)
    {
        _links.Supported = true;
        Service.SignIn();

        await AnswerThroughDeepLink(query);

        Assert.Equal(AccountSignInStatus.Started, Service.LoginStatus);
        Assert.Empty(_provider.Requests);
        Assert.Contains(_logs.Lines, line => line.EndsWith(AccountSignInService.NOT_OURS, StringComparison.Ordinal));
    }

    /// <summary>
    /// Without a query the link is stored and passed over quietly. With a state but no code it has
    /// parameters that fit no known type, which is logged. Neither disturbs the running sign-in.
    /// </summary>
    [Theory]
    [InlineData("vantors:/authentication", false)]
    [InlineData("vantors:/authentication?state=x", true)]
    public void LinksThatAreNoSignInAnswerChangeNothing(string url, bool unmatchedLogged)
    {
        _links.Supported = true;
        Service.SignIn();

        _helper!.OnDeepLinkActivated(url);

        Assert.Equal(url, _helper.DeeplinkUrl);
        Assert.Equal(AccountSignInStatus.Started, Service.LoginStatus);
        Assert.Equal(unmatchedLogged, _logs.Lines.Any(line => line.EndsWith("Cannot match url to any type", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheLinkTheAppWasStartedThroughIsReadAtStart()
    {
        _links.Supported = true;
        // Set before Start, because the helper reads it while initializing. No sign-in is under
        // way at that moment, so a state of any value cannot match and the link is turned away.
        _links.AbsoluteUrl = Link("state=s&code=LAUNCH");

        Start();

        Assert.Equal(_links.AbsoluteUrl, _helper!.DeeplinkUrl);
        Assert.Contains(_logs.Lines, line => line.EndsWith(AccountSignInService.NOT_OURS, StringComparison.Ordinal));
    }

    [Fact]
    public void ReturningToTheAppOrAbortingEndsASignInThatHasNotComeBack()
    {
        _links.Supported = true;
        Service.SignIn();
        _lifecycle.Foreground();
        Service.AbortLogin();

        // Two endings were asked for, yet Failed appears once, as setting the status it already
        // has raises nothing.
        Assert.Equal([AccountSignInStatus.Started, AccountSignInStatus.Failed], _statuses);
        Assert.Contains(_logs.Lines, line => line.EndsWith("Abort authenticate user with google", StringComparison.Ordinal));
    }

    /// <summary>
    /// Supported stays false here, which selects the loopback listener. A wrong state gets 404 and
    /// leaves the listener waiting; the right one completes the sign-in.
    /// </summary>
    [Fact]
    public async Task OnTheDesktopTheAnswerComesToTheLoopbackListenerAndOnlyWithItsState()
    {
        Start();
        Service.SignIn();
        var redirect = HttpUtility.ParseQueryString(new Uri(_browser.Opened[0]).Query)["redirect_uri"]!;
        Assert.StartsWith("http://127.0.0.1:", redirect);
        using var client = new HttpClient();

        var stray = await client.GetAsync(redirect + "?state=forged&code=EVIL");
        var answer = await client.GetAsync(redirect + "?state=" + _browser.State + "&code=GOOD&scope=email");
        // Exchange is not awaited in the loopback tests: LoopbackReceive has to cover the token
        // exchange, because Validation is read directly after it.
        await Service.LoopbackReceive!;
        await (Service.Validation ?? Task.CompletedTask);

        Assert.Equal(HttpStatusCode.NotFound, stray.StatusCode);
        Assert.Equal(LoopbackRedirectListener.PAGE_CAN_BE_CLOSED, await answer.Content.ReadAsStringAsync());
        var exchange = HttpUtility.ParseQueryString(Assert.Single(_provider.Requests).Body);
        // The exchange must repeat the very redirect address sent to the provider page, including
        // its port, and not the deep link address.
        Assert.Equal(("GOOD", redirect), (exchange["code"], exchange["redirect_uri"]));
        Assert.Equal(AccountSignInStatus.Finished, Service.LoginStatus);
        // A refused connection shows that the listener closed once it had its answer.
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAsync(redirect));
    }

    [Fact]
    public async Task OnTheDesktopStrayRequestsHoweverManyAreAnswered404AndChangeNothing()
    {
        Start();
        Service.SignIn();
        var redirect = HttpUtility.ParseQueryString(new Uri(_browser.Opened[0]).Query)["redirect_uri"]!;
        var root = new Uri(redirect).GetLeftPart(UriPartial.Authority);
        using var client = new HttpClient();
        // Each entry breaks a different condition: another path, no state, an empty state, and the
        // right state on the wrong path. With the 20 forged states below that makes 24 requests,
        // none of which may use up the listener.
        var strays = new List<string> { root + "/favicon.ico", root + "/?code=EVIL", redirect + "?state=&code=EVIL", root + "/other?state=" + _browser.State + "&code=EVIL" };
        for (var i = 0; i < 20; i++)
        {
            strays.Add(redirect + "?state=forged-" + i + "&code=EVIL");
        }

        foreach (var stray in strays)
        {
            Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync(stray)).StatusCode);
        }
        Assert.Equal(AccountSignInStatus.Started, Service.LoginStatus);
        // The listener must still be waiting after all strays, or the genuine answer below would
        // find nobody.
        Assert.False(Service.LoopbackReceive!.IsCompleted);
        Assert.Empty(_provider.Requests);

        var answer = await client.GetAsync(redirect + "?state=" + _browser.State + "&code=GOOD");
        await Service.LoopbackReceive!;
        await (Service.Validation ?? Task.CompletedTask);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("GOOD", HttpUtility.ParseQueryString(Assert.Single(_provider.Requests).Body)["code"]);
        Assert.Equal(AccountSignInStatus.Finished, Service.LoginStatus);
    }

    /// <summary>
    /// The state matches, so unlike a stray this is the provider's own answer. Carrying an error in
    /// place of a code, it ends the sign-in without a call to the token endpoint.
    /// </summary>
    [Fact]
    public async Task OnTheDesktopAnAnswerWithoutACodeFails()
    {
        Start();
        Service.SignIn();
        var redirect = HttpUtility.ParseQueryString(new Uri(_browser.Opened[0]).Query)["redirect_uri"]!;
        using var client = new HttpClient();

        await client.GetAsync(redirect + "?state=" + _browser.State + "&error=access_denied");
        await Service.LoopbackReceive!;

        Assert.Equal(AccountSignInStatus.Failed, Service.LoginStatus);
        Assert.Empty(_provider.Requests);
    }

    /// <summary>
    /// Base64 in its URL form: the bytes FB FF give "+/8=", which becomes "-_8" once the padding is
    /// cut and both special characters are swapped.
    /// </summary>
    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private sealed class Browser : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public bool Fails { get; set; }

        public string State => Query["state"]!;

        public string Challenge => Query["code_challenge"]!;

        /// <summary>
        /// Parses the last opened URL, so State and Challenge can be read only after a sign-in has
        /// opened a page; on an empty list the index throws.
        /// </summary>
        private System.Collections.Specialized.NameValueCollection Query => HttpUtility.ParseQueryString(new Uri(Opened[^1]).Query);

        public void OpenUrl(string url)
        {
            if (Fails)
            {
                // Thrown before the URL is recorded, so a failed opening leaves Opened unchanged.
                // The message is what the test looks for in the log.
                throw new InvalidOperationException("no browser");
            }
            Opened.Add(url);
        }
    }

    private sealed class LinkSource : IDeepLinkSource
    {
        public event Action<string>? DeepLinkActivated;

        public string AbsoluteUrl { get; set; } = string.Empty;

        public bool Supported { get; set; }

        public bool SupportsDeepLinks => Supported;

        /// <summary>
        /// Calls the subscribers on the caller's thread, so any task they start is already set when
        /// Raise returns.
        /// </summary>
        public void Raise(string url) => DeepLinkActivated?.Invoke(url);
    }

    private sealed class Lifecycle : ILifeCycleService
    {
        public event Action? OnAppToForeground;

        /// <summary>
        /// The empty accessors discard subscribers, as no test sends the app to the background.
        /// </summary>
        public event Action? OnAppToBackground
        {
            add { }
            remove { }
        }

        public void Foreground() => OnAppToForeground?.Invoke();
    }

    private sealed class Platform : IPlatformService
    {
        public List<PlatformPayload> Payloads { get; } = new();

        /// <summary>
        /// Defaults to a new account. A test that wants a takeover or a refusal replaces this
        /// before the answer arrives.
        /// </summary>
        public BackendResult<AccountValidationResponse> Answer { get; set; } =
            BackendResult.CreateSuccess(HttpStatusCode.OK, new AccountValidationResponse { IsNew = true });

        public Task<BackendResult<AccountValidationResponse>> ValidatePlatformAccount(PlatformPayload payload)
        {
            Payloads.Add(payload);
            // Already completed, so the backend step adds no delay of its own.
            return Task.FromResult(Answer);
        }
    }

    /// <summary>
    /// Records only sync and merge, the two calls whose order the sign-in tests check; the other
    /// members return fixed values or do nothing.
    /// </summary>
    private sealed class Merging(List<string> journal) : IPlayerDataService
    {
        public bool PlayerDataLoaded => true;

        public Inventory GetInventory() => new InventoryData().AsImmutable();

        public BuildingData GetBuildingData() => new BackendBuildingData().AsImmutable();

        public TournamentsData GetTournamentsData() => new();

        public PlayerLevelData GetPlayerLevelData() => new(1, 0);

        public void DebugSetOrdinal(int level)
        {
        }

        public Task<bool> DeletePlayerAsync(string email) => Task.FromResult(false);

        public Task<BackendResult<PlayerData>> GetPlayerDataAsync(long latestSyncTimestamp) =>
            Task.FromResult(BackendResult.CreateError<PlayerData>(System.Net.HttpStatusCode.ServiceUnavailable, "No backend"));

        public Task SyncPlayerDataAsync()
        {
            journal.Add("sync");
            return Task.CompletedTask;
        }

        public Task HandleMergeAsync(PlayerData serverPlayerData)
        {
            journal.Add("merge");
            return Task.CompletedTask;
        }

        public void UpdateAttributionId(AttributionIdPlatform attributionIdPlatform)
        {
        }
    }

    private sealed class Tutorials(List<string> journal) : ITutorialSaveService
    {
        public void Complete(TutorialName tutorial)
        {
        }

        public bool IsCompleted(TutorialName tutorial) => false;

        /// <summary>
        /// Writes to the journal that Merging also uses, which places this step between "sync" and
        /// "merge" in the takeover test.
        /// </summary>
        public void SetTutorialSaveDataOnGoogleLogin(PlayerData playerData) => journal.Add("tutorials");
    }
}
