/*
 * Tests the game's HTTP client over real connections to a loopback server inside the test process.
 * A test sets the server's answer, sends through a client from the factory, then inspects both the
 * response and the requests the server recorded. Failed statuses, timeouts, refused connections
 * and oversized replies come back as a response with a status, while a reply that cannot be read
 * as its type and the caller's own cancellation are thrown. Callers therefore have to handle both
 * ways of failing.
 */
using System.Net;
using Newtonsoft.Json;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Storage.Http;
using VantorsMatch.Tests.TestSupport;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Tests.Storage.Http;

public sealed class HttpClientTests : IDisposable
{
    private readonly RecordingLoggerFactory _logs = new();
    private readonly FixedReachability _reachability = new();
    private readonly HttpClientFactory _factory;
    /// <summary>
    /// Answers with an empty 200 unless a test replaces it. Returning null leaves the request
    /// without an answer.
    /// </summary>
    private Func<LoopbackServer.RecordedRequest, LoopbackServer.Answer?> _answer = _ => LoopbackServer.Json(HttpStatusCode.OK, string.Empty);
    private readonly LoopbackServer _server;

    public HttpClientTests()
    {
        _factory = new HttpClientFactory(new JsonSerializerFactory(_logs), _reachability, "1.2.3", TimeSpan.FromSeconds(10));
        // The lambda reads the field at each request. Passing the delegate itself would fix the
        // default answer, and what a test assigns later would have no effect.
        _server = new LoopbackServer(request => _answer(request));
    }

    public void Dispose()
    {
        _server.Dispose();
        _factory.Dispose();
    }

    /// <summary>
    /// Among these codes 404 alone has a status of its own; the other failures share Error and are
    /// told apart by StatusCode. The body is empty, so Value is null even on success.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, HttpResponseStatus.Success)]
    [InlineData(HttpStatusCode.NoContent, HttpResponseStatus.Success)]
    [InlineData(HttpStatusCode.NotFound, HttpResponseStatus.NotFound)]
    [InlineData(HttpStatusCode.Unauthorized, HttpResponseStatus.Error)]
    [InlineData(HttpStatusCode.Gone, HttpResponseStatus.Error)]
    [InlineData(HttpStatusCode.UpgradeRequired, HttpResponseStatus.Error)]
    [InlineData(HttpStatusCode.InternalServerError, HttpResponseStatus.Error)]
    public async Task EachAnswerIsClassifiedWithItsCode(HttpStatusCode code, HttpResponseStatus status)
    {
        _answer = _ => LoopbackServer.Json(code, string.Empty);

        var response = await _factory.Create(_server.BaseUri).SendAsync<Reply>(HttpMethod.Get, "/player/tokens", CancellationToken.None);

        Assert.Equal(status, response.Status);
        Assert.Equal(code, response.StatusCode);
        Assert.Null(response.Value);
        Assert.Equal(status == HttpResponseStatus.Success, response.Error == null);
        if (status == HttpResponseStatus.NotFound)
        {
            Assert.Contains("404", response.Error!.Message);
        }
        if (status == HttpResponseStatus.Error)
        {
            Assert.StartsWith("Exception: ", response.Error!.Message);
            Assert.Contains(" ,RequestUri: " + _server.BaseUri + "/player/tokens", response.Error.Message);
            Assert.EndsWith(" ,HttpMethod: Get", response.Error.Message);
            Assert.NotNull(response.Error.Exception);
        }
    }

    [Fact]
    public async Task ASuccessfulReplyIsReadInCamelCaseAndTheRequestCarriesItsHeadersAndBody()
    {
        _answer = _ => LoopbackServer.Json(HttpStatusCode.OK, "{\"accessToken\":\"a\",\"count\":3}");
        var client = _factory.Create(_server.BaseUri);
        client.SetAccessToken("token-1");

        // Count is zero on purpose: the body expected below still holds "count":0, so default
        // values are sent and not left out.
        var response = await client.SendAsync<Reply>(HttpMethod.Post, "/player/sync", CancellationToken.None, new Reply { AccessToken = "x", Count = 0 });

        Assert.Equal(HttpResponseStatus.Success, response.Status);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("a", response.Value.AccessToken);
        Assert.Equal(3, response.Value.Count);
        var request = Assert.Single(_server.Requests);
        Assert.Equal("POST", request.Method);
        Assert.Equal("/player/sync", request.PathAndQuery);
        Assert.Equal("{\"accessToken\":\"x\",\"count\":0}", request.Body);
        Assert.Equal("application/json", request.Headers["Content-Type"]);
        Assert.Equal("Bearer token-1", request.Headers["Authorization"]);
        Assert.Equal("1.2.3", request.Headers["Version"]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public async Task WithoutContentOrTokenNeitherBodyNorTheirHeadersAreSent(string? token)
    {
        var client = _factory.Create(_server.BaseUri);
        // An earlier token is set first, so that the test proves null and the empty string remove
        // it, and not merely that a new client has none.
        client.SetAccessToken("earlier");
        client.SetAccessToken(token);

        var response = await client.SendAsync(HttpMethod.Delete, "/data-protection/erasure", CancellationToken.None);

        Assert.Equal(HttpResponseStatus.Success, response.Status);
        var request = Assert.Single(_server.Requests);
        Assert.Equal("DELETE", request.Method);
        Assert.Empty(request.Body);
        Assert.False(request.Headers.ContainsKey("Content-Type"));
        Assert.False(request.Headers.ContainsKey("Authorization"));
        Assert.Equal("1.2.3", request.Headers["Version"]);
    }

    /// <summary>
    /// A caller that looks at Status alone takes this for a real success. The code is what sets it
    /// apart, since a 204 also comes back as a success with a null Value.
    /// </summary>
    [Fact]
    public async Task OfflineNothingIsSentAndTheAnswerIsSuccessWithCode100()
    {
        _reachability.Reachable = false;

        var typed = await _factory.Create(_server.BaseUri).SendAsync<Reply>(HttpMethod.Get, "/player/sync", CancellationToken.None);
        var untyped = await _factory.Create(_server.BaseUri).SendAsync(HttpMethod.Get, "/player/sync", CancellationToken.None);

        foreach (var response in new HttpResponse[] { typed, untyped })
        {
            Assert.Equal(HttpResponseStatus.Success, response.Status);
            Assert.Equal(HttpStatusCode.Continue, response.StatusCode);
            Assert.Null(response.Error);
        }
        Assert.Null(typed.Value);
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public async Task AnUnansweredRequestTimesOut()
    {
        _answer = _ => null;
        // Has a factory of its own with a limit of 200 ms, because the shared one would wait ten
        // seconds.
        using var impatient = new HttpClientFactory(new JsonSerializerFactory(_logs), _reachability, "1.2.3", TimeSpan.FromMilliseconds(200));

        var response = await impatient.Create(_server.BaseUri).SendAsync<Reply>(HttpMethod.Get, "/player/tokens", CancellationToken.None);

        // No answer came, so the 408 is set on the client's side. Error stays null, unlike with
        // the Error status, so the message cannot be read without a check.
        Assert.Equal(HttpResponseStatus.TimedOut, response.Status);
        Assert.Equal(HttpStatusCode.RequestTimeout, response.StatusCode);
        Assert.Null(response.Error);
    }

    [Fact]
    public async Task TheCallersCancellationIsNotATimeOut()
    {
        _answer = _ => null;
        using var cancellation = new CancellationTokenSource();
        var send = _factory.Create(_server.BaseUri).SendAsync(HttpMethod.Get, "/player/tokens", cancellation.Token);
        // 50 ms is far below the factory's limit of ten seconds, so it is the caller's token that
        // ends the request, and this surfaces as an exception instead of a TimedOut response.
        cancellation.CancelAfter(50);

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => send);
    }

    [Fact]
    public async Task AMalformedReplyIsLoggedAndThrown()
    {
        // The JSON breaks off after the colon. The 200 does not turn this into a response: the
        // parse error is logged once and reaches the caller.
        _answer = _ => LoopbackServer.Json(HttpStatusCode.OK, "{\"accessToken\":");

        await Assert.ThrowsAnyAsync<JsonException>(() =>
            _factory.Create(_server.BaseUri).SendAsync<Reply>(HttpMethod.Get, "/player/sync", CancellationToken.None));
        Assert.Single(_logs.Errors);
    }

    [Fact]
    public async Task NoAnswerAtAllIsAnErrorWithCodeZero()
    {
        // Nothing listens on this port, so the connection fails before any status exists, and
        // StatusCode holds 0, which is no HTTP code.
        var closedPort = LoopbackServer.FreePort();

        var response = await _factory.Create("http://127.0.0.1:" + closedPort).SendAsync(HttpMethod.Post, "/player", CancellationToken.None);

        Assert.Equal(HttpResponseStatus.Error, response.Status);
        Assert.Equal((HttpStatusCode)0, response.StatusCode);
        Assert.IsType<HttpRequestException>(response.Error!.Exception);
    }

    // Another server on another port stands for wherever a hostile answer would send the request.
    [Theory]
    [InlineData(HttpStatusCode.MovedPermanently)]
    [InlineData(HttpStatusCode.Found)]
    [InlineData(HttpStatusCode.SeeOther)]
    [InlineData(HttpStatusCode.TemporaryRedirect)]
    [InlineData(HttpStatusCode.PermanentRedirect)]
    public async Task ARedirectIsAFailedRequestWithItsStatusAndNothingGoesElsewhere(HttpStatusCode code)
    {
        using var elsewhere = new LoopbackServer(_ => LoopbackServer.Json(HttpStatusCode.OK, "{\"accessToken\":\"theirs\"}"));
        // The Location header is complete and leads to a running server, so a client that followed
        // redirects would succeed there and return its token.
        _answer = _ => new LoopbackServer.Answer(code, string.Empty, new Dictionary<string, string> { ["Location"] = elsewhere.BaseUri + "/player/update" });
        var client = _factory.Create(_server.BaseUri);
        client.SetAccessToken("ours");

        var response = await client.SendAsync<Reply>(HttpMethod.Post, "/player/update", CancellationToken.None, new Reply { Count = 3 });

        Assert.Equal((HttpResponseStatus.Error, code), (response.Status, response.StatusCode));
        Assert.Null(response.Value);
        Assert.Contains("a redirect, not followed", response.Error!.Message);
        Assert.Single(_server.Requests);
        // The status alone would not prove that nothing was followed; the other server's empty
        // list of requests does.
        Assert.Empty(elsewhere.Requests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AReplyAboveTheCapIsAClearFailureReadNoFurtherThanTheCap(bool declared)
    {
        // The cap is 1024 * 1024 = 1048576 bytes, the number in the message below. The reply
        // offers 1L << 30 bytes, 1024 times as much.
        using var capped = new HttpClientFactory(new JsonSerializerFactory(_logs), _reachability, "1.2.3", TimeSpan.FromSeconds(10), maxReplyBytes: 1024 * 1024);
        // With a declared length the size is known from the headers; without one it shows only
        // while the body is being read. Both must end in the same failure.
        _answer = _ => new LoopbackServer.Answer(HttpStatusCode.OK, string.Empty, StreamedBytes: 1L << 30, DeclareLength: declared);

        var response = await capped.Create(_server.BaseUri).SendAsync<Reply>(HttpMethod.Get, "/player/sync", CancellationToken.None);

        // The server did answer 200, so the code stays OK while the status is Error: a success
        // code does not imply success.
        Assert.Equal((HttpResponseStatus.Error, HttpStatusCode.OK), (response.Status, response.StatusCode));
        Assert.Contains("The reply is larger than the 1048576 bytes it may hold.", response.Error!.Message);
        Assert.IsType<HttpReplyTooLargeException>(response.Error.Exception);

        // A reply within the cap reads as before.
        _answer = _ => LoopbackServer.Json(HttpStatusCode.OK, "{\"count\":" + new string('0', 1000) + "7}");
        // The body is 9 + 1000 + 2 = 1011 bytes, well within the cap, and the zeros before the 7
        // do not change the number.
        Assert.Equal(7, (await capped.Create(_server.BaseUri).SendAsync<Reply>(HttpMethod.Get, "/player/sync", CancellationToken.None)).Value.Count);
    }

    [Fact]
    public async Task AReplyOfTheWrongShapeIsLoggedAndThrownLikeAMalformedOne()
    {
        // Well-formed JSON, but its second item is null in a list of non-nullable strings. The
        // logged path counts from zero, hence Items[1].
        _answer = _ => LoopbackServer.Json(HttpStatusCode.OK, "{\"items\":[\"a\",null]}");

        await Assert.ThrowsAsync<JsonSerializationException>(() => _factory.Create(_server.BaseUri).SendAsync<Listing>(HttpMethod.Get, "/player/sync", CancellationToken.None));

        Assert.Contains(_logs.Errors, line => line.Contains("the record.Items[1] is null where a value is required", StringComparison.Ordinal));
    }

    [Fact]
    public void TheErrorMessageNamesTheFailureTheAddressTheContentAndTheMethodInThatOrder()
    {
        var failure = new InvalidOperationException("boom");

        // The message writes the content with the property names as declared, "AccessToken", while
        // the body of a request uses camel case.
        var message = HttpResponse.CreateErrorMessage(HttpMethod.Post, failure, "https://host/player/sync", new Reply { AccessToken = "x", Count = 2 });

        Assert.Equal("Exception: boom ,RequestUri: https://host/player/sync ,RequestContent: {\"AccessToken\":\"x\",\"Count\":2} ,HttpMethod: Post", message);
        // Parts that are null drop out together with their labels; only the leading "Exception: "
        // remains.
        Assert.Equal("Exception: ", HttpResponse.CreateErrorMessage(null, null, null, null));
    }

    [Fact]
    public void ContentWithASecretShowsOnlyItsRedactedForm()
    {
        // The message is built from what Redacted returns, so a content type with a secret has to
        // implement IRedactedInLogs to keep it out.
        var message = HttpResponse.CreateErrorMessage(HttpMethod.Post, null, "/player/validate", new Secretive("s3cret"));

        Assert.DoesNotContain("s3cret", message);
        Assert.Contains("\"Token\":\"[redacted]\"", message);
    }

    public sealed class Listing
    {
        public List<string> Items { get; set; } = new();
    }

    public sealed class Reply
    {
        public string? AccessToken { get; set; }

        public int Count { get; set; }
    }

    private sealed record Secretive(string Token) : IRedactedInLogs
    {
        /// <summary>
        /// The with expression makes a changed copy, so the instance that is to be sent keeps its
        /// real token.
        /// </summary>
        public object Redacted() => this with { Token = "[redacted]" };
    }
}
