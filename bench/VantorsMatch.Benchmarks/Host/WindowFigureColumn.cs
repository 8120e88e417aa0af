using System.Globalization;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>A column showing one of the <see cref="WindowFigures"/> of each benchmark ("-" where it records none).</summary>
public sealed class WindowFigureColumn : WindowColumn
{
    private readonly string _figure;

    public WindowFigureColumn(string figure)
        : base(figure, "Measured in the window while the benchmark ran", 1)
    {
        _figure = figure;
    }

    public override string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        WindowFigures.TryGet(benchmarkCase.Descriptor.WorkloadMethod.Name, _figure, out var value)
            ? value.ToString("0.#", CultureInfo.InvariantCulture)
            : "-";
}
