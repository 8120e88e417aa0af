using System.Numerics;
using Host.Input;
using Host.Ui;
using TestSupport;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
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
    private const string PLOT = "0_4x4_3614";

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
        using (var session = new HubWindowSession(device.Path))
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

        using (var relaunch = new HubWindowSession(device.Path))
        {
            var plot = (Subgrid)relaunch.Hub.Resolve<ISubgridService>().GetSubgrid(PLOT);
            Assert.True(plot.Occupied);
            relaunch.RunFrames(30);
            relaunch.Capture("build-relaunched.png");
        }
    }
}
