using System.Globalization;
using Host.Settings;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker.OfflineStoreVersions;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>
/// The older keeping of events on the device: sessions of received events in memory, within a size cap, saved as
/// one JSON text into the host's stored settings. It writes the newest format and reads all three.
/// </summary>
public sealed class OfflineStorage
{
    public const int DefaultStorageSize = 1_000_000;

    public static readonly string StoredSettingsKeyCount = "tracking_event_count";
    public static readonly string UnknownAppVersion = "unknown";
    public static readonly long? UnknownSessionId = null;

    private readonly IStoredSettings settings;
    private readonly MultiLevelLog log;
    private readonly TrackerLogLevel sessionLevel;
    private readonly OrderedDictionary<StorageMetadata, List<ReceivedEvent>> storedSessions = new();
    private readonly IOfflineStorageVersion currentStorageVersion;
    private readonly IOfflineStorageVersion[] supportedStorageVersions;
    private int offlineStorageMaxSize;
    private long size;
    private int count;

    public OfflineStorage(IStoredSettings settings, MultiLevelLog log, TrackerLogLevel sessionLevel, int overrideStorageSize = DefaultStorageSize)
    {
        this.settings = settings;
        this.log = log;
        this.sessionLevel = sessionLevel;
        offlineStorageMaxSize = overrideStorageSize;
        currentStorageVersion = new OfflineStorageV3(settings, log);
        supportedStorageVersions = [new OfflineStorageV1(settings, log), new OfflineStorageV2(settings, log), currentStorageVersion];
    }

    /// <summary>The sum of the cached sizes of all stored events.</summary>
    public long Size => size;

    public int EventCount => count;

    public IReadOnlyDictionary<StorageMetadata, List<ReceivedEvent>> StoredSessions => storedSessions;

    public void AdjustStorageSize(int newStorageSize)
    {
        var shrinks = newStorageSize < offlineStorageMaxSize;
        offlineStorageMaxSize = newStorageSize;
        if (!shrinks)
        {
            return;
        }

        var excess = size - offlineStorageMaxSize;
        while (excess > 0 && DropOldest(null) is { } dropped)
        {
            excess -= dropped;
        }
    }

    public void AddEventsToOfflineStorage(IEnumerable<ReceivedEvent> events, StorageMetadata metadata)
    {
        foreach (var receivedEvent in events)
        {
            var name = receivedEvent.TrackedEvent.GetEventName();
            var eventSize = receivedEvent.TrackedEvent.GetMessageSizeInBytes();
            if (eventSize > offlineStorageMaxSize)
            {
                Log(string.Format(CultureInfo.InvariantCulture, "Event of type {0} would be {1} bytes, which is larger than the entire offline storage. Not storing that.", name, eventSize), TrackerLogLevel.WARNING);
                continue;
            }

            while (size + eventSize > offlineStorageMaxSize && DropOldest(metadata) is not null)
            {
            }

            if (size + eventSize > offlineStorageMaxSize)
            {
                Log(string.Format(CultureInfo.InvariantCulture, "Unable to add event of type {0} with {1} bytes to offline storage, even though room should have been made", name, eventSize), TrackerLogLevel.WARNING);
                continue;
            }

            if (!storedSessions.TryGetValue(metadata, out var list))
            {
                storedSessions.Add(metadata, list = new List<ReceivedEvent>());
            }

            list.Add(receivedEvent);
            size += eventSize;
            count++;
            Log(string.Format(CultureInfo.InvariantCulture, "Added an event of type {0} with {1} bytes to offline storage", name, eventSize), TrackerLogLevel.DEBUG);
        }
    }

    public void SaveOfflineStorageEvents()
    {
        var headers = 0;
        var text = JsonExtensions.ToCompactJson(writer =>
        {
            writer.WriteStartArray();
            foreach (var (metadata, events) in storedSessions)
            {
                if (events.Count == 0)
                {
                    continue;
                }

                var sessionId = metadata.SessionId?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
                writer.WriteStartObject();
                writer.WritePropertyName("app_version");
                writer.WriteValue(metadata.AppVersion);
                writer.WritePropertyName("session_id");
                writer.WriteValue(sessionId);
                writer.WritePropertyName(MetaParameters.paramEventCount);
                writer.WriteValue(events.Count);
                writer.WriteEndObject();
                JsonExtensions.WriteEventCollection(writer, events);
                headers++;
                Log(string.Format(CultureInfo.InvariantCulture, "Saved {0} events to offline storage for session [{1},{2}]", events.Count, metadata.AppVersion, sessionId), TrackerLogLevel.DEBUG);
            }

            writer.WriteEndArray();
        });

        settings.SetInt(StoredSettingsKeyCount, headers);
        settings.SetString(currentStorageVersion.StoredSettingsKey(), text);
        Log(string.Format(CultureInfo.InvariantCulture, "Saved {0} sessions to offline storage before shutdown.", storedSessions.Count), TrackerLogLevel.DEBUG);
    }

    /// <summary>Whatever the three formats find in the stored settings; the storage's own sessions are left as they are.</summary>
    public OrderedDictionary<StorageMetadata, List<ReceivedEvent>> LoadOfflineEvents(IReadOnlyDictionary<string, Func<ITrackedEvent>> types)
    {
        var result = new OrderedDictionary<StorageMetadata, List<ReceivedEvent>>();
        if (!settings.HasKey(StoredSettingsKeyCount))
        {
            Log("No offline events stored.", TrackerLogLevel.DEBUG);
            return result;
        }

        foreach (var version in supportedStorageVersions)
        {
            var key = version.StoredSettingsKey();
            if (!settings.HasKey(key))
            {
                continue;
            }

            try
            {
                var text = settings.GetString(key);
                if (!version.UsedForThisBlob(text))
                {
                    Log("Offline Storage version " + version.GetType().Name + " doesn't support this blob", TrackerLogLevel.DEBUG);
                    continue;
                }

                foreach (var (metadata, events) in version.GetStoredEvents(text, types, sessionLevel))
                {
                    result.Add(metadata, events);
                    Log(string.Format(CultureInfo.InvariantCulture, "Loaded {0} events from offline storage for session [{1},{2}]", events.Count, metadata.AppVersion, metadata.SessionId), TrackerLogLevel.DEBUG);
                }
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                Log("Unable to load storage for version " + key, TrackerLogLevel.WARNING);
            }
        }

        return result;
    }

    public void ClearOfflineStorage()
    {
        foreach (var version in supportedStorageVersions)
        {
            settings.DeleteKey(version.StoredSettingsKey());
        }
    }

    /// <summary>Drops the oldest event of the given session when it is stored, else of the first session; its size, or null when nothing is stored.</summary>
    private int? DropOldest(StorageMetadata? preferred)
    {
        List<ReceivedEvent>? list = null;
        var metadata = default(StorageMetadata);
        if (preferred is { } own && storedSessions.TryGetValue(own, out var ownList) && ownList.Count > 0)
        {
            (metadata, list) = (own, ownList);
        }
        else
        {
            while (storedSessions.Count > 0)
            {
                var first = storedSessions.GetAt(0);
                if (first.Value.Count > 0)
                {
                    (metadata, list) = (first.Key, first.Value);
                    break;
                }

                storedSessions.RemoveAt(0);
            }
        }

        if (list is null)
        {
            return null;
        }

        var dropped = list[0];
        list.RemoveAt(0);
        if (list.Count == 0)
        {
            storedSessions.Remove(metadata);
        }

        var droppedSize = dropped.TrackedEvent.GetMessageSizeInBytes();
        size -= droppedSize;
        count--;
        Log(string.Format(CultureInfo.InvariantCulture, "Dropped a stored event of type {0} because its size of {1} bytes would put the current offline storage of {2} bytes and {3} events over capacity.",
            dropped.TrackedEvent.GetEventName(), droppedSize, size, count), TrackerLogLevel.WARNING);
        return droppedSize;
    }

    private void Log(string text, TrackerLogLevel level) => log.Log(text, level, sessionLevel);
}
