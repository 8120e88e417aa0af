using VantorsMatch.Analytics.Collectors;

namespace VantorsMatch.Tests.Analytics.Collectors;

public sealed class RuntimeHostMemoryTests
{
    [Fact]
    public void ASampleMakesNoObjectOnTheSamplingThreadWithOrWithoutACollectionSinceTheLast()
    {
        using var memory = new RuntimeHostMemory();
        var first = memory.Read();
        Assert.True(first.TotalReservedMemory > 0 && first.TotalAllocatedMemory > 0, $"No collector figures: {first}");

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = memory.Read();
        GC.Collect();
        var afterCollection = memory.Read();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.True(again.UsedHeapSize > 0 && afterCollection.TotalReservedMemory > 0, $"{again}, {afterCollection}");
    }
}
