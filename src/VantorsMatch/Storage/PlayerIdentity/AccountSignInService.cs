using Host.Container;
using Newtonsoft.Json;
using SharedModel.Json;
using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Tutorials;

namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>
/// Links the game to an account at the identity provider: the sign-in page in the system browser, the code back
/// through a deep link (or, where none comes back, the loopback listener), the code exchanged for an id token, and the
/// id token handed to the backend. An account that already has a player takes the device over and merges its save.
/// Each answer must carry the state of the sign-in it belongs to, and the exchange proves the code with the attempt's
/// key. The id token and the client secret are never logged.
/// </summary>
public sealed class AccountSignInService : IInitializable, IDisposable
{
    public const string AUTHORIZATION_CODE = "authorization_code";
    public const string NOT_OURS = "The sign-in answer does not belong to a sign-in in progress; it is ignored.";

    private static readonly TimeSpan TOKEN_EXCHANGE_TIME_OUT = TimeSpan.FromSeconds(10);

    private readonly ILogger logger;
    private readonly IPlayerIdentityService playerIdentityService;
    private readonly IPlayerDataService playerDataService;
    private readonly IUserPreferences userPreferences;
    private readonly IPlatformService platformService;
    private readonly ITutorialSaveService tutorialSaveService;
    private readonly ILifeCycleService lifeCycleService;
    private readonly IInternetReachabilityService internetReachabilityService;
    private readonly IUrlOpener urlOpener;
    private readonly IDeepLinkSource deepLinkSource;
    private readonly AccountSignInSettings settings;
    private readonly IJsonSerializer jsonSerializer;
    private readonly System.Net.Http.HttpClient tokenClient = new() { Timeout = TOKEN_EXCHANGE_TIME_OUT };
    private AccountSignInStatus loginStatus = AccountSignInStatus.NotStarted;
    private AuthorizationAttempt? attempt;
    private LoopbackRedirectListener? loopbackListener;
    private CancellationTokenSource? loopbackWait;

    public AccountSignInService(
        ILoggerFactory loggerFactory,
        IPlayerIdentityService playerIdentityService,
        IPlayerDataService playerDataService,
        JsonSerializerFactory jsonSerializerFactory,
        IUserPreferences userPreferences,
        IPlatformService platformService,
        ITutorialSaveService tutorialSaveService,
        ILifeCycleService lifeCycleService,
        IInternetReachabilityService internetReachabilityService,
        IUrlOpener urlOpener,
        IDeepLinkSource deepLinkSource,
        AccountSignInSettings settings)
    {
        logger = loggerFactory.Create<AccountSignInService>();
        this.playerIdentityService = playerIdentityService;
        this.playerDataService = playerDataService;
        this.userPreferences = userPreferences;
        this.platformService = platformService;
        this.tutorialSaveService = tutorialSaveService;
        this.lifeCycleService = lifeCycleService;
        this.internetReachabilityService = internetReachabilityService;
        this.urlOpener = urlOpener;
        this.deepLinkSource = deepLinkSource;
        this.settings = settings;
        jsonSerializer = jsonSerializerFactory.IgnoreAndPopulateDefaultsSerializer();
        logger.Debug("Setting up google authentication service");
    }

    public event Action<AccountSignInStatus>? OnLogicStatusUpdated;

    public string ClientId => settings.ClientId;

    public string RedirectUri => settings.RedirectUri;

    /// <summary>Each change is logged and raised once; setting the current value does nothing.</summary>
    public AccountSignInStatus LoginStatus
    {
        get => loginStatus;
        set
        {
            if (value == loginStatus)
            {
                return;
            }
            logger.Debug("Status: " + value);
            loginStatus = value;
            OnLogicStatusUpdated?.Invoke(value);
        }
    }

    /// <summary>The last validation started, for whoever must wait for its end.</summary>
    internal Task? Validation { get; private set; }

    /// <summary>The last exchange started for a code that came back to the app.</summary>
    internal Task? Exchange { get; private set; }

    /// <summary>The last wait of the loopback listener started.</summary>
    internal Task? LoopbackReceive { get; private set; }

    public void Initialize() => lifeCycleService.OnAppToForeground += OnAppToForeground;

    public void SignIn()
    {
        logger.Debug("Calling SignIn");
        GetAuthCode();
    }

    public void AbortLogin()
    {
        logger.Info("Abort authenticate user with google");
        EndAttempt();
        LoginStatus = AccountSignInStatus.Failed;
    }

    public void SignOut()
    {
        logger.Debug("Calling SignIn");
        userPreferences.SetIsSignedIn(false);
    }

    /// <summary>A code that came back to the app; it counts only with the state of the sign-in in progress.</summary>
    public void OnAuthorizationCodeReceived(string code, string? state)
    {
        var current = attempt;
        if (current == null || !current.IsAnswerTo(state))
        {
            logger.Warn(NOT_OURS);
            return;
        }
        Exchange = ExchangeAuthCodeWithIdToken(code);
    }

    /// <summary>Exchanges the code of the sign-in in progress for the id token and goes on to link the account.</summary>
    public async Task ExchangeAuthCodeWithIdToken(string code)
    {
        var current = attempt;
        EndAttempt();
        LoginStatus = AccountSignInStatus.GetAuthCodeDone;
        if (current == null)
        {
            logger.Warn(NOT_OURS);
            LoginStatus = AccountSignInStatus.Failed;
            return;
        }
        if (!internetReachabilityService.IsInternetReachable())
        {
            logger.Warn("No internet connection detected during token exchange.");
            LoginStatus = AccountSignInStatus.NoInternet;
            return;
        }
        string idToken;
        try
        {
            idToken = await RequestIdTokenAsync(code, current);
        }
        catch (Exception exception)
        {
            // Nobody awaits the exchange: every failure, the time-out included, ends the sign-in here.
            logger.Info("Cannot authenticate user with google: " + exception);
            LoginStatus = AccountSignInStatus.Failed;
            return;
        }
        OnAuthenticationFinished(idToken);
    }

    public void Dispose()
    {
        lifeCycleService.OnAppToForeground -= OnAppToForeground;
        EndAttempt();
        loopbackListener?.Dispose();
        tokenClient.Dispose();
    }

    private void GetAuthCode()
    {
        if (!internetReachabilityService.IsInternetReachable())
        {
            LoginStatus = AccountSignInStatus.NoInternet;
            return;
        }
        EndAttempt();
        var useLoopback = !deepLinkSource.SupportsDeepLinks;
        if (useLoopback && !StartLoopbackListener())
        {
            LoginStatus = AccountSignInStatus.Failed;
            return;
        }
        var current = new AuthorizationAttempt(useLoopback ? loopbackListener!.RedirectUri : RedirectUri);
        try
        {
            urlOpener.OpenUrl(current.AuthorizationUrl(settings.AuthorizationUri, ClientId));
        }
        catch (Exception exception)
        {
            logger.Error("Google auth: " + exception.Message);
            loopbackListener?.Stop();
            LoginStatus = AccountSignInStatus.Failed;
            return;
        }
        attempt = current;
        LoginStatus = AccountSignInStatus.Started;
        if (useLoopback)
        {
            loopbackWait = new CancellationTokenSource();
            LoopbackReceive = ReceiveFromLoopbackAsync(current, loopbackWait.Token);
        }
    }

    private bool StartLoopbackListener()
    {
        try
        {
            loopbackListener ??= new LoopbackRedirectListener(settings.LoopbackPort);
            if (!loopbackListener.IsListening)
            {
                loopbackListener.Start();
            }
            return true;
        }
        catch (Exception exception) when (exception is System.Net.HttpListenerException or PlatformNotSupportedException)
        {
            logger.Error("Cannot setup http listener: " + exception.Message);
            loopbackListener?.Dispose();
            loopbackListener = null;
            return false;
        }
    }

    private async Task ReceiveFromLoopbackAsync(AuthorizationAttempt current, CancellationToken cancellationToken)
    {
        var code = await loopbackListener!.ReceiveCodeAsync(current, cancellationToken);
        if (cancellationToken.IsCancellationRequested || attempt != current)
        {
            return;
        }
        if (code == null)
        {
            logger.Info("No code received.");
            EndAttempt();
            LoginStatus = AccountSignInStatus.Failed;
            return;
        }
        await ExchangeAuthCodeWithIdToken(code);
    }

    // The code, the proof key and any secret travel in the form body, never in an address that proxies or logs keep.
    private async Task<string> RequestIdTokenAsync(string code, AuthorizationAttempt current)
    {
        var form = new List<KeyValuePair<string, string>>
        {
            new("code", code),
            new("client_id", ClientId),
            new("redirect_uri", current.RedirectUri),
            new("grant_type", AUTHORIZATION_CODE),
            new("code_verifier", current.CodeVerifier),
        };
        if (!string.IsNullOrEmpty(settings.ClientSecret))
        {
            form.Add(new("client_secret", settings.ClientSecret));
        }
        using var content = new FormUrlEncodedContent(form);
        using var response = await tokenClient.PostAsync(settings.TokenUri, content);
        if (!response.IsSuccessStatusCode)
        {
            throw new HttpRequestException("The token endpoint answered " + (int)response.StatusCode + " " + response.ReasonPhrase + ".", null, response.StatusCode);
        }
        var reply = jsonSerializer.Deserialize<ProviderIdTokenResponse>(await response.Content.ReadAsStringAsync());
        return !string.IsNullOrEmpty(reply.IdToken) ? reply.IdToken : throw new InvalidOperationException("The token reply holds no id token.");
    }

    private void OnAuthenticationFinished(string idToken) =>
        Validation = AsyncValidateAccount(new PlatformPayload(AccountType.Google, idToken, ClientId));

    private async Task AsyncValidateAccount(PlatformPayload payload)
    {
        BackendResult<AccountValidationResponse> result;
        try
        {
            logger.Info("Syncing player data before linking account");
            await playerDataService.SyncPlayerDataAsync();
            logger.Info("Running AsyncValidateAccount");
            result = await platformService.ValidatePlatformAccount(payload);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // Nobody awaits the validation: without this the failure would vanish and the sign-in wait for ever.
            logger.Exception(exception);
            LoginStatus = AccountSignInStatus.Failed;
            return;
        }
        if (result.Status != BackendResultStatus.Success)
        {
            LoginStatus = AccountSignInStatus.Failed;
            logger.Warn("Failed to get the player from backend");
            return;
        }
        var reply = result.Value;
        if (reply == null)
        {
            // Offline the backend answers success without a reply: nothing was linked.
            LoginStatus = AccountSignInStatus.Failed;
            logger.Warn("Failed to get the player from backend");
            return;
        }
        if (!reply.IsNew)
        {
            try
            {
                var serverData = reply.PlayerData ?? throw new InvalidOperationException("The account's player has no save.");
                tutorialSaveService.SetTutorialSaveDataOnGoogleLogin(serverData);
                logger.Debug("Checking for conflict in player data: " + JsonConvert.SerializeObject(serverData, Formatting.Indented));
                playerIdentityService.RefreshPlayer(
                    reply.RefreshToken ?? throw new InvalidOperationException("The account's player has no refresh token."),
                    reply.AccessToken ?? throw new InvalidOperationException("The account's player has no access token."));
                await playerDataService.HandleMergeAsync(serverData);
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                logger.Warn("An error occurred during account validation: " + exception.Message);
                LoginStatus = AccountSignInStatus.Failed;
                return;
            }
        }
        LoginStatus = AccountSignInStatus.Finished;
        logger.Info("OnAuthenticationFinished done");
        userPreferences.SetIsSignedIn(true);
    }

    private void OnAppToForeground()
    {
        if (LoginStatus == AccountSignInStatus.Started)
        {
            EndAttempt();
            LoginStatus = AccountSignInStatus.Failed;
        }
    }

    // No answer is taken for an attempt that has ended, and the listener stops listening.
    private void EndAttempt()
    {
        attempt = null;
        loopbackWait?.Cancel();
        loopbackWait?.Dispose();
        loopbackWait = null;
        loopbackListener?.Stop();
    }
}
