/*
 * Plays the hub in a window session over a save made beforehand. Each test first boots a game on a
 * temporary folder, stores the player's state there and disposes that game; a HubWindowSession on
 * the same folder then starts from that state. From there the waits carry the test: RunUntil holds
 * for a dialog or service state, RunFrames lets an animation move on, and Capture keeps a picture.
 * The pictures are compared with nothing here, so only the asserts and the waits check the
 * behaviour.
 */
using Host.Tasks;
using Host.Ui;
using SharedModel.Rewards;
using TestSupport;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Progress;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.World.Progress;

/// <summary>
/// World progress in the window, through the game: the build cards with their pictures and the stage bar; the piece
/// that reaches stage 1, its reward dialog and the stage risen; the last stage's polaroid and the next world's intro;
/// a new player's first story. The frames are kept under "screenshots" (progress-*.png).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class WorldProgressWindowTests
{
    private const int MAX_FRAMES = 4000;
    /// <summary>
    /// Id of the empty plot whose build card the first test clicks; the stored pieces sit on other
    /// plots.
    /// </summary>
    private const string PLOT = "0_4x4_3614";

    [WindowFact]
    public void BuildingThePieceThatReachesStage1ShowsItsRewardsThenTheRisenStage()
    {
        using var device = new TemporaryFolder();
        // With stage 0 and two pieces stored, the single piece built below is the step that brings
        // the stored stage to 1.
        Prepare(device.Path, level: 0, ("stored_a", "forest_lantern_grove"), ("stored_b", "forest_woodcutters_hut"));
        using var session = new HubWindowSession(device.Path, answerHubDialogs: false, maxFrames: MAX_FRAMES);
        var linear = session.Hub.Resolve<LinearBuildService>();
        session.PressKey(HubDebugHotKeys.BUILD_MODE_KEY);
        // The build mode flag alone is not enough: the card is looked up in this list below, so
        // the list must be filled too.
        session.RunUntil(() => linear.IsInBuildMode && linear.GetLinearBuildDataList().Count > 0);
        session.RunFrames(120);
        session.Capture("progress-build-cards.png");
        // The capture is not inspected, so this count is what fails when the cards come up without
        // pictures.
        Assert.True(session.Root.Container.Resolve<VantorsMatch.Hub.World.Visuals.ModelIconRenderer>().RenderedCount > 0, "No piece picture was drawn");

        // Single throws when the plot has no card or more than one, so a wrong card is not clicked
        // by chance.
        var card = linear.GetLinearBuildDataList().Single(c => c.Subgrid.GetId() == PLOT).BuildingInfoView;
        session.Click(RectTransform.Of(card.BuildButton!.GameObject).WorldRect.Center);
        var ui = session.Root.Container.Resolve<IUiService>();
        session.RunUntil(() => ui.IsDialogOpen<UiMetaRewardDialog>());
        session.RunFrames(90);
        session.Capture("progress-stage-reward.png");
        session.TapUntilClosed<UiMetaRewardDialog>();
        // A fixed number of frames, not a wait for the end, so that the capture falls while the
        // stage is still rising.
        session.RunFrames(100);
        session.Capture("progress-stage-rising.png");
        // Both conditions are needed: a queue can be empty while its last entry is still being
        // processed, and the stage would then be captured and read too early.
        session.RunUntil(() => session.Hub.Resolve<VantorsMatch.Ui.Framework.Queue.IQueueService>().QueueCount == 0 && !session.Hub.Resolve<VantorsMatch.Ui.Framework.Queue.IQueueService>().IsProcessingQueues);
        session.RunFrames(60);
        session.Capture("progress-stage-risen.png");
        Assert.Equal(1, StoredLevel(session));
    }

    [WindowFact]
    public void TheLastStageShowsThePolaroidThenTheNextWorldWithItsIntro()
    {
        using var device = new TemporaryFolder();
        Prepare(device.Path, level: 2, ("stored_a", "forest_lantern_grove"), ("stored_b", "forest_woodcutters_hut"));
        using var session = new HubWindowSession(device.Path, answerHubDialogs: false, maxFrames: MAX_FRAMES);
        var ui = session.Root.Container.Resolve<IUiService>();
        var handler = session.Hub.Resolve<StageNewLevelHandler>();
        // Posted to the loop's context so that the handler runs on the game loop instead of the
        // test's thread. It is not awaited: the test follows its progress through the dialogs,
        // which it has to close itself.
        session.Host.Loop.SynchronizationContext.Post(_ => handler.UpdatePoints(190, 2, CancellationToken.None).Forget(), null);
        session.RunUntil(() => ui.IsDialogOpen<UiPolaroidDialog>());
        session.RunFrames(60);
        session.Capture("progress-polaroid.png");
        // The dialogs come one after another, polaroid, reward, then narrative, so each must be
        // closed before the next can be waited for.
        session.TapUntilClosed<UiPolaroidDialog>();
        session.RunUntil(() => ui.IsDialogOpen<UiMetaRewardDialog>());
        session.TapUntilClosed<UiMetaRewardDialog>();
        session.RunUntil(() => ui.IsDialogOpen<UiNarrativeDialog>());
        session.RunFrames(75);
        session.Capture("progress-city-intro.png");
        // The current world has already moved from forest to city by the time the intro is
        // showing.
        Assert.Equal("city", session.Root.Container.Resolve<VantorsMatch.Foundation.Levels.WorldProvider>().CurrentWorld!.Id);
    }

    [WindowFact]
    public void ANewPlayersReturnFromTheFirstLevelPlaysTheFirstStory()
    {
        using var device = new TemporaryFolder();
        // The block disposes this game before the window session opens the same folder. Unlike
        // Prepare, it does not complete EnterWorldNarrative, which is why the story is still due.
        using (var first = new HubGame(device.Path).Boot(GameStateId.Switcher))
        {
            // Level 1 won: the player is on level 2, in the first world.
            first.Container.Resolve<IPlayerDataService>().DebugSetOrdinal(2);
            first.Container.Resolve<ISyncedStorages>().BackendBuildingDataStorage.Update(record => record.AddWorldUnlocked(new WorldData { WorldName = "forest" }));
            first.RunFrames(5);
        }
        using var session = new HubWindowSession(device.Path, answerHubDialogs: false, maxFrames: MAX_FRAMES);
        var ui = session.Root.Container.Resolve<IUiService>();
        session.RunUntil(() => ui.IsDialogOpen<UiNarrativeDialog>());
        session.RunFrames(80);
        session.Capture("progress-first-story.png");
        // No assert follows: the test passes once the narrative has opened and could be tapped
        // away.
        session.TapUntilClosed<UiNarrativeDialog>();
    }

    /// <summary>
    /// Leaves a returning player's save at the path, with the forest at the given stage and the
    /// given pieces on its plots. The using declaration ends this game on return, before the caller
    /// starts its session on the same path.
    /// </summary>
    private static void Prepare(string path, int level, params (string Plot, string Piece)[] stored)
    {
        using var first = new HubGame(path).Boot(GameStateId.Switcher);
        var world = new WorldData { WorldName = "forest", StageLevel = level };
        foreach (var (plot, piece) in stored)
        {
            world.AddBuilding(new SubgridData(plot, piece));
        }
        first.MakeReturningPlayer(world);
        // Marks the entry story as seen, so that its dialog does not come up before the steps
        // under test.
        first.Container.Resolve<ITutorialSaveService>().Complete(TutorialName.EnterWorldNarrative);
        first.Host.Invoke(() => first.Container.Resolve<IPlayerWalletService>().Deposit(50, CurrencyType.Scrap, GoldTransactionId.ShopPurchase));
        first.RunFrames(5);
    }

    /// <summary>
    /// Reads the stage from the stored record, not from the screen. Single throws if the forest is
    /// missing or stored twice, so a lost record cannot pass for stage 0.
    /// </summary>
    private static int StoredLevel(HubWindowSession session) =>
        session.Root.Container.Resolve<ISyncedStorages>().BackendBuildingDataStorage.GetOrDefault().WorldDataList.Single(w => w.WorldName == "forest").StageLevel;
}
