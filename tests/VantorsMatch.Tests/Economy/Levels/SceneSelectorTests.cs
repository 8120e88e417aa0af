/*
 * Checks which state a player is sent to at start: global level 1 gives Switcher, while the
 * sampled later levels, 2 and 557, give Hub.
 */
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
    public void ANewPlayerStartsOnTheBoardAndEveryOtherInTheHub(int playerLevel, GameStateId expected) =>
        Assert.Equal(expected, new SceneSelector(new PlayerAtLevel { GlobalOrdinalLevel = playerLevel }).GetGameStateIdToLoad());
}
