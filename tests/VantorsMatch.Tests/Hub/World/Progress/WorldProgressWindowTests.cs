using System.Numerics;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Tasks;
using Host.Ui;
using SharedModel.Rewards;
using TestSupport;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Progress;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Root;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Framework;
using Environment = VantorsMatch.Foundation.Environments.Environment;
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
    private const int WIDTH = 540;
    private const int HEIGHT = 960;
    private const int MAX_FRAMES = 4000;
    private const string PLOT = "forest_plot_01";

    [WindowFact]
    public void BuildingThePieceThatReachesStage1ShowsItsRewardsThenTheRisenStage()
    {
        using var device = new TemporaryFolder();
        Prepare(device.Path, level: 0, ("stored_a", "forest_lantern_grove"), ("stored_b", "forest_woodcutters_hut"));
        using var session = new WindowSession(device.Path);
        var linear = session.Hub.Resolve<LinearBuildService>();
        session.PressKey(HubDebugHotKeys.BUILD_MODE_KEY);
        session.RunUntil(() => linear.IsInBuildMode && linear.GetLinearBuildDataList().Count > 0);
        session.RunFrames(120);
        session.Capture("progress-build-cards.png");
        Assert.True(session.Root.Container.Resolve<VantorsMatch.Hub.World.Visuals.ModelIconRenderer>().RenderedCount > 0, "No piece picture was drawn");

        var card = linear.GetLinearBuildDataList().Single(c => c.Subgrid.GetId() == PLOT).BuildingInfoView;
        session.Click(RectTransform.Of(card.BuildButton!.GameObject).WorldRect.Center);
        var ui = session.Root.Container.Resolve<IUiService>();
        session.RunUntil(() => ui.IsDialogOpen<UiMetaRewardDialog>());
        session.RunFrames(90);
        session.Capture("progress-stage-reward.png");
        session.TapUntilClosed<UiMetaRewardDialog>();
        session.RunFrames(100);
        session.Capture("progress-stage-rising.png");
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
        using var session = new WindowSession(device.Path);
        var ui = session.Root.Container.Resolve<IUiService>();
        var handler = session.Hub.Resolve<StageNewLevelHandler>();
        session.Host.Loop.SynchronizationContext.Post(_ => handler.UpdatePoints(190, 2, CancellationToken.None).Forget(), null);
        session.RunUntil(() => ui.IsDialogOpen<UiPolaroidDialog>());
        session.RunFrames(60);
        session.Capture("progress-polaroid.png");
        session.TapUntilClosed<UiPolaroidDialog>();
        session.RunUntil(() => ui.IsDialogOpen<UiMetaRewardDialog>());
        session.TapUntilClosed<UiMetaRewardDialog>();
        session.RunUntil(() => ui.IsDialogOpen<UiNarrativeDialog>());
        session.RunFrames(75);
        session.Capture("progress-city-intro.png");
        Assert.Equal("city", session.Root.Container.Resolve<VantorsMatch.Economy.Levels.WorldProvider>().CurrentWorld!.Id);
    }

    [WindowFact]
    public void ANewPlayersReturnFromTheFirstLevelPlaysTheFirstStory()
    {
        using var device = new TemporaryFolder();
        using (var first = new HubGame(device.Path).Boot(GameStateId.Switcher))
        {
            // Level 1 won: the player is on level 2, in the first world.
            first.Container.Resolve<IPlayerDataService>().DebugSetOrdinal(2);
            first.Container.Resolve<ISyncedStorages>().BackendBuildingDataStorage.Update(record => record.AddWorldUnlocked(new WorldData { WorldName = "forest" }));
            first.RunFrames(5);
        }
        using var session = new WindowSession(device.Path);
        var ui = session.Root.Container.Resolve<IUiService>();
        session.RunUntil(() => ui.IsDialogOpen<UiNarrativeDialog>());
        session.RunFrames(80);
        session.Capture("progress-first-story.png");
        session.TapUntilClosed<UiNarrativeDialog>();
    }

    private static void Prepare(string path, int level, params (string Plot, string Piece)[] stored)
    {
        using var first = new HubGame(path).Boot(GameStateId.Switcher);
        var world = new WorldData { WorldName = "forest", StageLevel = level };
        foreach (var (plot, piece) in stored)
        {
            world.AddBuilding(new SubgridData(plot, piece));
        }
        first.MakeReturningPlayer(world);
        first.Container.Resolve<ITutorialSaveService>().Complete(TutorialName.EnterWorldNarrative);
        first.Host.Invoke(() => first.Container.Resolve<IPlayerWalletService>().Deposit(50, CurrencyType.Scrap, GoldTransactionId.ShopPurchase));
        first.RunFrames(5);
    }

    private static int StoredLevel(WindowSession session) =>
        session.Root.Container.Resolve<ISyncedStorages>().BackendBuildingDataStorage.GetOrDefault().WorldDataList.Single(w => w.WorldName == "forest").StageLevel;

    private sealed class WindowSession : IDisposable
    {
        private readonly FrameCapture _capture = new();
        private RootLifetimeScope? _root;

        public WindowSession(string path)
        {
            Host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = path, LogOutput = null, Width = WIDTH, Height = HEIGHT });
            WindowPresentation.Attach(Host.Loop);
            GameScenes.Register(Host.Scenes, scope =>
            {
                _root = scope;
                scope.Environment = FixedEnvironmentProvider.Service(Environment.LOCAL);
                scope.AddInstallation(builder => builder.RegisterInstance<VantorsMatch.Foundation.Infrastructure.Reachability.IInternetReachabilityService>(new FixedReachability { Reachable = false }));
            });
            Host.Scenes.Register(RootLifetimeScope.DEBUGGER_SCENE, scene => scene.CreateGameObject("DebugTools"));
            Host.Loop.AddDrawer(_capture);
            Host.Open();
            Host.Scenes.LoadSceneAsync(GameScenes.BOOT);
            RunUntil(() => _root is { IsBuilt: true });
            BootDialogAnswers.AnswerEvery(_root!.Container.Resolve<UiService>());
            RunUntil(() => _root.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Hub);
            // The hub's own dialogs are the test's to see.
            BootDialogAnswers.StopAnswering(_root.Container.Resolve<UiService>());
            RunUntil(() => _root.Container.Resolve<UiService>().UiStack is { TransitionRoot.Transform.ChildCount: 0 });
            InputSystem.Of(Host.Loop).Source = InputSystem.Of(Host.Loop).Simulated;
            RunFrames(30);
        }

        public DesktopGameHost Host { get; }

        public RootLifetimeScope Root => _root!;

        public Host.Container.IObjectResolver Hub =>
            Host.Scenes.GetSceneByName(HubGameState.HUB_SCENE_ASSET_KEY)!.RootObjects[0].GetComponent<HubLifetimeScope>()!.Container;

        public void Capture(string name)
        {
            _capture.CaptureNext(name);
            Host.RunFrame();
        }

        public void PressKey(Key key)
        {
            var input = InputSystem.Of(Host.Loop).Simulated;
            input.PressKey(key);
            Host.RunFrame();
            input.ReleaseKey(key);
            Host.RunFrame();
        }

        public void Click(Vector2 point)
        {
            var input = InputSystem.Of(Host.Loop).Simulated;
            input.Move(point);
            Host.RunFrame();
            input.Press(point);
            Host.RunFrames(2);
            input.Release();
            Host.RunFrames(2);
        }

        public void TapUntilClosed<T>()
            where T : IUiDialogHandle
        {
            var ui = Root.Container.Resolve<IUiService>();
            for (var i = 0; i < 40 && ui.IsDialogOpen<T>(); i++)
            {
                Click(new Vector2(WIDTH / 2f, HEIGHT * 0.3f));
                RunFrames(30);
            }
            RunUntil(() => !ui.IsDialogOpen<T>());
        }

        public void RunFrames(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Host.RunFrame();
            }
        }

        public void RunUntil(Func<bool> condition)
        {
            for (var frames = 0; frames < MAX_FRAMES && !condition(); frames++)
            {
                Host.RunFrame();
            }
            Assert.True(condition(), "The window did not get there in " + MAX_FRAMES + " frames");
        }

        public void Dispose() => Host.Dispose();
    }
}
