using BenchmarkDotNet.Attributes;
using Host.Objects;
using Host.Scenes;
using Host.Ui;
using VantorsMatch.Root.Menu;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// One whole frame of the title menu (backdrop, bobbing tiles, title, play button) built and drawn in a 540 x 960
/// window without a frame cap: frames per second are what this machine's GL can show.
/// </summary>
public class MenuRenderBenchmark : WindowFrameBenchmark
{
    [Benchmark]
    public void MenuFrame() => Window.Frame();

    protected override void Build(Scene scene)
    {
        var canvas = scene.CreateGameObject("Canvas").AddComponent<Canvas>();
        GameObject.Instantiate(UiMenuScreenView.CreateTemplate(), canvas.Transform);
    }
}
