using BenchmarkDotNet.Attributes;
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Benchmarks.Analytics.Events;

/// <summary>
/// Building the largest record at the end of a level: its constructor writes it once as compact text to cache its
/// size, which is where it allocates.
/// </summary>
[MemoryDiagnoser]
public class LevelEnd4Benchmark
{
    [Benchmark]
    public int BuildAndSize() => new LevelEnd4(
        "Complete", 1714638645, 12, 1, 5_000_000_000, 1, 2, 1, 4, 95, 1, 0, 0, 3, "brick,20,0,matchableR,30,0",
        6, 2, 1, 2, 1, 0, 1.5f, 1, 3, "BombBomb,2,VantorsSnake,1", 480).GetMessageSizeInBytes();
}
