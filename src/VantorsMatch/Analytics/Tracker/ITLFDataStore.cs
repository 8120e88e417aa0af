namespace VantorsMatch.Analytics.Tracker;

/// <summary>The tracker's persistence: the current session's identity and the stored events, by batch.</summary>
public interface ITLFDataStore
{
    bool HasSessionInfo();

    DateTimeOffset GetSessionLastUpdated();

    long GetSessionIdentifier();

    void SetSessionLastUpdated(DateTimeOffset lastUpdated);

    void SetSessionIdentifier(long sessionId);

    void ClearAllSessionInfo();

    void SetSessionLatestBatchId(int batchId);

    /// <summary>The stored latest batch id, 0 when none is stored.</summary>
    int GetSessionLatestBatchId();

    /// <summary>Sets the cap in bytes and frees space down to it.</summary>
    void SetDataStoreSize(long newSize);

    void AddEvent(ReceivedEvent receivedEvent, StorageMetadata batchIdentifier);

    /// <summary>The batch's stored-event objects joined by ", ", the empty text for a batch that does not exist.</summary>
    string GetBatchContent(StorageMetadata batchIdentifier);

    void ClearBatchContent(StorageMetadata batchIdentifier);

    /// <summary>Every stored batch with its text, in the order the store keeps them.</summary>
    IReadOnlyList<KeyValuePair<StorageMetadata, string>> GetAllBatches();

    void ClearAllBatches();
}
