/*
 * Builds a synced part in up to two layers: a ServerSyncedStorage over the storage service, and on
 * request a SyncedStorageInMemoryCache around it that answers reads from memory.
 */
using SharedModel.Logging;

namespace VantorsMatch.Storage;

/// <summary>Builds the storage of one synced part, with or without its in-memory cache.</summary>
public sealed class SyncedStorageFactory
{
    private readonly IStorageService storageService;
    private readonly ILoggerFactory loggerFactory;

    public SyncedStorageFactory(IStorageService storageService, ILoggerFactory loggerFactory)
    {
        this.storageService = storageService;
        this.loggerFactory = loggerFactory;
    }

    public IServerSyncedStorage<T> Create<T>(Func<T> defaultProvider, MergeHandler<T> conflictHandler, string dataPartName, bool addCaching)
        where T : class
    {
        var storage = new ServerSyncedStorage<T>(storageService, defaultProvider, conflictHandler, loggerFactory, dataPartName);
        // The cache calls GetOrDefault in its constructor, so with addCaching the part has already
        // been read when this returns.
        return addCaching ? new SyncedStorageInMemoryCache<T>(storage) : storage;
    }
}
