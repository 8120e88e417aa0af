using Host.Drawing;
using Host.Loop;
using TestSupport;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// The window of a window benchmark (540 x 960 unless told otherwise) with a data folder of its own and, unless told
/// otherwise, its frame rate unlocked, so a frame takes as long as the machine needs to build and draw it.
/// </summary>
internal sealed class BenchWindow : IDisposable
{
    public const int WIDTH = 540;
    public const int HEIGHT = 960;

    /// <summary>A frame rate no machine reaches: the window never waits for the next frame.</summary>
    public const int UNCAPPED_FRAME_RATE = 100_000;

    /// <summary>Frames enough for every cache to fill and every buffer to grow before anything is measured.</summary>
    public const int WARM_FRAMES = 300;

    private readonly bool _ownsData;

    /// <param name="dataPath">A data folder to use and keep; by default a new one, deleted when the window closes.</param>
    public BenchWindow(bool uncapped = true, TextWriter? log = null, string? dataPath = null, int width = WIDTH, int height = HEIGHT)
    {
        _ownsData = dataPath == null;
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "VantorsMatch-bench-" + Guid.NewGuid().ToString("N"));
        Host = new DesktopGameHost(new DesktopHostOptions
        {
            PersistentDataPath = DataPath, LogOutput = log, Width = width, Height = height, Resizable = false,
        });
        WindowPresentation.Attach(Host.Loop);
        Host.Open();
        if (uncapped)
        {
            Host.Loop.TargetFrameRate = UNCAPPED_FRAME_RATE;
        }
    }

    public DesktopGameHost Host { get; }

    public string DataPath { get; }

    /// <summary>A window for a benchmark that runs without the display filter; none without a display (it says so, and measures nothing).</summary>
    public static BenchWindow? Open(string benchmark, int width, int height)
    {
        if (!DisplayAvailability.Exists())
        {
            Console.WriteLine($"{benchmark} skipped: {DisplayAvailability.MISSING}");
            return null;
        }
        return new BenchWindow(width: width, height: height);
    }

    public void Frame()
    {
        if (!Host.RunFrame())
        {
            throw new InvalidOperationException("The benchmark's window closed.");
        }
    }

    public void Warm() => Frames(WARM_FRAMES);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    public void Close()
    {
        Host.Close();
        if (_ownsData && Directory.Exists(DataPath))
        {
            Directory.Delete(DataPath, true);
        }
    }

    public void Dispose() => Close();
}
