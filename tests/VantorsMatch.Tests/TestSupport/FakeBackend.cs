using System.Net;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Http;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A backend connection that answers every typed request with the value set for its reply type, and records the requests.</summary>
public sealed class FakeBackend : IBackendConnection
{
    public List<(HttpMethod Method, string Path)> Requests { get; } = new();

    public Dictionary<Type, BackendResult> Answers { get; } = new();

    /// <summary>The bodies of the requests, in order (none where a request had none).</summary>
    public List<object?> Payloads { get; } = new();

    public Task<BackendResult> SendAsync(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null)
    {
        Requests.Add((method, path));
        Payloads.Add(payload);
        return Task.FromResult(BackendResult.CreateSuccess(HttpStatusCode.OK));
    }

    public Task<BackendResult<T>> SendAsync<T>(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null)
    {
        Requests.Add((method, path));
        Payloads.Add(payload);
        return Task.FromResult(Answers.TryGetValue(typeof(T), out var answer)
            ? (BackendResult<T>)answer
            : BackendResult.CreateError<T>(HttpStatusCode.NotFound, "No answer set"));
    }
}
