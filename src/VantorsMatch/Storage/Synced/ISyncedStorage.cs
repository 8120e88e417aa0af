namespace VantorsMatch.Storage.Synced;

/// <summary>One part of the server-synced player save, with its local copy.</summary>
public interface ISyncedStorage<T>
    where T : class
{
    /// <summary>Heard when a record from the backend replaced the stored one.</summary>
    delegate void DataUpdate(T updatedData, T oldData);

    event DataUpdate? OnUpdateFromServer;

    /// <summary>Replaces the local copy and keeps it for the next sync with the backend.</summary>
    void Set(T record);

    /// <summary>The record as held locally, or a new default record when none is held; never fails.</summary>
    T GetOrDefault();

    /// <summary>Changes the record in place, saves it and returns it.</summary>
    T Update(UpdateOperation<T> operation);
}
