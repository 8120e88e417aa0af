/*
 * Checks that UniversalParameters behaves as a value and that TrackedSession.GetMessageContent
 * turns it into a request body, with the envelope fields first and the stored events as text in an
 * array.
 */
using VantorsMatch.Analytics.Tracker;

namespace VantorsMatch.Tests.Analytics.Tracker;

public class UniversalParametersTests
{
    [Fact]
    public void ACopyIsIndependentOfTheOriginal()
    {
        var first = new UniversalParameters("1.0", "abc", SourceId.GooglePlay, "user");
        // Plain assignment has to copy the value; with a shared reference, the changes below would
        // show in first as well.
        var copy = first;

        copy.UserId = "other";
        copy.SessionId = 5;

        Assert.Equal("user", first.UserId);
        Assert.Null(first.SessionId);
    }

    /// <summary>
    /// Null ids are left out of the body, not written as null, and empty content gives an empty
    /// array.
    /// </summary>
    [Theory]
    [InlineData(null, null, "{\"app_version\":\"1.0\",\"device_id\":\"abc\",\"source_id\":2,\"events\":[]}")]
    [InlineData("u", 1700000000000L, "{\"app_version\":\"1.0\",\"device_id\":\"abc\",\"source_id\":2,\"user_id\":\"u\",\"session_id\":1700000000000,\"events\":[]}")]
    public void ABodyHasTheEnvelopeThenTheEvents(string? userId, long? sessionId, string expected)
    {
        var envelope = new UniversalParameters("1.0", "abc", SourceId.GooglePlay, userId, sessionId);

        Assert.Equal(expected, TrackedSession.GetMessageContent(envelope, string.Empty));
    }

    [Fact]
    public void TheStoredEventsGoBetweenTheBracketsUnchanged()
    {
        // The records already carry their separators, so the body must add none and keep the
        // spacing.
        var content = "{\"name\":\"a\"}, {\"name\":\"b\"}, {\"name\":\"c\"}";

        var body = TrackedSession.GetMessageContent(new UniversalParameters("1.0", "abc", SourceId.Unknown), content);

        Assert.EndsWith("\"source_id\":-1,\"events\":[" + content + "]}", body, StringComparison.Ordinal);
    }
}
