/*
 * Ties the key under which OfflineStorage saves to the shared header reader, with the session id
 * switched on. A change to the header that SaveOfflineStorageEvents writes needs the same change
 * in that reader, which expects app version, session id and event count in this order.
 */
using Host.Settings;
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Analytics.Tracker.OfflineStoreVersions;

/// <summary>The current format: a header {app version, session id, event count} before each session's array of events.</summary>
public sealed class OfflineStorageV3 : IOfflineStorageVersion
{
    public const string Key = "tracking_event_storage3";

    private readonly OfflineStorageHeaders _headers;

    public OfflineStorageV3(IStoredSettings settings, MultiLevelLog log)
    {
        _headers = new OfflineStorageHeaders(settings, log, Key, withSessionId: true);
    }

    public string StoredSettingsKey() => Key;

    public bool UsedForThisBlob(string text) => _headers.UsedForThisBlob(text);

    public OrderedDictionary<StorageMetadata, List<ReceivedEvent>> GetStoredEvents(string text, IReadOnlyDictionary<string, Func<ITrackedEvent>> types, TrackerLogLevel logLevel) =>
        _headers.GetStoredEvents(text, types, logLevel);
}
