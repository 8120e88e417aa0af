/*
 * Tests and reads JSON text in which a header object and an array of events alternate, one pair
 * per session. OfflineStorage calls UsedForThisBlob first and GetStoredEvents only when that
 * returned true; each opens its own reader on the text. How many pairs to read comes from the
 * count setting and not from the text, so the two must have been saved together. The events arrays
 * are read by OfflineStorageV1.ReadArray.
 */
using System.Globalization;
using Host.Settings;
using Newtonsoft.Json;
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Analytics.Tracker.OfflineStoreVersions;

/// <summary>
/// The array of header-and-events pairs that the second and third formats share; the third has the session id in
/// its header. Header values are read by position, their names are not compared.
/// </summary>
internal sealed class OfflineStorageHeaders
{
    private readonly IStoredSettings _settings;
    private readonly MultiLevelLog _log;
    private readonly string _key;
    private readonly bool _withSessionId;

    public OfflineStorageHeaders(IStoredSettings settings, MultiLevelLog log, string key, bool withSessionId)
    {
        this._settings = settings;
        this._log = log;
        this._key = key;
        this._withSessionId = withSessionId;
    }

    private int Count => _settings.GetInt(OfflineStorage.StoredSettingsKeyCount);

    /// <summary>
    /// Looks no further than the first header, so a true answer does not promise that the later
    /// pairs can be read. A mismatch shows itself as an exception from one of the reads, which
    /// becomes false.
    /// </summary>
    public bool UsedForThisBlob(string text)
    {
        try
        {
            using var reader = JsonExtensions.NewReader(text);
            JsonExtensions.ReadStartArray(reader, _key);
            // With no pairs counted, only an empty array is accepted.
            if (!_settings.HasKey(OfflineStorage.StoredSettingsKeyCount) || Count <= 0)
            {
                JsonExtensions.ReadEndArray(reader, _key);
                return true;
            }

            JsonExtensions.ReadStartObject(reader, _key);
            JsonExtensions.ReadPropertyName(reader, _key);
            JsonExtensions.ReadObject(reader, JsonToken.String, _key);
            if (_withSessionId)
            {
                JsonExtensions.ReadPropertyName(reader, _key);
                JsonExtensions.ReadObject(reader, JsonToken.String, _key);
            }

            JsonExtensions.ReadPropertyName(reader, _key);
            JsonExtensions.ReadInt(reader, _key);
            JsonExtensions.ReadEndObject(reader, _key);
            return true;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException or OverflowException)
        {
            return false;
        }
    }

    public OrderedDictionary<StorageMetadata, List<ReceivedEvent>> GetStoredEvents(string text, IReadOnlyDictionary<string, Func<ITrackedEvent>> types, TrackerLogLevel logLevel)
    {
        var sessions = new OrderedDictionary<StorageMetadata, List<ReceivedEvent>>();
        using var reader = JsonExtensions.NewReader(text);
        JsonExtensions.ReadStartArray(reader, _key);
        var count = Count;
        for (var i = 0; i < count; i++)
        {
            JsonExtensions.ReadStartObject(reader, _key);
            JsonExtensions.ReadPropertyName(reader, _key);
            var appVersion = (string)JsonExtensions.ReadObject(reader, JsonToken.String, _key)!;
            long? sessionId = null;
            if (_withSessionId)
            {
                JsonExtensions.ReadPropertyName(reader, _key);
                var sessionText = (string)JsonExtensions.ReadObject(reader, JsonToken.String, _key)!;
                // An empty text stands for a session without an id. Anything else must be a whole
                // number in the range of long, such as 42 or -42; other text throws, and the
                // caller then gets no session of this format at all.
                sessionId = sessionText.Length == 0 ? OfflineStorage.UnknownSessionId : long.Parse(sessionText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            }

            JsonExtensions.ReadPropertyName(reader, _key);
            var eventCount = JsonExtensions.ReadInt(reader, _key);
            JsonExtensions.ReadEndObject(reader, _key);
            var version = _withSessionId ? "Version3" : "Version2";
            _log.Log(string.Format(CultureInfo.InvariantCulture, "{0} attempting to load {1} for the session [{2}:{3}]", version, eventCount, appVersion, sessionId), TrackerLogLevel.DEBUG, logLevel);
            // With a correct event count this leaves the reader on the end of the events array,
            // which is where the next header's read has to start.
            var events = OfflineStorageV1.ReadArray(reader, types, eventCount, logLevel, _log);

            // A session stored twice means the text is not what this storage wrote: the whole version is passed over.
            sessions.Add(new StorageMetadata(appVersion, sessionId, null), events);
        }

        return sessions;
    }
}
