/*
 * Checks that ProgressionIdProvider answers 1 up to level 555 and, from 556 on, hands through the
 * id the tournament service gives, even when that is -1.
 */
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.LiveEvents.Services.Tournaments;

public sealed class ProgressionIdProviderTests
{
    [Theory]
    [InlineData(1, 9003, 1)]
    [InlineData(555, 9003, 1)]
    [InlineData(556, 9003, 9003)]
    [InlineData(556, -1, -1)]
    public void TheMainProgressionIsPlayedUntilTheEndOfContentAndTheTournamentsAfter(int playerLevel, int tournamentProgression, int expected)
    {
        var provider = new ProgressionIdProvider(new PlayerAtLevel { GlobalOrdinalLevel = playerLevel }, new NoTournaments(tournamentProgression));

        Assert.Equal(expected, provider.GetProgressionId());
    }
}
