/*
 * Checks the real screen view, built from its template in a ScreenHost: the footer slide on a win
 * and the place of the counter for destroyed tiles. Both tests call the view, run frames and then
 * read positions from the live elements. xUnit gives each case its own instance and disposes it
 * afterwards, so no host is shared.
 */
using Host.Container;
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Events;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Screen.Hud;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Screen;

public sealed class UiSwitcherScreenViewTests : IDisposable
{
    private readonly ScreenHost _screen = new();

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void TheSkipButtonWaitsForTheCelebrationAndTheFooterDropsTwiceItsHeightInATenthOfASecondRestartingFromWhereItIs()
    {
        var view = _screen.Place<UiSwitcherScreenView>(UiSwitcherScreenView.CreateTemplate());
        view.Initialize("Level 1");
        var footer = view.Footer!;
        var start = footer.AnchoredPosition.Y;
        var height = footer.Rect.Height;
        Assert.False(view.IsSkipButtonShown);

        view.ShowWinCelebration();
        // Three frames are 0.05 seconds, half of the slide, so the footer must be strictly between
        // its start and its target.
        _screen.Host.RunFrames(3, 1 / 60.0);
        var midway = footer.AnchoredPosition.Y;
        Assert.InRange(midway, start - 2f * height + 1f, start - 1f);
        Assert.True(view.IsSkipButtonShown);

        // A second call slides on from the footer's place, again two heights down.
        view.ShowWinCelebration();
        // 0.2 seconds is longer than the slide, so the footer has come to rest. With a height of
        // 100 and a midway of -100 it ends at -300, not at -200.
        _screen.Host.RunFrames(12, 1 / 60.0);
        Assert.Equal(midway - 2f * height, footer.AnchoredPosition.Y, 1f);
    }

    /// <summary>
    /// The middle is the count halved and rounded down: 3 and 2 give index 1, and 1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void ATrackedGroupCountsAtItsMiddleTile(int count, int middle)
    {
        var view = _screen.Place<UiSwitcherScreenView>(UiSwitcherScreenView.CreateTemplate());
        // Flips the rows: cell 1,2 has its centre at 1.5 and 5.5.
        var converter = InterfaceStub<VantorsMatch.Switcher.Views.IViewPositionConverter>.With(("CoordToViewPos", args =>
            args[0] is Point cell ? new System.Numerics.Vector3(cell.x + 0.5f, 7 - cell.y + 0.5f, 0f) : throw new NotSupportedException()));
        var camera = _screen.Host.Scenes.CreateScene("Board").CreateGameObject("Camera").AddComponent<Host.Drawing.Camera>(c => c.Orthographic = true);
        view.Construct(new ContainerBuilder().Build(), new VantorsMatch.Switcher.Play.Positions.UiPositionConverter(camera), converter);
        var overlay = view.BoardOverlay!;
        overlay.Construct(new ContainerBuilder().Build(), new VantorsMatch.Foundation.Infrastructure.Logging.EngineLoggerFactory(_screen.Host.Log), Design());
        var tiles = new DestroyedTile[count];
        for (var i = 0; i < count; i++)
        {
            tiles[i] = new DestroyedTile(new Point(i, 2), SwitcherElementType.MatchableRed);
        }

        view.OnTrackedTileDestroyed(tiles);
        _screen.Host.RunFrame();

        var counters = new List<UiElementCounter>();
        overlay.GameObject.GetComponentsInChildren(counters);
        var counter = Assert.Single(counters);
        Assert.Equal("+" + count, counter.CounterText!.Text);
        var expected = camera.WorldToScreenPoint(converter.CoordToViewPos(new Point(middle, 2)));
        // The camera yields screen pixels while anchored positions are in canvas units, hence the
        // division by the scale.
        var scale = _screen.Canvas.Scale;
        Assert.Equal(expected.Y / scale, counter.RectTransform!.AnchoredPosition.Y, 10f);
        // The tiles share a row, so only X shows which one was chosen; its tolerance is therefore
        // the tighter one.
        Assert.Equal(expected.X / scale, counter.RectTransform.AnchoredPosition.X, 1f);
    }

    internal static UiSwitcherHudSo Design() => UiSwitcherHudDesignLoader.Load(ContentFolder.Path());
}
