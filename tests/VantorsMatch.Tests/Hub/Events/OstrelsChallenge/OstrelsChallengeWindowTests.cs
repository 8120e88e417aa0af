/*
 * Drives the challenge through a real window, from the side icon to stage 2, with mouse clicks on
 * the dialogs' buttons. Prepare first saves a returning player in a temporary folder, and the
 * window session then opens the same folder. Work on the game's own objects, such as moving the
 * clock or clicking the icon, is mostly posted to the host loop, and the test runs frames until
 * the result shows. The harness does not answer hub dialogs here, so the waits in the hub call
 * CloseOthers to clear unrelated popups.
 */
using Host.Tasks;
using Host.Ui;
using TestSupport;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Events.OstrelsChallenge;

/// <summary>
/// The challenge in the window, through the game: the icon, the start dialog, stage 1's pre-game dialog, an
/// auto-played win, the board's win dialog, and stage 2's pre-game dialog back in the hub. The frames are kept under
/// "screenshots" (challenge-*.png).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class OstrelsChallengeWindowTests
{
    private const int MAX_FRAMES = 6000;
    private const int AUTO_PLAY_WON_LEVEL = 6;

    [WindowFact]
    public void A_run_starts_from_the_icon_and_a_won_stage_brings_the_next_one()
    {
        using var device = new TemporaryFolder();
        Prepare(device.Path);
        using var session = new HubWindowSession(device.Path, answerHubDialogs: false, maxFrames: MAX_FRAMES);
        var ui = session.Root.Container.Resolve<UiService>();
        var states = session.Root.Container.Resolve<VantorsMatch.Foundation.GameStates.IGameStateService>();
        // The shipped period opens on Mondays at 10:00 for three days: the clock goes to the Tuesday noon inside it.
        session.Host.Loop.SynchronizationContext.Post(_ =>
        {
            ((EngineDevTimeProvider)session.Root.Container.Resolve<ITimeProvider>()).Add(TimeSpan.FromSeconds(UntilNextTuesdayNoon()));
            // The hub is requested after the clock has moved, in the same callback, so its first
            // entry already falls inside the period.
            states.EnqueueGameStateAsync(GameStateId.Hub).Forget();
        }, null);
        session.RunFrames(30);
        // CloseOthers stands last, so popups are closed only once the hub and its icon are there.
        session.RunUntil(() => states.CurrentGameStateId == GameStateId.Hub && Icon(ui) != null && CloseOthers(ui));

        session.Host.Loop.SynchronizationContext.Post(_ => Icon(ui)!.Click(), null);
        session.RunUntil(() => CloseOthers(ui) && ui.TryGetCurrentDialog(out var open) && open is UiOstrelsChallengeStartDialog);
        session.RunFrames(60);
        session.Capture("challenge-start.png");
        ui.TryGetCurrentDialog(out var start);
        session.Click(RectTransform.Of(((UiOstrelsChallengeStartDialogView)start!.View).OkButton!.GameObject).WorldRect.Center);

        var pregame = WaitFor<UiOstrelsChallengePregameDialog>(session, ui);
        session.RunFrames(90);
        var pregameView = (UiOstrelsChallengePregameDialogView)pregame.View;
        Assert.Equal("Stage 1", pregameView.TitleText!.Text);
        session.Capture("challenge-pregame-stage1.png");
        // The dialog drew a stage level at random; the test plays one the auto-play is known to win.
        var selected = session.Root.Container.Resolve<SelectedLevelService>();
        // Set between the dialog's own draw and the click on OK: earlier, the draw could replace
        // it; later, the board would already have its level.
        selected.SelectedLevel = AUTO_PLAY_WON_LEVEL;
        selected.AutoPlay = true;
        session.Click(RectTransform.Of(pregameView.OkButton!.GameObject).WorldRect.Center);

        session.RunUntil(() => states.CurrentGameStateId == GameStateId.Switcher);
        // On the board the test closes nothing: the board's own dialogs (extra moves) are the auto-play's to meet.
        // The auto-play does not win every time on a loaded machine: when it runs out of moves, the board's own win
        // (the console's) ends the level, through the same challenge win.
        var cheated = false;
        // A loop of its own instead of RunUntil, because it also has to act on the way and, if the
        // win dialog is missing, report what is open.
        for (var frame = 0; frame < MAX_FRAMES && !(ui.TryGetCurrentDialog(out var shown) && shown is UiOstrelsChallengeSwitcherWinDialog); frame++)
        {
            // The extra moves offer is the sign that the auto-play ran out of moves. It can stay
            // open for several frames, so the flag keeps the win from being posted more than once.
            if (!cheated && ui.TryGetCurrentDialog(out var offer) && offer is VantorsMatch.Switcher.Screen.LevelEnd.UiEgpDialog
                && BoardWindow.FindScope(session.Host) is { IsBuilt: true } board)
            {
                cheated = true;
                session.Host.Loop.SynchronizationContext.Post(_ => board.Container.Resolve<VantorsMatch.Switcher.Play.BoardPresenter>().LevelEnd.WinNow(), null);
            }
            session.RunFrames(1);
        }
        if (!(ui.TryGetCurrentDialog(out var current) && current is UiOstrelsChallengeSwitcherWinDialog win))
        {
            session.Capture("challenge-board-end.png");
            Assert.Fail("no win dialog on the board; open: " + current?.GetType().Name + ", state " + states.CurrentGameStateId);
            // The compiler needs this return: it does not know that Assert.Fail throws, and win is
            // assigned only when the pattern above has matched.
            return;
        }
        session.RunFrames(150);
        session.Capture("challenge-board-win.png");
        var winView = (UiOstrelsChallengeSwitcherWinDialogView)win.View;
        // The win is counted while the dialog is still open, before Continue is clicked.
        Assert.Equal(1, session.Root.Container.Resolve<IOstrelsChallengeService>().GetProgress());
        session.Root.Container.Resolve<SelectedLevelService>().AutoPlay = false;
        var point = RectTransform.Of(winView.ContinueButton!.GameObject).WorldRect.Center;
        session.Click(point);
        // Waits on the dialog's own task, which completes when the dialog is answered, so a click
        // that missed is told apart from a slow return to the hub.
        for (var frame = 0; frame < 600 && !win.TaskCompletionSource.Task.IsCompleted; frame++)
        {
            session.RunFrames(1);
        }
        if (!win.TaskCompletionSource.Task.IsCompleted)
        {
            session.Capture("challenge-after-continue.png");
            // The failure message lists the first six objects under the click point with their
            // canvas order, which shows whether something lay over the button.
            var hits = new List<Host.Objects.GameObject>();
            Host.Ui.UiSystem.Of(session.Host.Loop).RaycastAll(point, hits);
            var tint = ((VantorsMatch.Ui.Framework.UiStack)ui.UiStack!).DialogBackgroundTint.GetComponentInParent<Canvas>();
            Assert.Fail("continue at " + point + " did not close the win dialog; interactable " + winView.ContinueButton.IsInteractable()
                + ", dialog order " + winView.GetComponent<Canvas>()?.SortingOrder + ", tint order " + tint?.SortingOrder + ", hits "
                + string.Join(", ", hits.Take(6).Select(h => h.Name + "@" + h.GetComponentInParent<Canvas>()?.SortingOrder)));
        }

        session.RunUntil(() => states.CurrentGameStateId == GameStateId.Hub);
        // No tap on the icon this time: the hub entry after a won stage opens the pre-game dialog
        // by itself.
        var next = WaitFor<UiOstrelsChallengePregameDialog>(session, ui);
        session.RunFrames(90);
        Assert.Equal("Stage 2", ((UiOstrelsChallengePregameDialogView)next.View).TitleText!.Text);
        session.Capture("challenge-pregame-stage2.png");
    }

    private static void Prepare(string path)
    {
        // Disposed at the end of the method, which frees the folder before the window session
        // opens it.
        using var first = new HubGame(path).Boot(GameStateId.Switcher);
        first.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        first.Container.Resolve<ITutorialSaveService>().Complete(TutorialName.EnterWorldNarrative);
        first.RunFrames(5);
    }

    private static T WaitFor<T>(HubWindowSession session, UiService ui)
        where T : class, IUiDialogHandle
    {
        // Popups are closed on each check, so one lying over the wanted dialog cannot hold up the
        // wait.
        session.RunUntil(() => CloseOthers(ui) && ui.TryGetCurrentDialog(out var open) && open is T);
        ui.TryGetCurrentDialog(out var dialog);
        return (T)dialog!;
    }

    // The hub's other popups (missions, offers, collections) are not this test's: they are closed as they come.
    private static bool CloseOthers(UiService ui)
    {
        if (ui.TryGetCurrentDialog(out var open) && !open.GetType().Namespace!.Contains("OstrelsChallenge", StringComparison.Ordinal))
        {
            open.CloseDialog();
        }
        // The result is constant, so the call can sit inside a wait's condition and do its closing
        // there without deciding the outcome.
        return true;
    }

    private static SideIconView? Icon(UiService ui)
    {
        var view = ui.UiStack?.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>();
        // Null while the hub screen or its side icons do not exist yet, which lets a wait poll
        // this. The null checks at the start skip the whole chain, so the plain access inside
        // Concat is reached only when both are there.
        return view?.SideIcons?.GetParentTransform(SideIconSide.Left).Concat(view.SideIcons.GetParentTransform(SideIconSide.Right))
            .FirstOrDefault(i => i.IconId == OstrelsChallengeService.SIDE_ICON_ID);
    }

    private static double UntilNextTuesdayNoon()
    {
        var now = DateTime.Now;
        // Adding 7 keeps the remainder from going negative: on a Thursday (2 - 4 + 7) % 7 = 5
        // days. On a Tuesday it is 0, which the next line turns into 7 from noon on, so the target
        // is never in the past.
        var days = ((int)DayOfWeek.Tuesday - (int)now.DayOfWeek + 7) % 7;
        var target = now.Date.AddDays(days == 0 && now.Hour >= 12 ? 7 : days).AddHours(12);
        return Math.Round((target - now).TotalSeconds);
    }
}
