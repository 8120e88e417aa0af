/*
 * The tests play the first building's tutorial without a window, invoking handlers on the main
 * loop and counting frames. Each brings a level 2 player to the hub, waits for the arrival and the
 * popup queue to settle, and then either presses Build or calls the tutorial's own skip build. The
 * tutorial takes hold of several separate things, among them the dimmer, the hand, the plots'
 * input, the top bar's clicks and the camera, so the tests read each of them from its own service.
 * Scrap transactions, told apart by their id, show what the tutorial paid in.
 */
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Events.Tutorial;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Tests.Hub.Events.Tutorial;

/// <summary>The first building's tutorial in the whole game, offline: a new player back from level 1 presses Build.</summary>
public sealed class MetaTutorialTests
{
    /// <summary>
    /// The frame limit for the waits. The range checks end at FRAMES - 1, so a wait that used up
    /// all its frames fails them.
    /// </summary>
    private const int FRAMES = 6000;

    /// <summary>
    /// With no scrap the tutorial must pay in once; with 3 scrap it must pay in nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 0)]
    public void TheCardAndTheScrapStandOutAndInputIsHeldFromThePressUntilTheBuildAndItsPopupsAreOver(int scrap, int deposits)
    {
        using var hub = HubTutorialGame.Arrive(2);
        // SetScrap books its own movements as ShopPurchase, so they do not disturb the count of
        // MetaTutorial transactions below.
        hub.SetScrap(scrap);
        var events = hub.Game.Container.Resolve<HomeTutorialEvents>();
        var linear = hub.Game.Hub.Resolve<LinearBuildService>();
        var subgrids = hub.Game.Hub.Resolve<ISubgridService>();
        var queue = hub.Game.Hub.Resolve<IQueueService>();
        var narrative = hub.Game.Hub.Resolve<NarrativeService>();
        var camera = hub.Game.Hub.Resolve<HubCameraService>();
        var started = new List<(TutorialName Name, bool Running)>();
        // The flag is read inside the handler because its value at the moment of the event is what
        // matters; by the time the test looks again it may have changed.
        events.OnHomeTutorialStarted += name => started.Add((name, linear.MetaTutorialRunning));
        var save = hub.Game.Container.Resolve<ITutorialSaveService>();

        WaitUntilIdle(hub);
        // The press is started but not awaited: its task stays open through the whole tutorial,
        // and the test moves it along by running frames.
        var press = hub.Start(hub.Screen.BuildButton.BuildButtonClickedAsync);
        // Stopping on a completed press as well lets an early failure show up as its exception in
        // the next check.
        hub.Game.RunUntil(() => started.Count > 0 || press.IsCompleted, FRAMES);
        Assert.False(press.IsFaulted, press.Exception?.ToString());
        // The start event comes before the set-up's pause: nothing is held yet.
        Assert.Equal([(TutorialName.EnterWorldPlaceBuilding, false)], started);
        // The tutorial is recorded as completed when it starts, not when the building stands.
        Assert.True(save.IsCompleted(TutorialName.EnterWorldPlaceBuilding));
        var setUp = hub.Game.Host.RunUntil(() => linear.MetaTutorialRunning, FRAMES);
        // The delay is in seconds and the loop counts 60 frames to a second, with one frame of
        // slack: a delay of 0.5 would have to last at least 29 frames.
        Assert.InRange(setUp, (int)(MetaTutorial.INITIAL_DELAY * 60) - 1, FRAMES - 1);
        Assert.Equal(deposits, hub.ScrapTransactions(GoldTransactionId.MetaTutorial).Count);
        Assert.All(hub.ScrapTransactions(GoldTransactionId.MetaTutorial), record => Assert.Equal(1, record.InflowToPlayer));

        hub.Game.RunUntil(() => hub.Overlay?.TextLabel is { GameObject.ActiveInHierarchy: true }, FRAMES);
        var card = linear.GetLinearBuildDataList()[0].BuildingInfoView;
        var plot = linear.GetLinearBuildDataList()[0].Subgrid;
        Assert.Equal(MetaTutorial.SUBGRID_TO_CLICK_ID, plot.GetId());
        var topBar = (UiTopBarScreenView)(hub.Ui.TryGetScreen<UiTopBarScreen>(out var bar) ? bar.View : null)!;
        // The comparison covers the order too: the card is cut out first, the scrap display
        // second.
        Assert.Equal([RectTransform.Of(card.BackgroundRt!), topBar.GetScrapViewRectTransform()], hub.Cutouts());
        Assert.True(hub.DimShown && hub.HandShown);
        Assert.Equal("Spend your scrap on your first building: tap its card!", hub.Overlay!.TextLabel!.Text);
        // During the card step the plots, the top bar and the camera are each held by their own
        // switch, while the general input blocker stays off, since it would stop the press on the
        // card as well.
        Assert.True(subgrids.TutorialBlockSubgridInput && topBar.TutorialOverrideGoldClick && topBar.TutorialOverrideFragmentClick);
        Assert.False(camera.AllowPlayerInput);
        Assert.False(hub.InputBlocker.InputIsBlocked(), "the card must take the press");

        // Both cases go on from the same balance, set only after the tutorial's own deposit has
        // been counted.
        hub.SetScrap(50);
        hub.Press(card.BuildButton);
        hub.Game.RunFrames(2);
        Assert.True(hub.InputBlocker.InputIsBlocked());
        // The count starts two frames after the press, which is why the lower bound below gives
        // two frames back.
        var held = hub.Game.Host.RunUntil(() => !linear.MetaTutorialRunning, FRAMES);
        Assert.InRange(held, (int)(MetaTutorial.TUTORIAL_PLACE_TREE_DELAY * 60) - 2, FRAMES - 1);
        // Checked in the very frame the flag falls: the tutorial may not report its end while a
        // popup turn or a story is still running.
        Assert.False(queue.IsProcessingQueues || narrative.IsRunningNarrative);
        Assert.True(plot.Occupied);
        // The flag can fall before the press task ends and input is released, so the checks that
        // everything was given back wait for those too.
        hub.Game.RunUntil(() => press.IsCompleted && !hub.InputBlocker.InputIsBlocked(), FRAMES);
        Assert.True(press.IsCompletedSuccessfully);
        Assert.False(subgrids.TutorialBlockSubgridInput || topBar.TutorialOverrideGoldClick || topBar.TutorialOverrideFragmentClick);
        Assert.True(camera.AllowPlayerInput);
        Assert.False(hub.DimShown || hub.HandShown);
        Assert.Null(hub.Overlay);
    }

    [Fact]
    public void CancellingAtTheCardGivesEverythingBackAndReportsTheSkip()
    {
        using var hub = HubTutorialGame.Arrive(2);
        var events = hub.Game.Container.Resolve<HomeTutorialEvents>();
        var linear = hub.Game.Hub.Resolve<LinearBuildService>();
        var subgrids = hub.Game.Hub.Resolve<ISubgridService>();
        var camera = hub.Game.Hub.Resolve<HubCameraService>();
        var tutorial = hub.Game.Hub.Resolve<MetaTutorial>();
        var skipped = new List<TutorialName>();
        events.OnHomeTutorialSkipped += skipped.Add;
        WaitUntilIdle(hub);

        var press = hub.Start(hub.Screen.BuildButton.BuildButtonClickedAsync);
        hub.Game.RunUntil(() => hub.Overlay?.TextLabel is { GameObject.ActiveInHierarchy: true }, FRAMES);
        // Cancelled at the card step, when the dimmer, the hand and the input switches are all in
        // use, so a hold that is not released would show below.
        hub.Game.Host.Invoke(tutorial.CancelTutorial);
        hub.Game.RunUntil(() => press.IsCompleted, FRAMES);

        Assert.True(press.IsCompletedSuccessfully);
        Assert.Equal([TutorialName.EnterWorldPlaceBuilding], skipped);
        var topBar = (UiTopBarScreenView)(hub.Ui.TryGetScreen<UiTopBarScreen>(out var bar) ? bar.View : null)!;
        Assert.False(linear.MetaTutorialRunning || subgrids.TutorialBlockSubgridInput || topBar.TutorialOverrideGoldClick || topBar.TutorialOverrideFragmentClick);
        Assert.False(hub.InputBlocker.InputIsBlocked() || hub.DimShown);
        // The camera's own input is the card step's, given back only when the card is pressed.
        Assert.False(camera.AllowPlayerInput);
    }

    [Fact]
    public void WithTheSkipPreferenceBuildOpensThePlainBuildMode()
    {
        using var hub = HubTutorialGame.Arrive(2, skipPreference: true);
        var started = 0;
        hub.Game.Container.Resolve<HomeTutorialEvents>().OnHomeTutorialStarted += _ => started++;
        var linear = hub.Game.Hub.Resolve<LinearBuildService>();
        WaitUntilIdle(hub);

        var press = hub.Start(hub.Screen.BuildButton.BuildButtonClickedAsync);
        hub.Game.RunUntil(() => press.IsCompleted, FRAMES);
        // The tutorial begins with a pause, so these extra frames give a wrongly started one time
        // to show itself before the checks.
        hub.Game.RunFrames(120);

        Assert.True(press.IsCompletedSuccessfully);
        Assert.True(linear.IsInBuildMode);
        Assert.Equal(0, started);
        Assert.False(linear.MetaTutorialRunning || hub.InputBlocker.InputIsBlocked() || hub.DimShown);
        Assert.Null(hub.Overlay);
    }

    [Fact]
    public void TheSkipBuildsTheFirstPieceOnlyWhileItsPlotIsEmpty()
    {
        using var hub = HubTutorialGame.Arrive(2);
        hub.SetScrap(0);
        var tutorial = hub.Game.Hub.Resolve<MetaTutorial>();
        var plot = hub.Game.Hub.Resolve<ISubgridService>().GetSubgrid(MetaTutorial.SUBGRID_TO_CLICK_ID);
        WaitUntilIdle(hub);

        // The first pass finds the plot empty, pays in the missing scrap and builds. The second
        // finds it occupied and must finish without paying or building, so each transaction id
        // below appears exactly once.
        for (var skip = 0; skip < 2; skip++)
        {
            var build = hub.Start(tutorial.BuildTreeIfNotBuilt);
            hub.Game.RunUntil(() => build.IsCompleted, FRAMES);
            Assert.True(build.IsCompletedSuccessfully, build.Exception?.ToString());
        }

        Assert.True(plot.Occupied);
        Assert.Single(hub.ScrapTransactions(GoldTransactionId.MetaTutorial));
        Assert.Single(hub.ScrapTransactions(GoldTransactionId.PlaceBuilding));
        Assert.Equal([plot.GetSetPieceId()], hub.Game.Container.Resolve<VantorsMatch.Storage.Player.IPlayerDataService>().GetBuildingData().GetAllBuildingsPlaced(null));
    }

    /// <summary>
    /// A turn being processed and a turn still waiting both count as busy. The screen is read on
    /// each poll, and an arrival that has not begun counts as not finished.
    /// </summary>
    private static void WaitUntilIdle(HubTutorialGame hub)
    {
        var queue = hub.Game.Hub.Resolve<IQueueService>();
        hub.Game.RunUntil(() => hub.Screen.Arrival is { IsCompleted: true } && !queue.IsProcessingQueues && queue.QueueCount == 0, FRAMES);
    }
}
