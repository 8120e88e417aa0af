using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>A window benchmark whose operation is a whole boot: each one starts cold, a few of them in all.</summary>
public sealed class BootBenchmarkConfig : WindowBenchmarkConfig
{
    public const int BOOTS = 3;

    public BootBenchmarkConfig()
        : base(Job.Default.WithStrategy(RunStrategy.ColdStart).WithLaunchCount(1).WithWarmupCount(0).WithIterationCount(BOOTS)
            .WithInvocationCount(1).WithUnrollFactor(1), operationIsAFrame: false)
    {
    }
}
