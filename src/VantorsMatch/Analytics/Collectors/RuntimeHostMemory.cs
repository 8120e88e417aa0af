namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// The memory figures from the runtime's garbage-collector counters: the bytes held by live and not yet collected
/// objects, the memory the collector has committed, and the size of its heap.
/// </summary>
public sealed class RuntimeHostMemory : IHostMemory, IThreadPoolWorkItem
{
    // The collector's committed and heap sizes describe its last collection, and reading them makes an object. They
    // are read again only after another collection, and then on a worker, so the sample in a frame of the game
    // allocates nothing: it gives the figures of the collection before, and the next sample those of this one.
    private int _collections = -1;
    private int _reading;
    private long _committed;
    private long _heapSize;

    public MemoryFigures Read()
    {
        var collections = GC.CollectionCount(0);
        if (_collections < 0)
        {
            ReadCollector();
            _collections = collections;
        }
        else if (collections != _collections && Interlocked.CompareExchange(ref _reading, 1, 0) == 0)
        {
            _collections = collections;
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
        return new MemoryFigures(GC.GetTotalMemory(false), Volatile.Read(ref _committed), Volatile.Read(ref _heapSize));
    }

    void IThreadPoolWorkItem.Execute()
    {
        ReadCollector();
        Volatile.Write(ref _reading, 0);
    }

    private void ReadCollector()
    {
        var info = GC.GetGCMemoryInfo();
        Volatile.Write(ref _committed, info.TotalCommittedBytes);
        Volatile.Write(ref _heapSize, info.HeapSizeBytes);
    }
}
