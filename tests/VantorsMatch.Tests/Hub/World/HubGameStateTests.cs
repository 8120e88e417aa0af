using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.Screens;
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
        using (var first = new HubGame(device.Path).Boot(GameStateId.Menu))
        {
            first.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        }
        using var game = new HubGame(device.Path).Boot(GameStateId.Hub);
        game.WaitForHub();

        Assert.Equal("forest", game.Container.Resolve<WorldProvider>().CurrentWorld?.Id);
        Assert.True(game.Container.Resolve<IUiService>().TryGetScreen<UiHubScreen>(out var screen));
        Assert.Equal(GameStateId.Boot, ((UiHubScreenPresenter)screen.Presenter).PreviousGameStateId);
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("[ERROR]", StringComparison.Ordinal) || line.StartsWith("[WARN]", StringComparison.Ordinal));
    }
}
