using System.Reflection;
using BenchmarkDotNet.Attributes;
using Host.Scenes;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// A benchmark whose operation is one whole frame in a <see cref="BenchWindow"/>: the scene is built once, warmed,
/// and each operation builds and draws a frame through the real renderer. Once warm a frame allocates nothing: besides
/// the memory diagnoser's figure, the bytes the frame's own thread allocates are counted over many frames before the
/// window closes, since the in-process runner's other threads can allocate while an iteration runs.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(WindowBenchmarkConfig))]
public abstract class WindowFrameBenchmark
{
    private const int COUNTED_FRAMES = 600;

    private protected BenchWindow Window { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        Window = new BenchWindow();
        Build(Window.Host.Scenes.CreateScene(GetType().Name));
        Window.Warm();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Window.Frames(COUNTED_FRAMES);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        WindowFigures.Record(FrameMethodName(), WindowFigures.FRAME_BYTES, bytes / (double)COUNTED_FRAMES);
        BeforeClose();
        Window.Dispose();
        AfterClose();
    }

    protected abstract void Build(Scene scene);

    /// <summary>While the window is still open (figures that need its GPU).</summary>
    protected virtual void BeforeClose()
    {
    }

    protected virtual void AfterClose()
    {
    }

    private string FrameMethodName() =>
        GetType().GetMethods().Single(m => m.GetCustomAttribute<BenchmarkAttribute>() != null).Name;
}
