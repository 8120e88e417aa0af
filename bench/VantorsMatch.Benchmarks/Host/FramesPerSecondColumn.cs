using System.Globalization;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>Frames per second for benchmarks whose operation is one whole frame: one second over the mean time.</summary>
public sealed class FramesPerSecondColumn : WindowColumn
{
    public FramesPerSecondColumn()
        : base("FPS", "Frames per second: 1 s / Mean", 0)
    {
    }

    public override string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        var statistics = summary[benchmarkCase]?.ResultStatistics;
        return statistics == null || statistics.Mean <= 0 ? "-" : (1e9 / statistics.Mean).ToString("0", CultureInfo.InvariantCulture);
    }
}
