/*
 * Checks the hub screen's footer and, at the end, the pregame dialog's reward indicator, on views
 * placed in a screen host. Every test gets a freshly placed view, since the test class is built
 * anew for each. State is changed through the view's own methods and read back from its objects;
 * layout and slides need frames to run before their positions mean anything.
 */
using Host.Ui;
using SharedModel.Levels;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Hub.Screens;

public sealed class UiHubFooterViewTests : IDisposable
{
    private readonly ScreenHost _screen = new();
    private readonly UiHubScreenView _view;

    public UiHubFooterViewTests() => _view = _screen.Place<UiHubScreenView>(UiHubScreenView.CreateTemplate());

    private UiHubFooterView Footer => _view.Footer!;

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void ThePlayButtonsDiscCoversNoneOfTheFourButtons()
    {
        // One frame lays the screen out; the rectangles are read after it.
        _screen.Host.RunFrames(1);
        var disc = RectTransform.Of(_view.PlayButton!.GameObject).WorldRect;

        foreach (var button in new[] { Footer.MemoriesButton, Footer.BuildButton, Footer.MissionsButton, Footer.SettingsButton })
        {
            var rect = RectTransform.Of(button!.GameObject).WorldRect;
            // Compares bounding rectangles, so a button under an empty corner of the round disc
            // fails as well.
            Assert.False(disc.Overlaps(rect), button.GameObject.Name + " at " + rect + " lies under the play button at " + disc);
        }
    }

    [Fact]
    public void ShowingAShownBadgeKeepsItsBounceAndHidingStopsIt()
    {
        var build = Footer.BuildButton!;
        Footer.SetAlertNotification(UiHubFooterButton.ButtonType.Build, true);
        // Held on to so that the second call can be shown to keep this very animation instead of
        // starting another.
        var bounce = build.AlertAnimation;
        _screen.Host.RunFrames(30);

        Footer.SetAlertNotification(UiHubFooterButton.ButtonType.Build, true);
        Assert.Same(bounce, build.AlertAnimation);
        Assert.True(bounce!.IsPlaying);
        Assert.Equal(UiHubFooterButton.ALERT_TWEEN_ID, bounce.Id);

        Footer.SetAlertNotification(UiHubFooterButton.ButtonType.Build, false);
        // Hiding twice is deliberate: with the animation already gone, the second call must do no
        // harm.
        Footer.SetAlertNotification(UiHubFooterButton.ButtonType.Build, false);
        Assert.False(build.AlertIcon!.ActiveSelf);
        Assert.Null(build.AlertAnimation);
        // The old animation itself must be ended, not just dropped from the button, or it would go
        // on moving a hidden icon.
        Assert.False(bounce.IsActive);
    }

    /// <summary>
    /// The cast makes a value that no button has; without the exception the badge request would be
    /// lost unnoticed.
    /// </summary>
    [Fact]
    public void ABadgeTypeOutsideTheFourButtonsThrowsNamingIt()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Footer.SetAlertNotification((UiHubFooterButton.ButtonType)4, true));

        Assert.Equal("buttonType", error.ParamName);
        Assert.Equal((UiHubFooterButton.ButtonType)4, error.ActualValue);
    }

    [Fact]
    public void ADisabledBuildButtonIgnoresClicksAndStandsItsBadgeStill()
    {
        var clicks = 0;
        _view.OnBuildButtonClicked += () => clicks++;
        var target = RectTransform.Of(Footer.BuildButton!.GameObject);
        Footer.SetAlertNotification(UiHubFooterButton.ButtonType.Build, true);

        _view.SetBuildButtonEnabled(false);
        _screen.Tap(target);
        Assert.Equal(0, clicks);
        // Disabling stops the bounce but keeps the icon, so the player still sees that something
        // waits there.
        Assert.Null(Footer.BuildButton.AlertAnimation);
        Assert.True(Footer.BuildButton.AlertIcon!.ActiveSelf);

        _view.SetBuildButtonEnabled(true);
        _screen.Tap(target);
        // One click and not two: the tap made while the button was disabled is dropped, not
        // delivered later.
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The first argument is whether the bar shows, the second whether it slides there.
    /// </summary>
    [Fact]
    public void AFooterHiddenAtOnceIsInactiveWhileASlideLeavesItActive()
    {
        _view.SetBottomBarVisibility(false, false);
        Assert.False(Footer.GameObject.ActiveSelf);
        _view.SetBottomBarVisibility(true, false);
        Assert.True(Footer.GameObject.ActiveSelf);

        _view.SetBottomBarVisibility(false, true);
        _screen.Host.RunFrames(30);
        Assert.True(Footer.GameObject.ActiveSelf);
        // A finished slide leaves the footer one full height below its place, within one unit; it
        // is out of view by position, not by being inactive.
        Assert.Equal(-UiHubFooterView.HEIGHT, Footer.GetRectTransform().AnchoredPosition.Y, 1f);
    }

    [Fact]
    public void TheBackButtonStaysHiddenWhileTheTutorialHoldsIt()
    {
        _view.TutorialOverrideShowBackButton = true;
        // The request is refused while the override is set, although it asks for the button to be
        // shown.
        _view.SetBackButtonVisibility(true);
        Assert.False(_view.IsBackButtonVisible);

        _view.TutorialOverrideShowBackButton = false;
        // Asked for again after the override is lifted; the test does not rely on the refused
        // request being remembered.
        _view.SetBackButtonVisibility(true);
        Assert.True(_view.IsBackButtonVisible);
    }

    [Theory]
    [InlineData(SwitcherLevelDifficulty.Hard, "+50")]
    [InlineData(SwitcherLevelDifficulty.SuperHard, "+100")]
    [InlineData(SwitcherLevelDifficulty.Regular, null)]
    [InlineData(SwitcherLevelDifficulty.Tutorial, null)]
    public void TheRewardIndicatorShowsTheExtraGoldOfHardLevels(SwitcherLevelDifficulty difficulty, string? shown)
    {
        var dialog = _screen.Place<UiPregameDialogView>(UiPregameDialogView.CreateTemplate());
        var indicator = dialog.IncreasedRewardIndicator!;

        indicator.SetDifficulty(difficulty);
        // Called with the regular difficulty after the level's own, so it must not undo what
        // SetDifficulty has just shown.
        indicator.SetEndOfContent(SwitcherLevelDifficulty.Regular);

        Assert.Equal(shown != null, indicator.Container!.ActiveSelf);
        // With null the container is hidden, so its label is not looked at.
        if (shown != null)
        {
            Assert.Equal(shown, indicator.AmountLabel!.Text);
        }
        // 9 is no difficulty, so the call has to throw and name its parameter rather than show
        // some default.
        Assert.Throws<ArgumentOutOfRangeException>("newDifficultyLevel", () => indicator.SetDifficulty((SwitcherLevelDifficulty)9));
    }
}
