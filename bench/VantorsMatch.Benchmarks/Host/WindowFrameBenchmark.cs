using BenchmarkDotNet.Attributes;
using Host.Scenes;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// A benchmark whose operation is one whole frame in a <see cref="BenchWindow"/>: the scene is built once, warmed,
/// and each operation builds and draws a frame through the real renderer. Once warm a frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(WindowBenchmarkConfig))]
public abstract class WindowFrameBenchmark
{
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
}
