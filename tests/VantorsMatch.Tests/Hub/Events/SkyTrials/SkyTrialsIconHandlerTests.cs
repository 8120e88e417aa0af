/*
 * Runs the whole game without a window and checks what the race does on an icon tap, on a hub
 * entry with an unpaid pot, and after a lost or won level. StartedHub boots the game, moves its
 * clock into an open window and clears the boot's dialogs; each test then sets the run's saved
 * data or raises a level event, and enters the hub again to see the result. Calls that touch the
 * game go through Host.Invoke, and results are awaited by running frames. WaitForDialog sees only
 * the current dialog, so tests that re-enter the hub with a level result to show first subscribe
 * AnswerAllButTheRace to clear the other popups.
 */
using Host.Tasks;
using SharedModel.Levels;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced.SkyTrials;
using VantorsMatch.Hub.Screens.LevelFailed;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.SkyTrials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Events.SkyTrials;

/// <summary>The hub's event icons answered in the whole game, offline: the race's flows.</summary>
public sealed class SkyTrialsIconHandlerTests
{
    /// <summary>
    /// The same icon is tapped twice offline, and only the started run changes the answer. The
    /// camera's lock is followed throughout: free beside the error, held while the race is open,
    /// free again after the close.
    /// </summary>
    [Fact]
    public void Offline_a_tap_gives_no_internet_without_a_run_and_the_race_with_one_and_the_camera_is_always_given_back()
    {
        using var game = StartedHub();
        var ui = game.Container.Resolve<UiService>();
        var sky = game.Container.Resolve<ISkyTrialsService>();
        var camera = game.Hub.Resolve<HubCameraService>();

        game.Host.Invoke(() => Icon(game, SideIconSide.Left, 0).Click());
        var noInternet = WaitForDialog<UiNoInternetErrorDialog>(game, ui);
        Assert.True(camera.LockControls == false, "no run, no race: the camera stays the player's");
        noInternet.CloseDialog();
        game.RunUntil(() => !ui.TryGetCurrentDialog(out _), 600);

        game.Host.Invoke(sky.StartEvent);
        game.Host.Invoke(() => Icon(game, SideIconSide.Left, 0).Click());
        var race = WaitForDialog<UiSkyTrialsDialog>(game, ui);
        Assert.True(camera.LockControls);
        game.RunFrames(120);
        game.Host.Invoke(() => ((UiSkyTrialsDialogView)race.View).CloseButton!.OnPointerClick(null!));
        // The dialog's closing and the camera's release need not fall in the same frame, so the
        // wait asks for both.
        game.RunUntil(() => !ui.TryGetCurrentDialog(out _) && !camera.LockControls, 600);
        Assert.False(camera.LockControls);
    }

    /// <summary>
    /// The pot is written straight into the saved data, as a quit before payment would leave it.
    /// The first hub entry must add exactly 143 to the balance and the second must add nothing.
    /// </summary>
    [Fact]
    public void A_pot_left_unpaid_by_a_quit_is_paid_once_at_the_next_hub_entry()
    {
        using var game = StartedHub();
        var sky = game.Container.Resolve<ISkyTrialsService>();
        var wallet = game.Container.Resolve<VantorsMatch.Storage.Player.IPlayerWalletService>();
        game.Host.Invoke(() => sky.GetSkyTrialsData().PendingGoldReward = 143);
        var before = wallet.GoldBalance;

        // StartedHub has already entered the hub once, before there was a pot, so a fresh entry is
        // needed to trigger the payment.
        game.EnterHub();
        game.RunUntil(() => sky.GetPendingGoldReward() == 0, 3000);
        // The extra frames let the wallet catch up after the pending amount is cleared, and would
        // also reveal a second payment.
        game.RunFrames(240);
        Assert.Equal(before + 143, wallet.GoldBalance);

        game.EnterHub();
        game.RunFrames(240);
        Assert.Equal(before + 143, wallet.GoldBalance);
    }

    /// <summary>
    /// Follows a loss through its whole sequence: the level state, the failed level, the hub, the
    /// race showing the fall, the retry dialog, and the level state again. Entering the level state
    /// first matters, because the retry is offered only when the hub was entered from it.
    /// </summary>
    [Fact]
    public void A_loss_at_stage_four_from_the_board_shows_the_fall_then_offers_the_retry_without_the_stinger_and_retry_replays()
    {
        using var game = StartedHub();
        var ui = game.Container.Resolve<UiService>();
        var sky = game.Container.Resolve<ISkyTrialsService>();
        game.Host.Invoke(() =>
        {
            sky.StartEvent();
            var data = sky.GetSkyTrialsData();
            // Progress and last seen progress are equal, so the race has no unseen climb to show
            // and the loss starts from stage four, read later as "4/7".
            data.Progress = 4;
            data.LastSeenProgress = 4;
        });
        game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Switcher).Forget());
        game.RunUntil(() => game.States.CurrentGameStateId == GameStateId.Switcher);
        game.Host.Invoke(() => Fail(game));
        Assert.Equal(LevelResult.Lose, sky.GetSkyTrialsData().LastSkyTrialsLevelResult.LevelResult);

        // Subscribed before the hub entry, since the popups to be closed may open as soon as the
        // entry begins.
        AnswerAllButTheRace(ui);
        game.EnterHub();
        var race = WaitForDialog<UiSkyTrialsDialog>(game, ui);
        var presenter = (UiSkyTrialsDialogPresenter)race.Presenter;
        Assert.Equal(SubtitleTextType.PlayerLose, presenter.Subtitle);
        Assert.Equal("4/7", ((UiSkyTrialsDialogView)race.View).ProgressText!.Text);
        // Waiting for the race's opening sequence to end gives the retry every chance to appear
        // too early before its absence is checked.
        game.RunUntil(() => presenter.InitialState!.IsCompleted, 3000);
        // The retry waits for its own, lower turn: nothing but the race while it is open.
        Assert.False(ui.IsDialogOpen<UiLevelFailedDialog>());
        game.Host.Invoke(() => ((UiSkyTrialsDialogView)race.View).CloseButton!.OnPointerClick(null!));

        var failed = WaitForDialog<UiLevelFailedDialog>(game, ui);
        var view = (UiLevelFailedDialogView)failed.View;
        Assert.False(view.ShouldPlayFailStinger);
        game.RunFrames(60);
        game.Host.Invoke(() => view.RetryButton!.OnPointerClick(null!));
        // The game is in the hub at this point, so reaching the level state again can only come
        // from the retry.
        game.RunUntil(() => game.States.CurrentGameStateId == GameStateId.Switcher, 3000);
        Assert.Equal(GameStateId.Switcher, game.States.CurrentGameStateId);
    }

    /// <summary>
    /// Here the run is started and lost without ever leaving the hub for a level. The fall must
    /// still be shown and the run ended, but no retry may follow.
    /// </summary>
    [Fact]
    public void A_loss_met_on_a_hub_entry_that_did_not_come_from_the_board_shows_the_fall_but_offers_no_retry()
    {
        // As after a forced quit inside a level: the next start reports the loss and the hub is entered from the boot.
        using var game = StartedHub();
        var ui = game.Container.Resolve<UiService>();
        var sky = game.Container.Resolve<ISkyTrialsService>();
        game.Host.Invoke(() =>
        {
            sky.StartEvent();
            Fail(game);
        });
        AnswerAllButTheRace(ui);
        game.EnterHub();
        // Checks the test's own premise: if the previous state were the level's, a retry would be
        // right and the later check would mean nothing.
        Assert.NotEqual(GameStateId.Switcher, game.States.PreviousGameStateId);
        var race = WaitForDialog<UiSkyTrialsDialog>(game, ui);
        var presenter = (UiSkyTrialsDialogPresenter)race.Presenter;
        Assert.Equal(SubtitleTextType.PlayerLose, presenter.Subtitle);
        game.RunUntil(() => presenter.InitialState!.IsCompleted, 3000);
        game.Host.Invoke(() => ((UiSkyTrialsDialogView)race.View).CloseButton!.OnPointerClick(null!));
        game.RunUntil(() => !ui.TryGetCurrentDialog(out _), 3000);
        // A late retry dialog would have these frames to open before its absence is checked.
        game.RunFrames(240);
        Assert.False(ui.IsDialogOpen<UiLevelFailedDialog>());
        Assert.False(sky.HasEventStarted());
    }

    /// <summary>
    /// Needs the network reported as reachable, because an offline tap without a run ends in the
    /// no-internet dialog instead.
    /// </summary>
    [Fact]
    public void A_tap_in_the_cool_down_after_a_lost_run_shows_the_failed_dialog()
    {
        using var game = StartedHub(reachable: true);
        var ui = game.Container.Resolve<UiService>();
        var sky = game.Container.Resolve<ISkyTrialsService>();
        game.Host.Invoke(() =>
        {
            sky.StartEvent();
            Fail(game);
            // Clears the recorded loss as if it had already been shown; the failed state must
            // outlive it for the tap to find.
            sky.ResetLastLevelResult();
        });
        Assert.True(sky.ShouldShowFailedChallenge());

        game.Host.Invoke(() => Icon(game, SideIconSide.Left, 0).Click());
        var fail = WaitForDialog<UiSkyTrialsFailDialog>(game, ui);
        Assert.NotNull(fail);
    }

    /// <summary>
    /// Wins the last stage through the level-completed event and follows the pot to the wallet. The
    /// amount must stay pending while the win dialog is open, be paid on its close as one
    /// transaction, and not be paid again on the next hub entry.
    /// </summary>
    [Fact]
    public void The_goal_adds_the_pot_under_the_race_s_transaction_once()
    {
        var tracker = new RecordingTracker();
        using var game = StartedHub(tracker: tracker);
        var ui = game.Container.Resolve<UiService>();
        var sky = game.Container.Resolve<ISkyTrialsService>();
        var wallet = game.Container.Resolve<VantorsMatch.Storage.Player.IPlayerWalletService>();
        game.Host.Invoke(() =>
        {
            sky.StartEvent();
            var data = sky.GetSkyTrialsData();
            // One stage short of the goal, 6 when the goal is 7, so a single completed level
            // finishes the run.
            data.Progress = data.Goal - 1;
            data.LastSeenProgress = data.Goal - 1;
        });
        game.Host.Invoke(() => game.Container.Resolve<IBoardEventsInvoker>().LevelCompleted(
            new LevelMetaData { ProgressionId = 1, LevelOrdinal = 30 }, 5, [], SwitcherLevelDifficulty.Regular, "goals", 8L, 1f, 0, new Dictionary<ComboType, int>()));
        // The pot depends on the players left when the goal is reached, so it is compared with the
        // service's own reward for that number.
        var pot = sky.GetPendingGoldReward();
        Assert.Equal(sky.GetGoldReward(sky.GetSkyTrialsData().PlayersLeft), pot);
        var before = wallet.GoldBalance;

        AnswerAllButTheRace(ui);
        game.EnterHub();
        var win = WaitForDialog<UiSkyTrialsWinDialog>(game, ui);
        Assert.Equal(before, wallet.GoldBalance);
        game.RunFrames(120);
        // The cast through object is checked only at run time, and gives access to the close of
        // the underlying bool dialog.
        game.Host.Invoke(() => ((UiDialogHandle<bool>)(object)win).CloseDialog());
        game.RunUntil(() => sky.GetPendingGoldReward() == 0, 3000);
        game.RunFrames(240);
        Assert.Equal(before + pot, wallet.GoldBalance);
        // The predicate skips transactions from other sources, so exactly one may carry the race's
        // source, whatever else was tracked.
        var paid = Assert.Single(tracker.Tracked.OfType<VantorsMatch.Analytics.Events.HcTransaction5>(), t => t.HcTransactionSource == GoldTransactionId.SkyTrials);
        Assert.Equal(pot, paid.InflowToPlayer);
        // Pins the number behind the enum member, so that reordering or renumbering the enum fails
        // here.
        Assert.Equal(22, (int)GoldTransactionId.SkyTrials);

        game.EnterHub();
        game.RunFrames(240);
        Assert.Equal(before + pot, wallet.GoldBalance);
    }

    /// <summary>
    /// Each row gives the configured address and the one expected to open, with null for none. An
    /// https address is opened unchanged; a plain http or file address opens nothing and leaves a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("https://rules.vantorsmatch.invalid/ziv-eredor", "https://rules.vantorsmatch.invalid/ziv-eredor")]
    [InlineData("http://rules.vantorsmatch.invalid/ziv-eredor", null)]
    [InlineData("file:///etc/passwd", null)]
    public void The_rules_page_opens_only_the_configured_https_address(string configured, string? opened)
    {
        var browser = new VantorsMatch.Tests.Ui.Common.DialogFixture.RecordingBrowser();
        using var game = StartedHub(browser: browser);
        var ui = game.Container.Resolve<UiService>();
        var overrides = game.Container.Resolve<OverrideConfigProvider>();
        // Both overrides are set before the race opens, so its info button and the rules page work
        // from them.
        overrides.SetKeyWithoutSave("toggle_skyTrialsPlayerInfo", true);
        overrides.SetKeyWithoutSave(SkyTrialsRulesInfo.LEGAL_SITE_KEY, configured);
        game.Host.Invoke(() => game.Container.Resolve<ISkyTrialsService>().StartEvent());
        game.Host.Invoke(() => Icon(game, SideIconSide.Left, 0).Click());
        var race = WaitForDialog<UiSkyTrialsDialog>(game, ui);
        game.RunUntil(() => ((UiSkyTrialsDialogPresenter)race.Presenter).InitialState!.IsCompleted, 3000);
        game.Host.Invoke(() => ((UiSkyTrialsDialogView)race.View).InfoButton!.OnPointerClick(null!));
        var info = WaitForDialog<VantorsMatch.Ui.Common.MetaInfo.UiMetaInfoDialog>(game, ui);
        game.RunFrames(30);
        var buttons = new List<Host.Ui.Button>();
        ((Host.Objects.Component)info.View).GameObject.GetComponentsInChildren(buttons);
        // The button is found by its object name within the info dialog, and must be active, as an
        // inactive one of the same name would not be one a player could press.
        var rules = buttons.First(b => b.GameObject.Name == "InfoButton" && b.GameObject.ActiveInHierarchy);
        game.Host.Invoke(() => rules.OnPointerClick(null!));
        Assert.Equal(opened == null ? [] : [opened], browser.Opened);
        // Works in both directions: a refused address must leave a warning that names it, and an
        // opened one must leave none.
        Assert.Equal(opened == null, game.Lines.Any(line => line.StartsWith("[WARN]", StringComparison.Ordinal) && line.Contains(configured, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Reports a lost level to the game's listeners without playing a board. Callers wrap it in
    /// Host.Invoke so that it runs on the game's side.
    /// </summary>
    private static void Fail(HubGame game) => game.Container.Resolve<LevelEvents>().LevelFail(new LevelFailedEventArgs(
        new LevelMetaData { ProgressionId = 1, LevelOrdinal = 30 }, 3, "goals", 7L, 1f, 0, new Dictionary<ComboType, int>()));

    /// <summary>The other popups of a hub entry are closed as they come; the race's dialogs and the retry are the test's.</summary>
    private static void AnswerAllButTheRace(UiService ui) => ui.DialogOpened += dialog =>
    {
        if (dialog is UiSkyTrialsDialog or UiSkyTrialsWinDialog or UiSkyTrialsFailDialog or UiLevelFailedDialog)
        {
            return;
        }
        var buttons = new List<Host.Ui.Button>();
        ((Host.Objects.Component)dialog.View).GameObject.GetComponentsInChildren(buttons);
        // The first match in the hierarchy's order wins, not the first in this list of names. A
        // dialog with none of these buttons is left open.
        var button = buttons.FirstOrDefault(found => found.GameObject.Name is "OkButton" or "AcceptButton" or "CloseButton" or "SkipAll");
        button?.OnPointerClick(null!);
        // One press may not finish the collections dialog, so while its task is still pending the
        // same button is pressed once more.
        if (dialog is VantorsMatch.Hub.Events.Collections.UiCollectionsDialog collections && !collections.TaskCompletionSource.Task.IsCompleted)
        {
            button?.OnPointerClick(null!);
        }
    };

    /// <summary>
    /// Gives a game standing in the hub with no dialog open and the race's window open.
    /// Replacements for the tracker, the browser and reachability must be registered while the
    /// container is built, so they are passed in here; a null or false argument keeps the game's
    /// own registration. The caller disposes the game.
    /// </summary>
    private static HubGame StartedHub(bool reachable = false, RecordingTracker? tracker = null, VantorsMatch.Foundation.Legal.IUrlOpener? browser = null)
    {
        var game = new HubGame(debugTools: true, install: builder =>
        {
            builder.RegisterInstance(new OstrelsChallengeEventConfig
            {
                EventScheduleDataList = [new EventScheduleData(DayOfWeek.Friday, 10, 3)],
            });
            if (browser != null)
            {
                builder.RegisterInstance(browser);
            }
            if (tracker != null)
            {
                builder.RegisterInstance<VantorsMatch.Analytics.Tracker.ITracker>(tracker);
            }
            if (reachable)
            {
                builder.RegisterInstance<VantorsMatch.Foundation.Infrastructure.Reachability.IInternetReachabilityService>(new FixedReachability { Reachable = true });
            }
        }).Boot(GameStateId.Boot);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        var overrides = game.Container.Resolve<OverrideConfigProvider>();
        // The switch and the clock are both set before the hub entry, so that the entry already
        // finds the race running.
        overrides.SetKeyWithoutSave("toggle_skyTrials", true);
        ((EngineDevTimeProvider)game.Container.Resolve<ITimeProvider>()).Add(TimeSpan.FromSeconds(UntilNextSaturdayNoon()));
        game.EnterHub();
        game.RunUntil(() => !game.Container.Resolve<UiService>().TryGetCurrentDialog(out _), 3000);
        // From here on dialogs are left alone, or the ones the tests wait for would be answered
        // for them.
        BootDialogAnswers.StopAnswering(game.Container.Resolve<UiService>());
        game.RunFrames(60);
        return game;
    }

    /// <summary>
    /// Seconds from now to the coming Saturday at 12:00, local time. Wednesday 09:00 gives (6 - 3 +
    /// 7) % 7 = 3 days, so 75 hours or 270000 seconds. On a Saturday the days come to 0: at 11:00
    /// the target is an hour away, but from 12:00 on a full week is added so that the clock does
    /// not move backwards.
    /// </summary>
    private static double UntilNextSaturdayNoon()
    {
        var now = DateTime.Now;
        var days = ((int)DayOfWeek.Saturday - (int)now.DayOfWeek + 7) % 7;
        var target = now.Date.AddDays(days == 0 && now.Hour >= 12 ? 7 : days).AddHours(12);
        return Math.Round((target - now).TotalSeconds);
    }

    /// <summary>
    /// Icons are addressed by their place on a side; index 0 on the left is the race's. The hub
    /// screen must already be up.
    /// </summary>
    private static SideIconView Icon(HubGame game, SideIconSide side, int index)
    {
        var ui = game.Container.Resolve<UiService>();
        var view = ui.UiStack!.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>()!;
        return view.SideIcons!.GetParentTransform(side)[index];
    }

    private static T WaitForDialog<T>(HubGame game, UiService ui)
        where T : class, IUiDialogHandle
    {
        game.RunUntil(() => ui.TryGetCurrentDialog(out var open) && open is T, 3000);
        // The dialog is read again to get its handle, and the message names the type that failed
        // to appear.
        Assert.True(ui.TryGetCurrentDialog(out var dialog) && dialog is T, "no " + typeof(T).Name + " opened");
        return (T)dialog!;
    }
}
