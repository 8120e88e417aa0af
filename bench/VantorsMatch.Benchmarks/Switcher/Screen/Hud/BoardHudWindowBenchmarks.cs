using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Container;
using Host.Loop;
using SharedModel.Switcher;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Benchmarks.Switcher.Views;
using VantorsMatch.Benchmarks.Engine;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Screen.Hud;

namespace VantorsMatch.Benchmarks.Switcher.Screen.Hud;

/// <summary>
/// The board screen of a level in the game's 540 x 960 window (llvmpipe under Xvfb), with four goals in the top bar
/// (each its element's picture) and ten floating counters in flight (they last long enough to stay so). <see cref="Frame"/> is one steady frame of
/// the board with its HUD: it must allocate nothing. Without a display the benchmark says so and measures nothing.
/// </summary>
[MemoryDiagnoser]
public class BoardHudWindowBenchmarks
{
    private BenchWindow? _window;
    private DesktopGameHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(BoardHudWindowBenchmarks), 540, 960);
        if (_window == null)
        {
            return;
        }
        _host = _window.Host;
        BoardBoot.ToTheBoard(_host, _host.RunFrame, BoardBoot.NINE_BY_NINE_LEVEL);
        _host.Loop.TargetFrameRate = 100_000;
        var view = FindScreen(_host);
        var goals = view.GoalView!;
        goals.SetItems(
        [
            Item("MatchableRed", "element/matchable_red"), Item("MatchableGreen", "element/matchable_green"),
            Item("Element1", "element/element1"), Item("Element5", "element/element5"),
        ]);
        var overlay = view.BoardOverlay!;
        var design = UiSwitcherHudDesignLoader.Load(_host.Loop.Application.ShippedDataPath);
        overlay.Construct(new ContainerBuilder().Build(), new SilentLoggerFactory(), new UiSwitcherHudSo
        {
            ElementAssets = design.ElementAssets,
            CounterAnimDuration = 3_600f,
            CounterAnimPositionCurve = design.CounterAnimPositionCurve,
            CounterAnimScaleCurve = design.CounterAnimScaleCurve,
            CounterAnimOpacityCurve = design.CounterAnimOpacityCurve,
        });
        for (var i = 0; i < 10; i++)
        {
            overlay.ShowCounter(i % 2 == 0 ? SwitcherElementType.MatchableRed : SwitcherElementType.Bomb, new Vector2(100f + 80f * i, 700f), i + 1);
        }
        _host.RunFrames(60);
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool Frame() => _host?.RunFrame() ?? false;

    private static UiSwitcherSingleItemModel Item(string id, string sprite) => new() { Id = id, Sprite = sprite, Amount = 12 };

    // The screen comes a few frames after the board: looked for on the UI's canvases until it is there.
    private static UiSwitcherScreenView FindScreen(DesktopGameHost host)
    {
        for (var frame = 0; frame < 600; frame++)
        {
            foreach (var canvas in global::Host.Ui.UiSystem.Of(host.Loop).Canvases)
            {
                if (canvas.GameObject.GetComponentInChildren<UiSwitcherScreenView>() is { } view)
                {
                    return view;
                }
            }
            host.RunFrame();
        }
        throw new InvalidOperationException("The board screen is not shown.");
    }
}
