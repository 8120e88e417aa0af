using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using TestSupport;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// The setting of the benchmarks that draw through the real renderer in a window: frames per second beside the time,
/// what the window measured (such as its draw calls) in columns of its own, and skipped, with the reason, when there
/// is no display. Frame benchmarks run in the runner's process; a cold boot needs a fresh process of its own.
/// </summary>
public class WindowBenchmarkConfig : ManualConfig
{
    public WindowBenchmarkConfig()
        : this(Job.Default.WithToolchain(InProcessEmitToolchain.Instance), operationIsAFrame: true)
    {
    }

    protected WindowBenchmarkConfig(Job job, bool operationIsAFrame, params string[] figures)
    {
        AddJob(job.WithId("Window"));
        if (operationIsAFrame)
        {
            AddColumn(new FramesPerSecondColumn());
        }
        foreach (var figure in figures.Length == 0 ? WindowFigures.ALL : figures)
        {
            AddColumn(new WindowFigureColumn(figure));
        }
        AddFilter(new DisplayFilter());
    }

    private sealed class DisplayFilter : BenchmarkDotNet.Filters.IFilter
    {
        private static readonly HashSet<Type> Reported = new();

        public bool Predicate(BenchmarkCase benchmarkCase)
        {
            if (DisplayAvailability.Exists())
            {
                return true;
            }
            var type = benchmarkCase.Descriptor.Type;
            if (Reported.Add(type))
            {
                Console.WriteLine($"Skipped {type.Name}: {DisplayAvailability.MISSING}");
            }
            return false;
        }
    }
}
