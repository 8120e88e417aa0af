/*
 * Opens the reward dialog with a real view, presenter and unlock service, and checks what it
 * shows, plays and passes on to its listener. Open wires these to stubs for audio and game states,
 * starts the presenter and runs one frame; a test then moves time on with Run and clicks with Tap.
 * The test class is itself the dialog's listener, so a continue raises _continued, while the audio
 * stub writes its calls to _sounds in order. The presenter's subscription to the state event lands
 * in _exiting, which lets a test raise that event by hand.
 */
using Host.Ui;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common;
using VantorsMatch.Tests.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Tests.Switcher.Screen.LevelEnd;

public sealed class UiRewardDialogPresenterTests : IDisposable, IUiRewardDialogListener
{
    /// <summary>
    /// Knows the one picture key that the coming unlock in Open also uses, so a test can compare
    /// picture instances.
    /// </summary>
    private readonly FixedElementPictures _pictures = new("element/floor");
    private readonly WidgetFixture _widgets;
    private readonly List<string> _sounds = new();
    /// <summary>
    /// Null until a presenter subscribes, and null again once the last handler is removed, hence
    /// the null-conditional calls.
    /// </summary>
    private GameStateDelegate? _exiting;
    private int _continued;

    public UiRewardDialogPresenterTests()
    {
        _widgets = LevelEndFixture.Widgets(builder => builder.RegisterInstance<IElementPictures>(_pictures));
    }

    public void Dispose() => _widgets.Dispose();

    void IUiRewardDialogListener.OnClickedTapToContinue() => _continued++;

    /// <summary>
    /// An unlockAt of 0 leaves the unlock list empty, so there is no next element to progress
    /// towards; above 0 it is the level at which the next element comes.
    /// </summary>
    private (UiRewardDialogView View, UiRewardDialogPresenter Presenter) Open(int coins = 40, int scrap = 3, ITournamentReward? tournament = null,
        int level = 3, int unlockAt = 0)
    {
        var view = _widgets.Place<UiRewardDialogView>(UiRewardDialogView.CreateTemplate());
        // An event's subscribe and unsubscribe are calls to its add_ and remove_ accessors, so
        // stubbing those two by name captures the handler.
        var states = InterfaceStub<IGameStateService>.With(("add_GameStateExiting", args =>
        {
            _exiting += (GameStateDelegate)args[0]!;
            return null;
        }), ("remove_GameStateExiting", args =>
        {
            _exiting -= (GameStateDelegate)args[0]!;
            return null;
        }));
        var audio = InterfaceStub<IUiRewardDialogAudio>.With(("PlayStinger", _ => Sound("stinger")), ("PlayStingerSFX", _ => Sound("sfx")),
            ("PlayEndSound", _ => Sound("end")));
        var unlocks = new List<NewFeatureUnlockEntry>();
        if (unlockAt > 0)
        {
            // An element already unlocked at level 1 comes before the one being worked towards,
            // which gives the progress a starting level.
            unlocks.Add(new NewFeatureUnlockEntry { Level = 1, ElementType = SwitcherElementType.Element2, NameString = new(), TutorialString = new() });
            unlocks.Add(new NewFeatureUnlockEntry { Level = unlockAt, ElementType = SwitcherElementType.Element3, ElementSprite = "element/floor", NameString = new(), TutorialString = new() });
        }
        var features = new NewFeatureUnlockService(new NewFeatureUnlockDataSo
        {
            FirstLevelEntry = new NewFeatureUnlockEntry { Level = 1, ElementType = SwitcherElementType.Element1, NameString = new(), TutorialString = new() },
            Unlocks = unlocks,
        });
        var parameters = new UiRewardDialogParameters { Coins = coins, MemCubes = scrap, TournamentReward = tournament, UiRewardDialogListener = this, LevelOrdinal = level };
        var presenter = new UiRewardDialogPresenter(new UiRewardDialog(), view, parameters, audio, states, features);
        presenter.Initialize();
        presenter.Start();
        // The dialog has had one frame when a test gets it, so its opening sounds are already in
        // the list.
        _widgets.Host.RunFrame();
        return (view, presenter);
    }

    private object? Sound(string name)
    {
        _sounds.Add(name);
        return null;
    }

    /// <summary>
    /// Rounds to whole frames of 1/60 s, since a plain cast could drop a frame when the product
    /// falls just short: 1.2 s gives 72 frames and 1/60 s gives one.
    /// </summary>
    private void Run(double seconds) => _widgets.Host.RunFrames((int)Math.Round(seconds * 60), 1 / 60.0);

    private void Tap(UiRewardDialogView view) => _widgets.Tap(RectTransform.Of(view.Button!.GameObject));

    [Theory]
    // scrap won: its number shown from two pieces on; the block itself shows either way.
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void TheScrapBlockShowsItsNumberFromTwoPiecesOn(int scrap, bool shown)
    {
        var (view, _) = Open(scrap: scrap);

        Assert.True(view.MemCubeReward!.GameObject.ActiveSelf);
        Assert.Equal(shown, view.MemCubeText!.Enabled);
        // The text is written even while it is hidden, so a single piece still reads "1" behind a
        // disabled number.
        Assert.Equal(scrap.ToString(System.Globalization.CultureInfo.InvariantCulture), view.MemCubeText.Text);
        Assert.Equal("40", view.CoinText!.Text);
    }

    [Fact]
    public void TheThatIsALineGlowsUpAlongItsCurveWhileItSlidesIn()
    {
        var (view, _) = Open();
        var glow = view.ThatIsA!.GameObject.GetComponentInChildren<TextGlow>()!;
        Assert.Equal(0f, glow.GlowPower);
        Assert.All(glow.Halo, copy => Assert.Equal(0, copy.Color.A));

        var seen = new List<float>();
        // 150 frames are 2.5 s, long enough for the glow to reach its end; sampling after each one
        // catches the values in between.
        for (var i = 0; i < 150; i++)
        {
            Run(1 / 60.0);
            seen.Add(glow.GlowPower);
        }

        // A glow that jumped straight from 0 to 1 would pass the checks on both ends, so a value
        // part-way is required too.
        Assert.Contains(seen, power => power is > 0.1f and < 0.9f);
        Assert.Equal(1f, glow.GlowPower, 3);
        Assert.All(glow.Halo, copy => Assert.Equal(glow.GlowColor.A, copy.Color.A));
    }

    [Fact]
    public void ATournamentRoundShowsItsPointsInPlaceOfTheScrapAndNoProgress()
    {
        var points = InterfaceStub<ITournamentReward>.With(("Amount", _ => 12));
        // An unlock is waiting at level 10, so the null at the end comes from the tournament and
        // not from an empty unlock list.
        var (view, _) = Open(tournament: points, unlockAt: 10);

        Assert.Equal(UiRewardDialogView.State.TournamentRound, view.CurrentState);
        Assert.False(view.MemCubeReward!.GameObject.ActiveSelf);
        Assert.True(view.TournamentRewardContainer!.GameObject.ActiveSelf);
        Assert.Equal("12", view.TournamentRewardText!.Text);
        Assert.Null(view.NextFeatureUnlock);
    }

    [Fact]
    public void ThePresentationTintsOneSecondAfterTheStingerAndTapsBeforeTheDelayAreIgnored()
    {
        var (view, _) = Open();

        Assert.Equal(["stinger", "sfx"], _sounds);
        // Only one frame has run, so this tap falls within the delay and must not be counted.
        Tap(view);
        Assert.Equal(0, _continued);
        Run(1.2);
        // Compared to one decimal, as the tint can only start on a frame and so may miss the full
        // second slightly.
        Assert.Equal(1.0, view.TintStartedAt - view.AnimationStartedAt, 1);
        // Three taps in a row must reach the listener once, or the dialog would be continued
        // repeatedly.
        Tap(view);
        Tap(view);
        Tap(view);

        Assert.Equal(1, _continued);
    }

    /// <summary>
    /// The fill's right edge moves about 79 units a level: winning level 3 takes it from -284 to
    /// -205, and winning level 5 from -126 to -47. Level 5 plus one reaches the unlock's level 6,
    /// so there the unlock replaces the continue hint.
    /// </summary>
    [Theory]
    // level won, the unlock's level: the fill before and after, the continue hint kept, the unlock shown.
    [InlineData(3, 6, -284f, -205f, true, false)]
    [InlineData(5, 6, -126f, -47f, false, true)]
    public void TheFirstTapFillsTheWayToTheNextElementAndOnlyASecondGoesOn(int level, int unlockAt, float before, float after, bool hint, bool unlocked)
    {
        var (view, _) = Open(level: level, unlockAt: unlockAt);
        Run(1.2);

        Tap(view);
        // With an unlock ahead the first tap swaps the rewards for the progress bar instead of
        // continuing.
        Assert.Equal(0, _continued);
        Assert.False(view.RewardsContainer!.ActiveSelf);
        Assert.Equal(before, view.ProgressBarFillTransform!.OffsetMax.X, 0.5f);
        // Gives the fill time to finish; the second tap then goes on.
        Run(1);

        Assert.Equal(after, view.ProgressBarFillTransform.OffsetMax.X, 0.5f);
        Assert.Equal(hint, view.ProgressPressToContinue!.ActiveSelf);
        Assert.Equal(unlocked, view.UnlockedAnimation!.GameObject.ActiveSelf);
        Tap(view);
        Assert.Equal(1, _continued);
    }

    [Theory]
    // level won, the unlock's level: the coming element's picture on the way there, and again once it is reached.
    [InlineData(3, 6, false)]
    [InlineData(5, 6, true)]
    public void TheWayToTheNextElementShowsThatElementsOwnPicture(int level, int unlockAt, bool unlocked)
    {
        var (view, _) = Open(level: level, unlockAt: unlockAt);
        Run(1.2);

        Tap(view);
        Run(1);

        Assert.Equal("element/floor", view.ProgressImage!.Key);
        Assert.Same(_pictures["element/floor"], view.ProgressImage.Picture);
        // Short of the unlock's level the unlocked image has no picture, so null is expected
        // there.
        Assert.Same(unlocked ? _pictures["element/floor"] : null, view.UnlockedImage!.Picture);
    }

    [Fact]
    public void LeavingTheBoardPlaysTheEndSoundOnceAndNoOtherStateDoes()
    {
        var (_, presenter) = Open();

        // Leaving the hub must stay silent; leaving the board plays the end sound.
        _exiting?.Invoke(GameStateId.Hub);
        _exiting?.Invoke(GameStateId.Switcher);
        presenter.Dispose();
        // Disposing must have unsubscribed the presenter, otherwise this call would add a second
        // "end".
        _exiting?.Invoke(GameStateId.Switcher);

        Assert.Equal(["stinger", "sfx", "end"], _sounds);
    }
}
