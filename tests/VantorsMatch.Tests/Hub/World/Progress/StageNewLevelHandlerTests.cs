/*
 * Plays level-ups from a points update to the moment the hub is usable again, checking the wallet
 * and the stored level at points in between. Forest prepares a game standing in the hub, and
 * UpdatePoints starts the handler's task without waiting for it. The test then runs frames until a
 * dialog appears, taps it away and goes on to the next. Finish runs the remainder and surfaces any
 * exception from the task. Dialogs are not answered automatically here, so a test that opens one
 * must close it or the task never ends.
 */
using System.Numerics;
using Host.Input;
using Host.Tasks;
using SharedModel.Worlds;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Progress;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.World.Progress;

/// <summary>
/// Stage level-ups in the shipped forest (stages at 0, 40, 90 and 190 points), through the whole game: what is paid
/// and stored when, what the player sees in which order, and that the hub is handed back whatever happens.
/// </summary>
public sealed class StageNewLevelHandlerTests
{
    // Pieces stored on made-up plots count for the points without standing on a plot of the scene.
    private static readonly (string Plot, string Piece)[] ThirtyPoints = [("stored_a", "forest_lantern_grove"), ("stored_b", "forest_woodcutters_hut")];

    [Fact]
    public void PointsThatReachNoNewStageRunTheBarOnlyAndHandTheCameraBack()
    {
        // Ten points stay below the 40 that stage 1 needs, so the update has a bar to move but no
        // level to grant.
        using var game = Forest(level: 0);
        var opened = RecordDialogs(game);

        var run = UpdatePoints(game, 10, 0);
        Finish(game, run);

        Assert.Empty(opened);
        Assert.Equal(0, StoredLevel(game));
        // The camera input and the queue are shared with the rest of the hub. If either were still
        // held after the run, the player could not pan or later windows would not get their turn.
        Assert.False(game.Hub.Resolve<HubCameraInput>().IsDisabled);
        Assert.Equal(0, game.Hub.Resolve<IQueueService>().QueueCount);
        Assert.Equal(10, StageBar(game).Model.Points);
    }

    [Fact]
    public void ReachingStage1ShowsTheRewardsPaysAndStoresThemTogetherAfterTheDialogThenOpensTheStage()
    {
        using var game = Forest(level: 0, ThirtyPoints);
        var wallet = game.Container.Resolve<IPlayerWalletService>();
        var gold = wallet.GoldBalance;
        var opened = RecordDialogs(game);
        // Build mode is entered before the level-up so that the end of the test can check that it
        // was restored, with its back button and with cards for the new plots.
        var linear = EnterBuildMode(game);
        var stage1 = game.Hub.Resolve<StageHandlerProvider>().StageHandler!.GetStage(1)!.GetAllSubgrids();
        // Guards the check on unlocked plots below, which would pass without testing anything if
        // stage 1 had none.
        Assert.NotEmpty(stage1.OfType<Subgrid>());

        var run = UpdatePoints(game, 40, 0);
        game.RunUntil(() => game.Container.Resolve<IUiService>().IsDialogOpen<UiMetaRewardDialog>());

        // The reward dialog is up in its turn, over a hub whose screens have gone: nothing is paid or stored yet.
        Assert.True(game.Hub.Resolve<IQueueService>().IsProcessingQueues);
        Assert.False(IsHubScreenVisible(game));
        Assert.Equal(gold, wallet.GoldBalance);
        Assert.Equal(0, StoredLevel(game));

        // Payment and storing belong together after this dialog. Gold and level are therefore both
        // unchanged just before it and both changed just after it.
        TapUntilClosed<UiMetaRewardDialog>(game);
        Assert.Equal(gold + 75, wallet.GoldBalance);
        Assert.Equal(1, StoredLevel(game));

        Finish(game, run);
        Assert.Equal([nameof(UiMetaRewardDialog)], opened);
        Assert.All(stage1.OfType<Subgrid>(), plot => Assert.True(plot.Unlocked, plot.GetId()));
        // The build list was filled before stage 1 opened, so finding a card for one of its plots
        // proves that the list was refreshed.
        Assert.Contains(linear.GetLinearBuildDataList(), card => stage1.Contains(card.Subgrid));
        Assert.True(game.Container.Resolve<IUiService>().TryGetScreen<UiHubScreen>(out var hub) && ((UiHubScreenView)hub.View).IsBackButtonVisible);
        Assert.Equal(0, game.Hub.Resolve<IQueueService>().QueueCount);
        Assert.False(game.Hub.Resolve<HubCameraInput>().IsDisabled);
        Assert.False(((VantorsMatch.Foundation.Infrastructure.Input.InputBlockerService)game.Container.Resolve<VantorsMatch.Foundation.Infrastructure.Input.IInputBlockerService>()).InputIsBlocked());
        Assert.True(IsHubScreenVisible(game));
        // Read again after the whole run, since a second payment in the later steps would not show
        // in the check right after the dialog.
        Assert.Equal(gold + 75, wallet.GoldBalance);
    }

    [Fact]
    public void AQuitWhileTheRewardDialogIsUpPaysTheStageOnceAtTheNextLoad()
    {
        using var device = new TemporaryFolder();
        int gold;
        // Leaving this block disposes the game while the dialog is still up, which plays the part
        // of the quit. The gold is kept outside it for comparison with the later games.
        using (var game = Forest(level: 0, ThirtyPoints, device.Path))
        {
            gold = game.Container.Resolve<IPlayerWalletService>().GoldBalance;
            // The next load has only the record to go by, not the 40 passed to UpdatePoints. This
            // third piece makes the stored pieces alone enough for stage 1.
            game.Container.Resolve<ISyncedStorages>().BackendBuildingDataStorage.Update(record => record.AddBuilding("forest", "stored_c", "forest_mossy_path"));
            // The returned task is dropped on purpose, as it cannot finish while the dialog waits
            // for a tap.
            UpdatePoints(game, 40, 0);
            game.RunUntil(() => game.Container.Resolve<IUiService>().IsDialogOpen<UiMetaRewardDialog>());
        }
        using (var again = new HubGame(device.Path).Boot(GameStateId.Hub))
        {
            again.WaitForHub();
            // The message carries the level, points, balances and log lines, because a failure
            // here comes from a load with no dialog or task to inspect.
            Assert.True(gold + 75 == again.Container.Resolve<IPlayerWalletService>().GoldBalance, "stored " + StoredLevel(again) + " points " + again.Hub.Resolve<IStageService>().GetStagePoints() + " " + gold + " then " + again.Container.Resolve<IPlayerWalletService>().GoldBalance + "\n" + string.Join("\n", again.Lines.Where(l => l.Contains("ERROR") || l.Contains("WARN") || l.Contains("   at ") || l.Contains("StageNew")).Take(30)));
            Assert.Equal(1, StoredLevel(again));
        }
        // A third start shows that the reward is not paid at each load: level 1 is stored by now,
        // so the balance must stay at 75 above the first.
        using (var third = new HubGame(device.Path).Boot(GameStateId.Hub))
        {
            third.WaitForHub();
            Assert.Equal(gold + 75, third.Container.Resolve<IPlayerWalletService>().GoldBalance);
        }
    }

    [Fact]
    public void TheLastStageShowsThePolaroidBeforeTheRewardsThenOpensTravelsToAndIntroducesTheNextWorld()
    {
        using var game = Forest(level: 2, ThirtyPoints);
        var opened = RecordDialogs(game);

        // 190 points reach stage 3, the last of the forest, so the polaroid and the next world
        // follow in addition to the usual rewards.
        var run = UpdatePoints(game, 190, 2);
        game.RunUntil(() => game.Container.Resolve<IUiService>().IsDialogOpen<UiPolaroidDialog>());
        // A finger held since before the photo does not close it.
        var input = InputSystem.Of(game.Host.Loop);
        input.Simulated.Press(new Vector2(270f, 300f));
        // Two seconds at 60 frames a second, to show that holding on does not close the photo
        // either.
        game.RunFrames(120);
        Assert.True(game.Container.Resolve<IUiService>().IsDialogOpen<UiPolaroidDialog>(), string.Join("\n", game.Lines.Where(l => l.Contains("ERROR") || l.Contains("WARN") || l.Contains("olaroid") || l.Contains("   at ")).TakeLast(30)));
        input.Simulated.Release();
        // The release needs frames of its own to be seen. Otherwise the press in TapUntilClosed
        // could look like the same touch continuing.
        game.RunFrames(2);
        TapUntilClosed<UiPolaroidDialog>(game);
        game.RunUntil(() => game.Container.Resolve<IUiService>().IsDialogOpen<UiMetaRewardDialog>());
        TapUntilClosed<UiMetaRewardDialog>(game);
        Assert.Equal(3, StoredLevel(game));

        game.RunUntil(() => game.Container.Resolve<IUiService>().IsDialogOpen<UiNarrativeDialog>());
        // The travel comes before the introduction: when the narrative dialog opens, the city must
        // already be the current world.
        Assert.Equal("city", game.Container.Resolve<VantorsMatch.Foundation.Levels.WorldProvider>().CurrentWorld!.Id);
        Assert.True(game.Hub.Resolve<NarrativeService>().IsRunningNarrative);
        TapUntilClosed<UiNarrativeDialog>(game);
        Finish(game, run);

        Assert.Equal([nameof(UiPolaroidDialog), nameof(UiMetaRewardDialog), nameof(UiNarrativeDialog)], opened);
        // The city must have a record of its own at level 0, so the next start finds it opened.
        Assert.Contains(game.Container.Resolve<ISyncedStorages>().BackendBuildingDataStorage.GetOrDefault().WorldDataList, w => w.WorldName == "city" && w.StageLevel == 0);
        Assert.False(game.Hub.Resolve<NarrativeService>().IsRunningNarrative);
        Assert.False(((VantorsMatch.Foundation.Infrastructure.Input.InputBlockerService)game.Container.Resolve<VantorsMatch.Foundation.Infrastructure.Input.IInputBlockerService>()).InputIsBlocked());
        Assert.Equal(0, game.Hub.Resolve<IQueueService>().QueueCount);
    }

    /// <summary>
    /// The times are in seconds at 60 frames each: 0.5 touches at frame 30, during the flight, and
    /// 1.5 at frame 90, during the rises. The early touch must leave the run at 120 frames or more,
    /// the late one must end it before that.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.5f, true)]
    public void ATouchDuringTheFlightIsUnseenAndOneDuringTheRisesSkipsThem(float touchAt, bool skips)
    {
        using var game = Forest(level: 0);
        var handler = game.Hub.Resolve<StageUnlockAnimation>();
        var stage1 = game.Hub.Resolve<StageHandlerProvider>().StageHandler!.GetStage(1)!.GetAllSubgrids();
        Task? shown = null;
        game.Host.Invoke(() => shown = handler.ShowUnlockedStage(1));
        var input = InputSystem.Of(game.Host.Loop);
        input.Source = input.Simulated;
        var frames = 0;
        // The counter lives outside the loop because its final value is the length of the
        // animation. The limit of 600 frames keeps a stuck animation from looping here for ever.
        for (; frames < 600 && !shown!.IsCompleted; frames++)
        {
            if (frames == (int)(touchAt * 60f))
            {
                input.Simulated.Press(new Vector2(270f, 500f));
            }
            // The finger is lifted two frames after the press, which makes it a short tap and not
            // a hold.
            if (frames == (int)(touchAt * 60f) + 2)
            {
                input.Simulated.Release();
            }
            game.RunFrames(1);
        }

        Finish(game, shown!);
        // The flight, the pause before the effects, the plots one after another and the hold: three seconds and more.
        Assert.Equal(skips, frames < 2 * 60);
        // Skipping may shorten the show but not its result, so the plots must be unlocked in both
        // cases.
        Assert.All(stage1.OfType<Subgrid>(), plot => Assert.True(plot.Unlocked, plot.GetId()));
        Assert.False(game.Hub.Resolve<HubCameraInput>().IsDisabled);
    }

    [Fact]
    public void ALoadThatFindsTheLastStageDueOpensTheNextWorldInATurnOfItsOwn()
    {
        using var device = new TemporaryFolder();
        using var game = new HubGame(device.Path).Boot(GameStateId.Switcher);
        // The level is already 3 but the record has no city. Nothing updates points in this test,
        // so the load itself must notice that the next world is due.
        game.MakeReturningPlayer(new WorldData { WorldName = "forest", StageLevel = 3 });
        game.EnterHub();
        game.RunUntil(() => game.Container.Resolve<VantorsMatch.Foundation.Levels.WorldProvider>().CurrentWorld?.Id == "city");
        Assert.Contains(game.Container.Resolve<ISyncedStorages>().BackendBuildingDataStorage.GetOrDefault().WorldDataList, w => w.WorldName == "city");
    }

    /// <summary>
    /// Without stored pieces the world has only its level, and without a path the game is given no
    /// folder to share. Tests that start a second game pass the path so that both read the same
    /// record.
    /// </summary>
    private static HubGame Forest(int level, (string Plot, string Piece)[]? stored = null, string? path = null)
    {
        var game = new HubGame(path).Boot(GameStateId.Switcher);
        var world = new WorldData { WorldName = "forest", StageLevel = level };
        foreach (var (plot, piece) in stored ?? [])
        {
            world.AddBuilding(new SubgridData(plot, piece));
        }
        game.MakeReturningPlayer(world);
        // The first conversation has had its turn: these visits are about the stages.
        game.Container.Resolve<VantorsMatch.Storage.Tutorials.ITutorialSaveService>().Complete(VantorsMatch.Foundation.Tutorials.TutorialName.EnterWorldNarrative);
        game.EnterHub();
        // Answering stops only after the hub has been entered, so the arrival cannot get stuck on
        // a dialog while those the tests open later stay up to be examined.
        BootDialogAnswers.StopAnswering(game.Container.Resolve<UiService>());
        return game;
    }

    /// <summary>
    /// Starts the level-up inside the host and returns the running task. It needs frames to
    /// progress, so callers run them and end with Finish; blocking on the task at once would never
    /// return.
    /// </summary>
    private static Task UpdatePoints(HubGame game, int points, int level)
    {
        Task? run = null;
        game.Host.Invoke(() => run = game.Hub.Resolve<StageNewLevelHandler>().UpdatePoints(points, level, CancellationToken.None));
        game.RunFrames(1);
        return run!;
    }

    private static void Finish(HubGame game, Task run)
    {
        game.RunUntil(() => run.IsCompleted);
        // The task is complete by now, so this does not block. It rethrows the task's exception,
        // which would otherwise go unnoticed.
        run.GetAwaiter().GetResult();
    }

    private static LinearBuildService EnterBuildMode(HubGame game)
    {
        var linear = game.Hub.Resolve<LinearBuildService>();
        // The building screen may not exist yet right after the hub is entered, so it is waited
        // for before the buildings are shown.
        game.RunUntil(() => linear.BuildingScreen != null);
        Task? show = null;
        game.Host.Invoke(() => show = linear.ShowAvailableBuildings());
        game.RunUntil(() => show!.IsCompleted);
        return linear;
    }

    private static List<string> RecordDialogs(HubGame game)
    {
        var opened = new List<string>();
        // Records type names in the order of opening. It must be called before the update, as
        // dialogs opened earlier are not seen.
        game.Container.Resolve<IUiService>().DialogOpened += dialog => opened.Add(dialog.GetType().Name);
        return opened;
    }

    /// <summary>
    /// Taps until the dialog of this type has gone, since one tap need not be enough. Each round
    /// holds for 3 frames and rests for 30, so 60 rounds cover at most 1980 frames, and a dialog
    /// that closes sooner ends the loop early.
    /// </summary>
    private static void TapUntilClosed<T>(HubGame game)
        where T : IUiDialogHandle
    {
        var ui = game.Container.Resolve<IUiService>();
        var input = InputSystem.Of(game.Host.Loop);
        for (var i = 0; i < 60 && ui.IsDialogOpen<T>(); i++)
        {
            input.Simulated.Press(new Vector2(270f, 300f));
            game.RunFrames(3);
            input.Simulated.Release();
            game.RunFrames(30);
        }
        game.RunUntil(() => !ui.IsDialogOpen<T>(), 2000);
        Assert.False(ui.IsDialogOpen<T>(), typeof(T).Name + " stayed open:\n" + string.Join("\n", game.Lines.TakeLast(10)));
    }

    /// <summary>
    /// Reads the level from the stored record and not from the scene, so it shows what a restart
    /// would find. Single throws unless there is exactly one forest entry.
    /// </summary>
    private static int StoredLevel(HubGame game) =>
        game.Container.Resolve<ISyncedStorages>().BackendBuildingDataStorage.GetOrDefault().WorldDataList.Single(w => w.WorldName == "forest").StageLevel;

    /// <summary>
    /// The presenter is null until the stage screen exists, so this is for use once the hub is up.
    /// </summary>
    private static UiStageScreenPresenter StageBar(HubGame game) => (UiStageScreenPresenter)game.Hub.Resolve<UiStageScreenProvider>().Presenter!;

    // The last word of the UI's breadcrumbs on the hub screen: shown or hidden.
    private static bool IsHubScreenVisible(HubGame game) =>
        game.Lines.LastOrDefault(line => line.EndsWith(" screen: UiHubScreen", StringComparison.Ordinal))?.Contains("Show screen", StringComparison.Ordinal) ?? false;
}
