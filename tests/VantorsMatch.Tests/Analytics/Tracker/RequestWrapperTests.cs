using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Tracker;

public sealed class RequestWrapperTests : IDisposable
{
    private readonly LoopbackCollector collector = new();
    private readonly RecordingHostLog output = new();

    public void Dispose() => collector.Dispose();

    [Fact]
    public async Task ABatchIsPostedAsUtf8JsonWithTheThreeHeaders()
    {
        var wrapper = NewWrapper();

        Assert.True(await wrapper.SendRequest("{\"events\":[\"é\"]}", CancellationToken.None));

        var request = Assert.Single(collector.Requests);
        Assert.Equal(("POST", "/events"), (request.Method, request.Path));
        Assert.Equal("the-key", request.Headers["X-Api-Key"]);
        Assert.Equal("1000", request.Headers["X-Analytics-Id"]);
        Assert.Equal(TLFSDK.Version, request.Headers["X-Sdk-Version"]);
        Assert.Equal("application/json; charset=utf-8", request.ContentType);
        Assert.Equal("{\"events\":[\"é\"]}", request.Body);
        Assert.Equal("Tracking update completed", output.Lines[^1]);
        Assert.DoesNotContain(output.Lines, l => l.Contains("the-key", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(204, true)]
    [InlineData(400, false)]
    [InlineData(500, false)]
    public async Task OnlyA2xxStatusCountsAsAccepted(int status, bool accepted)
    {
        collector.Answer(status, "refused: bad batch");

        Assert.Equal(accepted, await NewWrapper().SendRequest("{}", CancellationToken.None));

        Assert.Equal(!accepted, output.Lines.Contains("[WARN] Tracking message was sent unsuccessfully. Error code: " + status + " Content:refused: bad batch"));
    }

    [Fact]
    public async Task ACancelledOrUnreachableSendIsFalseAndLoggedNeverThrown()
    {
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();

        Assert.False(await NewWrapper().SendRequest("{}", cancelled.Token));
        Assert.Contains(output.Lines, l => l.StartsWith("[WARN] Exception thrown while sending tracking update: ", StringComparison.Ordinal));

        var closed = new RequestWrapper("http://127.0.0.1:1/events", "k", 1000, TrackerLogLevel.DEBUG, new MultiLevelLog(output));
        Assert.False(await closed.SendRequest("{}", CancellationToken.None));
    }

    [Fact]
    public async Task ARedirectIsNotFollowedSoTheKeyStaysWithTheCollector()
    {
        collector.Answer(307, string.Empty, collector.BaseUrl + "elsewhere");

        Assert.False(await NewWrapper().SendRequest("{}", CancellationToken.None));

        Assert.Equal("/events", Assert.Single(collector.Requests).Path);
    }

    [Fact]
    public void AnErrorIsDescribedWithUpToThreeInnerMessages()
    {
        var error = new Exception("a", new Exception("b", new Exception("c", new Exception("d", new Exception("e")))));

        Assert.Equal("a b c d", RequestWrapper.MessageWithInnerMessages(error));
        Assert.Equal("a b", RequestWrapper.MessageWithInnerMessages(new Exception("a", new Exception("b"))));
    }

    private RequestWrapper NewWrapper() =>
        new(new TrackedSessionRuntimeConfig(collector.BaseUrl, "the-key").URL, "the-key", 1000, TrackerLogLevel.DEBUG, new MultiLevelLog(output));
}
