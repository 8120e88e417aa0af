using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Benchmarks.Ui.Framework;

/// <summary>
/// The dimmer's veil over a board tutorial's cut-outs: an L of three cells with their corner pieces and a lifted
/// element's neighbourhood, drawn as the UI's frame does it; once steady (the holes' triangles kept) and with a hole
/// that moves every frame (worked out again).
/// </summary>
[MemoryDiagnoser]
public class UiDimmerBenchmark
{
    private HeadlessGameHost _host = null!;
    private UiSystem _ui = null!;
    private RectTransform _moving = null!;
    private float _offset;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost();
        _ui = UiSystem.Of(_host.Loop);
        var canvas = _host.Scenes.CreateScene("Benchmark").CreateGameObject("Canvas").AddComponent<Canvas>();
        var layer = canvas.RectTransform.CreateChild("Dimmer");
        layer.StretchToParent();
        var dimmer = UiDimmerTemplates.Build(layer, 2000);
        dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts: true);
        Rect[] cells = [new(300f, 900f, 160f, 160f), new(460f, 900f, 160f, 160f), new(300f, 740f, 160f, 160f)];
        foreach (var cell in cells)
        {
            dimmer.AddRectCutout(cell);
        }
        dimmer.AddRectCutoutCorner(cells[0], [DimmerCorner.TopRight, DimmerCorner.BottomRight, DimmerCorner.BottomLeft]);
        dimmer.AddRectCutoutCorner(cells[1], [DimmerCorner.TopLeft, DimmerCorner.BottomLeft]);
        dimmer.AddRectCutoutCorner(cells[2], [DimmerCorner.TopRight, DimmerCorner.TopLeft]);
        dimmer.AddRectCutoutCorner(new Rect(460f, 740f, 160f, 160f), [DimmerCorner.TopLeft]);
        dimmer.AddRectCutout(new Rect(100f, 200f, 300f, 120f));
        _moving = RectTransform.Of(dimmer.CutoutContainer!.Transform.GetChild(dimmer.CutoutContainer.Transform.ChildCount - 1).GameObject);
        for (var i = 0; i < 5; i++)
        {
            _host.RunFrame();
            _ui.BuildDrawList();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int SteadyVeil() => _ui.BuildDrawList().VertexCount;

    [Benchmark]
    public int MovingHole()
    {
        _offset = _offset > 200f ? 0f : _offset + 3f;
        _moving.AnchoredPosition = new Vector2(_offset, 0f);
        return _ui.BuildDrawList().VertexCount;
    }
}
