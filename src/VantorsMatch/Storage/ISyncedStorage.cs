namespace VantorsMatch.Storage;

/// <summary>One part of the server-synced player save, with its local copy.</summary>
public interface ISyncedStorage<T>
    where T : class
{
    /// <summary>The record as held locally, or a new default record when none is held; never fails.</summary>
    T GetOrDefault();

    /// <summary>Replaces the local copy and keeps it for the next sync with the backend.</summary>
    void Set(T record);
}
