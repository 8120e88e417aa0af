/*
 * Wraps a real or fake store and passes each call on to it, adding two hooks for tests. Clearing a
 * batch is counted and then announced through the pulse, so a test can wait on the pulse with a
 * condition over the count. Reading all batches runs an optional callback before the result goes
 * back to the caller, which lets a test act between the reading and its use.
 */
using VantorsMatch.Analytics.Tracker;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A data store that raises a pulse after every batch it clears, for tests that await a send's end.</summary>
internal sealed class ObservedDataStore(ITLFDataStore inner) : ITLFDataStore
{
    public Pulse Cleared { get; } = new();

    /// <summary>
    /// Counts successful calls of ClearBatchContent, not distinct batches: clearing the same batch
    /// twice gives 2.
    /// </summary>
    public int ClearedBatches { get; private set; }

    /// <summary>Runs after every reading of all batches, as a record tracked at that moment would.</summary>
    public Action? AfterGetAllBatches { get; set; }

    public bool HasSessionInfo() => inner.HasSessionInfo();

    public DateTimeOffset GetSessionLastUpdated() => inner.GetSessionLastUpdated();

    public long GetSessionIdentifier() => inner.GetSessionIdentifier();

    public void SetSessionLastUpdated(DateTimeOffset lastUpdated) => inner.SetSessionLastUpdated(lastUpdated);

    public void SetSessionIdentifier(long sessionId) => inner.SetSessionIdentifier(sessionId);

    public void ClearAllSessionInfo() => inner.ClearAllSessionInfo();

    public void SetSessionLatestBatchId(int batchId) => inner.SetSessionLatestBatchId(batchId);

    public int GetSessionLatestBatchId() => inner.GetSessionLatestBatchId();

    public void SetDataStoreSize(long newSize) => inner.SetDataStoreSize(newSize);

    public void AddEvent(ReceivedEvent receivedEvent, StorageMetadata batchIdentifier) => inner.AddEvent(receivedEvent, batchIdentifier);

    public string GetBatchContent(StorageMetadata batchIdentifier) => inner.GetBatchContent(batchIdentifier);

    /// <summary>
    /// The order matters: the pulse wakes waiters that check their condition again, so the batch
    /// must be cleared and counted before it is raised. Raised earlier, a waiter could see the old
    /// count and sleep until the next pulse or its time-out. If the inner store throws, neither the
    /// count nor the pulse happens.
    /// </summary>
    public void ClearBatchContent(StorageMetadata batchIdentifier)
    {
        inner.ClearBatchContent(batchIdentifier);
        ClearedBatches++;
        Cleared.Raise();
    }

    public IReadOnlyList<KeyValuePair<StorageMetadata, string>> GetAllBatches()
    {
        var batches = inner.GetAllBatches();
        // The inner store has already answered here, so the callback cannot change which call
        // produced the result; an exception from it reaches the caller in place of the batches.
        AfterGetAllBatches?.Invoke();
        return batches;
    }

    /// <summary>
    /// Passed on without a count or a pulse, so a test waiting on Cleared is not woken by this
    /// call.
    /// </summary>
    public void ClearAllBatches() => inner.ClearAllBatches();
}
