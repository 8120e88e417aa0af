using System.Net;
using VantorsMatch.Storage.Http;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// Clients that answer at once, without a socket, as the test scripts each path: a value gives a success, a status an
/// error with that code, anything else a 404. For flows on the headless host, whose frames must not race a network.
/// </summary>
public sealed class ScriptedHttpClientFactory : IHttpClientFactory
{
    public Dictionary<string, object> Values { get; } = new();

    public Dictionary<string, HttpStatusCode> Errors { get; } = new();

    public List<string> Paths { get; } = new();

    /// <summary>When set, no request gets an answer: each fails as a name that does not resolve does, with this message.</summary>
    public string? Unreachable { get; init; }

    public IHttpClient Create(string baseUri) => new Client(this);

    private sealed class Client(ScriptedHttpClientFactory script) : IHttpClient
    {
        public void SetAccessToken(string? token)
        {
        }

        public void ClearAccessToken()
        {
        }

        public async Task<HttpResponse> SendAsync(HttpMethod httpMethod, string requestUri, CancellationToken cancellationToken, object? requestContent = null) =>
            await SendAsync<object>(httpMethod, requestUri, cancellationToken, requestContent);

        public Task<HttpResponse<T>> SendAsync<T>(HttpMethod httpMethod, string requestUri, CancellationToken cancellationToken, object? requestContent = null)
        {
            script.Paths.Add(requestUri);
            if (script.Unreachable != null)
            {
                return Task.FromResult(HttpResponse<T>.CreateError(0, httpMethod, new HttpRequestException(script.Unreachable), requestUri, requestContent));
            }
            if (script.Values.TryGetValue(requestUri, out var value) && value is T typed)
            {
                return Task.FromResult(HttpResponse<T>.CreateSuccess(HttpStatusCode.OK, typed));
            }
            return Task.FromResult(script.Errors.TryGetValue(requestUri, out var status)
                ? HttpResponse<T>.CreateError(status, httpMethod, null, requestUri, requestContent)
                : HttpResponse<T>.CreateNotFound(HttpStatusCode.NotFound, null, null));
        }
    }
}
