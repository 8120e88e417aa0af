using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Collectors;

public sealed class TransactionContextProviderTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(42, 1, 42)]
    [InlineData(1_000_000, TransactionContextProvider.TOURNAMENT_BASE_ID, 1)]
    public void ATransactionOutsideALevelBelongsToTheMainProgressionsNextLevelOrToTheTournamentsPastItsEnd(int playerLevel, int progression, int level)
    {
        var provider = new TransactionContextProvider(new PlayerAtLevel { GlobalOrdinalLevel = playerLevel }, new RecordingLoggerFactory());
        Assert.Equal((progression, level), provider.GetLevelOrdinalAndProgressionForOutOfSwitcherTracking());
    }
}
