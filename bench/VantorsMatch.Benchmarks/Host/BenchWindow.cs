using Host.Drawing;
using Host.Loop;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// A 540 x 960 desktop window for a window benchmark, with its own data folder and, unless told otherwise, no frame
/// cap, so a frame takes as long as the machine needs to build and draw it.
/// </summary>
internal sealed class BenchWindow : IDisposable
{
    public const int WIDTH = 540;
    public const int HEIGHT = 960;

    /// <summary>A frame rate no machine reaches: the window never waits for the next frame.</summary>
    public const int UNCAPPED_FRAME_RATE = 100_000;

    /// <summary>Frames enough for every cache to fill and every buffer to grow before anything is measured.</summary>
    public const int WARM_FRAMES = 300;

    private readonly string _dataPath;

    public BenchWindow(bool uncapped = true, TextWriter? log = null, string? dataPath = null)
    {
        _dataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "VantorsMatch-bench-" + Guid.NewGuid().ToString("N"));
        OwnsData = dataPath == null;
        Host = new DesktopGameHost(new DesktopHostOptions
        {
            PersistentDataPath = _dataPath, LogOutput = log, Width = WIDTH, Height = HEIGHT, Resizable = false,
        });
        WindowPresentation.Attach(Host.Loop);
        Host.Open();
        if (uncapped)
        {
            Host.Loop.TargetFrameRate = UNCAPPED_FRAME_RATE;
        }
    }

    public DesktopGameHost Host { get; }

    private bool OwnsData { get; }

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

    public void Dispose()
    {
        Host.Close();
        if (OwnsData && Directory.Exists(_dataPath))
        {
            Directory.Delete(_dataPath, true);
        }
    }
}
