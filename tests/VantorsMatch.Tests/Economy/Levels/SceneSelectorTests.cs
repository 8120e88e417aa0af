using System.Diagnostics.CodeAnalysis;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Levels;

public sealed class SceneSelectorTests
{
    [Theory]
    [InlineData(1, GameStateId.Switcher)]
    [InlineData(2, GameStateId.Hub)]
    [InlineData(557, GameStateId.Hub)]
    public void ANewPlayerStartsOnTheBoardAndEveryOtherInTheHub(int playerLevel, GameStateId expected)
    {
        var selector = new SceneSelector(new PlayerAtLevel { GlobalOrdinalLevel = playerLevel }, [new Handles(GameStateId.Switcher), new Handles(GameStateId.Hub)]);

        Assert.Equal(expected, selector.GetGameStateIdToLoad());
    }

    [Fact]
    public void TheMenuStandsInForTheHubWhileItCannotBeEntered()
    {
        var selector = new SceneSelector(new PlayerAtLevel { GlobalOrdinalLevel = 2 }, [new Handles(GameStateId.Menu), new Handles(GameStateId.Switcher)]);

        Assert.Equal(GameStateId.Menu, selector.GetGameStateIdToLoad());
    }

    private sealed class Handles(GameStateId gameStateId) : IGameStateFactory
    {
        public bool HandlesGameStateId(GameStateId id) => id == gameStateId;

        public bool TryCreateGameState(GameStateId id, [NotNullWhen(true)] out IGameState? gameState)
        {
            gameState = null;
            return false;
        }
    }
}
