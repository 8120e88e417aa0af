/*
 * Holds the local copy of one synced part and answers what the backend still lacks.
 * MergeFromServer combines both copies through the supplied merge rule, then makes two separate
 * comparisons: against the local copy to decide on saving, and against the remote copy to decide
 * on sending. UpdateFromServer skips the rule and lets the backend's record win. Both raise
 * OnUpdateFromServer only after storing a differing record, whereas OnSaved comes from Set alone,
 * and so also from Update.
 */
using System.Globalization;
using SharedModel.Logging;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Storage.Synced;

/// <summary>A synced part kept as one file named after its record type, merged with the backend by its own rule.</summary>
public class ServerSyncedStorage<T> : IServerSyncedStorage<T>
    where T : class
{
    private readonly string _dataPartName;
    private readonly Func<T> _defaultProvider;
    private readonly IStorageService _localStorageService;
    private readonly ILogger _logger;
    private readonly MergeHandler<T> _mergeHandler;

    public ServerSyncedStorage(IStorageService localStorageService, Func<T> defaultProvider, MergeHandler<T> mergeHandler, ILoggerFactory loggerFactory, string dataPartName)
    {
        this._dataPartName = dataPartName;
        this._defaultProvider = defaultProvider;
        this._localStorageService = localStorageService;
        this._mergeHandler = mergeHandler;
        _logger = loggerFactory.Create("ServerSyncedStorage<" + StorageKey + ">");
    }

    public event ISyncedStorage<T>.DataUpdate? OnUpdateFromServer;

    public event Action? OnSaved;

    public static string StorageKey => typeof(T).Name;

    /// <summary>
    /// Example with plain value equality: local 5, remote 3, merged 5 saves nothing and returns a
    /// request with 5; local 3, remote 5, merged 5 saves 5, raises the event and returns no
    /// updates; a merged 8 does both.
    /// </summary>
    public virtual ServerUpdateRequest MergeFromServer(T remote)
    {
        var local = GetOrDefault();
        // A backend answer may hold an explicit null for a part: the device's record stands and is sent back.
        var merged = remote is null ? local : _mergeHandler(local, remote);
        _logger.Debug(string.Format(CultureInfo.InvariantCulture, "Value retrieved from backend, local {0} & remote {1} => merged {2}", local, remote, merged));
        if (!merged.Equals(local))
        {
            _logger.Info(string.Format(CultureInfo.InvariantCulture, "Merged value is different from local, storing merged to disk {0}", merged));
            _localStorageService.Save(StorageKey, merged);
            OnUpdateFromServer?.Invoke(merged, local);
        }

        if (merged.Equals(remote))
        {
            return ServerUpdateRequest.NoUpdates();
        }

        _logger.Info(string.Format(CultureInfo.InvariantCulture, "Merged value is different from remote, storing merged to remote {0}", merged));
        return new ServerUpdateRequest(_dataPartName, merged);
    }

    public virtual void UpdateFromServer(T remote)
    {
        var local = GetOrDefault();
        // The null test comes first because Equals is called on remote. An equal record causes
        // neither a write nor an event.
        if (remote is null || ReferenceEquals(remote, local) || remote.Equals(local))
        {
            return;
        }

        _localStorageService.Save(StorageKey, remote);
        OnUpdateFromServer?.Invoke(remote, local);
    }

    /// <summary>
    /// Nothing is compared here, so the request carries the record even when the backend already
    /// has the same one, and a default is created first if none is stored.
    /// </summary>
    public virtual ServerUpdateRequest GetServerUpdateRequestWithLocalData() => new(_dataPartName, GetOrDefault());

    public virtual void Set(T data)
    {
        _localStorageService.Save(StorageKey, data);
        OnSaved?.Invoke();
    }

    public virtual T GetOrDefault()
    {
        if (_localStorageService.HasKey(StorageKey))
        {
            try
            {
                var stored = _localStorageService.Load<T>(StorageKey);
                // A null result falls through to the default below, just as a missing key does.
                if (stored is not null)
                {
                    return stored;
                }
                _logger.Warn("The stored value is empty, replacing it with a new one");
            }
            catch (FileNotFoundException exception)
            {
                // The storage has logged the unreadable record and kept it aside; the part starts again from its default.
                _logger.Warn("The stored value could not be read, replacing it with a new one: " + exception.Message);
            }
        }

        _logger.Debug("No stored value, creating a new");
        var created = _defaultProvider();
        // Storing the default at once means later calls find this record instead of asking the
        // provider again.
        _localStorageService.Save(StorageKey, created);
        return created;
    }

    public virtual T Update(UpdateOperation<T> operation)
    {
        var record = GetOrDefault();
        // The operation's changes must be made on this instance, since the same reference is saved
        // and returned.
        operation(record);
        Set(record);
        return record;
    }
}
