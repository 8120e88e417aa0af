/*
 * Keeps one record of type T in local storage and reconciles it with the backend's copy. Reads go
 * through GetOrDefault, which creates and stores a default when nothing usable is held, so the
 * merge, overwrite and update paths start from a record. Local changes pass through Set and raise
 * OnSaved, while records coming from the backend are saved directly and raise OnUpdateFromServer
 * instead.
 */
using System.Globalization;
using SharedModel.Logging;

namespace VantorsMatch.Storage;

/// <summary>A synced part kept as one file named after its record type, merged with the backend by its own rule.</summary>
public class ServerSyncedStorage<T> : IServerSyncedStorage<T>
    where T : class
{
    private readonly string dataPartName;
    private readonly Func<T> defaultProvider;
    private readonly IStorageService localStorageService;
    private readonly ILogger logger;
    private readonly MergeHandler<T> mergeHandler;

    public ServerSyncedStorage(IStorageService localStorageService, Func<T> defaultProvider, MergeHandler<T> mergeHandler, ILoggerFactory loggerFactory, string dataPartName)
    {
        this.dataPartName = dataPartName;
        this.defaultProvider = defaultProvider;
        this.localStorageService = localStorageService;
        this.mergeHandler = mergeHandler;
        logger = loggerFactory.Create("ServerSyncedStorage<" + StorageKey + ">");
    }

    public event ISyncedStorage<T>.DataUpdate? OnUpdateFromServer;

    public event Action? OnSaved;

    /// <summary>
    /// The key is the bare type name, without its namespace: InventoryData is stored under
    /// "InventoryData". Renaming the record type therefore changes where its data is looked up.
    /// </summary>
    public static string StorageKey => typeof(T).Name;

    public virtual ServerUpdateRequest MergeFromServer(T remote)
    {
        var local = GetOrDefault();
        // A backend answer may hold an explicit null for a part: the device's record stands and is sent back.
        var merged = remote is null ? local : mergeHandler(local, remote);
        logger.Debug(string.Format(CultureInfo.InvariantCulture, "Value retrieved from backend, local {0} & remote {1} => merged {2}", local, remote, merged));
        // T's own Equals decides. For a type without value equality, only a merge that returns the
        // local instance itself counts as unchanged, so a merge rule must not alter that instance
        // and return it: the change would not be saved here.
        if (!merged.Equals(local))
        {
            logger.Info(string.Format(CultureInfo.InvariantCulture, "Merged value is different from local, storing merged to disk {0}", merged));
            localStorageService.Save(StorageKey, merged);
            OnUpdateFromServer?.Invoke(merged, local);
        }

        // With a null remote this is false, so the local record goes out in the request.
        if (merged.Equals(remote))
        {
            return ServerUpdateRequest.NoUpdates();
        }

        logger.Info(string.Format(CultureInfo.InvariantCulture, "Merged value is different from remote, storing merged to remote {0}", merged));
        return new ServerUpdateRequest(dataPartName, merged);
    }

    public virtual void UpdateFromServer(T remote)
    {
        var local = GetOrDefault();
        if (remote is null || ReferenceEquals(remote, local) || remote.Equals(local))
        {
            return;
        }

        // Saved before the event, so a handler that reads the storage finds the new record.
        localStorageService.Save(StorageKey, remote);
        OnUpdateFromServer?.Invoke(remote, local);
    }

    public virtual ServerUpdateRequest GetServerUpdateRequestWithLocalData() => new(dataPartName, GetOrDefault());

    public virtual void Set(T data)
    {
        localStorageService.Save(StorageKey, data);
        OnSaved?.Invoke();
    }

    public virtual T GetOrDefault()
    {
        if (localStorageService.HasKey(StorageKey))
        {
            try
            {
                var stored = localStorageService.Load<T>(StorageKey);
                if (stored is not null)
                {
                    return stored;
                }
                logger.Warn("The stored value is empty, replacing it with a new one");
            }
            catch (FileNotFoundException exception)
            {
                // The storage has logged the unreadable record and kept it aside; the part starts again from its default.
                logger.Warn("The stored value could not be read, replacing it with a new one: " + exception.Message);
            }
        }

        logger.Debug("No stored value, creating a new");
        var created = defaultProvider();
        // Saved directly rather than through Set, so creating a default does not raise OnSaved.
        localStorageService.Save(StorageKey, created);
        return created;
    }

    public virtual T Update(UpdateOperation<T> operation)
    {
        var record = GetOrDefault();
        operation(record);
        // If the operation throws, this is not reached: nothing is saved and OnSaved stays silent.
        Set(record);
        return record;
    }
}
