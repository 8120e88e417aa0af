/*
 * Reads the oldest stored format, a bare array of events, and holds the event reader that the
 * later formats use for their arrays too. ReadArray walks the elements, ReadEvent builds one
 * record, and SkipEvent passes over the rest of an element that ReadEvent gave up on, so the
 * events after it can still be read. They share one forward-only JsonReader and must leave it on
 * the element's last token, because the loop's own Read then steps to the next element.
 */
using System.Globalization;
using Host.Settings;
using Newtonsoft.Json;
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Analytics.Tracker.OfflineStoreVersions;

/// <summary>The first format: one JSON array of stored-event objects, all of one unknown app version.</summary>
public sealed class OfflineStorageV1 : IOfflineStorageVersion
{
    public const string Key = "tracking_event_storage";

    private readonly IStoredSettings _settings;
    private readonly MultiLevelLog _log;

    public OfflineStorageV1(IStoredSettings settings, MultiLevelLog log)
    {
        this._settings = settings;
        this._log = log;
    }

    public string StoredSettingsKey() => Key;

    /// <summary>
    /// True for an empty array, or for one whose first element is an object that begins with the
    /// event's name. The name check runs with level NONE, which keeps a mismatch out of the log.
    /// </summary>
    public bool UsedForThisBlob(string text)
    {
        try
        {
            using var reader = JsonExtensions.NewReader(text);
            if (!reader.Read() || reader.TokenType != JsonToken.StartArray || !reader.Read())
            {
                return false;
            }

            return reader.TokenType == JsonToken.EndArray
                || (reader.TokenType == JsonToken.StartObject && JsonExtensions.VerifyPropertyName(reader, JsonExtensions.NAME, 0, TrackerLogLevel.NONE, _log));
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// The count setting is taken as the number of events here. The text names neither app version
    /// nor session, so one session with the unknown values holds them all, even when the list is
    /// empty.
    /// </summary>
    public OrderedDictionary<StorageMetadata, List<ReceivedEvent>> GetStoredEvents(string text, IReadOnlyDictionary<string, Func<ITrackedEvent>> types, TrackerLogLevel logLevel)
    {
        using var reader = JsonExtensions.NewReader(text);
        var events = ReadArray(reader, types, _settings.GetInt(OfflineStorage.StoredSettingsKeyCount), logLevel, _log);
        return new OrderedDictionary<StorageMetadata, List<ReceivedEvent>> { { new StorageMetadata(OfflineStorage.UnknownAppVersion, OfflineStorage.UnknownSessionId, null), events } };
    }

    /// <summary>
    /// Reads an array of stored-event objects, expecting the given count. A broken event is logged and passed over,
    /// and the events after it are still read.
    /// </summary>
    public static List<ReceivedEvent> ReadArray(JsonReader reader, IReadOnlyDictionary<string, Func<ITrackedEvent>> types, int eventCount, TrackerLogLevel logLevel, MultiLevelLog log)
    {
        var events = new List<ReceivedEvent>();
        reader.Read();
        if (reader.TokenType != JsonToken.StartArray)
        {
            log.Log("Error reading offline storage array. Aborting", TrackerLogLevel.WARNING, logLevel);
            return events;
        }

        // The depth of the events' own start and end tokens: 1 when the array is the whole text, 2
        // when it lies inside the outer array of the header formats.
        var eventDepth = reader.Depth + 1;
        reader.Read();
        for (var index = 0; index < eventCount; index++)
        {
            if (reader.TokenType == JsonToken.EndArray && reader.Depth == eventDepth - 1)
            {
                // Fewer events than counted: never read past the array's end into what follows it.
                Warn(log, logLevel, "Error reading offline storage event {0}. Token is {1} but should be JsonToken.StartObject. Aborting", index, reader.TokenType);
                break;
            }

            if (!ReadEvent(reader, types, index, eventDepth, logLevel, log, events))
            {
                SkipEvent(reader, eventDepth);
            }

            // Steps from the element's last token to the next element or to the array's end.
            reader.Read();
        }

        // An array with more events than counted also ends up here: the surplus stays unread, and
        // the events read so far are still returned.
        if (reader.TokenType != JsonToken.EndArray)
        {
            log.Log("Error reading offline storage array end", TrackerLogLevel.WARNING, logLevel);
        }

        return events;
    }

    /// <summary>One stored event at the reader's token; false when the rest of its object must be passed over.</summary>
    private static bool ReadEvent(JsonReader reader, IReadOnlyDictionary<string, Func<ITrackedEvent>> types, int index, int eventDepth, TrackerLogLevel logLevel, MultiLevelLog log, List<ReceivedEvent> events)
    {
        if (reader.TokenType != JsonToken.StartObject)
        {
            Warn(log, logLevel, "Error reading offline storage event {0}. Token is {1} but should be JsonToken.StartObject. Aborting", index, reader.TokenType);
            return false;
        }

        if (!JsonExtensions.VerifyPropertyName(reader, JsonExtensions.NAME, index, logLevel, log))
        {
            return false;
        }

        reader.Read();
        if (reader.TokenType != JsonToken.String || reader.Value is not string name)
        {
            Warn(log, logLevel, "Error reading offline storage event {0} name field should be a string but is a {1}. Aborting", index, reader.TokenType);
            return false;
        }

        if (!JsonExtensions.VerifyPropertyName(reader, JsonExtensions.TRIGGERED_AT, index, logLevel, log))
        {
            return false;
        }

        reader.Read();
        if (reader.TokenType != JsonToken.Integer)
        {
            Warn(log, logLevel, "Error reading offline storage event {0} triggered_at field should be an Integer but is a {1}. Aborting", index, reader.TokenType);
            return false;
        }

        // Milliseconds since the start of 1970 in UTC, so 1500 is one and a half seconds past it.
        var triggeredAt = DateTimeOffset.FromUnixTimeMilliseconds(Convert.ToInt64(reader.Value, CultureInfo.InvariantCulture));
        if (!JsonExtensions.VerifyPropertyName(reader, JsonExtensions.EVENT_INFO, index, logLevel, log))
        {
            return false;
        }

        // Only the records of the table can be made; any other name keeps its properties as an outdated record.
        var record = types.TryGetValue(name, out var empty) ? empty() : new OutdatedTrackedEvent(name);
        // An InvalidOperationException from the record costs only this event. A JsonException from
        // malformed text is not caught here and passes on to the caller.
        try
        {
            record.ReadEvent(reader);
        }
        catch (InvalidOperationException exception)
        {
            log.Log(exception.Message, TrackerLogLevel.WARNING, logLevel);
            return false;
        }

        reader.Read();
        // Once the record has read its properties, the next token must close the event. If it does
        // not, the event is still added below, and false only makes ReadArray skip the remainder.
        var ended = reader.TokenType == JsonToken.EndObject && reader.Depth == eventDepth;
        if (!ended)
        {
            Warn(log, logLevel, "Error reading offline storage event {0}", index);
        }

        events.Add(new ReceivedEvent(record, triggeredAt));
        log.Log("Loaded " + (record is OutdatedTrackedEvent ? "outdated" : string.Empty) + " event " + name + " from Offline storage.", TrackerLogLevel.DEBUG, logLevel);
        return ended;
    }

    /// <summary>Passes over what is left of the event's object, its end included.</summary>
    private static void SkipEvent(JsonReader reader, int eventDepth)
    {
        // In an array like [5, {...}] the 5 lies at eventDepth and is a single token, so nothing
        // more is read; a stray inner array is skipped to its end. A reader already on the event's
        // end token returns here too.
        if (reader.Depth < eventDepth || (reader.Depth == eventDepth && reader.TokenType != JsonToken.StartObject))
        {
            // Not inside an event object: at most a value of the array to pass over.
            if (reader.TokenType is JsonToken.StartArray or JsonToken.StartObject)
            {
                reader.Skip();
            }

            return;
        }

        // Nested objects close at a greater depth and are passed; the loop stops at the event's
        // own end, or when the text runs out.
        while (!(reader.TokenType == JsonToken.EndObject && reader.Depth == eventDepth) && reader.Read())
        {
        }
    }

    private static void Warn(MultiLevelLog log, TrackerLogLevel logLevel, string format, params object[] args) =>
        log.Log(string.Format(CultureInfo.InvariantCulture, format, args), TrackerLogLevel.WARNING, logLevel);
}
