/*
 * Turns a refresh token kept in storage into access tokens for backend calls and tracks which
 * player they name. Initialize comes first, since it sets the status that GetAccessTokenAsync
 * branches on. GetAccessTokenAsync then creates a player when there are no credentials, and
 * refreshes when the access token is missing or close to its expiry. Creating, refreshing and
 * adopting tokens share one order: decode the access token, announce and set the ids, then save
 * the refresh token. The status, the ids, the access token and its expiry are state shared by
 * these methods.
 */
using System.Globalization;
using System.Net;
using SharedModel.Json;
using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Http;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>
/// The device's identity at the backend: creates the player, keeps the refresh token on the device, reads the ids
/// out of the tokens and hands out a valid access token, refreshing it shortly before it runs out. The tokens
/// themselves are never logged.
/// </summary>
public sealed class PlayerIdentityService : IPlayerIdentityService
{
    /// <summary>
    /// Loading and saving both use this key; with a different value, tokens already on devices
    /// would not be found and those players would start as new ones.
    /// </summary>
    public const string REFRESH_TOKEN_KEY = "identity_refresh_token";
    public const string NOT_INITIALIZED = "AuthenticationStatus not yet initialized";
    public const string NOT_AUTHENTICATED = "Failed to get access token : Player is not Authenticated.";
    public const string REFRESH_TOKEN_MISSING = "Failed to refresh player : Refresh token missing.";
    public const string REFRESH_FAILED = "Failed to refresh player identity : {0} : {1}";
    public const string EMPTY_TRACKING_ID = "Tracking ID should not be empty for users created 2023-11-23 and onwards";

    /// <summary>Far above any token the backend issues; a longer stored one is damaged or planted.</summary>
    public const int MAX_TOKEN_LENGTH = 16 * 1024;

    /// <summary>
    /// Marks that no access token is held. Both expiry checks test for it before they compare
    /// times.
    /// </summary>
    private const long NO_ACCESS_TOKEN = long.MinValue;

    private readonly BackendConfiguration _backendConfiguration;
    private readonly IHttpClient _httpClient;
    private readonly IStorageService _storageService;
    private readonly ITimeProvider _timeProvider;
    private readonly IInternetReachabilityService _internetReachabilityService;
    private readonly IUserPreferences _userPreferences;
    private readonly IUpdateRequiredHandler _updateRequiredHandler;
    private readonly IJsonSerializer _jsonSerializer;
    private readonly ILogger _logger;
    /// <summary>
    /// Held in memory only, so after each start the first access token has to come from a creation,
    /// a refresh or an adoption.
    /// </summary>
    private string? _accessToken;
    /// <summary>
    /// Unix time in seconds, taken from the token's payload. It changes together with _accessToken,
    /// in AdoptAccessToken and ForgetAccessToken, so that the two always describe the same token.
    /// </summary>
    private long _accessTokenExpiry = NO_ACCESS_TOKEN;

    public PlayerIdentityService(
        BackendConfiguration backendConfiguration,
        IHttpClientFactory httpClientFactory,
        IStorageService storageService,
        ITimeProvider timeProvider,
        JsonSerializerFactory jsonSerializerFactory,
        IInternetReachabilityService internetReachabilityService,
        ILoggerFactory loggerFactory,
        IUserPreferences userPreferences,
        IUpdateRequiredHandler updateRequiredHandler)
    {
        this._backendConfiguration = backendConfiguration;
        // A client of its own: the refresh token set on it for a refresh never reaches other calls.
        _httpClient = httpClientFactory.Create(backendConfiguration.BaseUri);
        this._storageService = storageService;
        this._timeProvider = timeProvider;
        this._internetReachabilityService = internetReachabilityService;
        this._userPreferences = userPreferences;
        _updateRequiredHandler = updateRequiredHandler;
        _jsonSerializer = jsonSerializerFactory.IgnoreAndPopulateDefaultsSerializer();
        _logger = loggerFactory.Create<PlayerIdentityService>();
    }

    /// <summary>
    /// Raised before PlayerId and TrackingId change: a handler that reads the properties still sees
    /// the previous ids and must take the new ones from the arguments.
    /// </summary>
    public event IPlayerIdentityService.PlayerIdentityChanged? OnPlayerIdentityChanged;

    public AuthenticationStatus AuthenticationStatus { get; private set; } = AuthenticationStatus.Uninitialized;

    public PlayerId PlayerId { get; private set; }

    public string TrackingId { get; private set; } = string.Empty;

    public Task Initialize()
    {
        // A stored token that cannot be read is kept aside by the storage: the device starts as a new player rather
        // than not at all, and the next start does not meet the token again.
        if (TryLoadRefreshToken(out var refreshToken))
        {
            // The ids come out of the token itself, so the player is known without a call to the
            // backend.
            var payload = TokenPayloads.Decode<RefreshTokenPayload>(refreshToken, _jsonSerializer);
            UpdatePlayerIdentity(new PlayerId(payload.PlayerId ?? string.Empty), payload.TrackingId);
            _logger.Debug("Setting playerId from file: " + payload.PlayerId + " and tracking id " + payload.TrackingId);
            // There is still no access token at this point; the unset expiry makes the first
            // GetAccessTokenAsync refresh.
            AuthenticationStatus = AuthenticationStatus.UnauthenticatedCachedCredentials;
        }
        else
        {
            AuthenticationStatus = AuthenticationStatus.Unauthenticated;
        }
        return Task.CompletedTask;
    }

    public async Task<string?> GetAccessTokenAsync()
    {
        switch (AuthenticationStatus)
        {
            case AuthenticationStatus.Uninitialized:
                throw new InvalidOperationException(NOT_INITIALIZED);
            case AuthenticationStatus.Unauthenticated:
                await CreatePlayerAsync();
                // Offline, refused and failed creations all leave this status, so one check covers
                // them. After a success the new token still goes through the expiry check below.
                if (AuthenticationStatus == AuthenticationStatus.Unauthenticated)
                {
                    throw new InvalidOperationException(NOT_AUTHENTICATED);
                }
                break;
        }
        if (IsAccessTokenInNeedOfRefresh())
        {
            await RefreshPlayerAsync();
            // A refresh tried early may be refused while the old token still works. With expiry
            // 1000, a margin of 60 and the time at 950, an error reply leaves the status
            // Authenticated and the current token is returned. A refresh that threw has cleared
            // the token and changed the status, which gives the empty string.
            return AuthenticationStatus == AuthenticationStatus.Authenticated ? _accessToken : string.Empty;
        }
        return _accessToken;
    }

    public async Task<AuthenticationStatus> CreatePlayerAsync()
    {
        if (!_internetReachabilityService.IsInternetReachable())
        {
            // Without a connection nothing is sent and nothing changes; the caller learns from the
            // unchanged status that no player was created.
            return AuthenticationStatus;
        }
        try
        {
            var response = await _httpClient.SendAsync<PlayerIdentityResponse>(HttpMethod.Post, _backendConfiguration.CreatePlayerUri, CancellationToken.None);
            await StopOnUpdateRequired(response);
            if (response.Status == HttpResponseStatus.Error)
            {
                // An error reply leaves tokens, ids and status as they were, whereas an exception
                // ends in the catch below, which drops the access token.
                LogRefreshFailure(response);
                return AuthenticationStatus;
            }
            var reply = ValueOf(response);
            // Decoding comes first: a reply with a missing or unreadable access token throws here,
            // before the ids or the stored refresh token are touched.
            var payload = AdoptAccessToken(reply.AccessToken);
            _logger.Debug("CreatePlayerAsync Setting Ids from server: " + payload.PlayerId + " - " + payload.TrackingId);
            UpdatePlayerIdentity(new PlayerId(payload.PlayerId ?? string.Empty), payload.TrackingId);
            await SaveRefreshTokenAsync(reply.RefreshToken);
            // Set only after the save has completed. If saving throws, the catch below resets the
            // status, so a player whose refresh token was not stored does not count as
            // authenticated.
            AuthenticationStatus = AuthenticationStatus.Authenticated;
            _logger.Info(string.Format(CultureInfo.InvariantCulture, "Created player identity: {0}", PlayerId));
            return AuthenticationStatus;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            _logger.Error("Failed to create player identity : " + exception.Message);
            // Adoption may already have set the new token when a later step failed; clearing it
            // keeps a half-finished creation from being used. Cancellation is not caught and
            // reaches the caller.
            ForgetAccessToken();
            AuthenticationStatus = AuthenticationStatus.Unauthenticated;
            return AuthenticationStatus;
        }
    }

    public async Task<AuthenticationStatus> RefreshPlayerAsync()
    {
        // Read from storage on each refresh, so a token saved by an adoption or a creation in the
        // meantime is the one sent. A missing token throws outside the try and reaches the caller
        // instead of becoming a status.
        if (!TryLoadRefreshToken(out var refreshToken))
        {
            throw new InvalidOperationException(REFRESH_TOKEN_MISSING);
        }
        if (!_internetReachabilityService.IsInternetReachable())
        {
            // Offline, an access token that has not run out still counts and the current status
            // stands; the early-refresh margin plays no part here.
            return IsAccessTokenExpired() ? AuthenticationStatus.UnauthenticatedCachedCredentials : AuthenticationStatus;
        }
        try
        {
            HttpResponse<PlayerIdentityResponse> response;
            // This one request is authorised by the refresh token instead of an access token. The
            // finally removes it even when sending throws, because CreatePlayerAsync uses the same
            // client, also from the branch for a player who is gone.
            _httpClient.SetAccessToken(refreshToken);
            try
            {
                response = await _httpClient.SendAsync<PlayerIdentityResponse>(HttpMethod.Get, _backendConfiguration.RefreshTokensUri, CancellationToken.None);
            }
            finally
            {
                _httpClient.ClearAccessToken();
            }
            await StopOnUpdateRequired(response);
            if (response.Status == HttpResponseStatus.Error)
            {
                if (response.StatusCode == HttpStatusCode.Gone)
                {
                    // The player is gone from the backend: start over as a new one.
                    _logger.Warn(string.Format(CultureInfo.InvariantCulture, REFRESH_FAILED, response.StatusCode, response.Error?.Message));
                    _userPreferences.SetIsSignedIn(false);
                    // A successful creation replaces the ids and both tokens. If the backend
                    // refuses it, the old refresh token stays in storage and the next refresh
                    // sends it again.
                    return await CreatePlayerAsync() == AuthenticationStatus.Authenticated ? AuthenticationStatus.Authenticated : AuthenticationStatus;
                }
                LogRefreshFailure(response);
                return AuthenticationStatus;
            }
            var reply = ValueOf(response);
            var payload = AdoptAccessToken(reply.AccessToken);
            _logger.Debug("Setting Ids from server: Player ID " + payload.PlayerId + " and Tracking ID: " + payload.TrackingId);
            // A missing tracking id is only warned about; the refresh still succeeds and
            // TrackingId becomes empty.
            if (string.IsNullOrEmpty(payload.TrackingId))
            {
                _logger.Warn(EMPTY_TRACKING_ID);
            }
            UpdatePlayerIdentity(new PlayerId(payload.PlayerId ?? string.Empty), payload.TrackingId);
            await SaveRefreshTokenAsync(reply.RefreshToken);
            AuthenticationStatus = AuthenticationStatus.Authenticated;
            return AuthenticationStatus;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            _logger.Error("Failed to refresh player identity : " + exception.Message);
            ForgetAccessToken();
            // The refresh token in storage is not removed, so the credentials remain and, with the
            // expiry unset, the next GetAccessTokenAsync tries the refresh again.
            AuthenticationStatus = AuthenticationStatus.UnauthenticatedCachedCredentials;
            return AuthenticationStatus;
        }
    }

    public void RefreshPlayer(string refreshToken, string accessToken) => _ = AdoptTokensAsync(refreshToken, accessToken);

    /// <summary>What <see cref="RefreshPlayer"/> starts; its failure is logged, never thrown.</summary>
    internal async Task AdoptTokensAsync(string refreshToken, string accessToken)
    {
        try
        {
            AccessTokenPayload payload;
            try
            {
                payload = AdoptAccessToken(accessToken);
            }
            catch (Exception exception)
            {
                // Wrapped so that the log tells a bad access token from a failed save; the cause
                // is kept as the inner exception.
                throw new Exception("Failed to decode access token payload", exception);
            }
            _logger.Debug("Setting Ids from refresh: " + payload.PlayerId + " - " + payload.TrackingId);
            UpdatePlayerIdentity(new PlayerId(payload.PlayerId ?? string.Empty), payload.TrackingId);
            await SaveRefreshTokenAsync(refreshToken);
        }
        catch (Exception exception)
        {
            // Nobody awaits the adoption: its failure is logged here rather than lost.
            _logger.Exception(exception);
        }
    }

    /// <summary>
    /// The expiry second itself counts as expired: with expiry 1000 the token is good at 999 and
    /// expired at 1000.
    /// </summary>
    public bool IsAccessTokenExpired() =>
        _accessTokenExpiry == NO_ACCESS_TOKEN || _timeProvider.UnixTimestampUtc >= _accessTokenExpiry;

    /// <summary>
    /// True ahead of the real expiry, so a token is renewed before calls start failing: with expiry
    /// 1000 and a margin of 60 it is true from 940 on. The unset marker must be tested first,
    /// because subtracting a margin from the lowest long would overflow and could wrap to a far
    /// future time.
    /// </summary>
    internal bool IsAccessTokenInNeedOfRefresh() =>
        _accessTokenExpiry == NO_ACCESS_TOKEN
        || _timeProvider.UnixTimestampUtc >= _accessTokenExpiry - _backendConfiguration.TokenExpiryPreRefreshDeltaSeconds;

    /// <summary>What a stored refresh token must be to be used: a token, not too long, whose payload reads; null when it is.</summary>
    internal string? RefreshTokenProblem(string? token)
    {
        if (string.IsNullOrEmpty(token))
        {
            return "the token is empty";
        }
        // Checked before decoding, so an oversized text never reaches the decoder. Exactly
        // MAX_TOKEN_LENGTH characters are still accepted.
        if (token.Length > MAX_TOKEN_LENGTH)
        {
            return "the token is " + token.Length.ToString(CultureInfo.InvariantCulture) + " characters long, above " + MAX_TOKEN_LENGTH.ToString(CultureInfo.InvariantCulture);
        }
        try
        {
            // The decoded payload is discarded; only whether it can be read matters here.
            // Exceptions of kinds not listed below are not turned into a reason and pass through.
            TokenPayloads.Decode<RefreshTokenPayload>(token, _jsonSerializer);
            return null;
        }
        catch (Exception exception) when (exception is FormatException or Newtonsoft.Json.JsonException or ArgumentException)
        {
            // The message names what broke, never the token itself.
            return "its payload cannot be read (" + exception.GetType().Name + ")";
        }
    }

    /// <summary>
    /// RefreshTokenProblem goes along as the check on the stored text. Callers use the token only
    /// when this returns true.
    /// </summary>
    private bool TryLoadRefreshToken(out string refreshToken) =>
        _storageService.TryLoad<string>(REFRESH_TOKEN_KEY, RefreshTokenProblem, out refreshToken);

    // The token is a secret: its file is the owner's alone.
    private Task SaveRefreshTokenAsync(string? refreshToken) => _storageService.SaveSecretAsync(REFRESH_TOKEN_KEY, refreshToken);

    // The payload is read before anything changes, so a token that cannot be read leaves the old one in place.
    private AccessTokenPayload AdoptAccessToken(string? token)
    {
        // Only null is rejected here; an empty text goes on to the decoder.
        var payload = TokenPayloads.Decode<AccessTokenPayload>(
            token ?? throw new InvalidOperationException("The reply holds no access token."), _jsonSerializer);
        _accessToken = token;
        _accessTokenExpiry = payload.Exp;
        return payload;
    }

    private void ForgetAccessToken()
    {
        _accessToken = null;
        _accessTokenExpiry = NO_ACCESS_TOKEN;
    }

    private void UpdatePlayerIdentity(PlayerId newPlayerId, string? newTrackingId)
    {
        // The event is skipped only when both ids are unchanged and the new tracking id is not
        // null. With player a and an empty tracking id held, a null tracking id raises it and an
        // empty one does not. Before the first update the held player id is null inside, which
        // differs from an empty id.
        if (!(newPlayerId == PlayerId && newTrackingId != null && newTrackingId == TrackingId))
        {
            OnPlayerIdentityChanged?.Invoke(PlayerId, newPlayerId, TrackingId, newTrackingId);
        }
        PlayerId = newPlayerId;
        TrackingId = newTrackingId ?? string.Empty;
    }

    // A timed-out or not-found reply has no value: that ends the create or refresh as a failure.
    private static PlayerIdentityResponse ValueOf(HttpResponse<PlayerIdentityResponse> response) =>
        response.Value ?? throw new InvalidOperationException("The reply (" + response.StatusCode + ") holds no player identity.");

    // The app is too old for the backend: the flow stops while the update-required dialog is on screen, and the
    // create or refresh then ends as failed.
    private async Task StopOnUpdateRequired(HttpResponse response)
    {
        // Runs before the callers look at the reply's status, so the dialog appears however the
        // reply is classed. Other codes return at once.
        if (response.StatusCode != HttpStatusCode.UpgradeRequired)
        {
            return;
        }
        _logger.Debug("Update required.");
        await _updateRequiredHandler.OnUpdateRequiredAsync(CancellationToken.None);
    }

    private void LogRefreshFailure(HttpResponse response)
    {
        _logger.Warn(string.Format(CultureInfo.InvariantCulture, REFRESH_FAILED, response.StatusCode, response.Error?.Message));
        // A plain refusal by the backend gets the warning only; the exception is logged as well
        // when the error is marked as a fault and carries one.
        if (response.Error is { IsFault: true, Exception: { } fault })
        {
            _logger.Exception(fault);
        }
    }
}
