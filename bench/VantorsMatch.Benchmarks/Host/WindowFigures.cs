using System.Globalization;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// What a window benchmark measured besides its time, by benchmark method, for the summary's columns. Kept as small
/// files in the run's folder, so that benchmarks that run in processes of their own report them too.
/// </summary>
public static class WindowFigures
{
    public const string DRAW_CALLS = "Draw calls";
    public const string LONGEST_FRAME = "Longest frame (ms)";
    public const string FIRST_FRAME = "First frame (ms)";
    public const string FRAMES_OVER_50_MS = "Frames over 50 ms";
    public const string LAG_WARNINGS = "Lag warnings";
    public const string FRAME_BYTES = "Frame bytes";
    public const string COUNTED_FPS = "Counted FPS";
    public const string CPU_MS_A_FRAME = "CPU ms a frame";
    public const string MAIN_THREAD_MS_A_FRAME = "Main thread ms a frame";
    public const string RESIDENT_MB = "Resident MB";
    public const string CAPPED_CPU_PERCENT = "CPU % at the cap";

    public static readonly string[] ALL = [DRAW_CALLS, FIRST_FRAME, LONGEST_FRAME, FRAMES_OVER_50_MS, LAG_WARNINGS, FRAME_BYTES];

    public static void Record(string method, string figure, double value)
    {
        var path = PathOf(method, figure);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, value.ToString("R", CultureInfo.InvariantCulture));
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Keeps the largest value recorded (a boot's longest frame over several boots).</summary>
    public static void RecordMax(string method, string figure, double value) =>
        Record(method, figure, TryGet(method, figure, out var old) ? Math.Max(old, value) : value);

    public static bool TryGet(string method, string figure, out double value)
    {
        var path = PathOf(method, figure);
        value = 0;
        return File.Exists(path) && double.TryParse(File.ReadAllText(path), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    private static string PathOf(string method, string figure) =>
        Path.Combine(BenchRun.Folder, "figures", method + "." + new string(figure.Where(char.IsLetterOrDigit).ToArray()));
}
