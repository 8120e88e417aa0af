namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// The memory figures from the runtime's garbage-collector counters: the bytes held by live and not yet collected
/// objects, the memory the collector has committed, and the size of its heap.
/// </summary>
public sealed class RuntimeHostMemory : IHostMemory
{
    public MemoryFigures Read()
    {
        var info = GC.GetGCMemoryInfo();
        return new MemoryFigures(GC.GetTotalMemory(false), info.TotalCommittedBytes, info.HeapSizeBytes);
    }
}
