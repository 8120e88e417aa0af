using VantorsMatch.Storage.Backend;

namespace VantorsMatch.Storage.Synced;

/// <summary>A synced part whose reads come from memory; writes and the exchange go through the wrapped storage.</summary>
public class SyncedStorageInMemoryCache<T> : IServerSyncedStorage<T>
    where T : class
{
    private readonly IServerSyncedStorage<T> _storage;
    private T _cachedValue;

    public SyncedStorageInMemoryCache(IServerSyncedStorage<T> storage)
    {
        this._storage = storage;
        _cachedValue = storage.GetOrDefault();
        storage.OnUpdateFromServer += (updated, old) =>
        {
            _cachedValue = updated;
            OnUpdateFromServer?.Invoke(updated, old);
        };
        storage.OnSaved += () => OnSaved?.Invoke();
    }

    public event Action? OnSaved;

    public event ISyncedStorage<T>.DataUpdate? OnUpdateFromServer;

    public virtual ServerUpdateRequest MergeFromServer(T remote) => _storage.MergeFromServer(remote);

    public virtual void UpdateFromServer(T remote) => _storage.UpdateFromServer(remote);

    public virtual ServerUpdateRequest GetServerUpdateRequestWithLocalData() => _storage.GetServerUpdateRequestWithLocalData();

    public virtual void Set(T data)
    {
        _cachedValue = data;
        _storage.Set(data);
    }

    public virtual T GetOrDefault() => _cachedValue;

    // The wrapped storage reads the file, so the operation runs on the stored record, not on unsaved in-place changes.
    public virtual T Update(UpdateOperation<T> operation) => _cachedValue = _storage.Update(operation);
}
