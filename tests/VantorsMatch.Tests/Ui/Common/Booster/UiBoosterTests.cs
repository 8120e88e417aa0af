/*
 * Exercises the booster buttons and the instruction overlay they share, by tapping widgets placed
 * on a fixture and by raising the fixture's game events. Buttons and event sources write into one
 * text log, so a test can check both which events came and in what order. A test usually places
 * the overlay and its buttons, clears the log, presses, and then compares the log with the state
 * of the widgets. Record has to be called by a test that wants selection, cut-out or shuffle
 * entries.
 */
using Host.Ui;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Ui.Common.Booster;

namespace VantorsMatch.Tests.Ui.Common.Booster;

public sealed class UiBoosterTests : IDisposable
{
    /// <summary>
    /// One log for all sources, in the order of arrival. Tests clear it after the set-up so that
    /// entries from placing or selecting buttons do not count.
    /// </summary>
    private readonly List<string> _events = new();
    /// <summary>
    /// Counts the buttons placed so far and gives the next one its place in the bar.
    /// </summary>
    private int _buttons;
    /// <summary>
    /// Not readonly, because the test of the locked button swaps in a fixture with other features
    /// unlocked.
    /// </summary>
    private WidgetFixture _widgets = new();

    public void Dispose() => _widgets.Dispose();

    private UiSwitcherBoosterInstructionOverlayView Overlay() => _widgets.Place<UiSwitcherBoosterInstructionOverlayView>(UiBoosterTemplates.InstructionOverlay());

    /// <summary>
    /// Places a button, binds it to the overlay if one is given, and logs its events. The handlers
    /// are added after Initialize, so what the button itself raises while it starts is not logged.
    /// The frame at the end runs before the test taps the button.
    /// </summary>
    private UiBooster Button(BoosterType type, UiSwitcherBoosterInstructionOverlayView? overlay = null)
    {
        // The steps are 220 apart: the first button stands at x -330, the second at -110, the
        // third at 110.
        var button = _widgets.Place<UiBooster>(UiBoosterTemplates.Button());
        // A bar along the bottom, as the board screen lays its boosters out, clear of the instructions.
        RectTransform.Of(button.GameObject).AnchoredPosition = new System.Numerics.Vector2(-330f + 220f * _buttons++, -800f);
        if (overlay == null)
        {
            button.Initialize(type);
        }
        else
        {
            button.Initialize(type, overlay);
        }
        button.OnBoosterToggled += (t, selected, purchase) => _events.Add($"toggled {t} {selected} {purchase}");
        button.OnLockedBoosterClicked += b => _events.Add("locked " + b.BoosterType);
        _widgets.Host.RunFrame();
        return button;
    }

    /// <summary>
    /// Subscribes to the fixture held at the time of the call, so a test that replaces the fixture
    /// must do that first.
    /// </summary>
    private void Record()
    {
        _widgets.Events.OnBoosterSelectionChanged += (t, selected) => _events.Add($"selection {t} {selected}");
        _widgets.BoosterTools.OnCutoutAllCoordsRequested += (_, _) => _events.Add("cut-outs");
        _widgets.Events.OnUseShuffleBooster += () => _events.Add("shuffle");
    }

    private void Press(UiBooster button) => _widgets.Tap(RectTransform.Of(button.GameObject));

    [Fact]
    public void ALockedButtonRaisesOnlyItsLockedEventAndTellsAtWhichLevelItUnlocks()
    {
        // The first fixture is disposed here because Dispose will reach the new one alone. With
        // Streak as the unlocked feature, the Hammer stays locked.
        _widgets.Dispose();
        _widgets = new WidgetFixture(unlocked: FeatureType.Streak);
        Record();
        var button = Button(BoosterType.Hammer, Overlay());
        _events.Clear();

        Press(button);

        Assert.Equal(UiBoosterState.Locked, button.BoosterState);
        Assert.Equal(["locked Hammer"], _events);
        Assert.False(button.Booster!.Selected);
        Assert.False(button.BoosterUnlockedImage!.GameObject.ActiveSelf);
        Assert.Equal("Unlocks at level " + (10 + (int)FeatureType.BoosterHammer), button.GetLockedTooltipText());
    }

    [Theory]
    [InlineData(BoosterType.Hammer)]
    [InlineData(BoosterType.Bomb)]
    public void AnEmptyPressSelectsDeselectsOpensThePurchaseDialogAndReportsThePurchase(BoosterType type)
    {
        _widgets.SetBoosters(type, 0);
        Record();
        var overlay = Overlay();
        var button = Button(type, overlay);
        _events.Clear();

        Press(button);

        Assert.Equal(UiBoosterState.Empty, button.BoosterState);
        // The whole sequence is compared: an empty booster never reports a selection as True, and
        // the toggled entry comes last, with its purchase flag set.
        Assert.Equal([$"selection {type} False", $"selection {type} False", $"toggled {type} False True"], _events);
        Assert.Equal("dialog " + nameof(UiBoosterPurchaseDialog), _widgets.Ui.Journal[0]);
        Assert.False(overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void DuringABoosterTutorialAnEmptyPressStaysSelectedAndOpensNothing()
    {
        _widgets.SetBoosters(BoosterType.Hammer, 0);
        var overlay = Overlay();
        var button = Button(BoosterType.Hammer, overlay);
        // The tutorial starts after the button is placed, so the button must take up the change
        // while it is live.
        _widgets.Events.BoosterTutorialStateChanged(true);

        Press(button);

        Assert.True(button.Booster!.Selected);
        Assert.Empty(_widgets.Ui.Journal);
        Assert.False(overlay.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(BoosterType.Shuffle, false)]
    [InlineData(BoosterType.Hammer, true)]
    [InlineData(BoosterType.VerticalBlast, true)]
    public void SelectingABoardBoosterShowsItsInstructionsAndOnlyCellBoostersAskForCutOuts(BoosterType type, bool cutOuts)
    {
        Record();
        var overlay = Overlay();
        var button = Button(type, overlay);
        _events.Clear();

        Press(button);

        Assert.Equal(UiBoosterState.Selected, button.BoosterState);
        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.Equal(type == BoosterType.Shuffle, overlay.ShuffleButton!.GameObject.ActiveSelf);
        // The Shuffle is fired from a button on the overlay, while the other two need a cell of
        // the board, for which the cut-outs are requested.
        Assert.Equal(cutOuts, _events.Contains("cut-outs"));
        Assert.Equal(UiSwitcherBoosterInstructionOverlayView.EDGE_COUNT, overlay.EdgeEffects.Count);
        Assert.NotEqual(string.Empty, overlay.BoosterTitle!.Text);
        Assert.Equal([$"toggled {type} True False"], _events.Where(e => e.StartsWith("toggled", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheShuffleButtonFiresTheShuffleOnceAndDeselects()
    {
        Record();
        var overlay = Overlay();
        var shuffle = Button(BoosterType.Shuffle, overlay);
        var hammer = Button(BoosterType.Hammer, overlay);
        Press(shuffle);
        _events.Clear();

        _widgets.Tap(overlay.ShuffleButton!.RectTransform);

        // Hammer entries are left out because closing the overlay deselects each button bound to
        // it, the Hammer included, though it was not selected.
        Assert.Equal(["shuffle", "selection Shuffle False"], _events.Where(e => !e.Contains("Hammer", StringComparison.Ordinal)));
        Assert.False(shuffle.Booster!.Selected);
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.Empty(overlay.EdgeEffects);
        Assert.Equal(UiBoosterState.Available, hammer.BoosterState);
    }

    [Fact]
    public void ATapOnTheDimmedAreaDeselectsEveryBoardBoosterBoundToTheOverlay()
    {
        Record();
        var overlay = Overlay();
        var hammer = Button(BoosterType.Hammer, overlay);
        Button(BoosterType.VerticalBlast, overlay);
        Press(hammer);
        _events.Clear();

        // This point lies clear of the buttons, so the tap reaches the dimmer.
        _widgets.Tap(new System.Numerics.Vector2(40f, 1880f));

        // VerticalBlast was never pressed but still reports a deselection, since the overlay
        // deselects its bound buttons whatever their state. The order is that in which they were
        // bound.
        Assert.Equal(["selection Hammer False", "selection VerticalBlast False"], _events);
        Assert.Equal(UiBoosterState.Available, hammer.BoosterState);
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.False(overlay.Dimmer.GameObject.ActiveSelf);
    }

    [Fact]
    public void InATutorialTheArmedButtonIsLiftedAboveTheDimmer()
    {
        var overlay = Overlay();
        var hammer = Button(BoosterType.Hammer, overlay);
        var data = hammer.GetBoosterMapping(BoosterType.Hammer)!;

        // Calls the overlay directly with the tutorial flag set, without selecting the booster.
        // The button gets a Canvas sorted one above the dimmer, and Hide must remove it again.
        overlay.Show(data, true, RectTransform.Of(hammer.GameObject));

        Assert.True(overlay.Dimmer.GameObject.ActiveInHierarchy);
        Assert.Same(RectTransform.Of(hammer.GameObject), Assert.Single(overlay.Dimmer.GetUiElementDimmings()).UiElement);
        Assert.Equal(UiSwitcherBoosterInstructionOverlayView.DIMMER_SORTING_ORDER + 1, hammer.GetComponent<Canvas>()!.SortingOrder);
        overlay.Hide();
        Assert.Null(hammer.GetComponent<Canvas>());
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void AUsedBoosterIsTakenFromTheInventoryUnlessATutorialUsedIt(bool isTutorial, int left)
    {
        var button = Button(BoosterType.Hammer, Overlay());
        Press(button);

        _widgets.Events.BoosterUsed(BoosterType.Hammer, isTutorial);
        // No Shuffle button exists here, so this event checks that the Hammer button ignores other
        // types: the Shuffle stock must stay at 3. The Hammer also starts at 3, and drops to 2
        // outside a tutorial.
        _widgets.Events.BoosterUsed(BoosterType.Shuffle, false);

        Assert.False(button.Booster!.Selected);
        Assert.Equal(left, button.Booster.AvailableAmount);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), button.BoosterAmount!.Text);
        Assert.Equal(3, _widgets.Storages.Inventories.GetOrDefault().Shuffle);
    }

    [Fact]
    public void ATimeLimitedBoosterCountsDownAndShowsZeroOnceItHasLapsed()
    {
        var now = _widgets.Clock.UnixTimestampUtc;
        // Ties the time-limited service to the fixture's clock, so that moving the clock moves
        // both.
        _widgets.TimeLimited.Now = () => _widgets.Clock.UnixTimestampUtc;
        _widgets.TimeLimited.Ends[BoosterType.Hammer] = now + 90;
        var button = Button(BoosterType.Hammer);

        Assert.Equal(UiBoosterState.TimeLimited, button.BoosterState);
        Assert.True(button.Booster!.TimeLimited);
        Assert.Equal("1m  30s", button.TimeLimitedBoosterText!.Text);

        // 200 seconds pass on a booster with 90 left, so the remaining time would be -110. The
        // text must stop at 0s, and the button keeps its time-limited state.
        _widgets.Clock.Add(TimeSpan.FromSeconds(200));
        _widgets.Host.RunFrame();

        Assert.Equal(UiBoosterState.TimeLimited, button.BoosterState);
        Assert.Equal("0s", button.TimeLimitedBoosterText.Text);
        Assert.True(button.TimeLimitedBoosterText.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TwoButtonsOfOneTypeFollowTheSharedSelectionAndTheInventory()
    {
        var first = Button(BoosterType.Bomb);
        var second = Button(BoosterType.Bomb);

        Press(first);
        Assert.Equal((UiBoosterState.Selected, UiBoosterState.Selected), (first.BoosterState, second.BoosterState));
        // The selection belongs to the booster type, so the second button is already selected by
        // the first press, and this press switches both off.
        Press(second);
        Assert.Equal((UiBoosterState.Available, UiBoosterState.Available), (first.BoosterState, second.BoosterState));

        _widgets.SetBoosters(BoosterType.Bomb, 0);
        // Adding 0 leaves the stock empty but goes through the inventory service, whose updates
        // the buttons follow.
        _widgets.Resolve<VantorsMatch.Storage.Player.IPlayerInventoryService>().AddBooster(BoosterType.Bomb, 0);

        Assert.Equal((UiBoosterState.Empty, UiBoosterState.Empty), (first.BoosterState, second.BoosterState));
        Assert.Equal("0", second.BoosterAmount!.Text);
    }

    [Fact]
    public void ShowingTheOverlayTwiceAddsSixMoreStrokesAndHidingRemovesThemAll()
    {
        var overlay = Overlay();
        var button = Button(BoosterType.Hammer, overlay);
        var data = button.GetBoosterMapping(BoosterType.Hammer)!;
        var rect = RectTransform.Of(button.GameObject);

        overlay.Show(data, false, rect);
        overlay.Show(data, false, rect);
        // Show adds 6 strokes to those already there instead of replacing them, so two calls give
        // 12.
        Assert.Equal(12, overlay.EdgeEffects.Count);
        // A copy is needed because Hide empties EdgeEffects, and the strokes are still to be
        // checked afterwards.
        var strokes = overlay.EdgeEffects.ToList();

        overlay.Hide();
        _widgets.Host.RunFrame();

        Assert.Empty(overlay.EdgeEffects);
        Assert.All(strokes, stroke => Assert.True(stroke.GameObject.IsDestroyed));
    }

    [Fact]
    public void TheButtonPlaysTheBoostersOwnSoundsWhenSwitchedOnAndOff()
    {
        var button = Button(BoosterType.Bomb);

        Press(button);
        Press(button);

        var data = button.GetBoosterMapping(BoosterType.Bomb)!;
        // The prefix leaves out other sounds played by the presses.
        Assert.Equal([data.EnableSoundEventName, data.DisableSoundEventName], _widgets.Sounds.Played.Where(s => s.StartsWith("Audio_Booster", StringComparison.Ordinal)));
    }
}
