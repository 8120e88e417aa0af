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
    private readonly IStoredSettings settings;
    private readonly MultiLevelLog log;
    private readonly string key;
    private readonly bool withSessionId;

    public OfflineStorageHeaders(IStoredSettings settings, MultiLevelLog log, string key, bool withSessionId)
    {
        this.settings = settings;
        this.log = log;
        this.key = key;
        this.withSessionId = withSessionId;
    }

    private int Count => settings.GetInt(OfflineStorage.StoredSettingsKeyCount);

    public bool UsedForThisBlob(string text)
    {
        try
        {
            using var reader = JsonExtensions.NewReader(text);
            JsonExtensions.ReadStartArray(reader, key);
            if (!settings.HasKey(OfflineStorage.StoredSettingsKeyCount) || Count <= 0)
            {
                JsonExtensions.ReadEndArray(reader, key);
                return true;
            }

            JsonExtensions.ReadStartObject(reader, key);
            JsonExtensions.ReadPropertyName(reader, key);
            JsonExtensions.ReadObject(reader, JsonToken.String, key);
            if (withSessionId)
            {
                JsonExtensions.ReadPropertyName(reader, key);
                JsonExtensions.ReadObject(reader, JsonToken.String, key);
            }

            JsonExtensions.ReadPropertyName(reader, key);
            JsonExtensions.ReadInt(reader, key);
            JsonExtensions.ReadEndObject(reader, key);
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
        JsonExtensions.ReadStartArray(reader, key);
        var count = Count;
        for (var i = 0; i < count; i++)
        {
            JsonExtensions.ReadStartObject(reader, key);
            JsonExtensions.ReadPropertyName(reader, key);
            var appVersion = (string)JsonExtensions.ReadObject(reader, JsonToken.String, key)!;
            long? sessionId = null;
            if (withSessionId)
            {
                JsonExtensions.ReadPropertyName(reader, key);
                var sessionText = (string)JsonExtensions.ReadObject(reader, JsonToken.String, key)!;
                sessionId = sessionText.Length == 0 ? OfflineStorage.UnknownSessionId : long.Parse(sessionText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            }

            JsonExtensions.ReadPropertyName(reader, key);
            var eventCount = JsonExtensions.ReadInt(reader, key);
            JsonExtensions.ReadEndObject(reader, key);
            var version = withSessionId ? "Version3" : "Version2";
            log.Log(string.Format(CultureInfo.InvariantCulture, "{0} attempting to load {1} for the session [{2}:{3}]", version, eventCount, appVersion, sessionId), TrackerLogLevel.DEBUG, logLevel);
            var events = OfflineStorageV1.ReadArray(reader, types, eventCount, logLevel, log);

            // A session stored twice means the text is not what this storage wrote: the whole version is passed over.
            sessions.Add(new StorageMetadata(appVersion, sessionId, null), events);
        }

        return sessions;
    }
}
