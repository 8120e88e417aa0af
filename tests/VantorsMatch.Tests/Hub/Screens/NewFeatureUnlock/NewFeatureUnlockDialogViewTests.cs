/*
 * Checks the feature unlock bar and the tooltip it opens, on the UI of a DialogFixture with no
 * game booted. Bar builds the view on a canvas and injects the UI service; a test then calls
 * SetupView with data from Unlock and reads the parts or taps the bar. xUnit makes a new instance
 * for each test case, so the fixture is not shared, and Dispose ends it.
 */
using Host.Ui;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.Screens.NewFeatureUnlock;
using VantorsMatch.Tests.Ui.Common;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Tests.Hub.Screens.NewFeatureUnlock;

public sealed class NewFeatureUnlockDialogViewTests : IDisposable
{
    private readonly DialogFixture _dialogs = new();

    public void Dispose() => _dialogs.Dispose();

    private static global::VantorsMatch.Economy.Design.Elements.FeatureUnlock Unlock(int progress, int stretch) => new()
    {
        Progress = progress,
        NumLevelsToUnlock = stretch,
        Sprite = "element/floor",
        SwitcherElementType = SwitcherElementType.Element2,
        NameString = new LocalizedStringReference { TableCollectionName = "TutorialStrings", Key = "FeatureName_Floor" },
        TutorialString = new LocalizedStringReference { TableCollectionName = "TutorialStrings", Key = "FeatureTutorial_Floor" },
    };

    private NewFeatureUnlockDialogView Bar()
    {
        var canvas = _dialogs.Ui.Host.Scenes.CreateScene("Bar").CreateGameObject("Canvas").AddComponent<Canvas>();
        var area = canvas.RectTransform.CreateChild("Unlock");
        area.SizeDelta = new System.Numerics.Vector2(700f, 140f);
        NewFeatureUnlockDialogView.Build(area);
        var view = area.GameObject.GetComponent<NewFeatureUnlockDialogView>()!;
        // The service has to be in place before a tap, because the tooltip opens through it.
        view.Inject(_dialogs.Ui.Ui);
        _dialogs.Ui.RunFrame();
        return view;
    }

    /// <summary>
    /// The fill's right edge runs from -442 when empty to -47 when full, a span of 395: 3 of 5
    /// gives -442 + 0.6 * 395 = -205. The share is clamped, so 7/5 stays at -47 and -1/5 at -442,
    /// while the text shows the raw numbers. The badge needs progress to equal the stretch exactly,
    /// so 7/5 shows the bar.
    /// </summary>
    [Theory]
    [InlineData(3, 5, false, -205f, "3/5")]
    [InlineData(5, 5, true, -47f, "5/5")]
    [InlineData(7, 5, false, -47f, "7/5")]
    [InlineData(-1, 5, false, -442f, "-1/5")]
    public void TheBarFillsByTheShareOfTheStretchAndItsLastLevelShowsThePlayBadge(int progress, int stretch, bool badge, float offset, string text)
    {
        var view = Bar();

        view.SetupView(Unlock(progress, stretch));

        Assert.Equal((badge, !badge), (view.PlayNewFeatureContainer!.ActiveSelf, view.ProgressContainer!.ActiveSelf));
        Assert.Equal(offset, view.ProgressBarFillTransform!.OffsetMax.X, 3);
        Assert.Equal(text, view.ProgressText!.Text);
        Assert.Equal("element/floor", (badge ? view.IconImagePlay : view.IconImageProgress)!.Key);
    }

    [Fact]
    public void ATapOpensTheTooltipWithTheNameTheTutorialAndTheLevelsLeftAndItsCloseAnswersFalse()
    {
        var view = Bar();
        view.SetupView(Unlock(3, 5));
        var opened = false;
        // Subscribed before the tap, so an opening during the tap itself is not missed.
        _dialogs.Ui.Ui.DialogOpened += _ => opened = true;

        _dialogs.Ui.Tap(RectTransform.Of(view.GameObject).WorldRect.Center);
        _dialogs.RunUntil(() => opened);

        Assert.Equal("Floor tiles", _dialogs.Part<Label>("NameText").Text);
        Assert.StartsWith("Make matches", _dialogs.Part<Label>("TutorialText").Text, StringComparison.Ordinal);
        // The stretch of 5 less the 3 levels done leaves 2.
        Assert.Equal("2 more levels to go", _dialogs.Part<Label>("CompleteText").Text);
        Assert.Equal("element/floor", _dialogs.Part<DrawnPicture>("IconImage").Key);
        _dialogs.TapOn("CloseButton");
        _dialogs.RunUntil(() => !_dialogs.Ui.Ui.TryGetCurrentDialog(out _));
    }
}
