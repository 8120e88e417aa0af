using Host.Drawing;
using Host.Loop;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// The window of a window benchmark, its frame rate unlocked, and a data folder of its own; none without a display
/// (the benchmark then says so and measures nothing).
/// </summary>
internal sealed class BenchWindow
{
    private BenchWindow(DesktopGameHost host, string dataPath)
    {
        Host = host;
        DataPath = dataPath;
    }

    public DesktopGameHost Host { get; }

    public string DataPath { get; }

    public static BenchWindow? Open(string benchmark, int width, int height)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.WriteLine(benchmark + " skipped: they need a display (run them under Xvfb, as .ci/run does for the tests).");
            return null;
        }
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-bench-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = width, Height = height, Resizable = false });
        WindowPresentation.Attach(host.Loop);
        host.Open();
        host.Loop.TargetFrameRate = 100_000;
        return new BenchWindow(host, dataPath);
    }

    public void Close()
    {
        Host.Close();
        if (Directory.Exists(DataPath))
        {
            Directory.Delete(DataPath, true);
        }
    }
}
