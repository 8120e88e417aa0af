/*
 * Buffers tracked events per session in memory under a byte cap and carries them through the
 * host's stored settings as JSON. Adding an event first drops older ones, from the event's own
 * session while it has some and then from the first stored session, until the new one fits. Saving
 * writes only the newest format; loading tries each format whose key is present and returns what
 * it finds without touching the sessions in memory. _size and _count are running totals that must
 * change together with the lists in _storedSessions.
 */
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

    /// <summary>
    /// The stored number has two readings: the header formats take it as the number of
    /// header-and-events pairs, which is what a save writes, while the first format takes it as the
    /// number of events.
    /// </summary>
    public static readonly string StoredSettingsKeyCount = "tracking_event_count";
    public static readonly string UnknownAppVersion = "unknown";
    /// <summary>
    /// Saved as an empty text, which the third format's reader turns back into null.
    /// </summary>
    public static readonly long? UnknownSessionId = null;

    private readonly IStoredSettings _settings;
    private readonly MultiLevelLog _log;
    private readonly TrackerLogLevel _sessionLevel;
    /// <summary>
    /// Sessions in the order they were added, each list with its oldest event first; dropping takes
    /// from the front.
    /// </summary>
    private readonly OrderedDictionary<StorageMetadata, List<ReceivedEvent>> _storedSessions = new();
    private readonly IOfflineStorageVersion _currentStorageVersion;
    private readonly IOfflineStorageVersion[] _supportedStorageVersions;
    private int _offlineStorageMaxSize;
    private long _size;
    private int _count;

    public OfflineStorage(IStoredSettings settings, MultiLevelLog log, TrackerLogLevel sessionLevel, int overrideStorageSize = DefaultStorageSize)
    {
        this._settings = settings;
        this._log = log;
        this._sessionLevel = sessionLevel;
        _offlineStorageMaxSize = overrideStorageSize;
        _currentStorageVersion = new OfflineStorageV3(settings, log);
        // Oldest format first, which is also the order in which loaded sessions are returned.
        _supportedStorageVersions = [new OfflineStorageV1(settings, log), new OfflineStorageV2(settings, log), _currentStorageVersion];
    }

    /// <summary>The sum of the cached sizes of all stored events.</summary>
    public long Size => _size;

    public int EventCount => _count;

    public IReadOnlyDictionary<StorageMetadata, List<ReceivedEvent>> StoredSessions => _storedSessions;

    /// <summary>
    /// A larger cap is only recorded. A smaller one drops events, first session first, until the
    /// rest fits: with 900 bytes stored and a new cap of 700 the excess is 200, and dropping events
    /// of 150 and 80 bytes takes it to 50 and then -30, which ends the loop. It also ends when
    /// nothing is left to drop.
    /// </summary>
    public void AdjustStorageSize(int newStorageSize)
    {
        var shrinks = newStorageSize < _offlineStorageMaxSize;
        _offlineStorageMaxSize = newStorageSize;
        if (!shrinks)
        {
            return;
        }

        var excess = _size - _offlineStorageMaxSize;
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
            // Checked before any drop, as one oversized event would otherwise empty the storage
            // and still not fit.
            if (eventSize > _offlineStorageMaxSize)
            {
                Log(string.Format(CultureInfo.InvariantCulture, "Event of type {0} would be {1} bytes, which is larger than the entire offline storage. Not storing that.", name, eventSize), TrackerLogLevel.WARNING);
                continue;
            }

            // With a cap of 1000, 950 bytes stored and a new event of 100, dropping one event of
            // 60 leaves 890, and the resulting 990 fits.
            while (_size + eventSize > _offlineStorageMaxSize && DropOldest(metadata) is not null)
            {
            }

            if (_size + eventSize > _offlineStorageMaxSize)
            {
                Log(string.Format(CultureInfo.InvariantCulture, "Unable to add event of type {0} with {1} bytes to offline storage, even though room should have been made", name, eventSize), TrackerLogLevel.WARNING);
                continue;
            }

            // Looked up only after the drops, because DropOldest removes a session whose list it
            // empties; a list fetched earlier could be one the dictionary no longer holds. A
            // session made anew here goes to the end of the order.
            if (!_storedSessions.TryGetValue(metadata, out var list))
            {
                _storedSessions.Add(metadata, list = new List<ReceivedEvent>());
            }

            list.Add(receivedEvent);
            _size += eventSize;
            _count++;
            Log(string.Format(CultureInfo.InvariantCulture, "Added an event of type {0} with {1} bytes to offline storage", name, eventSize), TrackerLogLevel.DEBUG);
        }
    }

    public void SaveOfflineStorageEvents()
    {
        // Counts only the sessions written, since empty ones are skipped and the reader takes
        // exactly this many pairs from the text.
        var headers = 0;
        var text = JsonExtensions.ToCompactJson(writer =>
        {
            writer.WriteStartArray();
            foreach (var (metadata, events) in _storedSessions)
            {
                if (events.Count == 0)
                {
                    continue;
                }

                var sessionId = metadata.SessionId?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
                writer.WriteStartObject();
                // The reader goes by position, so the order app version, session id, event count
                // must stay, with the events directly after their header.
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

        _settings.SetInt(StoredSettingsKeyCount, headers);
        _settings.SetString(_currentStorageVersion.StoredSettingsKey(), text);
        Log(string.Format(CultureInfo.InvariantCulture, "Saved {0} sessions to offline storage before shutdown.", _storedSessions.Count), TrackerLogLevel.DEBUG);
    }

    /// <summary>Whatever the three formats find in the stored settings; the storage's own sessions are left as they are.</summary>
    public OrderedDictionary<StorageMetadata, List<ReceivedEvent>> LoadOfflineEvents(IReadOnlyDictionary<string, Func<ITrackedEvent>> types)
    {
        var result = new OrderedDictionary<StorageMetadata, List<ReceivedEvent>>();
        if (!_settings.HasKey(StoredSettingsKeyCount))
        {
            Log("No offline events stored.", TrackerLogLevel.DEBUG);
            return result;
        }

        foreach (var version in _supportedStorageVersions)
        {
            var key = version.StoredSettingsKey();
            if (!_settings.HasKey(key))
            {
                continue;
            }

            // A failure in one format, be it malformed text or a session that the result already
            // holds, costs only what is left of that format; sessions added before it stay in the
            // result.
            try
            {
                var text = _settings.GetString(key);
                if (!version.UsedForThisBlob(text))
                {
                    Log("Offline Storage version " + version.GetType().Name + " doesn't support this blob", TrackerLogLevel.DEBUG);
                    continue;
                }

                foreach (var (metadata, events) in version.GetStoredEvents(text, types, _sessionLevel))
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

    /// <summary>
    /// Removes the stored text of each format; the sessions in memory and their totals stay. The
    /// count setting stays too, so a later load passes its first check, finds no format key and
    /// returns an empty result.
    /// </summary>
    public void ClearOfflineStorage()
    {
        foreach (var version in _supportedStorageVersions)
        {
            _settings.DeleteKey(version.StoredSettingsKey());
        }
    }

    /// <summary>Drops the oldest event of the given session when it is stored, else of the first session; its size, or null when nothing is stored.</summary>
    private int? DropOldest(StorageMetadata? preferred)
    {
        List<ReceivedEvent>? list = null;
        var metadata = default(StorageMetadata);
        if (preferred is { } own && _storedSessions.TryGetValue(own, out var ownList) && ownList.Count > 0)
        {
            (metadata, list) = (own, ownList);
        }
        else
        {
            // Empty sessions at the front are removed on the way, so the search ends at an event
            // or at an empty storage.
            while (_storedSessions.Count > 0)
            {
                var first = _storedSessions.GetAt(0);
                if (first.Value.Count > 0)
                {
                    (metadata, list) = (first.Key, first.Value);
                    break;
                }

                _storedSessions.RemoveAt(0);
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
            _storedSessions.Remove(metadata);
        }

        // The event is asked for its size again, so the total stays right only if it reports the
        // same size as when it was added.
        var droppedSize = dropped.TrackedEvent.GetMessageSizeInBytes();
        _size -= droppedSize;
        _count--;
        Log(string.Format(CultureInfo.InvariantCulture, "Dropped a stored event of type {0} because its size of {1} bytes would put the current offline storage of {2} bytes and {3} events over capacity.",
            dropped.TrackedEvent.GetEventName(), droppedSize, _size, _count), TrackerLogLevel.WARNING);
        return droppedSize;
    }

    private void Log(string text, TrackerLogLevel level) => _log.Log(text, level, _sessionLevel);
}
