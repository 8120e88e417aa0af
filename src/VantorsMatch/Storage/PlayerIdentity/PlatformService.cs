/*
 * Posts a provider account to the backend's validation address and returns the connection's result
 * unchanged, keeping no state between calls.
 */
using SharedModel.Logging;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Http;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Storage.PlayerIdentity;

public sealed class PlatformService : IPlatformService
{
    private readonly IBackendConnection _backendConnection;
    private readonly BackendConfiguration _backendConfiguration;
    private readonly ILogger _logger;

    public PlatformService(IBackendConnection backendConnection, BackendConfiguration backendConfiguration, ILoggerFactory loggerFactory)
    {
        this._backendConnection = backendConnection;
        this._backendConfiguration = backendConfiguration;
        _logger = loggerFactory.Create<PlatformService>();
    }

    /// <summary>
    /// The connection's own task is returned without awaiting it, and the caller has no way to
    /// cancel the request.
    /// </summary>
    public Task<BackendResult<AccountValidationResponse>> ValidatePlatformAccount(PlatformPayload payload)
    {
        // The payload stays out of this line because it carries the account's id token.
        _logger.Debug("Sending request to validate platform account to backend");
        return _backendConnection.SendAsync<AccountValidationResponse>(
            HttpMethod.Post, _backendConfiguration.ValidatePlatformAccountUri, CancellationToken.None, payload);
    }
}
