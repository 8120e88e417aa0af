namespace VantorsMatch.Storage;

/// <summary>A synced part whose reads come from memory; writes and the exchange go through the wrapped storage.</summary>
public class SyncedStorageInMemoryCache<T> : IServerSyncedStorage<T>
    where T : class
{
    private readonly IServerSyncedStorage<T> storage;
    private T cachedValue;

    public SyncedStorageInMemoryCache(IServerSyncedStorage<T> storage)
    {
        this.storage = storage;
        cachedValue = storage.GetOrDefault();
        storage.OnUpdateFromServer += (updated, old) =>
        {
            cachedValue = updated;
            OnUpdateFromServer?.Invoke(updated, old);
        };
        storage.OnSaved += () => OnSaved?.Invoke();
    }

    public event Action? OnSaved;

    public event ISyncedStorage<T>.DataUpdate? OnUpdateFromServer;

    public virtual ServerUpdateRequest MergeFromServer(T remote) => storage.MergeFromServer(remote);

    public virtual void UpdateFromServer(T remote) => storage.UpdateFromServer(remote);

    public virtual ServerUpdateRequest GetServerUpdateRequestWithLocalData() => storage.GetServerUpdateRequestWithLocalData();

    public virtual void Set(T data)
    {
        cachedValue = data;
        storage.Set(data);
    }

    public virtual T GetOrDefault() => cachedValue;

    // The wrapped storage reads the file, so the operation runs on the stored record, not on unsaved in-place changes.
    public virtual T Update(UpdateOperation<T> operation) => cachedValue = storage.Update(operation);
}
