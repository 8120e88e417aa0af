/*
 * Boots a headless HubGame, brings a returning player into the hub and checks how the hub screen's
 * presenter handles its arrival, its buttons and the dialogs they open. Most tests start with
 * Arrive, which prepares the saved progress before the hub is entered, then wait for the
 * presenter's Arrival task so that the popups of the way in cannot mix with the behaviour under
 * test. Game code runs through Host.Invoke, and time passes only through RunFrames, RunUntil and
 * the helpers built on them. The popup queue is the other shared piece: tests take a turn in it
 * and hold that turn to stand for a running popup.
 */
using Host.Tasks;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Events;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.LiveEvents.Services.Streaks;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Tests.Hub.Screens;

public sealed class UiHubScreenPresenterTests
{
    /// <summary>
    /// Frames run before checking that no pre-game dialog has opened. A dialog that stays away
    /// gives nothing to wait for, so the check needs a fixed stretch in which a late one would
    /// still show up.
    /// </summary>
    private const int SETTLE_FRAMES = 600;

    private static readonly SharedModel.Logging.ILogger Logs = new SharedModel.Tests.TestSupport.RecordingLoggerFactory().Create(nameof(UiHubScreenPresenterTests));

    /// <summary>
    /// Registered as the ITracker of the games that Arrive builds. xUnit creates a new instance of
    /// the class for each test case, so recorded events do not carry over between cases.
    /// </summary>
    private readonly RecordingTracker _tracker = new();

    /// <summary>
    /// Level, finished tutorials and lives are set before EnterHub, because the arrival starts with
    /// the hub and decides by them what to show. The state passed as "from" is the one the hub is
    /// entered from, which lets a test tell a return from a level apart from a fresh start.
    /// </summary>
    private HubGame Arrive(GameStateId from, int level, int lives = 5, params TutorialName[] done)
    {
        var game = new HubGame(install: builder => builder.RegisterInstance<ITracker>(_tracker)).Boot(from);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        game.Host.Invoke(() =>
        {
            game.Container.Resolve<IPlayerDataService>().DebugSetOrdinal(level);
            var save = game.Container.Resolve<ITutorialSaveService>();
            foreach (var tutorial in done)
            {
                save.Complete(tutorial);
            }
            var lifeManager = game.Container.Resolve<ILifeManager>();
            // Lives can only be lowered here: asking for 2 takes lives until the count is 2, while
            // asking for more than the player has leaves the count as it is.
            while (lifeManager.LifeCount > lives)
            {
                lifeManager.TakeLife();
            }
        });
        game.EnterHub();
        return game;
    }

    /// <summary>
    /// Looks at the current dialog alone, so a pre-game dialog counts as closed while another
    /// dialog is the current one.
    /// </summary>
    private static bool PregameOpen(HubGame game) => game.Container.Resolve<IUiService>().TryGetCurrentDialog(out var open) && open is UiPregameDialog;

    /// <summary>
    /// Resolves from the hub's own container, so it needs a hub scope. Call it again after each new
    /// entry rather than keeping the presenter, since leaving the hub drops that scope.
    /// </summary>
    private static UiHubScreenPresenter Screen(HubGame game) => game.Hub.Resolve<IHubScreenProvider>().Presenter!;

    /// <summary>
    /// The first row is the one that opens the dialog: from the board, level 3, two lives. Each
    /// other row changes one value of it and must keep the dialog shut: level 5 or 10, no lives, or
    /// a start from Boot. Both tutorials are marked done so that neither takes the place of the
    /// dialog.
    /// </summary>
    [Theory]
    [InlineData(GameStateId.Switcher, 3, 2, true)]
    [InlineData(GameStateId.Switcher, 5, 2, false)]
    [InlineData(GameStateId.Switcher, 10, 2, false)]
    [InlineData(GameStateId.Switcher, 3, 0, false)]
    [InlineData(GameStateId.Boot, 3, 2, false)]
    public void BackFromAnEarlyWonLevelWithLivesTheNextPreGameDialogOpensByItself(GameStateId from, int level, int lives, bool opens)
    {
        using var game = Arrive(from, level, lives, TutorialName.DailyMissions, TutorialName.EnterWorldNarrative);
        game.RunUntil(() => Screen(game).Arrival is { IsCompleted: true });
        game.RunFrames(SETTLE_FRAMES);

        Assert.Equal(opens, PregameOpen(game));
        // IsCompleted is also true for a failed or cancelled task, so the wait above would pass on
        // a broken arrival. This check tells them apart.
        Assert.True(Screen(game).Arrival!.IsCompletedSuccessfully);
    }

    /// <summary>
    /// Arrive cannot be used here, because it returns after the hub has been entered. The test has
    /// to slip its own entry into the popup queue between the building of the hub scope and the end
    /// of the arrival.
    /// </summary>
    [Fact]
    public void TheAutomaticPreGameDialogWaitsForEveryHigherPopup()
    {
        using var game = new HubGame().Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        game.Host.Invoke(() =>
        {
            game.Container.Resolve<IPlayerDataService>().DebugSetOrdinal(3);
            game.Container.Resolve<ITutorialSaveService>().Complete(TutorialName.EnterWorldNarrative);
        });
        game.RunFrames(200);
        game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Hub).Forget());
        // As soon as the scope is built the queue can be resolved. Waiting for the whole hub first
        // would give the automatic dialog the chance to take its turn before the test's entry is
        // queued.
        game.RunUntil(() => game.HubScope is { IsBuilt: true });
        // Queueing has two stages: the outer task completes when the turn comes, and the source it
        // yields ends the turn once its result is set. Until then the entry blocks those behind
        // it.
        Task<TaskCompletionSource>? holder = null;
        game.Host.Invoke(() => holder = game.Hub.Resolve<IQueueService>().Queue((int)QueuePriorityType.AutoLoadNextWorld));
        game.WaitForHub();
        game.RunUntil(() => holder!.IsCompleted);
        game.RunFrames(SETTLE_FRAMES);
        Assert.False(PregameOpen(game));

        // Ending the held turn must let the dialog through. Without this half, the check above
        // would also pass if the dialog never opened at all.
        game.Host.Invoke(() => holder!.Result.TrySetResult());
        game.RunUntil(() => PregameOpen(game));
    }

    /// <summary>
    /// At level 6 with no tutorial done, the first arrival runs the daily missions tutorial and
    /// stops there, leaving the story for a later visit. Two more visits follow: the story has to
    /// run in them, and the second must not run it again.
    /// </summary>
    [Fact]
    public void TheDailyMissionsTutorialEndsTheArrivalAndTheFirstStoryRunsOnce()
    {
        using var game = Arrive(GameStateId.Switcher, 6);
        game.RunUntil(() => Screen(game).Arrival is { IsCompleted: true });
        var save = game.Container.Resolve<ITutorialSaveService>();
        Assert.True(save.IsCompleted(TutorialName.DailyMissions));
        Assert.False(save.IsCompleted(TutorialName.EnterWorldNarrative));
        game.RunFrames(SETTLE_FRAMES);
        Assert.False(PregameOpen(game));

        for (var visit = 0; visit < 2; visit++)
        {
            game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Switcher).Forget());
            // Waiting for the hub scope to go as well as for the state makes sure that the Screen
            // calls after EnterHub reach the new visit's presenter and not the finished arrival of
            // the old one.
            game.RunUntil(() => game.States.CurrentGameStateId == GameStateId.Switcher && game.HubScope == null);
            game.EnterHub();
            // The pattern is false for a null presenter, so the wait also covers the frames before
            // the new screen has one.
            game.RunUntil(() => Screen(game) is { Arrival.IsCompleted: true });
        }
        Assert.True(save.IsCompleted(TutorialName.EnterWorldNarrative));

        // The log covers the whole game, so one matching line means the story dialog was shown
        // once over all three visits. The saved flag alone could not show a second run.
        Assert.Single(game.Lines, line => line.EndsWith("ShowDialog " + nameof(UiNarrativeDialog), StringComparison.Ordinal));
    }

    /// <summary>
    /// A turn taken from the queue and held open stands for a running popup. The same click is made
    /// during and after it, so the second click proves that the first was ignored because of the
    /// queue and not because the button does nothing here.
    /// </summary>
    [Fact]
    public void TheBuildButtonIsIgnoredWhileAPopupRuns()
    {
        using var game = Arrive(GameStateId.Boot, 12, 5, TutorialName.DailyMissions, TutorialName.EnterWorldNarrative);
        game.RunUntil(() => Screen(game).Arrival is { IsCompleted: true });
        var queue = game.Hub.Resolve<IQueueService>();
        Task<TaskCompletionSource>? turn = null;
        game.Host.Invoke(() => turn = queue.Queue(0));
        game.RunUntil(() => turn!.IsCompleted);

        game.Host.Invoke(Screen(game).BuildButton.OnBuildButtonClicked);
        game.RunFrames(60);
        Assert.False(game.Hub.Resolve<LinearBuildService>().IsInBuildMode);

        game.Host.Invoke(() => turn!.Result.TrySetResult());
        // The queue needs some frames to notice that the turn has ended; a click made before that
        // would be ignored like the first one.
        game.RunUntil(() => !queue.IsProcessingQueues);
        game.Host.Invoke(Screen(game).BuildButton.OnBuildButtonClicked);
        game.RunUntil(() => game.Hub.Resolve<LinearBuildService>().IsInBuildMode);
    }

    /// <summary>
    /// Two rounds with the same booster: a cancel followed by stray clicks must spend nothing and
    /// raise the closed event once, and a double OK must spend exactly one.
    /// </summary>
    [Fact]
    public void CancelRaisesTheClosedEventWhileTheDialogIsOpenAndOkTwiceSpendsTheChosenBoosterOnce()
    {
        using var game = Arrive(GameStateId.Boot, 12, 5, TutorialName.DailyMissions, TutorialName.EnterWorldNarrative, TutorialName.PreGameBooster);
        game.RunUntil(() => Screen(game).Arrival is { IsCompleted: true });
        var events = game.Container.Resolve<SharedUiEvents>();
        var boosters = game.Container.Resolve<IBoosterService>();
        var inventory = game.Container.Resolve<IPlayerDataService>();
        var before = 0;
        var journal = new List<string>();
        var ui = game.Container.Resolve<IUiService>();

        var pregame = OpenPregame(game);
        // All clicks are made in one Invoke, with no RunFrames between them, so the later ones
        // reach a dialog that has been answered but has not yet had frames in which to go away.
        game.Host.Invoke(() =>
        {
            // The entry records whether the dialog was still open when the event came. The handler
            // stays subscribed afterwards, which is why the journal is checked before the second
            // dialog is opened.
            events.OnPregameDialogClosed += () => journal.Add("closed event, dialog open " + ui.IsDialogOpen<UiPregameDialog>());
            boosters.GetBooster(BoosterType.Bomb)!.Selected = true;
            before = inventory.GetInventory().GetBoosterAmount(BoosterType.Bomb, Logs);
            pregame.OnCancelButtonClicked();
            // Play tapped while the turned-down dialog slides out.
            pregame.OnOkButtonClicked();
            pregame.OnCancelButtonClicked();
        });
        game.RunUntil(() => !PregameOpen(game));
        game.RunFrames(60);
        Assert.Equal(["closed event, dialog open True"], journal);
        Assert.Equal(before, inventory.GetInventory().GetBoosterAmount(BoosterType.Bomb, Logs));
        Assert.Equal(GameStateId.Hub, game.States.CurrentGameStateId);

        pregame = OpenPregame(game);
        game.Host.Invoke(() =>
        {
            boosters.GetBooster(BoosterType.Bomb)!.Selected = true;
            // The amount is read after selecting, so the comparison covers the clicks alone. With
            // 3 bombs at this point, 2 must remain after both OK clicks.
            before = inventory.GetInventory().GetBoosterAmount(BoosterType.Bomb, Logs);
            pregame.OnOkButtonClicked();
            pregame.OnOkButtonClicked();
        });
        game.RunUntil(() => game.States.CurrentGameStateId == GameStateId.Switcher);
        Assert.Equal(before - 1, inventory.GetInventory().GetBoosterAmount(BoosterType.Bomb, Logs));
    }

    /// <summary>
    /// A player who has not done the building tutorial gets it on entering build mode, and the
    /// tracked event says it is the first entry. With the tutorial marked done beforehand, the
    /// journal stays empty and the flag is false.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyTheFirstEntryIntoBuildModeRunsTheBuildTutorialAfterEnteringAndMarkedDoneBeforeIt(bool taughtBefore, bool first)
    {
        using var hub = VantorsMatch.Tests.Hub.Events.Tutorial.HubTutorialGame.Arrive(2,
            prepare: game => { if (taughtBefore) { game.Container.Resolve<ITutorialSaveService>().Complete(TutorialName.EnterWorldPlaceBuilding); } });
        var linear = hub.Game.Hub.Resolve<LinearBuildService>();
        var save = hub.Game.Container.Resolve<ITutorialSaveService>();
        var journal = new List<string>();
        // The state is written down at the moment the tutorial starts, since reading it after the
        // test could not show the order: build mode has to be on and the tutorial already saved as
        // done by then.
        hub.Game.Container.Resolve<HomeTutorialEvents>().OnHomeTutorialStarted +=
            name => journal.Add(name + ", in build mode " + linear.IsInBuildMode + ", done " + save.IsCompleted(TutorialName.EnterWorldPlaceBuilding));
        var queue = hub.Game.Hub.Resolve<IQueueService>();
        // The build button is ignored while the queue works, so both the arrival and any popups
        // left behind it must be over before the click.
        hub.Game.RunUntil(() => hub.Screen.Arrival is { IsCompleted: true } && !queue.IsProcessingQueues && queue.QueueCount == 0);

        hub.Start(hub.Screen.BuildButton.BuildButtonClickedAsync);
        hub.Game.RunUntil(() => linear.IsInBuildMode);
        hub.Game.RunFrames(60);

        Assert.Equal(first ? ["EnterWorldPlaceBuilding, in build mode True, done True"] : [], journal);
        Assert.Equal(first, Assert.Single(hub.Tracker.Tracked.OfType<EnteredBuildMode>()).IsFirstEnter);
    }

    /// <summary>
    /// Follows the play listener through the tournament dialog: disabled while it is open, enabled
    /// again once it closes without a join, and then able to open the pre-game dialog.
    /// </summary>
    [Fact]
    public void TheEnterTournamentDialogClosedWithoutAJoinLeavesPlayWorking()
    {
        using var game = new HubGame(install: builder =>
            builder.RegisterInstance<VantorsMatch.Foundation.Infrastructure.Reachability.IInternetReachabilityService>(new FixedReachability { Reachable = true }))
            .Boot(GameStateId.Boot);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        game.Host.Invoke(() =>
        {
            game.Container.Resolve<IPlayerDataService>().DebugSetOrdinal(12);
            var save = game.Container.Resolve<ITutorialSaveService>();
            save.Complete(TutorialName.DailyMissions);
            save.Complete(TutorialName.EnterWorldNarrative);
        });
        game.EnterHub();
        game.RunUntil(() => Screen(game).Arrival is { IsCompleted: true });
        var ui = game.Container.Resolve<IUiService>();
        game.RunUntil(() => !ui.TryGetCurrentDialog(out _));
        // From here the dialogs are no longer answered automatically. Otherwise the tournament
        // dialog could be closed before the test has looked at the listener.
        BootDialogAnswers.StopAnswering(game.Container.Resolve<UiService>());
        var listener = game.Hub.Resolve<PlayListener>();

        game.Host.Invoke(Screen(game).TournamentButton.OnEndOfContentClicked);
        IUiDialogHandle? enter = null;
        game.RunUntil(() => ui.TryGetCurrentDialog(out enter) && enter is VantorsMatch.Hub.Events.Tournaments.UiEnterTournamentDialog);
        Assert.True(listener.IsDisabled);
        game.Host.Invoke(() => ((VantorsMatch.Hub.Events.Tournaments.UiEnterTournamentDialog)enter!).CloseDialog(false));
        game.RunUntil(() => !ui.IsDialogOpen<VantorsMatch.Hub.Events.Tournaments.UiEnterTournamentDialog>());

        Assert.False(listener.IsDisabled);
        // Online, a backend answer may open a window of its own meanwhile: the press asks to open over it.
        game.Host.Invoke(() => game.Container.Resolve<SharedUiEvents>().PlayButtonClicked(true));
        game.RunUntil(ui.IsDialogOpen<UiPregameDialog>);
    }

    [Fact]
    public void EachOnceASecondCallRefreshesTheEndOfContentTimer()
    {
        using var game = Arrive(GameStateId.Boot, 12, 5, TutorialName.DailyMissions, TutorialName.EnterWorldNarrative);
        game.RunUntil(() => Screen(game).Arrival is { IsCompleted: true });
        game.Container.Resolve<UiService>().TryGetScreen<UiHubScreen>(out var hub);
        // The parent of the timer is what gets shown and hidden, so its own ActiveSelf flag is the
        // one to watch.
        var timer = ((UiHubScreenView)hub!.View).EndOfContentTimer!.GameObject.Transform.Parent!.GameObject;

        for (var second = 0; second < 3; second++)
        {
            game.Host.Invoke(() =>
            {
                // Shown again in each round, so that a hide from an earlier round cannot pass for
                // the refresh of a later one.
                timer.SetActive(true);
                Screen(game).TournamentButton.Timer.PerSecondUpdate();
            });
            // Out of the end of content the timer's refresh hides it again, every second and not once a minute.
            Assert.False(timer.ActiveSelf);
        }
    }

    [Fact]
    public void TheStreakWidgetsInfoButtonOpensTheStreakInfo()
    {
        using var game = Arrive(GameStateId.Boot, 12, 5, TutorialName.DailyMissions, TutorialName.EnterWorldNarrative, TutorialName.PreGameBooster);
        game.RunUntil(() => Screen(game).Arrival is { IsCompleted: true });
        var ui = game.Container.Resolve<IUiService>();
        BootDialogAnswers.StopAnswering(game.Container.Resolve<UiService>());
        OpenPregame(game);
        ui.TryGetCurrentDialog(out var dialog);
        var info = ((UiPregameDialogView)dialog!.View).GetStreakWidget()!.StreakInfoButton!;
        // The button cannot be pressed while the dialog is still coming in, so the click waits
        // until it is interactable.
        game.RunUntil(info.IsInteractable);

        game.Host.Invoke(() => info.OnPointerClick(null!));
        game.RunUntil(() => ui.IsDialogOpen<UiStreakInfoDialog>());
    }

    /// <summary>
    /// Raises the play event and returns the presenter once the play button can be pressed, not
    /// merely once the dialog exists, so callers can click at once. The dialog is fetched a second
    /// time because the variable in the lambda does not reach outside it.
    /// </summary>
    private static UiPregameDialogPresenter OpenPregame(HubGame game)
    {
        var ui = game.Container.Resolve<IUiService>();
        game.Host.Invoke(() => game.Container.Resolve<SharedUiEvents>().PlayButtonClicked(false));
        game.RunUntil(() => ui.TryGetCurrentDialog(out var open) && open is UiPregameDialog && ((UiPregameDialogView)open.View).IsPlayButtonInteractable);
        ui.TryGetCurrentDialog(out var dialog);
        return (UiPregameDialogPresenter)dialog!.Presenter;
    }
}
