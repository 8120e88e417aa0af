/*
 * Tests the matching of a JSON object against an ordered list of expected fields. ProcessJsonBlob
 * goes through keys and fields in step: a key that isn't the current field may pass over optional
 * ones but not over a required one. Values end up in the JsonFieldData objects, so the tests keep
 * those and read them afterwards. Refusals are compared by their full message, which starts with
 * the event name "e".
 */
using Newtonsoft.Json;
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Tests.Analytics.Events;

public class JsonBlobDeserializerTests
{
    // Fields are written "a" (required) or "a?" (optional); all integers.
    [Theory]
    [InlineData("a b?", "{\"a\":1}", "a=1 b=-")]
    [InlineData("a b?", "{\"a\":1,\"b\":2}", "a=1 b=2")]
    [InlineData("a? b", "{\"b\":2}", "a=- b=2")]
    [InlineData("a? b?", "{}", "a=- b=-")]
    [InlineData("a? b c?", "{\"b\":2,\"c\":3}", "a=- b=2 c=3")]
    public void OptionalKeysMayBeMissingAnywhere(string fieldList, string json, string expected)
    {
        var fields = Fields(fieldList);
        // The extra bracket is something the processor must not reach: it has to stop on the
        // closing brace, so that a caller can go on reading a longer stream.
        var reader = JsonExtensions.NewReader(json + "[");

        new JsonBlobDeserializer(fields).ProcessJsonBlob(reader, "e");

        // Shows unset fields as a dash. With "a? b" and {"b":2}, key b passes over optional a and
        // fills b, giving "a=- b=2".
        Assert.Equal(expected, string.Join(' ', fields.Select(f => f.FieldName + "=" + (f.HasBeenSet ? f.GetLongValue().ToString() : "-"))));
        Assert.Equal(JsonToken.EndObject, reader.TokenType);
    }

    /// <summary>
    /// Optional means the key may be absent, not that it may be null. For {"a":1,"z":2} the message
    /// names Integer, because the reader has already moved past the unknown key z to its value 2.
    /// Text that breaks off before the closing brace ends in None.
    /// </summary>
    [Theory]
    [InlineData("a b", "{\"a\":1}", "Error reading offline storage event e These fields were not set by the processor b ")]
    [InlineData("a b", "{\"b\":2,\"a\":1}", "Error reading offline storage event e expected field a which was not read")]
    [InlineData("a b?", "{\"a\":1,\"z\":2}", "Error reading offline storage event e. Expected to read EndObject but found Integer")]
    [InlineData("a b?", "{\"a\":1,\"a\":2}", "Error reading offline storage event e. Expected to read EndObject but found Integer")]
    [InlineData("a?", "{\"a\":null}", "Error reading offline storage event e field should be a Integer but is a Null")]
    [InlineData("a", "[]", "Error reading offline storage event e. Expected to read StartObject but found StartArray")]
    [InlineData("a", "{\"a\":1", "Error reading offline storage event e. Expected to read EndObject but found None")]
    public void KeysOutOfOrderUnknownOrUnsetAreRefused(string fieldList, string json, string message)
    {
        var error = Assert.Throws<InvalidOperationException>(() => new JsonBlobDeserializer(Fields(fieldList)).ProcessJsonBlob(JsonExtensions.NewReader(json), "e"));

        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData("2", "Error reading offline storage event e field should be a Float but is a Integer")]
    [InlineData("\"2.0\"", "Error reading offline storage event e field should be a Float but is a String")]
    public void AFloatFieldTakesOnlyANumberWithAFraction(string value, string message)
    {
        var accepted = new JsonFieldData("f", JsonToken.Float, false);
        new JsonBlobDeserializer([accepted]).ProcessJsonBlob(JsonExtensions.NewReader("{\"f\":2.0}"), "e");
        Assert.Equal(2f, accepted.GetFloatValue());

        // A new field is built here because the accepted one already holds 2.0.
        var error = Assert.Throws<InvalidOperationException>(() =>
            new JsonBlobDeserializer([new JsonFieldData("f", JsonToken.Float, false)]).ProcessJsonBlob(JsonExtensions.NewReader("{\"f\":" + value + "}"), "e"));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void ATextThatLooksLikeADateStaysText()
    {
        // Json.NET by default turns ISO date text into a date token, which a String field would
        // refuse. The reader from NewReader has to leave it as text.
        var field = new JsonFieldData("d", JsonToken.String, false);

        new JsonBlobDeserializer([field]).ProcessJsonBlob(JsonExtensions.NewReader("{\"d\":\"2024-01-02T03:04:05Z\"}"), "e");

        Assert.Equal("2024-01-02T03:04:05Z", field.GetStringValue());
    }

    /// <summary>
    /// Splits "a b?" into required a and optional b; the mark is cut from the name and becomes the
    /// third argument, the optional flag.
    /// </summary>
    private static List<JsonFieldData> Fields(string fieldList) =>
        fieldList.Split(' ').Select(f => new JsonFieldData(f.TrimEnd('?'), JsonToken.Integer, f.EndsWith('?'))).ToList();
}
