/*
 * Builds one part's storage around its default and merge rule, wrapping it on request in a cache
 * that answers reads from memory.
 */
using SharedModel.Logging;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Storage.Synced;

/// <summary>Builds the storage of one synced part, with or without its in-memory cache.</summary>
public sealed class SyncedStorageFactory
{
    private readonly IStorageService _storageService;
    private readonly ILoggerFactory _loggerFactory;

    public SyncedStorageFactory(IStorageService storageService, ILoggerFactory loggerFactory)
    {
        this._storageService = storageService;
        this._loggerFactory = loggerFactory;
    }

    public IServerSyncedStorage<T> Create<T>(Func<T> defaultProvider, MergeHandler<T> conflictHandler, string dataPartName, bool addCaching)
        where T : class
    {
        var storage = new ServerSyncedStorage<T>(_storageService, defaultProvider, conflictHandler, _loggerFactory, dataPartName);
        // The cache calls GetOrDefault in its constructor, so with addCaching the part is read
        // during this call, not at the first read.
        return addCaching ? new SyncedStorageInMemoryCache<T>(storage) : storage;
    }
}
