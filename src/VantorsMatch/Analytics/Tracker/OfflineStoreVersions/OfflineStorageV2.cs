/*
 * Ties the second format's stored-settings key to the header reader it shares with the third,
 * which does both the shape test and the reading. Its headers carry no session id, so loaded
 * sessions have a null one and differ only by app version.
 */
using Host.Settings;
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Analytics.Tracker.OfflineStoreVersions;

/// <summary>The second format: a header {app version, event count} before each app version's array of events.</summary>
public sealed class OfflineStorageV2 : IOfflineStorageVersion
{
    public const string Key = "tracking_event_storage2";

    private readonly OfflineStorageHeaders _headers;

    public OfflineStorageV2(IStoredSettings settings, MultiLevelLog log)
    {
        _headers = new OfflineStorageHeaders(settings, log, Key, withSessionId: false);
    }

    public string StoredSettingsKey() => Key;

    public bool UsedForThisBlob(string text) => _headers.UsedForThisBlob(text);

    public OrderedDictionary<StorageMetadata, List<ReceivedEvent>> GetStoredEvents(string text, IReadOnlyDictionary<string, Func<ITrackedEvent>> types, TrackerLogLevel logLevel) =>
        _headers.GetStoredEvents(text, types, logLevel);
}
