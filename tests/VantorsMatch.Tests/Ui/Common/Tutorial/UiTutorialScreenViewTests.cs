/*
 * Tests the tutorial overlay's presenter and view directly, without the awaitable utilities: where
 * the text box, hand and arrow go, which tweens and animations they run, and what edge effects and
 * element introductions show. The constructor opens one overlay, takes its presenter and view, and
 * places a target to point at. Tests call the presenter and read the view, comparing world
 * positions with the target's corners or rectangle. Canvas units and world units differ by the
 * canvas scale, so anchored and world positions must not be mixed without it.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Particles;
using Host.Tweening;
using Host.Ui;
using SharedModel.Switcher;
using SharedModel.Tutorials;
using VantorsMatch.Ui.Common.Tutorial;

namespace VantorsMatch.Tests.Ui.Common.Tutorial;

public sealed class UiTutorialScreenViewTests : IDisposable
{
    private readonly TutorialFixture _tutorial = new();
    private readonly UiTutorialScreenView _view;
    private readonly UiTutorialScreenPresenter _presenter;
    private readonly RectTransform _target;

    /// <summary>
    /// The overlay has to be open before its view can be found. The target lives on a canvas of its
    /// own, as the UI a tutorial points at does not belong to the overlay.
    /// </summary>
    public UiTutorialScreenViewTests()
    {
        var overlay = _tutorial.Ui.Await(() => _tutorial.Ui.Ui.ShowScreenOnTopAsync<UiTutorialScreen>())!;
        _view = _tutorial.View!;
        _presenter = (UiTutorialScreenPresenter)overlay.Presenter;
        _target = _tutorial.Element("Target", new Vector2(0f, 200f), new Vector2(400f, 200f));
    }

    public void Dispose() => _tutorial.Dispose();

    private RectTransform Box => _view.TextBoxRectTransform!;

    private RectTransform Hand => RectTransform.Of(_view.TutorialHand!.GameObject);

    [Fact]
    public void TheOverlayStartsWithInputFreeAndItsHandSkipButtonAndIntroductionHidden()
    {
        Assert.False(_view.InputBlocker!.ActiveSelf);
        Assert.False(_view.TutorialHand!.GameObject.ActiveSelf);
        Assert.False(_view.SkipTutorialButton!.GameObject.ActiveSelf);
        Assert.False(_view.TutorialContainer!.ActiveSelf);
        // Twice the edge emitter's start size, from the template.
        Assert.Equal((0.1f, 0.18f), (_view.EdgeEffectMinSizeRatio, _view.EdgeEffectMaxSizeRatio));
    }

    [Fact]
    public void EachMessageAtTheInitialPlaceIsOffsetFromThatPlaceNotFromTheLastOne()
    {
        // Read before the first message. Were offsets added up, the second message would sit at 40
        // + 10 = 50 above this place instead of 10.
        var initial = Box.AnchoredPosition;

        _presenter.ShowText("ForcePopupHeaderText", 40f, 0.3f);
        _presenter.ShowText("ForcePopupMessageText", 10f, 0.3f);

        Assert.Equal(initial + new Vector2(0f, 10f), Box.AnchoredPosition);
        // The third argument of ShowText becomes the vertical anchor, with the box kept in the
        // middle across.
        Assert.Equal(new Vector2(0.5f, 0.3f), Box.AnchorMin);
        Assert.Equal(Box.AnchorMin, Box.AnchorMax);
        Assert.StartsWith("A new version", _view.TextLabel!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The given x of 300 is dropped, as the box stays centred on its anchor. Its y is measured
    /// with a zero offset first, so the test need not repeat the conversion from screen to anchored
    /// position.
    /// </summary>
    [Fact]
    public void AMessageAtAGivenPlaceIsCentredOnItsAnchorAndOffsetFromWhereThePlacePutIt()
    {
        _presenter.ShowText("ForcePopupHeaderText", 0f, 0.5f, positionToBe: new Vector2(300f, 700f));
        var placed = Box.AnchoredPosition;
        _presenter.ShowText("ForcePopupHeaderText", 25f, 0.5f, positionToBe: new Vector2(300f, 700f));

        Assert.Equal(0f, Box.AnchoredPosition.X);
        Assert.Equal(placed.Y + 25f, Box.AnchoredPosition.Y, 3);
    }

    // Turn and sideways shift of the hand pointing at a focus point of the target.
    [Theory]
    [InlineData(0f, 0.5f, TutorialDirection.Up, -45f, true)]
    [InlineData(0.5f, 0.5f, TutorialDirection.Up, 0f, false)]
    [InlineData(0.5f, 0.5f, TutorialDirection.Left, 90f, true)]
    [InlineData(1f, 0f, TutorialDirection.Down, 90f, true)]
    [InlineData(0.2f, 0.8f, TutorialDirection.Tap, 0f, false)]
    public void TheHandTurnsFromTheMiddleTowardItsFocusPointAndStepsAsideWhenTurned(float fx, float fy, TutorialDirection direction,
        float angle, bool shifted)
    {
        // The (0, 40) movement does not enter the expected start position below; the hand begins
        // at the focus point itself.
        _presenter.ShowTutorialHand(_target, new Vector2(0f, 40f), new Vector2(fx, fy), direction, CancellationToken.None);

        Assert.Equal(angle, UiTutorialScreenView.HandAngle(new Vector2(fx, fy), direction), 3);
        // Both sides are wrapped, since a rotation read back as Euler angles may come as 315 where
        // -45 was set.
        Assert.Equal(Wrap(angle), Turn(Hand), 1);
        // The focus is a fraction of the target's rectangle from its minimum corner: (0, 0.5) is
        // the middle of the left edge, and (1, 0) the end of the bottom edge on the right.
        var focus = _target.WorldRect.Min + _target.WorldRect.Size * new Vector2(fx, fy);
        // A turned hand stands to the left of the focus by its animation offset, which is in
        // canvas units and so is scaled to world units here.
        var expected = focus - (shifted ? new Vector2(_view.HandAnimationOffsetX * Scale, 0f) : Vector2.Zero);
        Assert.Equal(expected.X, Hand.Transform.Position.X, 2);
        Assert.Equal(expected.Y, Hand.Transform.Position.Y, 2);
        // A tap at a focus point runs no tween, and a missing tween reads as 0.
        Assert.Equal(direction == TutorialDirection.Tap ? 0 : UiTutorialScreenView.HAND_FROM_FOCUS_TWEEN_ID, _view.HandTween?.Id ?? 0);
    }

    /// <summary>
    /// This overload takes no movement. The eighth is 45 degrees on top of the hand's own angle,
    /// and unlike the overload with a movement it starts a tween for a tap too.
    /// </summary>
    [Fact]
    public void TheNudgingHandTurnsAnEighthFurtherAndStillNudgesForATap()
    {
        _presenter.ShowTutorialHand(_target, new Vector2(0.5f, 1f), TutorialDirection.Tap, CancellationToken.None);

        Assert.Equal(45f, Turn(Hand), 1);
        Assert.Equal(UiTutorialScreenView.HAND_AT_FOCUS_TWEEN_ID, _view.HandTween!.Id);
        var start = Hand.AnchoredPosition;
        // After 28 frames the hand is close to the far end of its nudge, so up to 3 units short is
        // accepted. The distance is measured in canvas units, which keeps the scale out of it.
        _tutorial.Ui.Host.RunFrames(28);
        Assert.InRange((Hand.AnchoredPosition - start).Y, UiTutorialScreenView.FOCUS_NUDGE_DISTANCE - 3f, UiTutorialScreenView.FOCUS_NUDGE_DISTANCE);
    }

    [Fact]
    public void ASwipeBetweenTwoPointsLoopsAndHidingTheTextStopsIt()
    {
        var from = new Vector3(200f, 400f, 0f);
        var to = new Vector3(600f, 400f, 0f);
        _presenter.ShowTutorialHand(from, to, TutorialDirection.Swipe);
        // Held in a local so that the same tween can be checked as stopped after HideText.
        var swipe = _view.HandTween!;
        _tutorial.Ui.Host.RunFrames(3);

        Assert.Equal(UiTutorialScreenView.HAND_BETWEEN_POINTS_TWEEN_ID, swipe.Id);
        Assert.True(_view.TutorialHand!.AnimController!.GetCurrentStateInfo().IsName(TutorialHand.SWIPE_STATE));
        Assert.InRange(Hand.Transform.Position.X, from.X, to.X);
        // The trail points from the target back through the hand.
        Assert.Equal(180f, Wrap(HostMath.ToEuler(_view.TutorialHand.HandTrail!.Transform.Rotation).Z), 1);

        _presenter.HideText();
        Assert.False(swipe.IsActive);
        Assert.False(_view.TutorialHand.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATapTriggersTheHandsTapAnimation()
    {
        _presenter.ShowTutorialHand(new Vector3(300f, 300f, 0f), Vector3.Zero, TutorialDirection.Tap);
        // The animator needs a frame to act on the trigger before its state can be read.
        _tutorial.Ui.Host.RunFrame();

        Assert.True(_view.TutorialHand!.AnimController!.GetCurrentStateInfo().IsName(TutorialHand.TAP_STATE));
        Assert.Null(_view.HandTween);
    }

    /// <summary>
    /// The calls build on each other: Down turns the arrow down, Swipe leaves that as it is, and
    /// UpLeft turns it back up. Reordering them would no longer show that Swipe keeps the last
    /// look.
    /// </summary>
    [Fact]
    public void TheArrowPointsByItsDirectionASwipeKeepsItsLastLookAndAnUnknownDirectionIsRefused()
    {
        _presenter.ShowTutorialArrow(_target, new Vector2(0f, -30f), new Vector2(0.5f, 0.5f), TutorialDirection.Down, CancellationToken.None);
        Assert.True(_view.ArrowImage!.PointsDown);
        Assert.Equal(UiTutorialScreenView.ARROW_MOVE_TWEEN_ID, _view.ArrowTween!.Id);

        _presenter.ShowTutorialArrow(_target, Vector2.Zero, new Vector2(0.5f, 0.5f), TutorialDirection.Swipe, CancellationToken.None);
        Assert.True(_view.ArrowImage.PointsDown);
        _presenter.ShowTutorialArrow(_target, Vector2.Zero, new Vector2(0.5f, 0.5f), TutorialDirection.UpLeft, CancellationToken.None);
        Assert.False(_view.ArrowImage.PointsDown);
        _presenter.ShowTutorialArrow(_target, Vector2.Zero, new Vector2(0.5f, 0.5f), TutorialDirection.Tap, CancellationToken.None);
        Assert.Equal(UiTutorialScreenView.ARROW_TAP_TWEEN_ID, _view.ArrowTween!.Id);

        // A value outside the enum is refused by name of the argument rather than drawn in some
        // default direction.
        var refused = Assert.Throws<ArgumentOutOfRangeException>(() =>
            _presenter.ShowTutorialArrow(_target, Vector2.Zero, Vector2.Zero, (TutorialDirection)9, CancellationToken.None));
        Assert.Equal("direction", refused.ParamName);
    }

    // The arrow points up from below the target at its bottom edge, or down from above at its top edge; the text is
    // placed over the arrow, before it or after it.
    [Theory]
    [InlineData(0f, TutorialDirection.Up, -70f, true)]
    [InlineData(0f, TutorialDirection.Up, -70f, false)]
    [InlineData(1f, TutorialDirection.Down, 70f, true)]
    [InlineData(1f, TutorialDirection.Down, 70f, false)]
    public void AnArrowNeverCoversItsOwnTextWhicheverComesFirst(float focusY, TutorialDirection direction, float movement, bool arrowFirst)
    {
        // The movement points away from the target: -70 below its bottom edge for an arrow
        // pointing up, 70 above its top edge for one pointing down.
        void Arrow() => _presenter.ShowTutorialArrow(_target, new Vector2(0f, movement), new Vector2(0.5f, focusY), direction, CancellationToken.None);
        Vector2 over = default;
        if (arrowFirst)
        {
            Arrow();
            // The text is asked to go exactly where the arrow stands, so an overlap is certain
            // unless the view moves it.
            over = new Vector2(_view.TutorialArrow!.Transform.Position.X, _view.TutorialArrow.Transform.Position.Y);
            _presenter.ShowText("ForcePopupHeaderText", 0f, 0.5f, positionToBe: over);
        }
        else
        {
            // Where the arrow will stand: the target's edge.
            Span<Vector3> edge = stackalloc Vector3[4];
            _target.GetWorldCorners(edge);
            over = new Vector2((edge[0].X + edge[2].X) * 0.5f, focusY == 0f ? MathF.Min(edge[0].Y, edge[2].Y) : MathF.Max(edge[0].Y, edge[2].Y));
            _presenter.ShowText("ForcePopupHeaderText", 0f, 0.5f, positionToBe: over);
            Arrow();
        }

        // The sweep covers the whole height the arrow passes through, with its lower bound in Y
        // and its upper bound in W, so the text must clear the movement and not just the arrow's
        // resting place.
        var sweep = _view.ArrowSweep!.Value;
        Span<Vector3> corners = stackalloc Vector3[4];
        Box.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite each other; taking the smaller and larger of the two avoids
        // relying on which is lower.
        var boxMinY = MathF.Min(corners[0].Y, corners[2].Y);
        var boxMaxY = MathF.Max(corners[0].Y, corners[2].Y);
        Assert.True(boxMaxY <= sweep.Y || boxMinY >= sweep.W, $"The text ({boxMinY:F0} to {boxMaxY:F0}) lies under the arrow ({sweep.Y:F0} to {sweep.W:F0})");
        // The text went away from the target, not past the arrow towards it.
        _target.GetWorldCorners(corners);
        var targetY = (corners[0].Y + corners[2].Y) * 0.5f;
        var arrowY = (sweep.Y + sweep.W) * 0.5f;
        // The text must be on the far side of the arrow. With the target at 500 and the arrow at
        // 400, the text's middle has to lie below 400, so that the two signs are opposite.
        Assert.True(MathF.Sign((boxMinY + boxMaxY) * 0.5f - arrowY) == -MathF.Sign(targetY - arrowY), "The text moved towards the target");
    }

    [Fact]
    public void TheEdgesOfARectangleAndOfAHexagonGlowOnTheUiLayerUntilHidden()
    {
        _presenter.ShowEdgeEffect4(_target);
        Assert.Equal(4, _view.EdgeEffects.Count);
        // The fourth edge closes the loop: the bottom one, from the lower-right corner back to the lower-left.
        var bottom = _view.EdgeEffects[3];
        var rect = _target.WorldRect;
        Assert.Equal(rect.Center.X, bottom.Transform.Position.X, 1);
        Assert.Equal(rect.YMin, bottom.Transform.Position.Y, 1);
        var emitter = bottom.GetComponent<ParticleSystem>()!;
        // The emitter's radius is half the edge it covers, and its particle sizes are the view's
        // minimum and maximum ratios of that radius: a 400 wide edge gives 200, and sizes from 20
        // to 36.
        Assert.Equal(rect.Width / 2f, emitter.Radius, 1);
        Assert.Equal(new ParticleRange(0.1f * rect.Width / 2f, 0.18f * rect.Width / 2f), emitter.StartSize);
        Assert.All(_view.EdgeEffects, effect => Assert.Equal(LayerRegistry.UI, effect.Layer));

        _presenter.ShowEdgeEffect6(_target);
        _presenter.ShowCardEdgeEffect();
        // Effects add up until hidden: 4 rectangle edges, 6 hexagon edges and 1 for the card make
        // 11. Index 4 is thus the first hexagon edge.
        Assert.Equal(11, _view.EdgeEffects.Count);
        // A regular hexagon's side is its height between opposite edges divided by the square root
        // of 3, here shrunk to 0.9. A height of 200 gives a side of about 104, and an emitter
        // radius of about 52.
        var hexagonRadius = rect.Height / MathF.Sqrt(3f) * 0.9f;
        Assert.Equal(hexagonRadius / 2f, _view.EdgeEffects[4].GetComponent<ParticleSystem>()!.Radius, 1);

        // Copied first, because hiding empties the view's list and the objects must still be
        // checked. The frame in between lets their destruction take place.
        var effects = _view.EdgeEffects.ToList();
        _presenter.HideEdgeEffects();
        _tutorial.Ui.Host.RunFrame();
        Assert.Empty(_view.EdgeEffects);
        Assert.All(effects, effect => Assert.True(effect.IsDestroyed));
    }

    /// <summary>
    /// The button is already hidden when listeners run, so a second tap cannot follow while they
    /// handle the first.
    /// </summary>
    [Fact]
    public void TheSkipButtonHidesItselfBeforeItsClickIsRaised()
    {
        _presenter.ShowSkipTutorialButton();
        var shownAtClick = new List<bool>();
        _presenter.OnSkipTutorialClick += () => shownAtClick.Add(_view.SkipTutorialButton!.GameObject.ActiveSelf);

        _view.SkipTutorialButton!.OnPointerClick(null!);

        Assert.Equal([false], shownAtClick);
    }

    [Theory]
    [InlineData(false, "New element!")]
    [InlineData(true, "How it works")]
    public void AnElementIsIntroducedWithItsNameAndTutorialFromTheUnlockTrack(bool fromIcon, string title)
    {
        _presenter.IntroduceTutorialElement(SwitcherElementType.Element2, fromIcon);

        Assert.True(_view.TutorialContainer!.ActiveSelf);
        // Two title objects share the container, and fromIcon selects which one is on; the other
        // must be off or both would show.
        var shownTitle = fromIcon ? _view.TutorialTitle! : _view.IntroductionTitle!;
        Assert.True(shownTitle.ActiveSelf);
        Assert.Equal(title, shownTitle.GetComponent<Label>()!.Text);
        Assert.False((fromIcon ? _view.IntroductionTitle! : _view.TutorialTitle!).ActiveSelf);
        Assert.Equal("Floor tiles", _view.TutorialElementName!.Text);
        Assert.StartsWith("Make matches", _view.TutorialElementDescription!.Text, StringComparison.Ordinal);
        Assert.Equal("element/floor", _view.TutorialElementImage!.SpriteKey);
        Assert.Same(_tutorial.Pictures["element/floor"], _view.TutorialElementImage.Picture);

        _presenter.HideBlockerIntroduction();
        Assert.False(_view.TutorialContainer.ActiveSelf);
        // Element3 has no entry in the fixture's track, so the call leaves the container hidden.
        // The container is hidden first so that the last introduction does not mask this.
        _presenter.IntroduceTutorialElement(SwitcherElementType.Element3);
        Assert.False(_view.TutorialContainer.ActiveSelf);
    }

    private float Scale => _tutorial.Ui.Stack.CanvasScale;

    private static float Turn(RectTransform rect) => Wrap(HostMath.ToEuler(rect.Transform.Rotation).Z);

    /// <summary>
    /// Rounding comes before the remainder on purpose: 359.9999 rounds to 360 and then becomes 0,
    /// so a hair below a full turn compares equal to none.
    /// </summary>
    private static float Wrap(float degrees) => MathF.Round(HostMath.Wrap360(degrees), 3) % 360f;
}
