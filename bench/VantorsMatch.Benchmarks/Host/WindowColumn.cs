/*
 * Supplies the fixed answers BenchmarkDotNet asks of a summary column, so a subclass only passes
 * its name, legend and priority and overrides the two-argument GetValue.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>A column of the window benchmarks' own: a number per benchmark, "-" where there is none.</summary>
public abstract class WindowColumn : IColumn
{
    protected WindowColumn(string name, string legend, int priority)
    {
        ColumnName = name;
        Legend = legend;
        PriorityInCategory = priority;
    }

    /// <summary>
    /// Includes the column name because one subclass can be added several times, as
    /// WindowBenchmarkConfig does per figure.
    /// </summary>
    public string Id => GetType().Name + "." + ColumnName;

    public string ColumnName { get; }

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory { get; }

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend { get; }

    public abstract string GetValue(Summary summary, BenchmarkCase benchmarkCase);

    /// <summary>
    /// Ignores the style: the subclass's text is final, such as "60" for a mean of 16,666,667 ns in
    /// FramesPerSecondColumn.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
