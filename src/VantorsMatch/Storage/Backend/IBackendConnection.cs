using VantorsMatch.Storage.Http;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Storage.Backend;

/// <summary>
/// The authenticated door to the game backend: the path is appended to the backend's base address, the bearer token
/// and the app-version header are added, and every failure comes back in the result instead of being thrown.
/// </summary>
public interface IBackendConnection
{
    Task<BackendResult> SendAsync(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null);

    /// <summary>As the untyped send, with the reply read as <typeparamref name="T"/> by the backend's camel-case preset.</summary>
    Task<BackendResult<T>> SendAsync<T>(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null);
}
