namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// The memory figures from the runtime's garbage-collector counters: the bytes held by live and not yet collected
/// objects, the memory the collector has committed, and the size of its heap.
/// </summary>
public sealed class RuntimeHostMemory : IHostMemory
{
    // The collector's figures describe its last collection, and reading them makes an object: they are read again
    // only after another collection, so a game that allocates nothing between samples allocates nothing to take them.
    private int _collections = -1;
    private long _committed;
    private long _heapSize;

    public MemoryFigures Read()
    {
        var collections = GC.CollectionCount(0);
        if (collections != _collections)
        {
            var info = GC.GetGCMemoryInfo();
            _committed = info.TotalCommittedBytes;
            _heapSize = info.HeapSizeBytes;
            _collections = collections;
        }
        return new MemoryFigures(GC.GetTotalMemory(false), _committed, _heapSize);
    }
}
