using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Web;
using Host.Loop;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Storage.PlayerIdentity;

public sealed class AccountSignInServiceTests : IDisposable
{
    private const string ID_TOKEN = "id-token-never-logged";
    private const string CLIENT_SECRET = "SECRET-never-logged";

    private readonly RecordingLoggerFactory logs = new();
    private readonly List<string> journal = new();
    private readonly FixedReachability reachability = new();
    private readonly Browser browser = new();
    private readonly LinkSource links = new();
    private readonly Lifecycle lifecycle = new();
    private readonly Platform platform = new();
    private readonly LoopbackServer provider;
    private readonly LocalUserPreferences preferences;
    private readonly List<AccountSignInStatus> statuses = new();
    private Func<LoopbackServer.RecordedRequest, LoopbackServer.Answer> tokenAnswer =
        _ => LoopbackServer.Json(HttpStatusCode.OK, "{\"id_token\":\"" + ID_TOKEN + "\",\"access_token\":\"ignored\"}");
    private AccountSignInService? service;
    private ProcessDeepLinkHelper? helper;

    public AccountSignInServiceTests()
    {
        provider = new LoopbackServer(request => tokenAnswer(request));
        var storage = new FileStorageService(new JsonSerializerFactory(logs), logs, new InMemoryFileOperations(), new ApplicationInfo("/d", "/s", "1"));
        preferences = new LocalUserPreferences(storage, logs);
        preferences.Initialize();
    }

    private FakePlayerIdentity Identity { get; } = new();

    private AccountSignInService Service => service ?? Start();

    public void Dispose()
    {
        helper?.Dispose();
        service?.Dispose();
        provider.Dispose();
    }

    private AccountSignInService Start()
    {
        var settings = new AccountSignInSettings("client-1", "https://accounts.example.test/auth", provider.BaseUri + "/token", CLIENT_SECRET)
        {
            LoopbackPort = LoopbackServer.FreePort(),
        };
        service = new AccountSignInService(
            logs, Identity, new Merging(journal), new JsonSerializerFactory(logs), preferences, platform, new Tutorials(journal),
            lifecycle, reachability, browser, links, settings);
        service.Initialize();
        service.OnLogicStatusUpdated += statuses.Add;
        helper = new ProcessDeepLinkHelper(service, links, logs);
        helper.Initialize();
        return service;
    }

    private string Link(string query) => AccountSignInSettings.REDIRECT_URI + "?" + query;

    private async Task AnswerThroughDeepLink(string query)
    {
        links.Raise(Link(query));
        await (Service.Exchange ?? Task.CompletedTask);
        await (Service.Validation ?? Task.CompletedTask);
    }

    [Fact]
    public void SigningInOpensTheProviderPageWithTheStateAndTheProofKeyChallenge()
    {
        links.Supported = true;
        Service.SignIn();

        var opened = new Uri(Assert.Single(browser.Opened));
        var query = HttpUtility.ParseQueryString(opened.Query);
        Assert.Equal("https://accounts.example.test/auth", opened.GetLeftPart(UriPartial.Path));
        Assert.Equal(("client-1", AccountSignInSettings.REDIRECT_URI, "email", "true", "code", "S256"),
            (query["client_id"], query["redirect_uri"], query["scope"], query["include_granted_scopes"], query["response_type"], query["code_challenge_method"]));
        Assert.True(query["state"]!.Length >= 32);
        Assert.True(query["code_challenge"]!.Length >= 43);
        Assert.Equal([AccountSignInStatus.Started], statuses);
    }

    [Fact]
    public void OfflineOrWithoutABrowserTheSignInEndsAtOnce()
    {
        reachability.Reachable = false;
        Service.SignIn();
        reachability.Reachable = true;
        browser.Fails = true;
        Service.SignIn();

        Assert.Equal([AccountSignInStatus.NoInternet, AccountSignInStatus.Failed], statuses);
        Assert.Contains(logs.Errors, line => line.Contains("Google auth: no browser", StringComparison.Ordinal));
    }

    [Fact]
    public void SettingTheStatusItHasNeitherLogsNorRaises()
    {
        Service.LoginStatus = AccountSignInStatus.Failed;
        var lines = logs.Lines.Count;

        Service.LoginStatus = AccountSignInStatus.Failed;

        Assert.Equal([AccountSignInStatus.Failed], statuses);
        Assert.Equal(lines, logs.Lines.Count);
    }

    [Fact]
    public async Task ANewAccountLinkFinishesWithoutTakingAnotherIdentity()
    {
        links.Supported = true;
        Service.SignIn();

        await AnswerThroughDeepLink("state=" + browser.State + "&code=ABC&scope=email");

        var exchange = HttpUtility.ParseQueryString(Assert.Single(provider.Requests).Body);
        Assert.Equal(("ABC", "client-1", AccountSignInSettings.REDIRECT_URI, "authorization_code", CLIENT_SECRET),
            (exchange["code"], exchange["client_id"], exchange["redirect_uri"], exchange["grant_type"], exchange["client_secret"]));
        Assert.Equal(browser.Challenge, Base64Url(SHA256.HashData(Encoding.ASCII.GetBytes(exchange["code_verifier"]!))));
        Assert.Equal(new PlatformPayload(AccountType.Google, ID_TOKEN, "client-1"), Assert.Single(platform.Payloads));
        Assert.Equal([AccountSignInStatus.Started, AccountSignInStatus.GetAuthCodeDone, AccountSignInStatus.Finished], statuses);
        Assert.Equal(["sync"], journal);
        Assert.DoesNotContain("refresh player from tokens", Identity.Journal);
        Assert.True(preferences.GetIsSignedIn());
        Assert.DoesNotContain(logs.Lines, line => line.Contains(ID_TOKEN, StringComparison.Ordinal) || line.Contains(CLIENT_SECRET, StringComparison.Ordinal) || line.Contains("ABC", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AnExistingAccountTakesTheDeviceOverAndMergesItsSave()
    {
        links.Supported = true;
        platform.Answer = BackendResult.CreateSuccess(HttpStatusCode.OK, new AccountValidationResponse
        {
            IsNew = false,
            PlayerData = new PlayerData(),
            AccessToken = "access",
            RefreshToken = "refresh",
        });
        Service.SignIn();

        await AnswerThroughDeepLink("state=" + browser.State + "&code=ABC");

        Assert.Equal(["sync", "tutorials", "merge"], journal);
        Assert.Contains("refresh player from tokens", Identity.Journal);
        Assert.Equal(AccountSignInStatus.Finished, Service.LoginStatus);
    }

    [Theory]
    [InlineData(HttpStatusCode.BadRequest, false, "Cannot authenticate user with google: ")]
    [InlineData(HttpStatusCode.OK, true, "Failed to get the player from backend")]
    public async Task ARefusedCodeOrARefusedLinkFails(HttpStatusCode providerCode, bool backendRefuses, string logged)
    {
        links.Supported = true;
        tokenAnswer = _ => LoopbackServer.Json(providerCode, providerCode == HttpStatusCode.OK ? "{\"id_token\":\"" + ID_TOKEN + "\"}" : "{\"error\":\"invalid_grant\"}");
        if (backendRefuses)
        {
            platform.Answer = BackendResult.CreateError<AccountValidationResponse>(HttpStatusCode.Forbidden, "no");
        }
        Service.SignIn();

        await AnswerThroughDeepLink("state=" + browser.State + "&code=ABC");

        Assert.Equal(AccountSignInStatus.Failed, Service.LoginStatus);
        Assert.Contains(logs.Lines, line => line.Contains(logged, StringComparison.Ordinal));
        Assert.False(preferences.GetIsSignedIn());
    }

    [Theory]
    [InlineData("state=forged&code=ABC")]
    [InlineData("code=ABC")]
    public async Task AnAnswerWithoutTheSignInsStateIsIgnored(string query)
    {
        links.Supported = true;
        Service.SignIn();

        await AnswerThroughDeepLink(query);

        Assert.Equal(AccountSignInStatus.Started, Service.LoginStatus);
        Assert.Empty(provider.Requests);
        Assert.Contains(logs.Lines, line => line.EndsWith(AccountSignInService.NOT_OURS, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("vantors:/authentication", false)]
    [InlineData("vantors:/authentication?state=x", true)]
    public void LinksThatAreNoSignInAnswerChangeNothing(string url, bool unmatchedLogged)
    {
        links.Supported = true;
        Service.SignIn();

        helper!.OnDeepLinkActivated(url);

        Assert.Equal(url, helper.DeeplinkUrl);
        Assert.Equal(AccountSignInStatus.Started, Service.LoginStatus);
        Assert.Equal(unmatchedLogged, logs.Lines.Any(line => line.EndsWith("Cannot match url to any type", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheLinkTheAppWasStartedThroughIsReadAtStart()
    {
        links.Supported = true;
        links.AbsoluteUrl = Link("state=s&code=LAUNCH");

        Start();

        Assert.Equal(links.AbsoluteUrl, helper!.DeeplinkUrl);
        Assert.Contains(logs.Lines, line => line.EndsWith(AccountSignInService.NOT_OURS, StringComparison.Ordinal));
    }

    [Fact]
    public void ReturningToTheAppOrAbortingEndsASignInThatHasNotComeBack()
    {
        links.Supported = true;
        Service.SignIn();
        lifecycle.Foreground();
        Service.AbortLogin();

        Assert.Equal([AccountSignInStatus.Started, AccountSignInStatus.Failed], statuses);
        Assert.Contains(logs.Lines, line => line.EndsWith("Abort authenticate user with google", StringComparison.Ordinal));
    }

    [Fact]
    public async Task OnTheDesktopTheAnswerComesToTheLoopbackListenerAndOnlyWithItsState()
    {
        Start();
        Service.SignIn();
        var redirect = HttpUtility.ParseQueryString(new Uri(browser.Opened[0]).Query)["redirect_uri"]!;
        Assert.StartsWith("http://127.0.0.1:", redirect);
        using var client = new HttpClient();

        var stray = await client.GetAsync(redirect + "?state=forged&code=EVIL");
        var answer = await client.GetAsync(redirect + "?state=" + browser.State + "&code=GOOD&scope=email");
        await Service.LoopbackReceive!;
        await (Service.Validation ?? Task.CompletedTask);

        Assert.Equal(HttpStatusCode.NotFound, stray.StatusCode);
        Assert.Equal(LoopbackRedirectListener.PAGE_CAN_BE_CLOSED, await answer.Content.ReadAsStringAsync());
        var exchange = HttpUtility.ParseQueryString(Assert.Single(provider.Requests).Body);
        Assert.Equal(("GOOD", redirect), (exchange["code"], exchange["redirect_uri"]));
        Assert.Equal(AccountSignInStatus.Finished, Service.LoginStatus);
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAsync(redirect));
    }

    [Fact]
    public async Task OnTheDesktopAnAnswerWithoutACodeFails()
    {
        Start();
        Service.SignIn();
        var redirect = HttpUtility.ParseQueryString(new Uri(browser.Opened[0]).Query)["redirect_uri"]!;
        using var client = new HttpClient();

        await client.GetAsync(redirect + "?state=" + browser.State + "&error=access_denied");
        await Service.LoopbackReceive!;

        Assert.Equal(AccountSignInStatus.Failed, Service.LoginStatus);
        Assert.Empty(provider.Requests);
    }

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private sealed class Browser : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public bool Fails { get; set; }

        public string State => Query["state"]!;

        public string Challenge => Query["code_challenge"]!;

        private System.Collections.Specialized.NameValueCollection Query => HttpUtility.ParseQueryString(new Uri(Opened[^1]).Query);

        public void OpenUrl(string url)
        {
            if (Fails)
            {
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

        public void Raise(string url) => DeepLinkActivated?.Invoke(url);
    }

    private sealed class Lifecycle : ILifeCycleService
    {
        public event Action? OnAppToForeground;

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

        public BackendResult<AccountValidationResponse> Answer { get; set; } =
            BackendResult.CreateSuccess(HttpStatusCode.OK, new AccountValidationResponse { IsNew = true });

        public Task<BackendResult<AccountValidationResponse>> ValidatePlatformAccount(PlatformPayload payload)
        {
            Payloads.Add(payload);
            return Task.FromResult(Answer);
        }
    }

    private sealed class Merging(List<string> journal) : IPlayerDataService
    {
        public bool PlayerDataLoaded => true;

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

        public void UpdateAppsflyerId(AppsFlyerIdPlatform appsFlyerIdPlatform)
        {
        }
    }

    private sealed class Tutorials(List<string> journal) : ITutorialSaveService
    {
        public void Complete(TutorialName tutorial)
        {
        }

        public bool IsCompleted(TutorialName tutorial) => false;

        public void SetTutorialSaveDataOnGoogleLogin(PlayerData playerData) => journal.Add("tutorials");
    }
}
