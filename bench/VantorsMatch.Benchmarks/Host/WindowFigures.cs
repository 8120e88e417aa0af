using System.Collections.Concurrent;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>What a window benchmark measured besides its time, by benchmark method, for the summary's columns.</summary>
public static class WindowFigures
{
    public const string DRAW_CALLS = "Draw calls";
    public const string LONGEST_FRAME = "Longest frame (ms)";
    public const string LAG_WARNINGS = "Lag warnings";

    public static readonly string[] ALL = [DRAW_CALLS, LONGEST_FRAME, LAG_WARNINGS];

    private static readonly ConcurrentDictionary<(string Method, string Figure), double> Values = new();

    public static void Record(string method, string figure, double value) => Values[(method, figure)] = value;

    /// <summary>Keeps the largest value recorded (a boot's longest frame over several boots).</summary>
    public static void RecordMax(string method, string figure, double value) =>
        Values.AddOrUpdate((method, figure), value, (_, old) => Math.Max(old, value));

    public static bool TryGet(string method, string figure, out double value) => Values.TryGetValue((method, figure), out value);
}
