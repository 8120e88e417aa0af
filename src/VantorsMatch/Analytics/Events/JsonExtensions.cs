using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using VantorsMatch.Analytics.Tracker;

namespace VantorsMatch.Analytics.Events;

/// <summary>The token-level reading steps of the record readers and the stored-event loaders, and the record's size.</summary>
public static partial class JsonExtensions
{
    /// <summary>Every reading error begins so; the reader was first written for the offline storage.</summary>
    internal const string READ_ERROR = "Error reading offline storage event ";

    public const string NAME = "name";
    public const string TRIGGERED_AT = "triggered_at";
    public const string EVENT_INFO = "event_info";

    /// <summary>A date with dashes: four digits, a month 01 to 12 and a day 01 to 31 whatever the month.</summary>
    public static readonly Regex DatePattern = DateRegex();

    public static void ReadToken(JsonReader reader, string eventName, JsonToken kind)
    {
        reader.Read();
        if (reader.TokenType != kind)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, READ_ERROR + "{0}. Expected to read {1} but found {2}", eventName, kind, reader.TokenType));
        }
    }

    public static void ReadStartObject(JsonReader reader, string eventName) => ReadToken(reader, eventName, JsonToken.StartObject);

    public static void ReadEndObject(JsonReader reader, string eventName) => ReadToken(reader, eventName, JsonToken.EndObject);

    public static void ReadStartArray(JsonReader reader, string eventName) => ReadToken(reader, eventName, JsonToken.StartArray);

    public static void ReadEndArray(JsonReader reader, string eventName) => ReadToken(reader, eventName, JsonToken.EndArray);

    public static string ReadPropertyName(JsonReader reader, string eventName)
    {
        reader.Read();
        return CurrentPropertyName(reader, eventName);
    }

    public static object? ReadObject(JsonReader reader, JsonToken expected, string eventName)
    {
        reader.Read();
        if (reader.TokenType != expected)
        {
            throw FieldKindError(eventName, expected, reader.TokenType);
        }

        return reader.Value;
    }

    /// <summary>
    /// A record field's value: a token of the field's kind. A float field also takes the texts "NaN", "Infinity" and
    /// "-Infinity", the form in which the writer puts a float that holds no finite number, so that such a record
    /// reads back.
    /// </summary>
    public static object? ReadFieldValue(JsonReader reader, JsonToken kind, string eventName)
    {
        if (kind != JsonToken.Float)
        {
            return ReadObject(reader, kind, eventName);
        }

        reader.Read();
        return reader.TokenType switch
        {
            JsonToken.Float => reader.Value,
            JsonToken.String when NonFiniteFloat(reader.Value as string) is { } special => special,
            _ => throw FieldKindError(eventName, kind, reader.TokenType),
        };
    }

    /// <summary>The next value as a 32-bit integer: an integer token or a text that holds one.</summary>
    public static int ReadInt(JsonReader reader, string eventName) =>
        reader.ReadAsInt32() ?? throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, READ_ERROR + "{0} field should be an Integer but is a {1}", eventName, reader.TokenType));

    /// <summary>Reads one token: true when it is the property name expected, otherwise a warning and false.</summary>
    public static bool VerifyPropertyName(JsonReader reader, string expectedName, int eventIndex, TrackerLogLevel sessionLevel, MultiLevelLog log)
    {
        reader.Read();
        string? problem;
        if (reader.TokenType != JsonToken.PropertyName)
        {
            problem = string.Format(CultureInfo.InvariantCulture, READ_ERROR + "{0}. Aborting", eventIndex);
        }
        else if (reader.Value is not string name)
        {
            problem = string.Format(CultureInfo.InvariantCulture, READ_ERROR + "{0} property is not a string. Aborting", eventIndex);
        }
        else if (!string.Equals(name, expectedName, StringComparison.Ordinal))
        {
            problem = string.Format(CultureInfo.InvariantCulture, READ_ERROR + "{0} property is {1} and not ", eventIndex, name) + "\"" + expectedName + "\". Aborting";
        }
        else
        {
            return true;
        }

        log.Log(problem, TrackerLogLevel.WARNING, sessionLevel);
        return false;
    }

    /// <summary>Writes the events as a JSON array of stored-event objects, in the collection's order.</summary>
    public static void WriteEventCollection(JsonWriter writer, IEnumerable<ReceivedEvent> events)
    {
        writer.WriteStartArray();
        foreach (var receivedEvent in events)
        {
            WriteStoredEvent(writer, receivedEvent);
        }

        writer.WriteEndArray();
    }

    /// <summary>One stored event: its name, when it was received (Unix milliseconds) and the record's own object.</summary>
    public static void WriteStoredEvent(JsonWriter writer, ReceivedEvent receivedEvent)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(NAME);
        writer.WriteValue(receivedEvent.TrackedEvent.GetEventName());
        writer.WritePropertyName(TRIGGERED_AT);
        writer.WriteValue(receivedEvent.TriggeredAt.ToUnixTimeMilliseconds());
        writer.WritePropertyName(EVENT_INFO);
        receivedEvent.TrackedEvent.WriteEvent(writer);
        writer.WriteEndObject();
    }

    /// <summary>The size of the record's compact JSON text in UTF-16 bytes.</summary>
    public static int GetSizeInBytes(ITrackedEvent trackedEvent) => ToCompactJson(trackedEvent.WriteEvent).Length * sizeof(char);

    /// <summary>What the writer callback writes, as compact text with the invariant culture.</summary>
    public static string ToCompactJson(Action<JsonWriter> write)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.None })
        {
            write(writer);
        }

        return text.ToString();
    }

    /// <summary>Whether the text parses as a JSON object; the answer is always logged.</summary>
    public static bool IsValidJson(string text, MultiLevelLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        log ??= MultiLevelLog.Console;
        try
        {
            using var reader = NewReader(text);
            var parsed = JObject.Load(reader);
            if (reader.Read())
            {
                throw new JsonReaderException("Additional text found in JSON string after parsing content.");
            }

            log.Log(string.Format(CultureInfo.InvariantCulture, "Valid JSON {0}", parsed.Count), TrackerLogLevel.NONE, TrackerLogLevel.INFO);
            return true;
        }
        catch (JsonReaderException exception)
        {
            log.Log("Invalid JSON " + exception.Message, TrackerLogLevel.NONE, TrackerLogLevel.INFO);
            return false;
        }
    }

    public static bool IsValidDate(string text) => DatePattern.IsMatch(text);

    /// <summary>
    /// A reader over stored or received text. Dates stay text: a record's string member that happens to look like a
    /// date and time is read back as the string it was written as.
    /// </summary>
    public static JsonTextReader NewReader(string text) => new(new StringReader(text)) { DateParseHandling = DateParseHandling.None };

    /// <summary>Reads one token: a property name gives the name, the end of the object gives null.</summary>
    internal static string? ReadPropertyNameOrEndObject(JsonReader reader, string eventName)
    {
        reader.Read();
        return reader.TokenType == JsonToken.EndObject ? null : CurrentPropertyName(reader, eventName);
    }

    private static InvalidOperationException FieldKindError(string eventName, JsonToken expected, JsonToken found) =>
        new(string.Format(CultureInfo.InvariantCulture, READ_ERROR + "{0} field should be a {1} but is a {2}", eventName, expected, found));

    private static double? NonFiniteFloat(string? text) => text switch
    {
        "NaN" => double.NaN,
        "Infinity" => double.PositiveInfinity,
        "-Infinity" => double.NegativeInfinity,
        _ => null,
    };

    private static string CurrentPropertyName(JsonReader reader, string eventName)
    {
        if (reader.TokenType != JsonToken.PropertyName)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, READ_ERROR + "{0}. Current token is not a property name as expected, but a {1}", eventName, reader.TokenType));
        }

        return reader.Value as string ?? throw new InvalidOperationException(READ_ERROR + eventName + " property is not a string.");
    }

    [GeneratedRegex(@"^\d{4}-([0][1-9]|1[0-2])-([0-2][1-9]|[1-3]0|3[01])$")]
    private static partial Regex DateRegex();
}
