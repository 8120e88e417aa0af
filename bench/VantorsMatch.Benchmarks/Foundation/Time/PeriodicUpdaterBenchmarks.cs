using BenchmarkDotNet.Attributes;
using SharedModel.Logging;
using VantorsMatch.Foundation.Time;

namespace VantorsMatch.Benchmarks.Foundation.Time;

/// <summary>One second of fixed steps through a full ring: runs every fixed step, so it must allocate nothing.</summary>
[MemoryDiagnoser]
public class PeriodicUpdaterBenchmarks
{
    private readonly PeriodicUpdater _updater = new(new ConsoleLoggerFactory());
    private long _calls;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < PeriodicUpdater.NUMBER_OF_UPDATE_SLOTS; i++)
        {
            _updater.Add(Count, false);
        }
    }

    [Benchmark(OperationsPerInvoke = PeriodicUpdater.NUMBER_OF_UPDATE_SLOTS)]
    public long FixedTick()
    {
        for (var i = 0; i < PeriodicUpdater.NUMBER_OF_UPDATE_SLOTS; i++)
        {
            _updater.FixedTick();
        }
        return _calls;
    }

    private void Count() => _calls++;
}
