/*
 * Both tests first write a player's progress into a temporary folder with a HubGame, dispose it,
 * and then open a HubWindowSession on the same folder, so the window starts from stored state.
 * From there the building test acts by clicking the centres of on-screen rectangles and advancing
 * frames until the game reaches a named state. It uses the folder a third time to show that a
 * finished tutorial stays finished after a restart. The race test also shifts the session's clock
 * and switches the race on before it waits for the hand. The static helpers look views up afresh
 * on each call, because the overlay comes and goes while the frames run.
 */
using System.Numerics;
using Host.Ui;
using TestSupport;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Events.Tutorial;

/// <summary>
/// The hub's tutorials in the window, played with the mouse: a new player back from level 1 is led to the first
/// building and builds it, and a level-26 player in the race's window is pointed at its icon. The frames are kept
/// under "screenshots" (hub-tutorial-card, hub-tutorial-built, hub-tutorial-race-icon).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class HubTutorialsWindowTests
{
    [WindowFact]
    public void ANewPlayerFollowsTheHandToTheFirstBuildingWatchesItRiseAndARestartDoesNotBringTheTutorialBack()
    {
        // Declared first, so it is disposed last. The three runs share its contents one after
        // another, and each using block closes its game before the next one opens the folder.
        using var device = new TemporaryFolder();
        using (var first = new HubGame(device.Path).Boot(GameStateId.Switcher))
        {
            // Level 1 is won: the player comes back on level 2, the first story still to come.
            first.Host.Invoke(() => first.Container.Resolve<IPlayerDataService>().DebugSetOrdinal(2));
            // The next session knows the player only through the folder, so the new level has to
            // be stored by the time this game is disposed.
            first.RunFrames(5);
        }

        using (var session = new HubWindowSession(device.Path, maxFrames: 4000))
        {
            // The click below would be lost or land on a popup if the arrival were still going on,
            // so the screen is taken only once the hub is idle.
            var screen = WaitUntilIdle(session);
            var linear = session.Hub.Resolve<LinearBuildService>();
            var ui = session.Root.Container.Resolve<UiService>();
            session.Click(RectTransform.Of(screen.GetBuildButton()!.GameObject).WorldRect.Center);
            // The overlay is looked up again on each poll, since there is none until the tutorial
            // opens it; a missing overlay simply counts as not ready. The text and the hand must
            // both be active in the hierarchy.
            session.RunUntil(() => Overlay(ui)?.TextLabel is { GameObject.ActiveInHierarchy: true } && Overlay(ui)!.TutorialHand is { GameObject.ActiveInHierarchy: true });
            // The capture and the position check both use the state a further 60 frames on, not
            // the first frame in which the hand became active.
            session.RunFrames(60);
            session.Capture("hub-tutorial-card.png");
            var card = linear.GetLinearBuildDataList()[0];
            Assert.Equal(VantorsMatch.Hub.Events.Tutorial.MetaTutorial.SUBGRID_TO_CLICK_ID, card.Subgrid.GetId());
            var background = RectTransform.Of(card.BuildingInfoView.BackgroundRt!).WorldRect;
            var hand = Overlay(ui)!.TutorialHand!.Transform.Position;
            // The hand may stand up to 40 units outside the card. A card from x 100 to 300 accepts
            // a hand from x 60 to 340.
            Assert.True(Grown(background, 40f).Contains(new Vector2(hand.X, hand.Y)), "the hand at " + hand + " is not on the card " + background);
            Assert.True(ui.Dimmer.GameObject.ActiveInHierarchy);

            // The dimmer is up at this point, so a click by position also proves that the card's
            // button can still be reached through it.
            session.Click(RectTransform.Of(card.BuildingInfoView.BuildButton!.GameObject).WorldRect.Center);
            var plot = (Subgrid)session.Hub.Resolve<ISubgridService>().GetSubgrid(card.Subgrid.GetId());
            // The plot can be occupied while its model is still small, so the wait also asks for a
            // scale above half before the picture is taken.
            session.RunUntil(() => plot.Occupied && plot.BuildingGameObject is { } model && model.Transform.LocalScale.X > 0.5f);
            session.RunFrames(20);
            session.Capture("hub-tutorial-built.png");
            // The running flag and the input blocker are separate states; the dimmer is checked
            // only when both are released.
            session.RunUntil(() => !linear.MetaTutorialRunning && !session.Root.Container.Resolve<InputBlockerService>().InputIsBlocked());
            Assert.False(ui.Dimmer.GameObject.ActiveInHierarchy);
        }

        using (var again = new HubWindowSession(device.Path, maxFrames: 4000))
        {
            var screen = WaitUntilIdle(again);
            var linear = again.Hub.Resolve<LinearBuildService>();
            var ui = again.Root.Container.Resolve<UiService>();
            again.Click(RectTransform.Of(screen.GetBuildButton()!.GameObject).WorldRect.Center);
            // Reaching build mode with a filled card list comes first. Without it, the checks for
            // a missing tutorial could pass merely because the press had not taken effect yet.
            again.RunUntil(() => linear.IsInBuildMode && linear.GetLinearBuildDataList().Count > 0);
            again.RunFrames(90);
            Assert.False(linear.MetaTutorialRunning || ui.Dimmer.GameObject.ActiveInHierarchy);
            // A visible hand becomes "hand" and anything else null, so a closed overlay and an
            // overlay with a hidden hand both pass.
            Assert.Null(Overlay(ui)?.TutorialHand is { GameObject.ActiveInHierarchy: true } ? "hand" : null);
        }
    }

    [WindowFact]
    public void ALevel26PlayerInTheRaceWindowIsPointedAtItsIcon()
    {
        using var device = new TemporaryFolder();
        using (var first = new HubGame(device.Path).Boot(GameStateId.Boot))
        {
            first.MakeReturningPlayer(false, new WorldData { WorldName = "forest" });
            first.Host.Invoke(() =>
            {
                first.Container.Resolve<IPlayerDataService>().DebugSetOrdinal(26);
                // With these two already completed, neither the missions' tutorial nor the first
                // story stands before the race's tutorial.
                var save = first.Container.Resolve<ITutorialSaveService>();
                save.Complete(TutorialName.DailyMissions);
                save.Complete(TutorialName.EnterWorldNarrative);
            });
            first.RunFrames(5);
        }

        using var session = new HubWindowSession(device.Path, answerHubDialogs: false, maxFrames: 4000,
            install: builder => builder.RegisterInstance(new OstrelsChallengeEventConfig { EventScheduleDataList = [new EventScheduleData(DayOfWeek.Monday, 10, 1)] }),
            onRootBuilt: root =>
            {
                // The race switch and the clock belong to the root container. The shift is worked
                // out from the real time: on a Wednesday at noon it is three days, 259200 seconds,
                // and on a Saturday at 13:00 it is seven days less one hour.
                root.Container.Resolve<OverrideConfigProvider>().SetKeyWithoutSave("toggle_skyTrials", true);
                ((EngineDevTimeProvider)root.Container.Resolve<ITimeProvider>()).Add(TimeSpan.FromSeconds(HubTutorialGame.UntilNextSaturdayNoon()));
                var collections = root.Container.Resolve<VantorsMatch.LiveEvents.Collections.ICollectionsService>();
                // This runs after the clock was moved, so the state is brought up to date for the
                // shifted time before the window is marked as seen.
                collections.UpdateCollectionState();
                collections.SetViewed(true);
            });
        var sky = session.Root.Container.Resolve<ISkyTrialsService>();
        var ui = session.Root.Container.Resolve<UiService>();
        session.RunUntil(() => sky.IsInTutorial() && Overlay(ui)?.TutorialHand is { GameObject.ActiveInHierarchy: true }
            && !session.Root.Container.Resolve<InputBlockerService>().InputIsBlocked());
        session.RunFrames(60);
        session.Capture("hub-tutorial-race-icon.png");
        // Icons can sit on either side, so both lists are joined. Single makes the test fail if
        // the race's icon is missing or there twice.
        var icon = HubScreen(ui).SideIcons!.GetParentTransform(VantorsMatch.LiveEvents.SideIcons.SideIconSide.Left)
            .Concat(HubScreen(ui).SideIcons!.GetParentTransform(VantorsMatch.LiveEvents.SideIcons.SideIconSide.Right)).Single(view => view.IconId == sky.GetSideIconId());
        var rect = icon.RectTransform!.WorldRect;
        var hand = Overlay(ui)!.TutorialHand!.Transform.Position;
        // The hand only has to be near the icon: the rectangle grows by the icon's own width on
        // each side, so an icon 100 wide is searched over a width of 300.
        Assert.True(Grown(rect, rect.Width).Contains(new Vector2(hand.X, hand.Y)), "the hand at " + hand + " is not by the icon " + rect);
        Assert.True(ui.Dimmer.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Unlike Overlay, this expects the hub screen to be open and fails if there is no UI stack or
    /// no such view.
    /// </summary>
    private static UiHubScreenView HubScreen(UiService ui) => ui.UiStack!.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>()!;

    private static UiTutorialScreenView? Overlay(UiService ui) => ui.UiStack?.ScreenOnTopRoot.GameObject.GetComponentInChildren<UiTutorialScreenView>();

    /// <summary>
    /// Moves the corner out by the margin and adds it twice to each dimension, which keeps the
    /// centre where it was. A 10 by 20 rectangle grown by 5 becomes 20 by 30.
    /// </summary>
    private static Host.Drawing.Rect Grown(Host.Drawing.Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);

    /// <summary>
    /// Idle needs all of it at once: the arrival finished, no queue turn running or waiting, no
    /// dialog open and input free. A finished arrival alone is not enough, as queued popups may
    /// still follow it.
    /// </summary>
    private static UiHubScreenView WaitUntilIdle(HubWindowSession session)
    {
        var ui = session.Root.Container.Resolve<UiService>();
        var queue = session.Hub.Resolve<IQueueService>();
        session.RunUntil(() => session.Hub.Resolve<IHubScreenProvider>().Presenter is { Arrival.IsCompleted: true } && !queue.IsProcessingQueues
            && queue.QueueCount == 0 && !ui.TryGetCurrentDialog(out _) && !session.Root.Container.Resolve<InputBlockerService>().InputIsBlocked());
        session.RunFrames(30);
        return HubScreen(ui);
    }
}
