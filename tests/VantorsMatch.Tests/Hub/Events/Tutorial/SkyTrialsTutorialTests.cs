/*
 * Both tests arrive in the race's window with the challenge off, wait until the hand points at the
 * race's icon with input free, and click it. Online, the click leads through the start, player
 * search, race and info dialogs, with the hand showing the next button. Offline, it ends in the no
 * internet dialog. A probe queued behind the tutorial tells the end of the tutorial apart from the
 * end of its turn in the popup queue, which can come later.
 */
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Events.SkyTrials;
using VantorsMatch.Hub.Events.Tutorial;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Common.MetaInfo;

namespace VantorsMatch.Tests.Hub.Events.Tutorial;

/// <summary>The Ziv Eredor tutorial in the whole game, in the race's window: online through all its dialogs, and offline.</summary>
public sealed class SkyTrialsTutorialTests
{
    private const int FRAMES = 6000;

    [Fact]
    public void OnlineTheHandLeadsThroughTheDialogsAndTheTurnIsHeldUntilTheLastOneCloses()
    {
        using var hub = HubTutorialGame.ArriveOnSaturdayNoon(race: true, challenge: false, online: true);
        var sky = hub.Game.Container.Resolve<ISkyTrialsService>();
        hub.Game.RunUntil(() => sky.IsInTutorial() && hub.HandShown && !hub.InputBlocker.InputIsBlocked(), FRAMES);
        Assert.True(hub.Game.Container.Resolve<ITutorialSaveService>().IsCompleted(TutorialName.SkyTrials));
        // The probe waits although its priority is 100, so the tutorial's turn must rank above
        // that.
        var probe = hub.QueueProbe(100);
        hub.Game.Host.Invoke(hub.Icon(sky.GetSideIconId()).Click);

        var start = hub.WaitForDialog<UiSkyTrialsStartDialog>();
        var startView = (UiSkyTrialsStartDialogView)start.View;
        hub.Game.RunUntil(() => hub.HandShown, FRAMES);
        hub.Game.RunFrames(60);
        Assert.False(startView.CloseButton!.GameObject.ActiveSelf);
        hub.Press(startView.OkButton);

        var finding = hub.WaitForDialog<UiSkyTrialsFindingPlayersDialog>();
        var findingView = (UiSkyTrialsFindingPlayersDialogView)finding.View;
        // Until the count is done the continue button is not pointed at and nothing takes a press.
        while (!findingView.IsAnimationDone)
        {
            // Checked on each frame of the count, so even a single frame with the hand shown or
            // input free fails the test.
            Assert.False(hub.HandShown);
            Assert.True(hub.InputBlocker.InputIsBlocked());
            hub.Game.RunFrames(1);
        }
        hub.Game.RunUntil(() => hub.HandShown, FRAMES);
        hub.Press(findingView.ContinueButton);

        var race = hub.WaitForDialog<UiSkyTrialsDialog>();
        var held = hub.Game.Host.RunUntil(() => hub.HandShown, FRAMES);
        // The lower bound is two info delays in frames, less 62: with a delay of 2 seconds the
        // hand would have to stay away for at least 178 frames.
        Assert.InRange(held, (int)(2 * SkyTrialsTutorial.INFO_DELAY * 60) - 2 - 60, FRAMES);
        hub.Press(((UiSkyTrialsDialogView)race.View).InfoButton);
        var info = hub.WaitForDialog<UiMetaInfoDialog>();
        // Opening the info does not end the tutorial; closing it does.
        hub.Game.RunFrames(30);
        Assert.True(sky.IsInTutorial());
        hub.Game.Host.Invoke(() => info.CloseDialog());
        hub.Game.RunUntil(() => !sky.IsInTutorial(), FRAMES);
        Assert.False(hub.InputBlocker.InputIsBlocked() || hub.HandShown || hub.DimShown);

        // The tutorial no longer counts as running, yet its turn lasts until the race dialog
        // closes. These frames give the probe the chance to come through too early.
        hub.Game.RunFrames(120);
        Assert.False(probe.IsCompleted, "the race dialog is still open: the tutorial's turn must hold");
        hub.Press(((UiSkyTrialsDialogView)race.View).CloseButton);
        hub.Game.RunUntil(() => probe.IsCompleted, FRAMES);
    }

    [Fact]
    public void OfflineTheNoInternetDialogEndsTheTutorialAndFreesItsTurn()
    {
        // Reachability is left at its default of offline here, which turns the icon's click into
        // the error dialog.
        using var hub = HubTutorialGame.ArriveOnSaturdayNoon(race: true, challenge: false);
        var sky = hub.Game.Container.Resolve<ISkyTrialsService>();
        hub.Game.RunUntil(() => sky.IsInTutorial() && hub.HandShown && !hub.InputBlocker.InputIsBlocked(), FRAMES);
        var probe = hub.QueueProbe(100);
        hub.Game.Host.Invoke(hub.Icon(sky.GetSideIconId()).Click);

        var noInternet = hub.WaitForDialog<UiNoInternetErrorDialog>();
        // The tutorial ends while the error dialog is still open; the probe is awaited only after
        // that dialog has been closed.
        hub.Game.RunUntil(() => !sky.IsInTutorial(), FRAMES);
        Assert.False(hub.HandShown || hub.DimShown);
        hub.Game.Host.Invoke(() => noInternet.CloseDialog());
        hub.Game.RunUntil(() => probe.IsCompleted, FRAMES);
        // Ending the probe's turn lets the popups queued behind it go ahead.
        hub.Game.Host.Invoke(() => probe.Result.TrySetResult());
        // The popups queued behind it (the missions' window) take their own short pauses; then input is free.
        hub.Game.RunUntil(() => !hub.InputBlocker.InputIsBlocked(), FRAMES);
    }
}
