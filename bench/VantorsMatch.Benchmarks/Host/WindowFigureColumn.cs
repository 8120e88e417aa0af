using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>A column showing one of the <see cref="WindowFigures"/> of each benchmark ("-" where it records none).</summary>
public sealed class WindowFigureColumn : IColumn
{
    private readonly string _figure;

    public WindowFigureColumn(string figure)
    {
        _figure = figure;
    }

    public string Id => nameof(WindowFigureColumn) + "." + _figure;

    public string ColumnName => _figure;

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 1;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "Measured in the window while the benchmark ran";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        WindowFigures.TryGet(benchmarkCase.Descriptor.WorkloadMethod.Name, _figure, out var value)
            ? value.ToString("0.#", CultureInfo.InvariantCulture)
            : "-";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
