using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Analytics.Tracker.OfflineStoreVersions;

/// <summary>One stored format of the offline storage: its stored-settings key, its shape test and its reader.</summary>
public interface IOfflineStorageVersion
{
    string StoredSettingsKey();

    bool UsedForThisBlob(string text);

    OrderedDictionary<StorageMetadata, List<ReceivedEvent>> GetStoredEvents(string text, IReadOnlyDictionary<string, Func<ITrackedEvent>> types, TrackerLogLevel logLevel);
}
