/*
 * Covers two presenters: the one behind the in-level settings menu and the one behind the quit
 * dialog. Settings builds the first over real audio and haptics managers with in-memory
 * preferences, and records quit events and requested game states. Quit builds the second over a
 * placed view and records tracked events. Both set the player's level before building, because the
 * level decides what is shown, and the tests then compare the recorded lists with what the player
 * did.
 */
using Host.Audio;
using Host.Ui;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Events;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Storage.Preferences;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common;
using VantorsMatch.Ui.Common.Settings;

namespace VantorsMatch.Tests.Switcher.Screen.LevelEnd;

public sealed class GameSettingsSwitcherPresenterTests : IDisposable
{
    private readonly WidgetFixture _widgets = LevelEndFixture.Widgets();
    private readonly LocalUserPreferences _preferences;
    private readonly AudioSystem _audio;
    private readonly List<GameStateId> _states = new();
    private readonly List<string> _events = new();
    private readonly List<ITrackedEvent> _tracked = new();
    /// <summary>
    /// With infinite lives and nothing else at stake the quit dialog has just its main panel, so
    /// one press is enough to quit.
    /// </summary>
    private readonly ConsequenceWorld _world = new() { InfiniteLives = true };
    private readonly UiSwitcherSettingsButton _menu;

    public GameSettingsSwitcherPresenterTests()
    {
        _preferences = InMemoryPreferences.Create(new RecordingLoggerFactory());
        _audio = new AudioSystem(_widgets.Host.Loop.Log);
        _menu = UiSwitcherSettingsButton.Create(RectTransform.Of(_widgets.Canvas.GameObject), 0.05f, 0.9f, 0.2f, 0.97f);
    }

    public void Dispose() => _widgets.Dispose();

    private GameSettingsSwitcherPresenter Settings(int level)
    {
        // Must precede Initialize: the exit button's visibility follows from the level, hidden on
        // 1 and shown on 2.
        _widgets.Player.GlobalOrdinalLevel = level;
        var shared = new SharedUiEvents();
        shared.OnSwitcherQuit += () => _events.Add("quit");
        // Notes the requested state and returns a finished task, so an awaited exit completes
        // without any real change of state.
        var states = InterfaceStub<IGameStateService>.With(("EnqueueGameStateAsync", args =>
        {
            _states.Add((GameStateId)args[0]!);
            return Task.CompletedTask;
        }));
        var presenter = new GameSettingsSwitcherPresenter(_widgets.Ui, states,
            new AudioSettingsManager(_audio, _preferences, new SoundGroupPlayer(_audio), _widgets.Host.Loop.Time, _widgets.Loggers), _menu, shared,
            new HapticsSettingsManager(_preferences), _widgets.Player);
        presenter.Initialize();
        return presenter;
    }

    private (UiSwitcherQuitDialog Handle, UiSwitcherQuitDialogView View, UiSwitcherQuitDialogPresenter Presenter) Quit(bool endOfContent = false)
    {
        var view = _widgets.Place<UiSwitcherQuitDialogView>(UiSwitcherQuitDialogView.CreateTemplate());
        var handle = new UiSwitcherQuitDialog();
        // The EndOfContent feature is on in both cases, so the level alone, 100,000 against 3,
        // decides between the round and the level header.
        _widgets.Player.GlobalOrdinalLevel = endOfContent ? 100_000 : 3;
        var presenter = new UiSwitcherQuitDialogPresenter(handle, view, _widgets.Player, _world.Factory(_widgets.Resolve<ILocalizationService>()),
            _widgets.Resolve<ILocalizationService>(), new FixedFeatures(FeatureType.EndOfContent),
            InterfaceStub<ITracker>.With(("Track", args =>
            {
                _tracked.Add((ITrackedEvent)args[0]!);
                return null;
            })));
        presenter.Start();
        // Runs one frame after Start, so the tests tap a dialog that the host has already
        // processed once.
        _widgets.Host.RunFrame();
        return (handle, view, presenter);
    }

    /// <summary>
    /// Single makes a missing or duplicated button fail the test rather than read as hidden.
    /// </summary>
    private bool Shown(SettingType type) => _menu.SettingButtons.Single(button => button.SettingType == type).Button!.GameObject.ActiveSelf;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheExitIsHiddenOnTheFirstLevel(int level, bool exit)
    {
        Settings(level);

        Assert.Equal(exit, Shown(SettingType.Exit));
    }

    [Theory]
    [InlineData(SettingType.Music)]
    [InlineData(SettingType.Sound)]
    [InlineData(SettingType.Haptic)]
    public void ASettingButtonFlipsItsStoredSettingAndEveryButtonShowsTheStoredStates(SettingType type)
    {
        var presenter = Settings(3);

        presenter.SettingButtonClicked(type);

        // The settings start on, so one click leaves just the clicked one off: for Music the
        // stored values are false, true, true.
        Assert.Equal(type != SettingType.Music, _preferences.GetMusicSoundOn());
        Assert.Equal(type != SettingType.Sound, _preferences.GetGameSoundOn());
        Assert.Equal(type != SettingType.Haptic, _preferences.GetHapticsOn());
        // The buttons must match the store in the same order; Exit has nothing stored and its
        // state stays true.
        Assert.Equal([type != SettingType.Music, type != SettingType.Sound, type != SettingType.Haptic, true],
            new[] { SettingType.Music, SettingType.Sound, SettingType.Haptic, SettingType.Exit }.Select(t => _menu.SettingButtons.Single(b => b.SettingType == t).State));
        // A value with no setting behind it must throw, not be passed over in silence.
        Assert.Throws<ArgumentOutOfRangeException>(() => presenter.SettingButtonClicked((SettingType)9));
    }

    /// <summary>
    /// The dialog's result means "stay": true leaves both lists empty, false raises the quit event
    /// and asks for the Hub.
    /// </summary>
    [Theory]
    [InlineData(true, new string[0], new GameStateId[0])]
    [InlineData(false, new[] { "quit" }, new[] { GameStateId.Hub })]
    public async Task ExitAsksTheQuitDialogAndOnlyAQuitLeavesForTheHub(bool stay, string[] events, GameStateId[] states)
    {
        var presenter = Settings(3);
        // The fixture answers a dialog by its type, so the result has to be in place before the
        // exit is clicked.
        _widgets.Ui.DialogResults[typeof(UiSwitcherQuitDialog)] = () => stay;

        await presenter.OnExitSwitcherButtonClickedAsync();

        Assert.Equal(events, _events);
        Assert.Equal(states, _states);
    }

    [Theory]
    [InlineData(false, "Quit level?")]
    [InlineData(true, "Quit round?")]
    public void TheHeaderNamesARoundInTheEndOfContentTournament(bool endOfContent, string header)
    {
        var (_, view, _) = Quit(endOfContent);

        Assert.Equal(header, view.HeaderTitleText!.Text);
    }

    [Fact]
    public async Task WithNothingAtStakeTheFirstQuitPressTracksStepNoughtAndQuits()
    {
        var (handle, view, _) = Quit();

        _widgets.Tap(RectTransform.Of(view.QuitButton!.GameObject));

        // False is the quit answer, the same value that sends the exit button's handler to the
        // hub.
        Assert.False(await handle.TaskCompletionSource.Task);
        var closed = Assert.IsType<ConsequenceClosed>(Assert.Single(_tracked));
        // Step "0" is the main panel, the one panel seen, and quitting counts as not cancelled.
        Assert.Equal((false, "0", ConsequencePopUpType.Quit), (closed.Cancelled, closed.StepsSeen, closed.PopupType));
    }

    [Fact]
    public async Task ClosingAfterSomePanelsStaysAndTracksNothing()
    {
        // Set before Quit, which builds the presenter and its panels; the Lives panel now follows
        // the main one.
        _world.InfiniteLives = false;
        var (handle, view, _) = Quit();

        // The first press moves on to the Lives panel instead of quitting, so the task is still
        // open.
        _widgets.Tap(RectTransform.Of(view.QuitButton!.GameObject));
        Assert.False(handle.TaskCompletionSource.Task.IsCompleted);
        _widgets.Tap(RectTransform.Of(view.ClosePopupButton!.GameObject));

        Assert.True(await handle.TaskCompletionSource.Task);
        // Staying tracks nothing even though two panels were seen; a ConsequenceClosed event
        // belongs to a completed quit.
        Assert.Empty(_tracked);
    }
}
