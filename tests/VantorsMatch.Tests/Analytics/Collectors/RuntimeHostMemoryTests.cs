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

        // Each read is counted on its own: the collection between them is the test's, and what the runtime makes on
        // this thread around a collection (now and then a few kilobytes) is not the sample's.
        var (again, bytesAgain) = Counted(memory);
        GC.Collect();
        var (afterCollection, bytesAfterCollection) = Counted(memory);

        Assert.Equal((0L, 0L), (bytesAgain, bytesAfterCollection));
        Assert.True(again.UsedHeapSize > 0 && afterCollection.TotalReservedMemory > 0, $"{again}, {afterCollection}");
    }

    private static (MemoryFigures Figures, long Bytes) Counted(RuntimeHostMemory memory)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var figures = memory.Read();
        return (figures, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
