/*
 * Checks the counters that rise over the board when elements are collected. The constructor builds
 * one overlay on a canvas and runs a frame, so each test starts with a ready overlay that knows a
 * single element type. Tests then show counters, step time in sixtieths of a second and look at
 * the counters under the overlay and at the pool they come from.
 */
using System.Numerics;
using Host.Container;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Switcher.Screen.Hud;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Screen.Hud;

public sealed class UiSwitcherBoardOverlayTests : IDisposable
{
    private readonly ScreenHost _screen = new();
    private readonly RecordingLoggerFactory _log = new();
    private readonly UiSwitcherBoardOverlay _overlay;

    public UiSwitcherBoardOverlayTests()
    {
        _overlay = _screen.Canvas.GameObject.AddComponent<UiSwitcherBoardOverlay>();
        // MatchableRed is the one type with an asset here, so it has a pool and Undefined has
        // none, which the test of the missing asset depends on.
        _overlay.Construct(new ContainerBuilder().Build(), _log, new UiSwitcherHudSo
        {
            ElementAssets = new SwitcherElementsAssetsSo
            {
                SwitcherElements = [new SwitcherElementAsset { ElementType = SwitcherElementType.MatchableRed, Sprite = "objective_matchableR" }],
            },
        });
        _screen.Host.RunFrame();
    }

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void TwoCountersOfOneTypeComeFromItsPoolRiseOnTheirOwnAndGoBack()
    {
        var pool = _overlay.PoolOf(SwitcherElementType.MatchableRed)!;

        _overlay.ShowCounter(SwitcherElementType.MatchableRed, new Vector2(100f, 200f), 12);
        // Gives the first counter a head start of half a second, so that the two are at different
        // heights when they are compared.
        _screen.Host.RunFrames(30, 1 / 60.0);
        _overlay.ShowCounter(SwitcherElementType.MatchableRed, new Vector2(300f, 400f), 2);
        _screen.Host.RunFrame(1 / 60.0);

        var counters = Counters();
        Assert.Equal(2, counters.Count);
        // The list is in child order, so index 0 is the counter shown first.
        Assert.Equal(["+12", "+2"], counters.Select(c => c.CounterText!.Text));
        Assert.Equal("objective_matchableR", counters[0].CounterImage!.Sprite);
        // Half-way up against just started: the rise is the counter's own.
        Assert.InRange(counters[0].RectTransform!.AnchoredPosition.Y, 230f, 300f);
        Assert.InRange(counters[1].RectTransform!.AnchoredPosition.Y, 400f, 420f);
        Assert.Equal(2, _overlay.InFlight);

        // By now the first counter has run for 101 frames, about 1.7 s, and the second for 71,
        // about 1.2 s, so both must be finished and back in the pool.
        _screen.Host.RunFrames(70, 1 / 60.0);
        Assert.Equal(0, _overlay.InFlight);
        Assert.Equal(2, pool.CountInactive);
        // The first counter was still in flight when the second was asked for, so the pool had to
        // create two, and no more than two.
        Assert.Equal(2, pool.CreatedCount);
    }

    [Fact]
    public void AnElementWithoutAnAssetLogsAndShowsNothing()
    {
        _overlay.ShowCounter(SwitcherElementType.Undefined, Vector2.Zero, 1);

        Assert.Empty(Counters());
        Assert.Contains(_log.Errors, line => line.Contains("No pool found for Undefined", StringComparison.Ordinal));
    }

    [Fact]
    public void TheShippedAssetsHaveAPictureForCombinedSpecials() =>
        Assert.Contains(UiSwitcherHudDesignLoader.Load(ContentFolder.Path()).ElementAssets.SwitcherElements, a => a.ElementType == SwitcherElementType.Undefined);

    private List<UiElementCounter> Counters()
    {
        var all = new List<UiElementCounter>();
        _overlay.GameObject.GetComponentsInChildren(all);
        return all;
    }
}
