using VantorsMatch.Storage.Backend;

namespace VantorsMatch.Storage.Synced;

/// <summary>A synced part as the exchange with the backend sees it.</summary>
public interface IServerSyncedStorage<T> : ISyncedStorage<T>
    where T : class
{
    /// <summary>Raised after every <see cref="ISyncedStorage{T}.Set"/>, and so after every update.</summary>
    event Action? OnSaved;

    /// <summary>Merges the backend's record into the local one; answers what the backend lacks.</summary>
    ServerUpdateRequest MergeFromServer(T remote);

    /// <summary>Replaces the local record with the backend's.</summary>
    void UpdateFromServer(T remote);

    ServerUpdateRequest GetServerUpdateRequestWithLocalData();
}
