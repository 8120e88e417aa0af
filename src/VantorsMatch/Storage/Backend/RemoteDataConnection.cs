using System.Globalization;
using SharedModel.Logging;

namespace VantorsMatch.Storage.Backend;

public sealed class RemoteDataConnection<T> : IRemoteDataConnection<T>
{
    private readonly IBackendConnection backendConnection;
    private readonly ILogger logger;
    private readonly string path;

    public RemoteDataConnection(IBackendConnection backendConnection, ILoggerFactory loggerFactory, string path)
    {
        this.backendConnection = backendConnection;
        logger = loggerFactory.Create<RemoteDataConnection<T>>();
        this.path = path;
    }

    public async Task<T> GetFromRemoteAsync()
    {
        logger.Debug("GetFromRemoteAsync " + path);
        var result = await backendConnection.SendAsync<T>(HttpMethod.Get, path, CancellationToken.None);
        logger.Debug(string.Format(CultureInfo.InvariantCulture, "Result from backend {0}", result.Status));
        if (result.Status != BackendResultStatus.Success)
        {
            throw new Exception(result.Error?.Message, result.Error?.Exception);
        }
        return result.Value;
    }

    public async void SetAtRemoteAsync(T value)
    {
        try
        {
            var result = await backendConnection.SendAsync<T>(HttpMethod.Post, path, CancellationToken.None, value);
            logger.Debug(string.Format(CultureInfo.InvariantCulture, "Setting remote value to {0} => {1}", value, result.Status));
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // Nobody awaits this send: its failure is logged here rather than lost.
            logger.Exception(exception);
        }
    }
}
