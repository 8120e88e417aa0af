/*
 * Covers what a press on play opens, depending on lives, open dialogs, fingers on the screen, the
 * network, the game state and the tournament. Listener builds a PlayListener over stubs and
 * recorders and initializes it; Press raises the shared UI event, and Opened reads back the
 * dialogs in the order they were asked for. One test instead goes through a booted HubGame, from
 * the hub to the switcher state.
 */
using System.Numerics;
using Host.Input;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.Events;
using VantorsMatch.Hub.Events.Tournaments;
using VantorsMatch.Ui.Common.EndOfContent;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Common.Lives;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Hub.Screens;

public sealed class PlayListenerTests
{
    /// <summary>
    /// Meant to lie past the last shipped level. The end of content test asserts that this holds,
    /// so content that grew beyond it would fail there first.
    /// </summary>
    private const int END_OF_CONTENT_LEVEL = 100_000;

    private readonly SharedUiEvents _events = new();
    private readonly RecordingUiService _ui = new();
    private readonly PlayerAtLevel _player = new() { GlobalOrdinalLevel = 3 };
    private readonly FixedReachability _reachability = new();
    private readonly InputSystem _input = new();
    private int _lives = 2;
    private bool _infinite;
    private Competition? _started;
    private bool _finished;

    private readonly ScriptedGameStateService _states = new();

    private PlayListener Listener(bool endOfContentFeature = true)
    {
        // HasLivesOrInfiniteLives answers true when there are no lives and none are infinite, and
        // in that case the listener offers lives for sale. Go by this behaviour and not by the
        // name when changing it. The lambdas read the fields when called, so a test can change
        // them after the listener is built.
        var lives = InterfaceStub<ILifeManager>.With(
            ("HasLivesOrInfiniteLives", _ => _lives == 0 && !_infinite),
            ("LifeCount", _ => _lives));
        var tournaments = InterfaceStub<ITournamentService>.With(
            ("GetStartedTournamentData", _ => _started),
            ("IsFinished", _ => _finished));
        var features = endOfContentFeature ? new FixedFeatures(FeatureType.EndOfContent) : FixedFeatures.NothingUnlocked;
        var listener = new PlayListener(_events, _reachability, _ui, lives, _player, tournaments, features, _input, new RecordingLoggerFactory(), _states);
        listener.Initialize();
        return listener;
    }

    /// <summary>
    /// Worked out anew from the journal on each read, so clearing the journal restarts the count.
    /// The prefix filter leaves out whatever else the UI service recorded.
    /// </summary>
    private List<string> Opened => _ui.Journal.Where(line => line.StartsWith("dialog ", StringComparison.Ordinal)).ToList();

    private void Press(bool onTop = false) => _events.PlayButtonClicked(onTop);

    [Fact]
    public void APressWithADialogOpenDoesNothingYetARequestOverTheTournamentDialogOpensItsDialog()
    {
        using var listener = Listener();
        // The open dialog blocks an ordinary press. The onTop flag is what lets a request made
        // from the tournament dialog through.
        _ui.CurrentDialog = new UiTournamentDialog();

        Press();
        Assert.Empty(Opened);

        Press(onTop: true);
        Assert.Equal(["dialog " + nameof(UiPregameDialog)], Opened);
    }

    [Fact]
    public void OnceTheHubHasBegunToLeaveARequestToPlayOpensNothingAndTheListenerLetsGoOfTheStates()
    {
        var listener = Listener();
        // Leaving another state must not silence the listener; leaving the hub must, even for
        // onTop requests. The listener is disposed by hand here so that the subscription to the
        // states can be checked afterwards.
        _states.Exit(GameStateId.Switcher);
        Press();
        Assert.Single(Opened);
        _ui.Journal.Clear();

        _states.Exit(GameStateId.Hub);
        Press();
        Press(onTop: true);

        Assert.Empty(Opened);
        listener.Dispose();
        Assert.False(_states.HasExitingSubscribers);
    }

    [Fact]
    public void APressWithTwoFingersOnTheScreenDoesNothing()
    {
        using var listener = Listener();
        // Both fingers are down, under different pointer ids, before play is pressed, and the
        // input is updated in between.
        _input.Simulated.Press(Vector2.Zero, 0);
        _input.Simulated.Press(Vector2.One, 1);
        _input.Update(0);

        Press();

        Assert.Empty(Opened);
    }

    /// <summary>
    /// Infinite lives count even at 0 lives, and a single life is enough. IsShowingPopup is false
    /// again once the dialog has been answered, whichever one it was.
    /// </summary>
    [Theory]
    [InlineData(0, false, nameof(UiLifePurchasePopup))]
    [InlineData(0, true, nameof(UiPregameDialog))]
    [InlineData(1, false, nameof(UiPregameDialog))]
    public void OutOfLivesThePressSellsLivesElseItOpensThePreGameDialog(int lives, bool infinite, string dialog)
    {
        (_lives, _infinite) = (lives, infinite);
        using var listener = Listener();

        Press();

        Assert.Equal(["dialog " + dialog], Opened);
        Assert.False(listener.IsShowingPopup);
    }

    [Fact]
    public void AFurtherPressWhileThePreGameDialogIsOpenIsDroppedACancelLetsItReopenAndPlayEndsListening()
    {
        using var listener = Listener();
        // The gate keeps the first dialog unanswered, so the second press arrives while it is open
        // and is dropped. Once the gate is released the dialog answers false, a cancel, and the
        // listener takes presses again.
        var gate = new TaskCompletionSource();
        _ui.DialogGates[typeof(UiPregameDialog)] = gate;
        _ui.DialogResults[typeof(UiPregameDialog)] = () => false;

        Press();
        Press();
        Assert.Single(Opened);
        gate.SetResult();

        _ui.DialogGates.Clear();
        Press();
        Assert.Equal(2, Opened.Count);

        // An answer of true means the player is on the way to the level. The press after it is
        // dropped, so the count stays at 3 although five presses were made in all.
        _ui.DialogResults[typeof(UiPregameDialog)] = () => true;
        Press();
        Press();
        Assert.Equal(3, Opened.Count);
    }

    [Fact]
    public void ADialogThatFailsStillFreesThePlayButton()
    {
        using var listener = Listener();
        // The recorder notes the dialog before it throws, so the failed attempt counts as one of
        // the two entries. The listener has to reset its popup flag on failure too, or the second
        // press would be dropped.
        _ui.DialogResults[typeof(UiPregameDialog)] = () => throw new InvalidOperationException("broken dialog");

        Press();
        Assert.False(listener.IsShowingPopup);

        _ui.DialogResults.Clear();
        Press();
        Assert.Equal(2, Opened.Count);
    }

    /// <summary>
    /// The tournament situations that matter at the end of content. NotJoined is a started
    /// competition whose Leaderboard is null; the two finished ones differ in whether the player's
    /// data has the rewards marked as claimed.
    /// </summary>
    public enum Tournament
    {
        None,
        NotJoined,
        Running,
        FinishedClaimed,
        FinishedUnclaimed,
    }

    /// <summary>
    /// A running tournament, or a finished one with unclaimed rewards, leads to the pre-game dialog
    /// even offline. One not yet joined leads to the enter dialog and needs a connection. With
    /// none, with a claimed one, or with the feature off whatever the tournament, the end of
    /// content dialog shows online and the no internet dialog offline. Lives stay at 2, so the
    /// purchase popup plays no part.
    /// </summary>
    [Theory]
    [InlineData(false, Tournament.Running, true, nameof(UiEndOfContentDialog))]
    [InlineData(false, Tournament.Running, false, nameof(UiNoInternetErrorDialog))]
    [InlineData(true, Tournament.None, true, nameof(UiEndOfContentDialog))]
    [InlineData(true, Tournament.None, false, nameof(UiNoInternetErrorDialog))]
    [InlineData(true, Tournament.NotJoined, true, nameof(UiEnterTournamentDialog))]
    [InlineData(true, Tournament.NotJoined, false, nameof(UiNoInternetErrorDialog))]
    [InlineData(true, Tournament.Running, true, nameof(UiPregameDialog))]
    [InlineData(true, Tournament.Running, false, nameof(UiPregameDialog))]
    [InlineData(true, Tournament.FinishedClaimed, true, nameof(UiEndOfContentDialog))]
    [InlineData(true, Tournament.FinishedClaimed, false, nameof(UiNoInternetErrorDialog))]
    [InlineData(true, Tournament.FinishedUnclaimed, true, nameof(UiPregameDialog))]
    [InlineData(true, Tournament.FinishedUnclaimed, false, nameof(UiPregameDialog))]
    public void AtTheEndOfContentTheTournamentDecidesWhatAPressOpens(bool feature, Tournament tournament, bool online, string dialog)
    {
        _player.GlobalOrdinalLevel = END_OF_CONTENT_LEVEL;
        _reachability.Reachable = online;
        var id = Guid.NewGuid();
        _started = tournament == Tournament.None ? null : new Competition
        {
            Tournament = new TournamentData { TournamentId = id },
            Leaderboard = tournament == Tournament.NotJoined ? null : new LeaderboardData(),
        };
        _finished = tournament is Tournament.FinishedClaimed or Tournament.FinishedUnclaimed;
        // The claim is stored under the same id as the started competition, after that
        // tournament's entry has been set up.
        if (tournament == Tournament.FinishedClaimed)
        {
            _player.Tournaments.SetupTournamentData(id);
            _player.Tournaments.SetRewardsClaimed(id);
        }
        Assert.True(((IPlayerDataService)_player).IsEndOfContent());
        using var listener = Listener(feature);

        Press();

        Assert.Equal(["dialog " + dialog], Opened);
    }

    [Fact]
    public void WhileDisabledEveryPressDoesNothing()
    {
        using var listener = Listener();
        listener.Disable();

        Press();
        Press(onTop: true);
        Assert.Empty(Opened);

        // Presses made while disabled are not kept for later: after Enable one press opens exactly
        // one dialog.
        listener.Enable();
        Press();
        Assert.Single(Opened);
    }

    [Fact]
    public void PlayInTheHubGoesThroughThePreGameDialogToTheBoardAtThePlayersLevelAndLeavingTheHubStopsListening()
    {
        using var game = new HubGame().Boot(GameStateId.Boot);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        game.Container.Resolve<IPlayerDataService>().DebugSetOrdinal(7);
        game.EnterHub();
        var events = game.Container.Resolve<SharedUiEvents>();
        var ui = game.Container.Resolve<IUiService>();
        game.Host.Invoke(() => events.PlayButtonClicked(false));
        // The dialog can be open before its play button is ready, so the test waits for the button
        // as well.
        game.RunUntil(() => ui.TryGetCurrentDialog(out var open) && open is UiPregameDialog dialog
            && ((UiPregameDialogView)dialog.View).IsPlayButtonInteractable);
        Assert.True(ui.TryGetCurrentDialog(out var shown));
        var pregame = (UiPregameDialogPresenter)shown.Presenter;

        // Two confirmations and another press in one Invoke act like an impatient player. The
        // level must still start once at ordinal 7, with no error logged and no play listener left
        // behind.
        game.Host.Invoke(() =>
        {
            pregame.OnOkButtonClicked();
            pregame.OnOkButtonClicked();
            events.PlayButtonClicked(false);
        });
        game.RunUntil(() => game.States.CurrentGameStateId == GameStateId.Switcher);

        var selected = game.Container.Resolve<SelectedLevelService>();
        Assert.Equal((7, 1, SelectedLevelType.Standard), (selected.SelectedLevel, selected.SelectedProgression, selected.SelectedLevelType));
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("[ERROR]", StringComparison.Ordinal));
        Assert.Null(HubListeners.Of(events, "OnPlayButtonClicked"));
    }

    // The player's level has no file: its pre-game dialog cannot open, so the error dialog says so, and the next press
    // tries again.
    [Fact]
    public void APlayerLevelThatCannotBeReadShowsTheErrorDialogAndLeavesPlayAlive()
    {
        using var listener = Listener();
        _ui.DialogResults[typeof(UiPregameDialog)] = () => throw new global::Switcher.Engine.Levels.LevelDataException(null, "No data available for level 3 of progression 1");

        Press();
        Press();

        // Two presses leave two pairs: the failed pre-game dialog, then the error dialog. The
        // second pair shows that the error dialog did not block play.
        Assert.Equal(["dialog UiPregameDialog", "dialog UiUnknownErrorDialog", "dialog UiPregameDialog", "dialog UiUnknownErrorDialog"], Opened);
        Assert.False(listener.IsShowingPopup);
    }
}
