using System.Net;
using SharedModel.Logging;
using VantorsMatch.Storage.Http;
using VantorsMatch.Storage.PlayerIdentity;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Storage.Backend;

/// <summary>
/// The authenticated door to the game backend: a valid access token from the player identity, one request through
/// this connection's own client, a 426 handed to the app's update-required handler, failures logged and returned.
/// Never retries.
/// </summary>
public sealed class BackendConnection : IBackendConnection
{
    public const string NO_VALID_TOKEN = "Failed to get a valid access token.";
    public const string TOKEN_EXPIRED = "Token has expired";
    public const string UPDATE_REQUIRED = "Update required.";
    public const string SEND_FAILED = "httpClient.SendAsync<TResult> failed : {0} : {1}";
    public const string NOT_SENT = "Nothing was sent to the backend: ";

    private readonly IPlayerIdentityService _playerIdentityService;
    private readonly IUpdateRequiredHandler _updateRequiredHandler;
    private readonly ILogger _logger;
    private readonly IHttpClient _httpClient;

    public BackendConnection(
        BackendConfiguration backendConfiguration,
        IPlayerIdentityService playerIdentityService,
        IHttpClientFactory httpClientFactory,
        ILoggerFactory loggerFactory,
        IUpdateRequiredHandler updateRequiredHandler)
    {
        this._playerIdentityService = playerIdentityService;
        _updateRequiredHandler = updateRequiredHandler;
        _logger = loggerFactory.Create<BackendConnection>();
        _httpClient = httpClientFactory.Create(backendConfiguration.BaseUri);
    }

    public async Task<BackendResult> SendAsync(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null)
    {
        var (response, refused) = await SendWithTokenAsync(
            logException: true, async () => await _httpClient.SendAsync(method, path, cancellationToken, payload));
        if (refused != null)
        {
            return refused;
        }
        if (response!.StatusCode == HttpStatusCode.UpgradeRequired)
        {
            _logger.Debug(UPDATE_REQUIRED);
            await _updateRequiredHandler.OnUpdateRequiredAsync(cancellationToken);
        }
        if (response.Status != HttpResponseStatus.Success && response.Error?.Exception != null)
        {
            LogFailure(response);
        }
        return response.ToBackendResult();
    }

    public async Task<BackendResult<T>> SendAsync<T>(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null)
    {
        var (sent, refused) = await SendWithTokenAsync(
            logException: false, async () => await _httpClient.SendAsync<T>(method, path, cancellationToken, payload));
        if (refused != null)
        {
            return new BackendResult<T>(refused.Status, refused.StatusCode, refused.Error, default!);
        }
        var response = (HttpResponse<T>)sent!;
        if (response.StatusCode == HttpStatusCode.UpgradeRequired)
        {
            _logger.Debug(UPDATE_REQUIRED);
            // The caller's flow stops while the update-required dialog is on screen, and ends with the 426 after it.
            await _updateRequiredHandler.OnUpdateRequiredAsync(cancellationToken);
        }
        if (response.Status == HttpResponseStatus.Error && response.Error?.Exception != null)
        {
            LogFailure(response);
        }
        return response.ToBackendResult();
    }

    // The connection never retries: a 401 from the backend is the caller's answer, and the identity service
    // refreshes the token on its own schedule.
    private async Task<(HttpResponse? Response, BackendResult? Refused)> SendWithTokenAsync(bool logException, Func<Task<HttpResponse>> send)
    {
        var (token, refused) = await RefusedForTokenAsync(logException);
        if (refused != null)
        {
            return (null, refused);
        }
        _httpClient.SetAccessToken(token);
        return (await send(), null);
    }

    // Without a valid token nothing is sent: the call ends with a 401 result.
    private async Task<(string? Token, BackendResult? Result)> RefusedForTokenAsync(bool logException)
    {
        string? token;
        try
        {
            token = await _playerIdentityService.GetAccessTokenAsync();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // A player the backend could not create (no network, say) is an everyday failure: one line, no trace.
            if (logException && exception.Message == PlayerIdentityService.NOT_AUTHENTICATED)
            {
                _logger.Warn(NOT_SENT + exception.Message);
            }
            else if (logException)
            {
                _logger.Exception(exception);
            }
            return (null, BackendResult.CreateError(HttpStatusCode.Unauthorized, exception.Message));
        }
        if (string.IsNullOrEmpty(token))
        {
            return (null, BackendResult.CreateError(HttpStatusCode.Unauthorized, NO_VALID_TOKEN));
        }
        if (_playerIdentityService.IsAccessTokenExpired())
        {
            return (null, BackendResult.CreateError(HttpStatusCode.Unauthorized, TOKEN_EXPIRED));
        }
        return (token, null);
    }

    private void LogFailure(HttpResponse response)
    {
        _logger.Warn(string.Format(System.Globalization.CultureInfo.InvariantCulture, SEND_FAILED, response.StatusCode, response.Error!.Message));
        if (response.Error.IsFault)
        {
            _logger.Exception(response.Error.Exception!);
        }
    }
}
