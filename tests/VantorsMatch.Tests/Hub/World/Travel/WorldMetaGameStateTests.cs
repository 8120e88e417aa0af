/*
 * Boots a game, makes a returning player who has the worlds forest and city, stores a last visited
 * world, enters the hub and checks both the world that opened and whether a warning was logged.
 * The preference is stored before EnterHub, because the opened world is to follow from it.
 */
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Hub.World.Travel;

public sealed class WorldMetaGameStateTests
{
    /// <summary>
    /// Both refused names fall back to forest with a warning, while an empty name falls back to it
    /// silently.
    /// </summary>
    [Theory]
    [InlineData("city", "city", false)]
    [InlineData("atlantis", "forest", true)]
    [InlineData("snow", "forest", true)]
    [InlineData("", "forest", false)]
    public void TheHubOpensTheLastVisitedWorldOnlyWhenTheGameKnowsItAndThePlayerHasIt(string lastVisited, string opened, bool warned)
    {
        using var game = new HubGame().Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" }, new WorldData { WorldName = "city" });
        game.Container.Resolve<IUserPreferences>().SetLastVisitedWorld(lastVisited);

        game.EnterHub();

        Assert.Equal(opened, game.Container.Resolve<WorldProvider>().CurrentWorld?.Id);
        Assert.Equal(warned, game.Lines.Any(line => line.StartsWith("[WARN]", StringComparison.Ordinal) && line.Contains("last visited world", StringComparison.Ordinal)));
    }
}
