using System.Numerics;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Ui;
using SharedModel.Rewards;
using TestSupport;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Root;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using Environment = VantorsMatch.Foundation.Environments.Environment;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.World.Building;

/// <summary>
/// Build mode in the window: the forest's cards over their plots, a pointer at the edge for a plot off screen, a mouse
/// press on a build button that pays, solves the cube, grows the model and pops its decorations, and a relaunch that
/// shows it built. The frames are kept under "screenshots" (build-cards, build-pointer, build-built, build-relaunched).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class BuildingWindowTests
{
    private const int WIDTH = 540;
    private const int HEIGHT = 960;
    private const int MAX_FRAMES = 3000;
    private const string PLOT = "forest_plot_01";

    [WindowFact]
    public void APressOnABuildCardPaysAndBuildsThePieceAndARelaunchShowsItBuilt()
    {
        using var device = new TemporaryFolder();
        using (var first = new HubGame(device.Path).Boot(GameStateId.Switcher))
        {
            first.MakeReturningPlayer(new WorldData { WorldName = "forest" });
            first.Host.Invoke(() => first.Container.Resolve<IPlayerWalletService>().Deposit(50, CurrencyType.Scrap, GoldTransactionId.ShopPurchase));
            first.RunFrames(5);
        }

        int scrapBefore;
        using (var session = new WindowSession(device.Path))
        {
            var linear = session.Hub.Resolve<LinearBuildService>();
            var wallet = session.Root.Container.Resolve<IPlayerWalletService>();
            scrapBefore = wallet.ScrapBalance;
            var input = InputSystem.Of(session.Host.Loop).Simulated;
            InputSystem.Of(session.Host.Loop).Source = input;
            session.PressKey(HubDebugHotKeys.BUILD_MODE_KEY);
            session.RunUntil(() => linear.IsInBuildMode && linear.GetLinearBuildDataList().Count > 0);
            session.RunFrames(120);
            session.Capture("build-cards.png");
            var card = linear.GetLinearBuildDataList().Single(c => c.Subgrid.GetId() == PLOT).BuildingInfoView;
            Assert.Equal(BuildingInfoState.Full, card.GetBuildingInfoState());

            // Panned far away, the cards turn into pointers on the screen's edge.
            var camera = session.Hub.Resolve<VantorsMatch.Hub.World.Camera.HubCameraService>();
            camera.SetTargetPosition(camera.Camera.Transform.Position + new Vector3(30f, 0f, -30f), 0.3f);
            session.RunUntil(() => card.GetBuildingInfoState() == BuildingInfoState.Pointer);
            Assert.True(card.RectTransform!.AnchoredPosition.X - card.Adjustment.X <= linear.ScreenCanvasRect.XMin + 0.01f, "The pointer is not on the left edge");
            session.RunFrames(40);
            session.Capture("build-pointer.png");
            // Out of build mode and in again: the camera comes back to the cheapest card.
            session.PressKey(HubDebugHotKeys.BUILD_MODE_KEY);
            Assert.False(linear.IsInBuildMode);
            session.PressKey(HubDebugHotKeys.BUILD_MODE_KEY);
            session.RunUntil(() => linear.GetLinearBuildDataList().Count > 0
                && linear.GetLinearBuildDataList().Single(c => c.Subgrid.GetId() == PLOT).BuildingInfoView.GetBuildingInfoState() == BuildingInfoState.Full);
            session.RunFrames(90);
            card = linear.GetLinearBuildDataList().Single(c => c.Subgrid.GetId() == PLOT).BuildingInfoView;

            var button = RectTransform.Of(card.BuildButton!.GameObject).WorldRect.Center;
            input.Move(button);
            session.Host.RunFrame();
            input.Press(button);
            session.Host.RunFrame();
            input.Release();
            var plot = (Subgrid)session.Hub.Resolve<ISubgridService>().GetSubgrid(PLOT);
            session.RunUntil(() => plot.Occupied && plot.BuildingGameObject is { } model && model.Transform.LocalScale.X > 0.99f);
            session.RunFrames(60);
            session.Capture("build-built.png");
            Assert.True(wallet.ScrapBalance < scrapBefore, "The press paid nothing");
            Assert.False(plot.SpawnedCube!.ActiveSelf);
        }

        using (var relaunch = new WindowSession(device.Path))
        {
            var plot = (Subgrid)relaunch.Hub.Resolve<ISubgridService>().GetSubgrid(PLOT);
            Assert.True(plot.Occupied);
            relaunch.RunFrames(30);
            relaunch.Capture("build-relaunched.png");
        }
    }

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
            RunUntil(() => _root.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Hub
                && _root.Container.Resolve<UiService>().UiStack is { TransitionRoot.Transform.ChildCount: 0 });
            RunFrames(60);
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
            InputSystem.Of(Host.Loop).Source = input;
            input.PressKey(key);
            Host.RunFrame();
            input.ReleaseKey(key);
            Host.RunFrame();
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
