namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// A folder that the benchmark runner and the processes it launches share for one run: the launcher names it in an
/// environment variable its children inherit. Window figures and the data a first launch leaves behind go there.
/// </summary>
public static class BenchRun
{
    public const string VARIABLE = "VANTORS_BENCH_RUN";

    private static readonly string FallbackId = Guid.NewGuid().ToString("N");

    public static string Folder => Path.Combine(Path.GetTempPath(), "VantorsMatch-bench-run-" + (Environment.GetEnvironmentVariable(VARIABLE) ?? FallbackId));

    /// <summary>Names the run's folder for this process and every process it starts; gives the folder.</summary>
    public static string Begin()
    {
        Environment.SetEnvironmentVariable(VARIABLE, Guid.NewGuid().ToString("N"));
        return Folder;
    }

    public static void End()
    {
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, true);
        }
    }
}
