/*
 * Checks the wrapper that reads and writes one remote value at a fixed path. Reading turns a
 * failed backend result into an exception, while writing sends the value and only logs the
 * outcome. The fake backend picks its answer by the result type and records each request.
 */
using System.Net;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Http;
using VantorsMatch.Tests.TestSupport;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Tests.Storage.Backend;

public sealed class RemoteDataConnectionTests
{
    private readonly FakeBackend _backend = new();
    private readonly RecordingLoggerFactory _logs = new();

    [Fact]
    public async Task TheValueIsFetchedFromItsPathAndAFailureThrowsWithTheResultsMessage()
    {
        var remote = new RemoteDataConnection<string>(_backend, _logs, "/player/value");
        _backend.Answers[typeof(string)] = BackendResult.CreateSuccess(HttpStatusCode.OK, "stored");
        Assert.Equal("stored", await remote.GetFromRemoteAsync());

        var cause = new InvalidOperationException("cause");
        _backend.Answers[typeof(string)] = BackendResult.CreateError<string>(HttpStatusCode.BadGateway, "bad gateway", cause);
        var failure = await Assert.ThrowsAsync<Exception>(remote.GetFromRemoteAsync);

        // The backend's cause is kept as the inner exception, so its stack trace is not lost.
        Assert.Equal(("bad gateway", cause), (failure.Message, failure.InnerException));
        Assert.Equal([(HttpMethod.Get, "/player/value"), (HttpMethod.Get, "/player/value")], _backend.Requests);
    }

    [Fact]
    public void SettingAValuePostsItWithoutWaiting()
    {
        var remote = new RemoteDataConnection<string>(_backend, _logs, "/player/value");

        // Nothing is awaited, so the request and the log line must both exist when this call
        // returns.
        remote.SetAtRemoteAsync("new");

        Assert.Equal([(HttpMethod.Post, "/player/value")], _backend.Requests);
        // No answer was prepared for the post, so it ends as Error, which is logged and not
        // thrown.
        Assert.Contains(_logs.Lines, line => line.EndsWith("Setting remote value to new => Error", StringComparison.Ordinal));
    }
}
