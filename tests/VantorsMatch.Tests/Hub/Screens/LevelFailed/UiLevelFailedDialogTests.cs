/*
 * Exercises the level failed dialog through its real view and presenter on a widget fixture:
 * booster buttons, retry and close, end-of-content texts, the lose stinger and the unlock bar.
 * Lives, boosters, level or style that a test depends on are set on the shared fields, after which
 * Open builds a dialog from them and leaves its handle in _handle. Taps go through the fixture,
 * and the outcome is read from the handle's task: true for a retry, false for a close.
 */
using Host.Ui;
using SharedModel.Levels;
using SharedModel.Switcher;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.Screens.LevelFailed;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common;
using VantorsMatch.Ui.Common.Lives;
using VantorsMatch.Ui.Framework.Dialog;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.Hub.Screens.LevelFailed;

public sealed class UiLevelFailedDialogTests : IDisposable
{
    private readonly BoardRootStandIns.LifeCounter _lives = new();
    /// <summary>
    /// Not readonly, because the end-of-content test swaps in a fixture with other unlocked
    /// features; Dispose then releases whichever one is current.
    /// </summary>
    private WidgetFixture _widgets = Widgets();
    /// <summary>
    /// Replaced at each Open, so its task belongs to the dialog opened last.
    /// </summary>
    private UiLevelFailedDialog _handle = new();

    public void Dispose() => _widgets.Dispose();

    // The card's own open and close sounds go nowhere; the stinger goes to the fixture's sounds.
    private static WidgetFixture Widgets(params FeatureType[] unlocked) => new(
        builder => builder.RegisterInstance(InterfaceStub<IUiSoundPlayer>.With(("PlaySoundGroup", _ => null))), unlocked);

    private (UiLevelFailedDialogView View, UiLevelFailedDialogPresenter Presenter) Open(bool playStinger = true)
    {
        var view = _widgets.Place<UiLevelFailedDialogView>(UiLevelFailedDialogView.CreateTemplate());
        _handle = new UiLevelFailedDialog();
        // The levels place the player between two unlocks: level 3 lies between 1 and 5, and the
        // entry at 100,000 keeps an element ahead for a player past level 5.
        var unlocks = new NewFeatureUnlockService(new NewFeatureUnlockDataSo
        {
            FirstLevelEntry = new NewFeatureUnlockEntry { Level = 1, ElementType = SwitcherElementType.Element1, NameString = new(), TutorialString = new() },
            Unlocks =
            [
                new NewFeatureUnlockEntry { Level = 5, ElementType = SwitcherElementType.Element2, ElementSprite = "element/floor", NameString = new(), TutorialString = new() },
                new NewFeatureUnlockEntry { Level = 100_000, ElementType = SwitcherElementType.Element3, NameString = new(), TutorialString = new() },
            ],
        });
        var boosters = _widgets.Resolve<IBoosterService>();
        var presenter = new UiLevelFailedDialogPresenter(_handle, view, _widgets.Player, boosters, _widgets.Styles, unlocks,
            _widgets.Resolve<ILocalizationService>(), new NoTournaments(), _widgets.Features, new UiLevelFailedDialogParameters(playStinger),
            new LevelFailedRetry(_handle, boosters, _lives, _widgets.Ui));
        // The presenter is constructed by hand, so its start-up calls are made here too,
        // Initialize before Start, and a frame runs before anything is read from the view.
        presenter.Initialize();
        presenter.Start();
        _widgets.Host.RunFrame();
        return (view, presenter);
    }

    private void Tap(Button button) => _widgets.Tap(RectTransform.Of(button.GameObject));

    /// <summary>
    /// Both calls work on the same three buttons, so the second also proves that a button hidden
    /// earlier is shown again.
    /// </summary>
    [Fact]
    public void TwoPregameBoostersHideTheThirdButtonAndAThirdShowsIt()
    {
        var (view, _) = Open();

        view.InitializePregameBoosterButtons([BoosterType.LineBlast, BoosterType.Bomb]);
        Assert.Equal([true, true, false], view.UiBoosters.Select(b => b.GameObject.ActiveSelf));
        Assert.Equal([BoosterType.LineBlast, BoosterType.Bomb], view.UiBoosters.Take(2).Select(b => b.BoosterType));

        view.InitializePregameBoosterButtons([BoosterType.LineBlast, BoosterType.Bomb, BoosterType.Vantors]);
        Assert.True(view.UiBoosters[2].GameObject.ActiveSelf);
    }

    /// <summary>
    /// A refused refill must leave the dialog open and both bombs in the inventory; a granted one
    /// closes it and spends the selected bomb, 2 - 1 = 1.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, false, 2)]
    public async Task RetryAtNoLivesAsksThePopupAndOnlyARefillClosesWithTrueAndTakesTheBoosters(bool refilled, bool closed, int bombsLeft)
    {
        _lives.LifeCount = 0;
        // Scripts the answer the popup gives when the retry asks for it, so no real purchase
        // dialog is needed.
        _widgets.Ui.DialogResults[typeof(UiLifePurchasePopup)] = () => refilled;
        _widgets.SetBoosters(BoosterType.Bomb, 2);
        var (view, _) = Open();
        _widgets.Resolve<IBoosterService>().GetBooster(BoosterType.Bomb)!.Selected = true;

        Tap(view.RetryButton!);
        _widgets.Host.RunFrame();

        Assert.Contains("dialog " + nameof(UiLifePurchasePopup), _widgets.Ui.Journal);
        Assert.Equal(closed, _handle.TaskCompletionSource.Task.IsCompleted);
        Assert.Equal(bombsLeft, _widgets.Storages.Inventories.GetOrDefault().AsImmutable().GetBoosterAmount(BoosterType.Bomb, _widgets.Loggers.Create("t")));
        // The task is awaited just in the closed case; with the dialog still open it would not
        // complete and the test would hang.
        if (closed)
        {
            Assert.True(await _handle.TaskCompletionSource.Task);
        }
    }

    /// <summary>
    /// Relies on the life counter starting above zero, since no count is set here.
    /// </summary>
    [Fact]
    public async Task RetryWithALifeClosesWithTrueAtOnceAndCloseWithFalse()
    {
        var (view, _) = Open();
        Tap(view.RetryButton!);
        Assert.True(await _handle.TaskCompletionSource.Task);
        Assert.DoesNotContain("dialog " + nameof(UiLifePurchasePopup), _widgets.Ui.Journal);

        (view, _) = Open();
        // The retry tap after the close checks that the first answer stands: the result must stay
        // false.
        Tap(view.CloseButton!);
        Tap(view.RetryButton!);
        Assert.False(await _handle.TaskCompletionSource.Task);
    }

    // Past the last level of the main progression the player is at the end of content.
    [Theory]
    [InlineData(false, false, "Level failed", "Level {0}", true)]
    [InlineData(true, false, "Round failed", "Level {0}", false)]
    [InlineData(true, true, "Round failed", "Round 1", false)]
    public void TheEndOfContentNamesTheRoundOnlyWithTheFeatureOnAndATournamentSaved(bool feature, bool tournament, string header, string title, bool unlockShown)
    {
        // The first fixture is disposed here because Dispose will see its replacement alone.
        // Naming Streak leaves the end-of-content feature locked, while the empty list is the case
        // in which it counts as on. The swap must precede Open, which takes its services from
        // _widgets.
        _widgets.Dispose();
        _widgets = feature ? Widgets() : Widgets(FeatureType.Streak);
        var level = (int)LevelPathLookup.GetMaxLevelForProgression((int)ProgressionId.Main) + 1;
        _widgets.Player.GlobalOrdinalLevel = level;
        if (tournament)
        {
            _widgets.Player.Tournaments.SetupTournamentData(Guid.NewGuid());
        }
        _widgets.Styles.Current = new UiStyle(SwitcherLevelDifficulty.Hard, IsEndOfContent: feature);

        var (view, _) = Open();

        Assert.Equal(header, view.HeaderText!.Text);
        // A title with {0} receives the level, while "Round 1" has no placeholder and passes
        // through unchanged.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, title, level), view.LevelFailedText!.Text);
        Assert.Equal(unlockShown, view.NewFeatureUnlockDialogView!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// At level 3 the bar measures from the unlock at 1 to the one at 5: 3 - 1 = 2 done out of 5 -
    /// 1 = 4, hence "2/4". The stinger is counted, so playing it twice would fail as well.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheStingerPlaysOnlyWhenAskedAndTheUnlockBarCountsTowardsTheNextElement(bool stinger, int played)
    {
        _widgets.Player.GlobalOrdinalLevel = 3;

        var (view, _) = Open(stinger);

        Assert.Equal(played, _widgets.Sounds.Played.Count(s => s == UiLevelFailedDialogView.LOSE_STINGER_TRACK));
        var unlock = view.NewFeatureUnlockDialogView!;
        Assert.True(unlock.GameObject.ActiveSelf);
        Assert.Equal("2/4", unlock.ProgressText!.Text);
    }
}
