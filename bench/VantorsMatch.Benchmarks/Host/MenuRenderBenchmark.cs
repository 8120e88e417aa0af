using BenchmarkDotNet.Attributes;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Menu;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// One whole frame of the title menu (backdrop, bobbing tiles, title, play button) built and drawn in a 540 x 960
/// window without a frame cap: frames per second are what this machine's GL can show; once warm it allocates nothing.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(WindowBenchmarkConfig))]
public class MenuRenderBenchmark
{
    private BenchWindow _window = null!;

    [GlobalSetup]
    public void Setup()
    {
        _window = new BenchWindow();
        var scene = _window.Host.Scenes.CreateScene("Menu");
        var canvas = scene.CreateGameObject("Canvas").AddComponent<Canvas>();
        GameObject.Instantiate(UiMenuScreenView.CreateTemplate(), canvas.Transform);
        _window.Warm();
    }

    [GlobalCleanup]
    public void Cleanup() => _window.Dispose();

    [Benchmark]
    public void MenuFrame() => _window.Frame();
}
