/*
 * Each test arrives on a Saturday noon with the challenge running and the race off, and first
 * meets the daily missions' window, which holds a higher turn in the popup queue. Closing that
 * window lets the challenge's tutorial take its turn, unless it was completed beforehand. The
 * tests then follow it through its dialogs, through a detour into build mode, or check that the
 * icon obeys the queue once the tutorial is over. Input, hand and dimmer are read at each stage,
 * because the tutorial must never leave the player with nothing to press.
 */
using Host.Tasks;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Events.Tutorial;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;
using VantorsMatch.LiveEvents.Ui.DailyMissions;
using VantorsMatch.Ui.Common.MetaInfo;

namespace VantorsMatch.Tests.Hub.Events.Tutorial;

/// <summary>The challenge's tutorial in the whole game, in the challenge's week, behind the arrival's other popups.</summary>
public sealed class OstrelsChallengeTutorialTests
{
    private const int FRAMES = 6000;

    [Fact]
    public void ItComesAfterTheHigherPopupsItsIconOpensWithoutATurnAndItEndsWithInputFree()
    {
        using var hub = HubTutorialGame.ArriveOnSaturdayNoon(race: false, challenge: true);
        var challenge = hub.Game.Container.Resolve<IOstrelsChallengeService>();
        // Completion is already stored here, while the tutorial is still waiting for its turn and
        // has shown nothing.
        Assert.True(hub.Game.Container.Resolve<ITutorialSaveService>().IsCompleted(TutorialName.OstrelsChallenge));

        // The missions' window of the same arrival has a higher turn: the tutorial waits behind it.
        var missions = hub.WaitForDialog<UiDailyMissionsDialog>();
        // The wait gives the tutorial room to push in wrongly while the missions' window is open.
        hub.Game.RunFrames(120);
        Assert.False(challenge.IsInTutorial() || hub.HandShown);
        hub.Game.Host.Invoke(() => missions.CloseDialog());
        hub.Game.RunUntil(() => challenge.IsInTutorial() && hub.HandShown && !hub.InputBlocker.InputIsBlocked(), FRAMES);
        // Queued at the lowest priority used here, the probe can finish only when the tutorial has
        // given up its turn.
        var probe = hub.QueueProbe(0);

        hub.Game.Host.Invoke(hub.Icon(challenge.GetSideIconId()).Click);
        var start = hub.WaitForDialog<UiOstrelsChallengeStartDialog>();
        var view = (UiOstrelsChallengeStartDialogView)start.View;
        // The hand was already showing at the icon, so some frames pass before the wait, which
        // could otherwise accept that earlier hand.
        hub.Game.RunFrames(30);
        hub.Game.RunUntil(() => hub.HandShown, FRAMES);
        // With the close button hidden, OK is the way on from this dialog.
        Assert.False(view.CloseButton!.GameObject.ActiveSelf);
        Assert.False(hub.DimShown);
        hub.Press(view.OkButton);
        hub.Game.RunFrames(2);
        Assert.True(hub.InputBlocker.InputIsBlocked());
        Assert.False(hub.HandShown);

        // The started run's pre-game dialog opens the feature info by itself during the tutorial; its close ends it.
        var info = hub.WaitForDialog<UiMetaInfoDialog>();
        Assert.True(hub.Ui.IsDialogOpen<UiOstrelsChallengePregameDialog>());
        // Input is blocked between the steps; the info is closed only once the player could do so
        // too.
        hub.Game.RunUntil(() => !hub.InputBlocker.InputIsBlocked(), FRAMES);
        hub.Game.Host.Invoke(() => info.CloseDialog());
        hub.Game.RunUntil(() => !challenge.IsInTutorial(), FRAMES);
        hub.Game.RunUntil(() => probe.IsCompleted, FRAMES);
        // The probe now holds a turn itself and has to end it, or the queue would stay with it.
        hub.Game.Host.Invoke(() => probe.Result.TrySetResult());
        hub.Game.RunUntil(() => !hub.InputBlocker.InputIsBlocked(), FRAMES);
        Assert.False(hub.HandShown || hub.DimShown);
        Assert.True(hub.Ui.IsDialogOpen<UiOstrelsChallengePregameDialog>());
    }

    [Fact]
    public void InBuildModeItWaitsWithTheInputFreeUntilItsIconShowsAndPointsAtItOnceTheBuildModeIsLeft()
    {
        using var hub = HubTutorialGame.ArriveOnSaturdayNoon(race: false, challenge: true);
        var challenge = hub.Game.Container.Resolve<IOstrelsChallengeService>();
        var missions = hub.WaitForDialog<UiDailyMissionsDialog>();
        // The build mode hides the side icons: a dim around the hidden icon left nothing on the screen to tap.
        hub.Game.Host.Invoke(() => hub.Screen.GoToBuildMode().Forget());
        hub.Game.RunFrames(60);
        hub.Game.Host.Invoke(() => missions.CloseDialog());
        hub.Game.RunUntil(() => challenge.IsInTutorial(), FRAMES);
        // Runs past the tutorial's opening pause by 120 frames, so a missing hand means that it is
        // waiting for its icon and not that the pause is still going on.
        hub.Game.RunFrames((int)(OstrelsChallengeTutorial.INITIAL_DELAY * 60) + 120);

        Assert.False(hub.DimShown || hub.HandShown);
        Assert.False(hub.InputBlocker.InputIsBlocked());

        hub.Game.Host.Invoke(hub.Screen.OnLinearBuildFlowBackButtonClicked);
        hub.Game.RunUntil(() => hub.HandShown && hub.DimShown, FRAMES);
        // Exactly one cutout is expected, compared by game object.
        Assert.Equal([hub.Icon(challenge.GetSideIconId()).RectTransform!.GameObject], hub.Cutouts().Select(cutout => cutout.GameObject));
        Assert.False(hub.InputBlocker.InputIsBlocked());
    }

    [Fact]
    public void AfterItsTutorialTheIconWaitsForItsTurnBehindTheOpenPopup()
    {
        // The completion is stored before the hub is entered, so the click below takes the
        // ordinary way through the queue.
        using var hub = HubTutorialGame.ArriveOnSaturdayNoon(race: false, challenge: true,
            prepare: game => game.Container.Resolve<ITutorialSaveService>().Complete(TutorialName.OstrelsChallenge));
        var challenge = hub.Game.Container.Resolve<IOstrelsChallengeService>();
        var missions = hub.WaitForDialog<UiDailyMissionsDialog>();

        hub.Game.Host.Invoke(hub.Icon(challenge.GetSideIconId()).Click);
        hub.Game.RunFrames(120);
        Assert.False(challenge.IsInTutorial());
        Assert.True(hub.Ui.TryGetCurrentDialog(out var current) && current is UiDailyMissionsDialog, current?.GetType().Name + " is current");

        hub.Game.Host.Invoke(() => missions.CloseDialog());
        // The wait is itself the check: it fails if the start dialog does not become current after
        // the missions' window closes.
        hub.WaitForDialog<UiOstrelsChallengeStartDialog>();
    }
}
