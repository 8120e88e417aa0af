/*
 * Binds one backend path to one type, read with GET and written with POST. A read turns a failed
 * result into an exception, while a write hands its caller nothing back. Neither passes on a
 * cancellation token, so a caller cannot stop a request.
 */
using System.Globalization;
using SharedModel.Logging;
using VantorsMatch.Storage.Http;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Storage.Backend;

public sealed class RemoteDataConnection<T> : IRemoteDataConnection<T>
{
    private readonly IBackendConnection _backendConnection;
    private readonly ILogger _logger;
    private readonly string _path;

    public RemoteDataConnection(IBackendConnection backendConnection, ILoggerFactory loggerFactory, string path)
    {
        this._backendConnection = backendConnection;
        _logger = loggerFactory.Create<RemoteDataConnection<T>>();
        this._path = path;
    }

    public async Task<T> GetFromRemoteAsync()
    {
        _logger.Debug("GetFromRemoteAsync " + _path);
        var result = await _backendConnection.SendAsync<T>(HttpMethod.Get, _path, CancellationToken.None);
        _logger.Debug(string.Format(CultureInfo.InvariantCulture, "Result from backend {0}", result.Status));
        // On failure Value is only the type's default, which must not pass for stored data.
        if (result.Status != BackendResultStatus.Success)
        {
            throw new Exception(result.Error?.Message, result.Error?.Exception);
        }
        return result.Value;
    }

    /// <summary>
    /// Being async void, it gives the caller no task to await and no exception to catch.
    /// </summary>
    public async void SetAtRemoteAsync(T value)
    {
        try
        {
            var result = await _backendConnection.SendAsync<T>(HttpMethod.Post, _path, CancellationToken.None, value);
            // A failed request arrives as a result, so it lands here and not in the catch.
            _logger.Debug(string.Format(CultureInfo.InvariantCulture, "Setting remote value to {0} => {1}", value, result.Status));
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // Nobody awaits this send: its failure is logged here rather than lost.
            _logger.Exception(exception);
        }
    }
}
