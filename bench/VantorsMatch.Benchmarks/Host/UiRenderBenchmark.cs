using BenchmarkDotNet.Attributes;
using Host.Ui;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// One whole frame of the UI of about 1,000 elements of <see cref="UiFrameBenchmarks"/>, built and drawn in a
/// 540 x 960 window without a frame cap.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(WindowBenchmarkConfig))]
public class UiRenderBenchmark
{
    private BenchWindow _window = null!;

    [GlobalSetup]
    public void Setup()
    {
        _window = new BenchWindow();
        var scene = _window.Host.Scenes.CreateScene("Benchmark");
        var root = scene.CreateGameObject("Canvas").AddComponent<Canvas>().RectTransform;
        UiFrameBenchmarks.Build(root);
        _window.Warm();
    }

    [GlobalCleanup]
    public void Cleanup() => _window.Dispose();

    [Benchmark]
    public void ThousandElementFrame() => _window.Frame();
}
