/*
 * Satisfies ITLFDataStore without storing anything: the sole constructor throws, so no caller ever
 * holds an instance, and each interface method throws too. Only the three key constants can be
 * used, since a constant needs no instance.
 */
namespace VantorsMatch.Analytics.Tracker.TLFDataStores;

/// <summary>A store on the host's stored settings, kept for debugging only: it refuses to be built.</summary>
public sealed class StoredSettingsDataStore : ITLFDataStore
{
    public const string SessionIdentifierKey = "TLFSessionIdentifier";
    public const string SessionLastUpdatedKey = "TLFSessionLastUpdated";
    public const string SessionBatchCounterKey = "TLFSessionBatchCounter";

    public StoredSettingsDataStore(TrackerLogLevel logLevel)
    {
        // The level is discarded because the throw below happens for every argument, so no log
        // level makes construction succeed.
        _ = logLevel;
        throw new ApplicationException("The stored settings data store is for debugging purposes only.");
    }

    public bool HasSessionInfo() => throw Unreachable();

    public DateTimeOffset GetSessionLastUpdated() => throw Unreachable();

    public long GetSessionIdentifier() => throw Unreachable();

    public void SetSessionLastUpdated(DateTimeOffset lastUpdated) => throw Unreachable();

    public void SetSessionIdentifier(long sessionId) => throw Unreachable();

    public void ClearAllSessionInfo() => throw Unreachable();

    public void SetSessionLatestBatchId(int batchId) => throw Unreachable();

    public int GetSessionLatestBatchId() => throw Unreachable();

    public void SetDataStoreSize(long newSize) => throw Unreachable();

    public void AddEvent(ReceivedEvent receivedEvent, StorageMetadata batchIdentifier) => throw Unreachable();

    public string GetBatchContent(StorageMetadata batchIdentifier) => throw Unreachable();

    public void ClearBatchContent(StorageMetadata batchIdentifier) => throw Unreachable();

    public IReadOnlyList<KeyValuePair<StorageMetadata, string>> GetAllBatches() => throw Unreachable();

    public void ClearAllBatches() => throw Unreachable();

    /// <summary>
    /// Builds the exception and leaves the throwing to the caller: "=&gt; throw Unreachable()" is a
    /// valid body for void methods and for those that return a value, so no member has to invent a
    /// result.
    /// </summary>
    private static NotSupportedException Unreachable() => new("No stored settings data store can exist.");
}
