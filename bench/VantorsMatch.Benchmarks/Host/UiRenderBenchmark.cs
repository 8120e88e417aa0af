using BenchmarkDotNet.Attributes;
using Host.Scenes;
using Host.Ui;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// One whole frame of the UI of about 1,000 elements of <see cref="UiFrameBenchmarks"/>, built and drawn in a
/// 540 x 960 window without a frame cap.
/// </summary>
public class UiRenderBenchmark : WindowFrameBenchmark
{
    [Benchmark]
    public void ThousandElementFrame() => Window.Frame();

    protected override void Build(Scene scene) => UiFrameBenchmarks.Build(scene.CreateGameObject("Canvas").AddComponent<Canvas>().RectTransform);
}
