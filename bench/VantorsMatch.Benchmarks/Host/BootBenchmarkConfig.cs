using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// A window benchmark whose operation is a whole boot, as a player starts the game: each boot in a fresh process (no
/// code compiled yet, no caches filled), a few of them in all.
/// </summary>
public sealed class BootBenchmarkConfig : WindowBenchmarkConfig
{
    public const int BOOTS = 3;

    public BootBenchmarkConfig()
        : base(Job.Default.WithStrategy(RunStrategy.ColdStart).WithLaunchCount(BOOTS).WithWarmupCount(0).WithIterationCount(1)
            .WithInvocationCount(1).WithUnrollFactor(1), operationIsAFrame: false)
    {
    }
}
