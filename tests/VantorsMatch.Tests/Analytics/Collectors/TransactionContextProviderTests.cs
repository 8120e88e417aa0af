/*
 * Checks which progression and level a transaction outside a level is booked under, as a pair of
 * progression id and level ordinal. The answer depends on the player's global level and, past the
 * last level of progression 1, on whether a running tournament has been joined.
 */
using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Collectors;

public class TransactionContextProviderTests
{
    [Fact]
    public void APlayerInTheMainProgressionGetsTheNextLevel()
    {
        var provider = new TransactionContextProvider(new PlayerAtLevel { GlobalOrdinalLevel = 57 }, new NoTournaments(), new RecordingLoggerFactory());

        Assert.Equal((1, 57), provider.GetLevelOrdinalAndProgressionForOutOfSwitcherTracking());
    }

    [Fact]
    public void APlayerPastTheLastLevelWhoHasNotJoinedATournamentGetsTheBaseProgression()
    {
        // One above the looked-up maximum is the first level outside the main progression, so the
        // test holds when levels are added.
        var lastLevel = (int)LevelPathLookup.GetMaxLevelForProgression(1);
        var provider = new TransactionContextProvider(new PlayerAtLevel { GlobalOrdinalLevel = lastLevel + 1 }, new NoTournaments(), new RecordingLoggerFactory());

        Assert.Equal((TransactionContextProvider.TOURNAMENT_BASE_ID, 1), provider.GetLevelOrdinalAndProgressionForOutOfSwitcherTracking());
    }

    [Fact]
    public void APlayerInTheStartedTournamentGetsItsProgressionAndNextLevel()
    {
        var tournaments = new TournamentFixture();
        var id = Guid.NewGuid();
        tournaments.Cache(TournamentFixture.Competition(id, TournamentFixture.NOW - 60, TournamentFixture.NOW + 60, 10, progressionId: 10004));
        var provider = new TransactionContextProvider(tournaments.Player, tournaments.Service, new RecordingLoggerFactory());
        // The tournament is running and cached, but the player has no data for it yet, so the base
        // progression still applies.
        Assert.Equal((TransactionContextProvider.TOURNAMENT_BASE_ID, 1), provider.GetLevelOrdinalAndProgressionForOutOfSwitcherTracking());

        tournaments.Storages.TournamentsDataStorage.Update(data =>
        {
            data.SetupTournamentData(id);
            data.IncrementTournamentLevelOrdinal(id);
        });
        // The fake player holds its own tournament data, so it has to be given the stored state
        // after the update. One increment after the setup makes the next level 2.
        tournaments.Player.Tournaments = tournaments.Storages.TournamentsDataStorage.GetOrDefault();

        Assert.Equal((10004, 2), provider.GetLevelOrdinalAndProgressionForOutOfSwitcherTracking());
    }
}
