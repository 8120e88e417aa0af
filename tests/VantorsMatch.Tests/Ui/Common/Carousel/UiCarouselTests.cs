/*
 * Drives a paged carousel on a simulated screen by method calls, by simulated drags and by its own
 * timer, and checks where it comes to rest. Build assembles the object tree and fills it with
 * pages; Carousel puts one on the test's canvas and runs a first frame; Glide then runs enough
 * frames for a page change to finish. Tests compare the content's position with GetPagePosition,
 * and some also the dots' colours. When looping, a step past either end glides onto a copy of the
 * page at the other end, and the index and position then change to the real page.
 */
using System.Numerics;
using Host.Drawing;
using Host.Input;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Carousel;

namespace VantorsMatch.Tests.Ui.Common.Carousel;

public sealed class UiCarouselTests : IDisposable
{
    private const float CELL = 600f;
    private readonly ScreenHost _screen = new();

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Internal because the window test of the common widgets builds its carousel here too. No
    /// frame is run, so the caller has to run one before relying on layout. Zero pages are allowed
    /// and give an empty template list.
    /// </summary>
    internal static UiCarousel Build(RectTransform parent, int pages, bool looping, KeyframeCurve? curve = null)
    {
        var root = parent.CreateChild("Carousel");
        root.SizeDelta = new Vector2(CELL, 400f);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        var content = root.CreateChild("Content");
        // With anchor and pivot on the left edge, the content grows to the right when the fitter
        // widens it for more pages, and its X position stays a measure of how far it has been
        // scrolled.
        content.AnchorMin = new Vector2(0f, 0.5f);
        content.AnchorMax = new Vector2(0f, 0.5f);
        content.Pivot = new Vector2(0f, 0.5f);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            // A cell is as wide as the carousel itself, so one page fills it and neighbouring
            // pages lie 600 units apart.
            g.CellSize = new Vector2(CELL, 400f);
            g.Constraint = GridConstraint.FixedRowCount;
            g.ConstraintCount = 1;
        });
        content.GameObject.AddComponent<ContentSizeFitter>(f => f.HorizontalFit = FitMode.PreferredSize);
        var dots = root.CreateChild("Dots");
        dots.AnchoredPosition = new Vector2(0f, -240f);
        dots.SizeDelta = new Vector2(CELL, 40f);
        dots.GameObject.AddComponent<HorizontalLayoutGroup>(h => h.Spacing = 20f);
        var carousel = root.GameObject.AddComponent<UiCarousel>(c =>
        {
            c.GridLayoutGroup = grid;
            c.DotsContainer = dots;
            c.CanvasGroup = group;
            c.InfiniteLooping = looping;
            // Off by default, so that during long runs of frames the page changes only when a test
            // asks for it; the last test turns it on.
            c.IsAutoScrollEnabled = false;
            c.DotTemplate = new GameObjectTemplate("Dot", dot =>
            {
                RectTransform.Of(dot).SizeDelta = new Vector2(40f, 40f);
                dot.AddComponent<Image>(i => i.CornerRadius = 20f);
            });
            if (curve != null)
            {
                c.LerpAnimationCurve = curve;
            }
        });
        var templates = new List<GameObjectTemplate>();
        for (var i = 0; i < pages; i++)
        {
            // The lambda captures a copy, because a for loop has one variable for all its rounds:
            // a page built after the loop would otherwise read i as the page count. Page 2 gets
            // the colour 180, 120, 120.
            var index = i;
            templates.Add(new GameObjectTemplate("Page" + i, page =>
                page.AddComponent<Image>(image => image.Color = new Color(60 + 60 * index, 120, 220 - 50 * index, 255))));
        }
        carousel.Initialize(templates);
        return carousel;
    }

    private UiCarousel Carousel(int pages, bool looping, KeyframeCurve? curve = null)
    {
        var carousel = Build(_screen.Canvas.RectTransform, pages, looping, curve);
        _screen.Host.RunFrame();
        return carousel;
    }

    private float ContentX(UiCarousel carousel) => carousel.ContentRectTransform!.AnchoredPosition.X;

    /// <summary>
    /// Converts seconds to frames of a sixtieth: 0.6 s gives 36, and one more makes up for the
    /// fraction cut off by the cast, so 37 frames run.
    /// </summary>
    private void Glide(float seconds = 0.6f) => _screen.Host.RunFrames((int)(seconds * 60f) + 1, 1 / 60.0);

    [Fact]
    public void LoopingOnFromTheLastPageGlidesOntoTheCopyOfTheFirstThenJumpsToIt()
    {
        var carousel = Carousel(3, looping: true);
        _screen.Host.Invoke(() => carousel.MoveToNextPage());
        Glide();
        _screen.Host.Invoke(() => carousel.MoveToNextPage());
        Glide();
        Assert.Equal(2, carousel.CurrentIndex);
        // The lit colour of the last dot, kept to show that it has begun to fade during the wrap.
        var last = carousel.DotImages[2].Color;

        var wrap = _screen.Host.Invoke(() => carousel.MoveToNextPage());
        // A quarter of a second stops the glide halfway: the last dot has left its lit colour and
        // the first has not yet reached it.
        _screen.Host.RunFrames(15, 1 / 60.0);
        Assert.True(carousel.IsSwipingToTargetPosition);
        Assert.NotEqual(last, carousel.DotImages[2].Color);
        Assert.NotEqual(carousel.ActiveDotColor, carousel.DotImages[0].Color);
        Glide();

        Assert.True(wrap.IsCompletedSuccessfully);
        Assert.Equal(0, carousel.CurrentIndex);
        // The position is compared exactly, so resting on the copy of the first page, one page
        // beyond the last, would fail.
        Assert.Equal(carousel.GetPagePosition(0), ContentX(carousel));
        Assert.Equal(carousel.ActiveDotColor, carousel.DotImages[0].Color);
        Assert.Equal(carousel.InactiveDotColor, carousel.DotImages[2].Color);
        Assert.True(carousel.CanvasGroup!.BlocksRaycasts);
    }

    [Fact]
    public void LoopingBackFromTheFirstPageGlidesOntoTheCopyOfTheLastWithTheLastDotLit()
    {
        var carousel = Carousel(3, looping: true);

        var back = _screen.Host.Invoke(() => carousel.MoveToPreviousPage());
        _screen.Host.RunFrames(20, 1 / 60.0);
        // While the glide heads for the copy in front of the first page the index is -1; it
        // becomes 2 on landing.
        Assert.Equal(-1, carousel.CurrentIndex);
        Assert.NotEqual(carousel.InactiveDotColor, carousel.DotImages[2].Color);
        Glide();

        Assert.True(back.IsCompletedSuccessfully);
        Assert.Equal(2, carousel.CurrentIndex);
        Assert.Equal(carousel.GetPagePosition(2), ContentX(carousel));
        Assert.Equal(carousel.ActiveDotColor, carousel.DotImages[2].Color);
    }

    /// <summary>
    /// With fromLast, two steps lead to page 2 and a third asks for the page after it; otherwise
    /// the step back is asked for on page 0. Both must end on page 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0)]
    public void WithoutLoopingTheEndsGlideBackToTheFirstPage(bool fromLast, int expected)
    {
        var carousel = Carousel(3, looping: false);
        if (fromLast)
        {
            for (var i = 0; i < 2; i++)
            {
                _screen.Host.Invoke(() => carousel.MoveToNextPage());
                Glide();
            }
            _screen.Host.Invoke(() => carousel.MoveToNextPage());
        }
        else
        {
            _screen.Host.Invoke(() => carousel.MoveToPreviousPage());
        }
        Glide();

        Assert.Equal(expected, carousel.CurrentIndex);
        Assert.Equal(carousel.GetPagePosition(expected), ContentX(carousel));
    }

    [Fact]
    public void AShortSlowDragGlidesBackAndALongOneMovesAPage()
    {
        var carousel = Carousel(3, looping: true);
        var input = InputSystem.Of(_screen.Host.Loop).Simulated;
        var centre = RectTransform.Of(carousel.GameObject).WorldRect.Center;

        // 60 is a tenth of a page's width and must fall back; 300 below is half a page and must
        // move on by one.
        Drag(input, centre, 60f);
        Glide();
        Assert.Equal(0, carousel.CurrentIndex);
        Assert.Equal(carousel.GetPagePosition(0), ContentX(carousel));

        Drag(input, centre, 300f);
        Glide();
        Assert.Equal(1, carousel.CurrentIndex);
    }

    // A finger sliding left in steps of 12 px, then resting half a second before it lifts (a slow release).
    private void Drag(SimulatedInput input, Vector2 from, float distance)
    {
        input.Press(from);
        _screen.Host.RunFrame();
        // The last move lands exactly on the distance only when that is a multiple of 12, as 60
        // and 300 are; 70 would stop at 60.
        for (var moved = 12f; moved <= distance; moved += 12f)
        {
            input.Move(from - new Vector2(moved, 0f));
            _screen.Host.RunFrame();
        }
        _screen.Host.RunFrames(30, 1 / 60.0);
        input.Release();
    }

    [Fact]
    public void WithNoPagesPagingDoesNothing()
    {
        var carousel = Carousel(0, looping: true);

        // The tasks are complete as soon as the calls return, with no frame run, so a caller
        // awaiting them on an empty carousel isn't held up.
        Assert.True(carousel.MoveToNextPage().IsCompletedSuccessfully);
        Assert.True(carousel.MoveToPreviousPage().IsCompletedSuccessfully);
        Assert.False(carousel.IsSwipingToTargetPosition);
        Assert.Empty(carousel.DotImages);
    }

    [Fact]
    public void AGlideWhoseCurveEndsBelowOneStillLandsOnItsPageAndGivesInputBack()
    {
        // At its end this curve has covered just 80 percent of the way, so the exact landing can't
        // come from the curve's last value. The two moves wrap backwards from 0 to 2 and forwards
        // again to 0, so the jump from a copy is tested both ways.
        var carousel = Carousel(3, looping: true, KeyframeCurve.Linear(0f, 0f, 1f, 0.8f));

        var wrap = _screen.Host.Invoke(() => carousel.MoveToPreviousPage());
        Glide();
        _screen.Host.Invoke(() => carousel.MoveToNextPage());
        Glide();

        Assert.True(wrap.IsCompletedSuccessfully);
        Assert.False(carousel.IsSwipingToTargetPosition);
        Assert.True(carousel.CanvasGroup!.BlocksRaycasts);
        Assert.Equal(0, carousel.CurrentIndex);
        Assert.Equal(carousel.GetPagePosition(0), ContentX(carousel));
    }

    [Fact]
    public void AfterAWhileWithoutATouchItPagesOnByItself()
    {
        var carousel = Carousel(3, looping: true);
        carousel.IsAutoScrollEnabled = true;

        // 290 frames are about 4.8 s, still short of the wait; 60 more bring it to about 5.8 s, by
        // which time one page has passed, not two.
        _screen.Host.RunFrames(5 * 60 - 10, 1 / 60.0);
        Assert.Equal(0, carousel.CurrentIndex);
        _screen.Host.RunFrames(60, 1 / 60.0);

        Assert.Equal(1, carousel.CurrentIndex);
    }
}
