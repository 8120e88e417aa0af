using SharedModel.Logging;

namespace VantorsMatch.Storage.PlayerIdentity;

public sealed class PlatformService : IPlatformService
{
    private readonly IBackendConnection backendConnection;
    private readonly BackendConfiguration backendConfiguration;
    private readonly ILogger logger;

    public PlatformService(IBackendConnection backendConnection, BackendConfiguration backendConfiguration, ILoggerFactory loggerFactory)
    {
        this.backendConnection = backendConnection;
        this.backendConfiguration = backendConfiguration;
        logger = loggerFactory.Create<PlatformService>();
    }

    public Task<BackendResult<AccountValidationResponse>> ValidatePlatformAccount(PlatformPayload payload)
    {
        logger.Debug("Sending request to validate platform account to backend");
        return backendConnection.SendAsync<AccountValidationResponse>(
            HttpMethod.Post, backendConfiguration.ValidatePlatformAccountUri, CancellationToken.None, payload);
    }
}
