/*
 * Checks the tutorial steps that a script awaits or calls one after another: messages, waits for a
 * tap, input blocking, dimming, the pointing hand and the skip button. Some steps open the shared
 * overlay when it is missing, while others only act on one already open. Asynchronous steps are
 * started on the fixture's UI, frames are run by hand, and the overlay's view and the dimmer are
 * then inspected. The input block outlives a step unless the step or a last HideText removes it,
 * which is the state many of these tests watch.
 */
using System.Numerics;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Common.Tutorial;

public sealed class TutorialUtilsTests : IDisposable
{
    private static readonly Vector2 Middle = new(540f, 960f);

    private readonly TutorialFixture _tutorial = new();

    public void Dispose() => _tutorial.Dispose();

    private TutorialUtils Utils => _tutorial.Utils;

    /// <summary>
    /// Needs an open overlay, as View is null without one. Waits therefore test View for null
    /// before they read this.
    /// </summary>
    private bool Blocked => _tutorial.View!.InputBlocker!.ActiveSelf;

    [Fact]
    public void AMessageWithoutAWaitEndsOnceShownAndLeavesTheInputAsItWas()
    {
        _tutorial.Ui.Await(() => Utils.ShowText("ForcePopupHeaderText", 40f, waitForClick: false, CancellationToken.None));

        Assert.Equal("Update required", _tutorial.View!.TextLabel!.Text);
        Assert.True(_tutorial.View.TextBox!.ActiveSelf);
        Assert.False(Blocked);
    }

    /// <summary>
    /// The first tap comes after 29 frames, still within the second in which taps are ignored. It
    /// must not be saved up either: 40 more frames take the message past that second and it is
    /// still waiting, until a new tap ends it.
    /// </summary>
    [Fact]
    public void AMessageThatWaitsTakesNoTapInItsFirstSecondThenEndsOnTheNextAndUnblocks()
    {
        var shown = _tutorial.Ui.Start(() => Utils.ShowText("ForcePopupHeaderText", 0f, waitForClick: true, CancellationToken.None));
        _tutorial.Ui.Host.RunFrames(29);
        Assert.True(Blocked);

        _tutorial.Tap(Middle);
        _tutorial.Ui.Host.RunFrames(40);
        Assert.False(shown.IsCompleted);
        Assert.True(Blocked);

        _tutorial.Tap(Middle);
        _tutorial.Ui.Host.RunFrame();
        Assert.True(shown.IsCompletedSuccessfully);
        Assert.False(Blocked);
    }

    [Fact]
    public void AWaitThatKeepsTheBlockLeavesItOnAfterTheTap()
    {
        var waited = _tutorial.Ui.Start(() => Utils.WaitForClick(unblockInputAfter: false, CancellationToken.None));
        // The step opens the overlay asynchronously, so the tap has to wait for the blocker. A tap
        // made as soon as the blocker is up already ends this wait, with no dead time as in a
        // message that waits.
        _tutorial.Ui.RunUntil(() => _tutorial.View != null && Blocked);

        _tutorial.Tap(Middle);
        _tutorial.Ui.Host.RunFrame();

        Assert.True(waited.IsCompletedSuccessfully);
        Assert.True(Blocked);
    }

    /// <summary>
    /// Cancelling skips the unblocking even though unblockInputAfter is true. Whoever cancels must
    /// call HideText with isLastStep set, or the player stays blocked.
    /// </summary>
    [Fact]
    public void ACancelledWaitLeavesTheOverlayOpenAndBlockedForTheCallersCleanUp()
    {
        using var cancel = new CancellationTokenSource();
        var waited = _tutorial.Ui.Start(() => Utils.WaitForClick(unblockInputAfter: true, cancel.Token));
        _tutorial.Ui.RunUntil(() => _tutorial.View != null && Blocked);

        cancel.Cancel();
        _tutorial.Ui.RunUntil(() => waited.IsCompleted);

        Assert.True(waited.IsCanceled);
        Assert.True(Blocked);
        _tutorial.Ui.Await(() => Utils.HideText(isLastStep: true));
        Assert.Equal(0, _tutorial.OverlayCount);
    }

    [Fact]
    public void OnlyTheLastStepsHidingUnblocksAndClosesTheOverlay()
    {
        _tutorial.Ui.Await(() => Utils.BlockInput(CancellationToken.None));

        // A step in the middle of a sequence hides its text only; the overlay and its block stay
        // up for the next step.
        _tutorial.Ui.Await(() => Utils.HideText(isLastStep: false));
        Assert.Equal(1, _tutorial.OverlayCount);
        Assert.True(Blocked);
        Assert.False(_tutorial.View!.TextBox!.ActiveSelf);

        // Kept in a local because the property finds nothing once the overlay is gone. The blocker
        // goes off within the call, while the overlay's removal is checked a frame later.
        var view = _tutorial.View;
        _tutorial.Ui.Await(() => Utils.HideText(isLastStep: true));
        Assert.False(view.InputBlocker!.ActiveSelf);
        _tutorial.Ui.Host.RunFrame();
        Assert.Equal(0, _tutorial.OverlayCount);
        Assert.False(_tutorial.Ui.Ui.IsScreenOpen<UiTutorialScreen>());
    }

    /// <summary>
    /// The second step starts before the first is awaited, so it must join the overlay being opened
    /// instead of opening another.
    /// </summary>
    [Fact]
    public void StepsStartedInOneFrameShareOneOverlay()
    {
        var first = _tutorial.Ui.Start(() => Utils.ShowSkipTutorialButton(CancellationToken.None));
        var second = _tutorial.Ui.Start(() => Utils.ShowText("ForcePopupHeaderText", 0f, waitForClick: false, CancellationToken.None));
        _tutorial.Ui.RunUntil(() => first.IsCompleted && second.IsCompleted);

        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);
        Assert.Equal(1, _tutorial.OverlayCount);
        Assert.True(_tutorial.View!.SkipTutorialButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// These steps need an overlay but do not open one. The three frames would let a wrongly
    /// started overlay appear before the count is taken.
    /// </summary>
    [Fact]
    public void StepsOnTheOpenOverlayDoNothingBeforeOneIsOpen()
    {
        Utils.HideHand();
        Utils.ShowTapToContinue(true);
        Utils.ShowTutorialHandForButton("Nothing");
        Utils.UnblockInput();
        _tutorial.Ui.Host.RunFrames(3);

        Assert.Equal(0, _tutorial.OverlayCount);
    }

    [Fact]
    public void TheSkipButtonRaisesItsEventBeforeTheDimGoesAndThenClosesTheOverlay()
    {
        var element = _tutorial.Element("Booster", Vector2.Zero, new Vector2(200f, 200f));
        _tutorial.Ui.Await(() => Utils.ShowSkipTutorialButton(CancellationToken.None));
        Utils.DimAndCutoutUiElement(element);
        var dimmer = _tutorial.Ui.Stack.Dimmer;
        var seen = new List<string>();
        // The handler records the state at the moment of the event: still dimmed, with the overlay
        // still there. Listeners can thus read the tutorial's state before it is taken down.
        Utils.OnSkipTutorialClick += () => seen.Add("skip, dimmed " + dimmer.GameObject.ActiveSelf + ", overlays " + _tutorial.OverlayCount);

        _tutorial.View!.SkipTutorialButton!.OnPointerClick(null!);
        _tutorial.Ui.RunUntil(() => _tutorial.OverlayCount == 0);

        Assert.Equal(["skip, dimmed True, overlays 1"], seen);
        Assert.False(dimmer.GameObject.ActiveSelf);
        // Lifting must leave no canvas of its own behind on the element.
        Assert.Null(element.GameObject.GetComponent<Host.Ui.Canvas>());
    }

    [Fact]
    public void DimmingASecondElementWithoutClearingKeepsTheFirstLifted()
    {
        var first = _tutorial.Element("First", new Vector2(-200f, 0f), new Vector2(150f, 150f));
        var second = _tutorial.Element("Second", new Vector2(200f, 0f), new Vector2(150f, 150f));

        Utils.DimAndCutoutUiElement(first);
        // Without clearCutouts: false, a new dimming would replace the first element's lift.
        Utils.DimAndCutoutUiElement(second, clearCutouts: false);

        var dimmer = _tutorial.Ui.Stack.Dimmer;
        Assert.Equal([first, second], dimmer.GetUiElementDimmings().Select(lift => lift.UiElement));
        Assert.Equal(UiDimmerInputBlockMode.All, dimmer.InputBlockMode);
        // Cutting out a subgrid replaces both lifts with one hole in the dim, and the block mode
        // changes from everything to the dimmed area, so input can reach the hole.
        Utils.DimAndCutoutSubgrid(new Vector3(540f, 600f, 0f));
        Assert.Empty(dimmer.GetUiElementDimmings());
        Assert.Equal((UiDimmerInputBlockMode.DimmedArea, 1), (dimmer.InputBlockMode, dimmer.CutoutContainer!.Transform.ChildCount));
        Utils.HideDim();
        Assert.False(dimmer.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheHandForAButtonTapsAtItsMiddle()
    {
        // ShowTutorialHandForButton does nothing without an overlay, so BlockInput is used to open
        // one.
        _tutorial.Ui.Await(() => Utils.BlockInput(CancellationToken.None));
        // The button is found by its object name, even nested below another screen, and needs no
        // Button component.
        var button = _tutorial.Ui.Stack.ScreenRoot.CreateChild("Screen").CreateChild("PlayButton");
        button.SizeDelta = new Vector2(200f, 120f);

        Utils.ShowTutorialHandForButton("PlayButton");
        _tutorial.Ui.Host.RunFrame();

        var hand = _tutorial.View!.TutorialHand!;
        Assert.True(hand.GameObject.ActiveSelf);
        // Rounded to whole units so float noise from the canvas transforms does not matter.
        Assert.Equal(new Vector2(540f, 960f), new Vector2(MathF.Round(hand.Transform.Position.X), MathF.Round(hand.Transform.Position.Y)));
        Assert.Null(_tutorial.View.HandTween);
    }
}
