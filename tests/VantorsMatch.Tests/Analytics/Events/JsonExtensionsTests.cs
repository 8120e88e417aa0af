/*
 * Tests the JSON helpers the event records rely on: checking text, checking dates, reading single
 * tokens and writing received events. The logging helpers write to a RecordingHostLog through a
 * MultiLevelLog, so a test can compare answer and log line together. The token helpers advance the
 * reader themselves, so a test first steps onto the opening bracket or brace and then calls them.
 */
using Newtonsoft.Json;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Events;

public class JsonExtensionsTests
{
    /// <summary>
    /// The number in the line counts the top-level keys: a and b make 2, whatever b contains. A
    /// second object after the first makes the text invalid.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1,\"b\":[2]}", true, "Valid JSON 2")]
    [InlineData("{}", true, "Valid JSON 0")]
    [InlineData("[1,2]", false, "Invalid JSON ")]
    [InlineData("word", false, "Invalid JSON ")]
    [InlineData("{\"a\":1} {}", false, "Invalid JSON ")]
    public void OnlyAJsonObjectIsValidJsonAndTheAnswerIsLoggedWhateverTheLevel(string text, bool valid, string line)
    {
        var output = new RecordingHostLog();

        Assert.Equal(valid, JsonExtensions.IsValidJson(text, new MultiLevelLog(output)));

        Assert.StartsWith(line, Assert.Single(output.Lines), StringComparison.Ordinal);
    }

    /// <summary>
    /// Month and day are checked apart from each other, not against a calendar, so 31 February
    /// passes. Both need two digits, which is why 2023-1-01 fails.
    /// </summary>
    [Theory]
    [InlineData("2023-02-31", true)]
    [InlineData("2023-12-01", true)]
    [InlineData("2023-13-01", false)]
    [InlineData("2023-01-00", false)]
    [InlineData("2023-1-01", false)]
    public void ADateHasAMonthFrom01To12AndADayFrom01To31(string text, bool valid)
    {
        Assert.Equal(valid, JsonExtensions.IsValidDate(text));
    }

    [Theory]
    [InlineData("{\"name\":1}", true, null)]
    [InlineData("{\"other\":1}", false, "[WARN] Error reading offline storage event 4 property is other and not \"name\". Aborting")]
    [InlineData("[1]", false, "[WARN] Error reading offline storage event 4. Aborting")]
    public void VerifyPropertyNameWarnsAndAnswersFalseForAnythingButTheExpectedName(string json, bool expected, string? line)
    {
        var output = new RecordingHostLog();
        var reader = JsonExtensions.NewReader(json);
        // Moves onto the opening token; VerifyPropertyName then reads the next one itself, the key
        // in an object or the 1 in [1].
        reader.Read();

        Assert.Equal(expected, JsonExtensions.VerifyPropertyName(reader, "name", 4, TrackerLogLevel.WARNING, new MultiLevelLog(output)));

        // The expected name must log nothing, so a null line stands for an empty log.
        Assert.Equal(line is null ? [] : new[] { line }, output.Lines);
    }

    [Theory]
    [InlineData("7", 7)]
    [InlineData("\"12\"", 12)]
    public void ReadIntTakesAnIntegerOrATextThatHoldsOne(string value, int expected)
    {
        var reader = JsonExtensions.NewReader("[" + value + ",null]");
        reader.Read();

        Assert.Equal(expected, JsonExtensions.ReadInt(reader, "e"));
        // The second call on the same reader meets the null, which shows that each call takes
        // exactly one value. Null is refused instead of becoming 0.
        Assert.Equal("Error reading offline storage event e field should be an Integer but is a Null", Assert.Throws<InvalidOperationException>(() => JsonExtensions.ReadInt(reader, "e")).Message);
    }

    [Fact]
    public void EventsAreWrittenAsStoredEventObjectsAndSizedInUtf16Bytes()
    {
        var record = new AbTestDefaultValueAssigned2("é");
        var text = JsonExtensions.ToCompactJson(writer => JsonExtensions.WriteEventCollection(writer,
            [new ReceivedEvent(record, DateTimeOffset.FromUnixTimeMilliseconds(1700000000123))]));

        Assert.Equal("[{\"name\":\"ab_test_default_value_assigned2\",\"triggered_at\":1700000000123,\"event_info\":{\"test_name\":\"é\"}}]", text);
        // The text has 17 characters, so 34 bytes. With é in it a UTF-8 count would be 18, so the
        // two encodings can't be confused.
        Assert.Equal("{\"test_name\":\"é\"}".Length * 2, JsonExtensions.GetSizeInBytes(record));
    }
}
