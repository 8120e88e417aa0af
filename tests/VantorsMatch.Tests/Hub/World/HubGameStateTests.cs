using Host.Tasks;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Hub.World;

public sealed class HubGameStateTests
{
    [Fact]
    public void AReturningPlayerBootsIntoTheForestAndTheHubScreenIsHandedTheBoot()
    {
        using var device = new TemporaryFolder();
        using (var first = new HubGame(device.Path).Boot(GameStateId.Switcher))
        {
            first.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        }
        using var game = new HubGame(device.Path).Boot(GameStateId.Hub);
        game.WaitForHub();

        Assert.Equal("forest", game.Container.Resolve<WorldProvider>().CurrentWorld?.Id);
        Assert.Equal(GameStateId.Boot, HubScreen(game).PreviousGameStateId);
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("[ERROR]", StringComparison.Ordinal) || line.StartsWith("[WARN]", StringComparison.Ordinal));
    }

    [Fact]
    public void TheHubScreenIsHandedTheBoardWhenThePlayerComesBackFromALevelAndLeavingUnloadsTheHub()
    {
        using var game = new HubGame().Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        game.EnterHub();
        Assert.Equal(GameStateId.Switcher, HubScreen(game).PreviousGameStateId);

        game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Switcher).Forget());
        game.RunUntil(() => game.States.CurrentGameStateId == GameStateId.Switcher);

        Assert.Null(game.Host.Scenes.GetSceneByName(HubGameState.HUB_SCENE_ASSET_KEY));
        Assert.False(game.Container.Resolve<IUiService>().TryGetScreen<UiHubScreen>(out _));
    }

    private static UiHubScreenPresenter HubScreen(HubGame game)
    {
        Assert.True(game.Container.Resolve<IUiService>().TryGetScreen<UiHubScreen>(out var screen), string.Join("\n", game.Lines.TakeLast(15)));
        return (UiHubScreenPresenter)screen.Presenter;
    }
}
