namespace VantorsMatch.Analytics.Collectors;

/// <summary>The three memory figures the device performance sampler keeps the peaks of, in bytes.</summary>
public readonly record struct MemoryFigures(long UsedHeapSize, long TotalReservedMemory, long TotalAllocatedMemory);
