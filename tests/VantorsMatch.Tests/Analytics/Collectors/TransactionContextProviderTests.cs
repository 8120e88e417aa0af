using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Collectors;

public class TransactionContextProviderTests
{
    [Fact]
    public void APlayerInTheMainProgressionGetsTheNextLevel()
    {
        var provider = new TransactionContextProvider(new PlayerAtLevel { GlobalOrdinalLevel = 57 }, new RecordingLoggerFactory());

        Assert.Equal((1, 57), provider.GetLevelOrdinalAndProgressionForOutOfSwitcherTracking());
    }

    [Fact]
    public void APlayerPastTheLastLevelWhoHasNotJoinedATournamentGetsTheBaseProgression()
    {
        var lastLevel = (int)LevelPathLookup.GetMaxLevelForProgression(1);
        var provider = new TransactionContextProvider(new PlayerAtLevel { GlobalOrdinalLevel = lastLevel + 1 }, new RecordingLoggerFactory());

        Assert.Equal((TransactionContextProvider.TOURNAMENT_BASE_ID, 1), provider.GetLevelOrdinalAndProgressionForOutOfSwitcherTracking());
    }
}
