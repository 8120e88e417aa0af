/*
 * Opens a real game window in which both events run at once and checks the hub's side icons, then
 * each race dialog in turn. One test body drives everything: it posts a dialog's opening to the
 * game loop, runs frames until the view appears, captures it, taps it shut and waits until no
 * dialog is open before posting the next. That order matters, because the waits look at whichever
 * dialog is current.
 */
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Ui;
using Host.Tasks;
using SharedModel.Rewards;
using TestSupport;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.SkyTrials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using Environment = VantorsMatch.Foundation.Environments.Environment;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Events.SkyTrials;

/// <summary>
/// A level-30 player with the offers and Ziv Eredor switched on through the configuration override, in the hub during
/// an open window with the starter offer running: the offer's icon on the right, the race's and the challenge's on the
/// left; then, through the UI service, the race's start dialog, the finding-players count at its middle and the win
/// for 13 winners. The frames are kept under "screenshots" (hub-side-icons, sky-trials-start, sky-trials-finding,
/// sky-trials-win).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class SkyTrialsHubWindowTests
{
    [WindowFact]
    public void TheHubShowsTheSideIconsAndTheRaceDialogsDrawTheirStates()
    {
        using var device = new TemporaryFolder();
        // Both events' windows open at once (the shipped schedules follow each other).
        using var window = new SkyTrialsWindow(device.Path, builder => builder.RegisterInstance(new OstrelsChallengeEventConfig
        {
            EventScheduleDataList = [new EventScheduleData(DayOfWeek.Friday, 10, 3)],
        }), "toggle_timeLimitedOffers");
        var host = window.Host;
        var ui = window.Ui;
        var root = window.Root;
        // A hub screen that is missing here fails the test at the next use, since HubView may
        // return null.
        var hubView = HubView(ui)!;
        var left = hubView.SideIcons!.GetParentTransform(SideIconSide.Left);
        var right = hubView.SideIcons.GetParentTransform(SideIconSide.Right);
        // This comes before the check on all icons, which would also pass on an empty right side.
        Assert.Contains(right, icon => icon.IconId == "starter_offer");
        Assert.All(right, icon => Assert.Equal(SideIconLook.Countdown, icon.Look));
        // The index is part of the check: the race's icon must come first on the left and the
        // challenge's second.
        var sky = Assert.IsType<SkyTrialsSideIconView>(left[0]);
        Assert.Equal(SideIconLook.StartText, sky.Look);
        Assert.True(sky.AlertShown);
        Assert.IsType<SideIconOstrelsChallengeView>(left[1]);
        window.Capture("hub-side-icons.png");

        var skyTrials = root.Container.Resolve<ISkyTrialsService>();
        // The end and next start times come from the running service, so the dialog shows the
        // times of the window the test is in.
        Post(host, () => ui.ShowDialogAsync<UiSkyTrialsStartDialog, bool>(
            new UiSkyTrialsStartDialogParameters(skyTrials.GetEventEndTime(), skyTrials.GetNextEventTime(), 1000, VantorsMatch.Analytics.Events.EventEntryPoint.UserTap)));
        var start = window.WaitFor<UiSkyTrialsStartDialogView>();
        host.RunFrames(40);
        window.Capture("sky-trials-start.png");
        window.Tap(start.OkButton!.RectTransform);
        window.Until(() => !ui.TryGetCurrentDialog(out _), "the start dialog's close");

        Post(host, () => ui.ShowDialogAsync<UiSkyTrialsFindingPlayersDialog>(new UiSkyTrialsFindingPlayersDialogParameters(100)));
        var finding = window.WaitFor<UiSkyTrialsFindingPlayersDialogView>();
        // The wait ends on the first polled count of 40 or more, well before 100, so the continue
        // button can still be checked as hidden.
        window.Until(() => finding.Count >= 40, "the count's middle");
        Assert.False(finding.ContinueButton!.GameObject.ActiveSelf);
        window.Capture("sky-trials-finding.png");
        window.Until(() => finding.IsAnimationDone, "the count's end");
        Assert.Equal(100, finding.Count);
        window.Tap(finding.ContinueButton.RectTransform);
        window.Until(() => !ui.TryGetCurrentDialog(out _), "the finding-players dialog's close");

        Post(host, () => ui.ShowDialogAsync<UiSkyTrialsWinDialog>(
            new UiSkyTrialsWinDialogParameters(13, new List<IReward> { new CurrencyReward(CurrencyType.Gold, skyTrials.GetGoldReward(13)) })));
        var win = window.WaitFor<UiSkyTrialsWinDialogView>();
        window.Until(() => win.Phase == WinPhase.WaitingForTap, "the win's pop-in");
        // Thirteen winners are the player and 12 others, but the avatars shown cannot outnumber
        // the profile's avatars less one: 20 avatars give 12, while 9 give 8.
        Assert.Equal(Math.Min(12, root.Container.Resolve<VantorsMatch.Economy.Profile.ProfileSo>().AvatarData.Count - 1), win.OtherAvatars.Count);
        window.Capture("sky-trials-win.png");
        // The tap goes to the screen root and not to a button, and only once the win has reached
        // its WaitingForTap phase.
        window.Tap(ui.UiStack!.ScreenRoot);
        window.Until(() => !ui.TryGetCurrentDialog(out _), "the win dialog's close");
    }

    /// <summary>
    /// Queues the opening on the loop's own context and lets the task go, so the test body is free
    /// to run the frames in which the dialog appears and closes.
    /// </summary>
    private static void Post(DesktopGameHost host, Func<Task> start) => host.Loop.SynchronizationContext.Post(_ => start().Forget(), null);

    /// <summary>
    /// Gives null when there is no UI stack yet or no hub screen under its root.
    /// </summary>
    private static UiHubScreenView? HubView(UiService ui) => ui.UiStack?.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>();
}
