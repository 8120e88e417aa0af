/*
 * Plays the daily missions' tutorial in a full hub game and follows its hand from step to step.
 * HubTutorialGame brings the player to the hub, and a probe put in the same queue completes once
 * the tutorial has given up its turn. Between steps the test waits until the hand is shown and
 * input is free, as a press during a hold would not get through. The second test takes the
 * skipping path through the same queue.
 */
using Host.Ui;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Events.Tutorial;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents.Ui.DailyMissions;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Ui.Common.MetaInfo;

namespace VantorsMatch.Tests.Hub.Events.Tutorial;

/// <summary>The daily missions' tutorial in the whole game, on the arrival at level 5 that opens the feature.</summary>
public sealed class DailyMissionsTutorialTests
{
    /// <summary>
    /// The limit for each wait, 100 seconds at 60 frames a second, and also the upper bound for the
    /// measured holds.
    /// </summary>
    private const int FRAMES = 6000;

    [Fact]
    public void TheHandGoesFromTheButtonToTheInfoBesideItsAreaAndToTheFirstRowWithInputHeldBetween()
    {
        using var hub = HubTutorialGame.Arrive(5);
        var probe = hub.QueueProbe(0);
        hub.Game.RunUntil(() => hub.HandShown && !hub.InputBlocker.InputIsBlocked(), FRAMES);
        // The tutorial is saved as completed when the hand first shows, before the player has
        // pressed anything.
        Assert.True(hub.Game.Container.Resolve<ITutorialSaveService>().IsCompleted(TutorialName.DailyMissions));
        var footer = hub.Ui.UiStack!.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>()!.GetMissionsButton()!;
        hub.Press(footer.Button);

        var missions = hub.WaitForDialog<UiDailyMissionsDialog>();
        var view = (UiDailyMissionsDialogView)missions.View;
        hub.Game.RunUntil(() => hub.HandShown && !hub.InputBlocker.InputIsBlocked(), FRAMES);
        // The point is 3.1 widths along and 1.4 heights up from the area's lower left corner: outside it, not clamped.
        var area = view.GetInfoParentRect()!.WorldRect;
        // This limit lies two widths from the area's left edge, so a point at 3.1 widths passes,
        // while one clamped to the area could reach one width at most.
        Assert.True(hub.HandPosition.X > area.XMax + area.Width, "the hand at " + hub.HandPosition + " was pulled into " + area);
        Assert.Equal([view.GetInfoParentRect()!], hub.Cutouts());
        hub.Press(view.GetInfoButton());

        var firstHold = hub.Game.Host.RunUntil(() => !hub.InputBlocker.InputIsBlocked(), FRAMES);
        // RunUntil returns the frames it took. The delay in seconds is turned into frames at 60 a
        // second, with two frames of leeway.
        Assert.InRange(firstHold, (int)(DailyMissionsTutorial.STANDARD_DELAY * 60) - 2, FRAMES);
        var info = hub.WaitForDialog<UiMetaInfoDialog>();
        hub.Game.RunFrames(30);
        hub.Game.Host.Invoke(() => info.CloseDialog());
        // The hold must be seen to begin first. Otherwise the next wait could end at once on the
        // free input from before it, and measure nothing.
        hub.Game.RunUntil(() => hub.InputBlocker.InputIsBlocked(), FRAMES);
        var secondHold = hub.Game.Host.RunUntil(() => hub.HandShown && !hub.InputBlocker.InputIsBlocked(), FRAMES);
        Assert.InRange(secondHold, (int)(DailyMissionsTutorial.STANDARD_DELAY * 60) - 2, FRAMES);

        var row = view.GetFirstDailyMission()!;
        Assert.Equal([RectTransform.Of(row.GameObject)], hub.Cutouts());
        hub.Press(row.GetPanelButton());
        hub.Game.RunUntil(() => probe.IsCompleted, FRAMES);
        Assert.False(hub.HandShown || hub.DimShown);
    }

    [Fact]
    public void WithTheSkipPreferenceTheTurnIsStillTakenAndEnded()
    {
        using var hub = HubTutorialGame.Arrive(5, skipPreference: true);
        var probe = hub.QueueProbe(0);
        hub.Game.RunUntil(() => probe.IsCompleted, FRAMES);
        // Skipping still saves the tutorial as completed.
        Assert.True(hub.Game.Container.Resolve<ITutorialSaveService>().IsCompleted(TutorialName.DailyMissions));
        Assert.True(hub.Screen.Arrival!.IsCompletedSuccessfully);
        Assert.False(hub.HandShown || hub.DimShown);
    }
}
