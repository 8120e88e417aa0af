/*
 * Checks RequestWrapper, which posts one batch of events and reports the outcome as a bool. A
 * loopback collector records what arrives and gives the answers queued with Answer, and a
 * recording log shows what was written about the request. Together the tests hold that a failure
 * of sending comes back as false with a log line, and that neither the key nor the body reaches
 * the log.
 */
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Tracker;

public sealed class RequestWrapperTests : IDisposable
{
    private readonly LoopbackCollector _collector = new();
    private readonly RecordingHostLog _output = new();

    public void Dispose() => _collector.Dispose();

    [Fact]
    public async Task ABatchIsPostedAsUtf8JsonWithTheThreeHeaders()
    {
        var wrapper = NewWrapper();

        // The "é" takes two bytes in UTF-8, so a wrong charset would show when the collector's
        // body is compared.
        Assert.True(await wrapper.SendRequest("{\"events\":[\"é\"]}", CancellationToken.None));

        var request = Assert.Single(_collector.Requests);
        Assert.Equal(("POST", "/events"), (request.Method, request.Path));
        Assert.Equal("the-key", request.Headers["X-Api-Key"]);
        Assert.Equal("1000", request.Headers["X-Analytics-Id"]);
        Assert.Equal(TLFSDK.Version, request.Headers["X-Sdk-Version"]);
        Assert.Equal("application/json; charset=utf-8", request.ContentType);
        Assert.Equal("{\"events\":[\"é\"]}", request.Body);
        Assert.Equal("Tracking update completed", _output.Lines[^1]);
        Assert.DoesNotContain(_output.Lines, l => l.Contains("the-key", StringComparison.Ordinal));
    }

    [Fact]
    public async Task TheLogTellsTheBatchsCountAndBytesNeverItsBodyAndCutsARefusalsAnswer()
    {
        const string body = "{\"user_id\":\"player-7\",\"events\":[{\"name\":\"a\",\"event_info\":{}}, {\"name\":\"b\",\"event_info\":{}}]}";
        // The answer is 2,000 characters long, more than MAX_LOGGED_REPLY_CHARACTERS, so the
        // logged line must be cut.
        _collector.Answer(400, new string('x', 2000));

        Assert.False(await NewWrapper().SendRequest(body, CancellationToken.None));

        Assert.Contains("Event Update Request sent to " + _collector.BaseUrl + "events: 2 events, " + System.Text.Encoding.UTF8.GetByteCount(body) + " bytes", _output.Lines);
        // The player id stands for the body as a whole: the log may give its event count and byte
        // count but none of its content.
        Assert.DoesNotContain(_output.Lines, l => l.Contains("player-7", StringComparison.Ordinal));
        var refusal = Assert.Single(_output.Lines, l => l.StartsWith("[WARN] Tracking message was sent unsuccessfully", StringComparison.Ordinal));
        // The ending is compared from "Content:" on, which fixes the cut at exactly the limit,
        // followed by three dots.
        Assert.EndsWith("Content:" + new string('x', RequestWrapper.MAX_LOGGED_REPLY_CHARACTERS) + "...", refusal, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(204, true)]
    [InlineData(400, false)]
    [InlineData(500, false)]
    public async Task OnlyA2xxStatusCountsAsAccepted(int status, bool accepted)
    {
        _collector.Answer(status, "refused: bad batch");

        Assert.Equal(accepted, await NewWrapper().SendRequest("{}", CancellationToken.None));

        // The warning must appear exactly when the batch is refused. A short answer is logged
        // whole, without dots.
        Assert.Equal(!accepted, _output.Lines.Contains("[WARN] Tracking message was sent unsuccessfully. Error code: " + status + " Content:refused: bad batch"));
    }

    [Fact]
    public async Task ACancelledOrUnreachableSendIsFalseAndLoggedNeverThrown()
    {
        using var cancelled = new CancellationTokenSource();
        // The token is cancelled before the call, so the send fails without depending on timing.
        cancelled.Cancel();

        Assert.False(await NewWrapper().SendRequest("{}", cancelled.Token));
        Assert.Contains(_output.Lines, l => l.StartsWith("[WARN] Exception thrown while sending tracking update: ", StringComparison.Ordinal));

        // Nothing is expected to listen on port 1, so the connection fails; that must give false
        // just as a cancelled send does.
        var closed = new RequestWrapper("http://127.0.0.1:1/events", "k", 1000, TrackerLogLevel.DEBUG, new MultiLevelLog(_output));
        Assert.False(await closed.SendRequest("{}", CancellationToken.None));
    }

    [Fact]
    public async Task ARedirectIsNotFollowedSoTheKeyStaysWithTheCollector()
    {
        // A 307 asks the client to repeat the same POST at the new address. A single recorded
        // request shows that it was not repeated, and the status counts as a refusal.
        _collector.Answer(307, string.Empty, _collector.BaseUrl + "elsewhere");

        Assert.False(await NewWrapper().SendRequest("{}", CancellationToken.None));

        Assert.Equal("/events", Assert.Single(_collector.Requests).Path);
    }

    [Fact]
    public void AnErrorIsDescribedWithUpToThreeInnerMessages()
    {
        // Five nested errors give four messages, the outer one and three inner ones, so "e" is
        // left out.
        var error = new Exception("a", new Exception("b", new Exception("c", new Exception("d", new Exception("e")))));

        Assert.Equal("a b c d", RequestWrapper.MessageWithInnerMessages(error));
        Assert.Equal("a b", RequestWrapper.MessageWithInnerMessages(new Exception("a", new Exception("b"))));
    }

    /// <summary>
    /// The collector's base address passes through TrackedSessionRuntimeConfig, which appends
    /// "events", because the wrapper posts to the address exactly as given.
    /// </summary>
    private RequestWrapper NewWrapper() =>
        new(new TrackedSessionRuntimeConfig(_collector.BaseUrl, "the-key").URL, "the-key", 1000, TrackerLogLevel.DEBUG, new MultiLevelLog(_output));
}
