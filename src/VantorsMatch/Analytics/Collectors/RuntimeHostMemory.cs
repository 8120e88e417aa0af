namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// The memory figures from the runtime's garbage-collector counters: the bytes held by live and not yet collected
/// objects, the memory the collector has committed, and the size of its heap.
/// </summary>
public sealed class RuntimeHostMemory : IHostMemory, IDisposable
{
    /// <summary>How often a worker looks for a collection since its last read of the collector's figures.</summary>
    public static readonly TimeSpan REFRESH_PERIOD = TimeSpan.FromSeconds(5);

    // The collector's committed and heap sizes describe its last collection, and reading them makes an object. A
    // timer reads them again on a worker after each collection, so the sample in a frame of the game allocates
    // nothing: handing the read to the thread pool from the game's thread could make the pool start a worker there.
    private readonly System.Threading.Timer _timer;
    private int _collections = -1;
    private long _committed;
    private long _heapSize;

    public RuntimeHostMemory()
    {
        _timer = new System.Threading.Timer(static state => ((RuntimeHostMemory)state!).ReadAfterCollection(), this, REFRESH_PERIOD, REFRESH_PERIOD);
    }

    public MemoryFigures Read()
    {
        if (Volatile.Read(ref _collections) < 0)
        {
            ReadAfterCollection();
        }
        return new MemoryFigures(GC.GetTotalMemory(false), Volatile.Read(ref _committed), Volatile.Read(ref _heapSize));
    }

    public void Dispose() => _timer.Dispose();

    private void ReadAfterCollection()
    {
        var collections = GC.CollectionCount(0);
        if (Interlocked.Exchange(ref _collections, collections) == collections)
        {
            return;
        }
        var info = GC.GetGCMemoryInfo();
        Volatile.Write(ref _committed, info.TotalCommittedBytes);
        Volatile.Write(ref _heapSize, info.HeapSizeBytes);
    }
}
