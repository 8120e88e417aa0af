using System.Numerics;
using Host.Objects;
using Host.Tasks;
using Host.Ui;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.World;

public sealed class ScreenSpaceCanvasServiceTests
{
    // The hub's canvas is drawn by the UI camera below the UI stack, carries the reward panels and goes with the hub;
    // a designer's template in the settings takes the drawn one's place at the next entry, built through the container.
    [Fact]
    public void TheHubsCanvasCarriesTheRewardPanelsGoesWithTheHubAndIsMadeFromTheSettingsTemplate()
    {
        using var game = new HubGame().Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        game.EnterHub();
        // The entry's last steps (the backdrop, the store) end after the hub screen has opened.
        game.RunFrames(60);
        var service = game.Hub.Resolve<ScreenSpaceCanvasService>();
        var canvas = service.GetCanvas();

        Assert.Same(game.Container.Resolve<UiCamera>().UICamera, canvas.WorldCamera);
        Assert.Equal((ScreenSpaceCanvasService.CANVAS_ORDER, CanvasRenderMode.ScreenSpaceCamera), (canvas.SortingOrder, canvas.RenderMode));
        Assert.True(canvas.SortingOrder < ((UiStack)game.Container.Resolve<UiService>().UiStack!).Canvas.SortingOrder);
        Assert.Same(game.HubScope!.GameObject.Scene, canvas.GameObject.Scene);
        var animator = game.Hub.Resolve<RewardPanelAnimator>();
        game.Host.Invoke(() => animator.Animate([new CurrencyReward(CurrencyType.Gold, 30)], Vector3.Zero, WorldPriceTier.Tier1));
        Assert.Same(service.GetRectTransform().Transform, animator.LastPanel!.Transform.Parent);

        var constructed = new List<Marker>();
        game.Hub.Resolve<HubSettings>().MetaScreenSpaceCanvasPrefab = new GameObjectTemplate("DesignersCanvas", root =>
        {
            root.AddComponent<Canvas>();
            root.AddComponent<Marker>(marker => marker.Made = constructed);
        });
        var entries = 0;
        game.States.GameStateEntered += state => entries += state == GameStateId.Hub ? 1 : 0;
        game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Hub).Forget());
        // The entry waits on the hub's loading workers: a busy machine can give them less time than any number of
        // headless frames.
        game.RunUntilInRealTime(() => entries == 1);

        Assert.True(canvas.GameObject.IsDestroyed);
        var next = game.Hub.Resolve<ScreenSpaceCanvasService>().GetCanvas();
        Assert.Equal("DesignersCanvas", next.GameObject.Name);
        Assert.Single(constructed);
    }

    /// <summary>Records that the container built it.</summary>
    private sealed class Marker : Component
    {
        public List<Marker>? Made { get; set; }

        public void Construct(IUiService ui)
        {
            ArgumentNullException.ThrowIfNull(ui);
            Made?.Add(this);
        }
    }
}
