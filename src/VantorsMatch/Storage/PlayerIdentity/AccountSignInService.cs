using Host.Container;
using Newtonsoft.Json;
using SharedModel.Json;
using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Http;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Storage.Tutorials;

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

    private readonly ILogger _logger;
    private readonly IPlayerIdentityService _playerIdentityService;
    private readonly IPlayerDataService _playerDataService;
    private readonly IUserPreferences _userPreferences;
    private readonly IPlatformService _platformService;
    private readonly ITutorialSaveService _tutorialSaveService;
    private readonly ILifeCycleService _lifeCycleService;
    private readonly IInternetReachabilityService _internetReachabilityService;
    private readonly IUrlOpener _urlOpener;
    private readonly IDeepLinkSource _deepLinkSource;
    private readonly AccountSignInSettings _settings;
    private readonly IJsonSerializer _jsonSerializer;
    // Follows no redirect: the code, the proof key and the secret go to the token endpoint or nowhere.
    private readonly System.Net.Http.HttpClient _tokenClient = HttpReplies.NewTransport(Timeout.InfiniteTimeSpan);
    private AccountSignInStatus _loginStatus = AccountSignInStatus.NotStarted;
    private AuthorizationAttempt? _attempt;
    private LoopbackRedirectListener? _loopbackListener;
    private CancellationTokenSource? _loopbackWait;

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
        _logger = loggerFactory.Create<AccountSignInService>();
        this._playerIdentityService = playerIdentityService;
        this._playerDataService = playerDataService;
        this._userPreferences = userPreferences;
        this._platformService = platformService;
        this._tutorialSaveService = tutorialSaveService;
        this._lifeCycleService = lifeCycleService;
        this._internetReachabilityService = internetReachabilityService;
        this._urlOpener = urlOpener;
        this._deepLinkSource = deepLinkSource;
        this._settings = settings;
        _jsonSerializer = jsonSerializerFactory.IgnoreAndPopulateDefaultsSerializer();
        _logger.Debug("Setting up google authentication service");
    }

    public event Action<AccountSignInStatus>? OnLogicStatusUpdated;

    public string ClientId => _settings.ClientId;

    public string RedirectUri => _settings.RedirectUri;

    /// <summary>Each change is logged and raised once; setting the current value does nothing.</summary>
    public AccountSignInStatus LoginStatus
    {
        get => _loginStatus;
        set
        {
            if (value == _loginStatus)
            {
                return;
            }
            _logger.Debug("Status: " + value);
            _loginStatus = value;
            OnLogicStatusUpdated?.Invoke(value);
        }
    }

    /// <summary>The last validation started, for whoever must wait for its end.</summary>
    internal Task? Validation { get; private set; }

    /// <summary>The last exchange started for a code that came back to the app.</summary>
    internal Task? Exchange { get; private set; }

    /// <summary>The last wait of the loopback listener started.</summary>
    internal Task? LoopbackReceive { get; private set; }

    public void Initialize() => _lifeCycleService.OnAppToForeground += OnAppToForeground;

    public void SignIn()
    {
        _logger.Debug("Calling SignIn");
        GetAuthCode();
    }

    public void AbortLogin()
    {
        _logger.Info("Abort authenticate user with google");
        EndAttempt();
        LoginStatus = AccountSignInStatus.Failed;
    }

    public void SignOut()
    {
        _logger.Debug("Calling SignIn");
        _userPreferences.SetIsSignedIn(false);
    }

    /// <summary>A code that came back to the app; it counts only with the state of the sign-in in progress.</summary>
    public void OnAuthorizationCodeReceived(string code, string? state)
    {
        var current = _attempt;
        if (current == null || !current.IsAnswerTo(state))
        {
            _logger.Warn(NOT_OURS);
            return;
        }
        Exchange = ExchangeAuthCodeWithIdToken(code);
    }

    /// <summary>Exchanges the code of the sign-in in progress for the id token and goes on to link the account.</summary>
    public async Task ExchangeAuthCodeWithIdToken(string code)
    {
        var current = _attempt;
        EndAttempt();
        LoginStatus = AccountSignInStatus.GetAuthCodeDone;
        if (current == null)
        {
            _logger.Warn(NOT_OURS);
            LoginStatus = AccountSignInStatus.Failed;
            return;
        }
        if (!_internetReachabilityService.IsInternetReachable())
        {
            _logger.Warn("No internet connection detected during token exchange.");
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
            _logger.Info("Cannot authenticate user with google: " + exception);
            LoginStatus = AccountSignInStatus.Failed;
            return;
        }
        OnAuthenticationFinished(idToken);
    }

    public void Dispose()
    {
        _lifeCycleService.OnAppToForeground -= OnAppToForeground;
        EndAttempt();
        _loopbackListener?.Dispose();
        _tokenClient.Dispose();
    }

    private void GetAuthCode()
    {
        if (!_internetReachabilityService.IsInternetReachable())
        {
            LoginStatus = AccountSignInStatus.NoInternet;
            return;
        }
        EndAttempt();
        var useLoopback = !_deepLinkSource.SupportsDeepLinks;
        if (useLoopback && !StartLoopbackListener())
        {
            LoginStatus = AccountSignInStatus.Failed;
            return;
        }
        var current = new AuthorizationAttempt(useLoopback ? _loopbackListener!.RedirectUri : RedirectUri);
        try
        {
            _urlOpener.OpenUrl(current.AuthorizationUrl(_settings.AuthorizationUri, ClientId));
        }
        catch (Exception exception)
        {
            _logger.Error("Google auth: " + exception.Message);
            _loopbackListener?.Stop();
            LoginStatus = AccountSignInStatus.Failed;
            return;
        }
        _attempt = current;
        LoginStatus = AccountSignInStatus.Started;
        if (useLoopback)
        {
            _loopbackWait = new CancellationTokenSource();
            LoopbackReceive = ReceiveFromLoopbackAsync(current, _loopbackWait.Token);
        }
    }

    private bool StartLoopbackListener()
    {
        try
        {
            _loopbackListener ??= new LoopbackRedirectListener(_settings.LoopbackPort);
            if (!_loopbackListener.IsListening)
            {
                _loopbackListener.Start();
            }
            return true;
        }
        catch (Exception exception) when (exception is System.Net.HttpListenerException or PlatformNotSupportedException)
        {
            _logger.Error("Cannot setup http listener: " + exception.Message);
            _loopbackListener?.Dispose();
            _loopbackListener = null;
            return false;
        }
    }

    private async Task ReceiveFromLoopbackAsync(AuthorizationAttempt current, CancellationToken cancellationToken)
    {
        var code = await _loopbackListener!.ReceiveCodeAsync(current, cancellationToken);
        if (cancellationToken.IsCancellationRequested || _attempt != current)
        {
            return;
        }
        if (code == null)
        {
            _logger.Info("No code received.");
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
        if (!string.IsNullOrEmpty(_settings.ClientSecret))
        {
            form.Add(new("client_secret", _settings.ClientSecret));
        }
        using var request = new HttpRequestMessage(System.Net.Http.HttpMethod.Post, _settings.TokenUri) { Content = new FormUrlEncodedContent(form) };
        // One time-out for the whole exchange, the reply's body included.
        using var timeOut = new CancellationTokenSource(TOKEN_EXCHANGE_TIME_OUT);
        using var response = await _tokenClient.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeOut.Token);
        if (!response.IsSuccessStatusCode)
        {
            throw new HttpRequestException(
                "The token endpoint answered " + (int)response.StatusCode + " " + response.ReasonPhrase
                + (HttpReplies.IsRedirect(response.StatusCode) ? " (a redirect, not followed)." : "."),
                null,
                response.StatusCode);
        }
        var body = await HttpReplies.ReadBodyAsync(response, _settings.MaxTokenReplyBytes, timeOut.Token);
        var reply = _jsonSerializer.Deserialize<ProviderIdTokenResponse>(body);
        return !string.IsNullOrEmpty(reply.IdToken) ? reply.IdToken : throw new InvalidOperationException("The token reply holds no id token.");
    }

    private void OnAuthenticationFinished(string idToken) =>
        Validation = AsyncValidateAccount(new PlatformPayload(AccountType.Google, idToken, ClientId));

    private async Task AsyncValidateAccount(PlatformPayload payload)
    {
        BackendResult<AccountValidationResponse> result;
        try
        {
            _logger.Info("Syncing player data before linking account");
            await _playerDataService.SyncPlayerDataAsync();
            _logger.Info("Running AsyncValidateAccount");
            result = await _platformService.ValidatePlatformAccount(payload);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // Nobody awaits the validation: without this the failure would vanish and the sign-in wait for ever.
            _logger.Exception(exception);
            LoginStatus = AccountSignInStatus.Failed;
            return;
        }
        if (result.Status != BackendResultStatus.Success)
        {
            LoginStatus = AccountSignInStatus.Failed;
            _logger.Warn("Failed to get the player from backend");
            return;
        }
        var reply = result.Value;
        if (reply == null)
        {
            // Offline the backend answers success without a reply: nothing was linked.
            LoginStatus = AccountSignInStatus.Failed;
            _logger.Warn("Failed to get the player from backend");
            return;
        }
        if (!reply.IsNew)
        {
            try
            {
                var serverData = reply.PlayerData ?? throw new InvalidOperationException("The account's player has no save.");
                _tutorialSaveService.SetTutorialSaveDataOnGoogleLogin(serverData);
                _logger.Debug("Checking for conflict in player data: " + JsonConvert.SerializeObject(serverData, Formatting.Indented));
                _playerIdentityService.RefreshPlayer(
                    reply.RefreshToken ?? throw new InvalidOperationException("The account's player has no refresh token."),
                    reply.AccessToken ?? throw new InvalidOperationException("The account's player has no access token."));
                await _playerDataService.HandleMergeAsync(serverData);
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                _logger.Warn("An error occurred during account validation: " + exception.Message);
                LoginStatus = AccountSignInStatus.Failed;
                return;
            }
        }
        LoginStatus = AccountSignInStatus.Finished;
        _logger.Info("OnAuthenticationFinished done");
        _userPreferences.SetIsSignedIn(true);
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
        _attempt = null;
        _loopbackWait?.Cancel();
        _loopbackWait?.Dispose();
        _loopbackWait = null;
        _loopbackListener?.Stop();
    }
}
