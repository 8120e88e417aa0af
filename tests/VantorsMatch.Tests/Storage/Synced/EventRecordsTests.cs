/*
 * Checks the rules kept by the saved records of tournaments, collections and attribution ids: what
 * a reset clears, what happens for an unknown id, how equality works and how a record looks as
 * JSON. The records are used directly in memory, with no save folder, and a recording logger shows
 * which calls report an error.
 */
using SharedModel.Json;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.Storage.Synced;

public sealed class EventRecordsTests
{
    private static readonly Guid TOURNAMENT = Guid.Parse("0b9a2d33-3f0e-4f43-9d4a-6a1f0e6b7c21");

    private readonly RecordingLoggerFactory _logs = new();

    [Fact]
    public void ATournamentEnteredAgainStartsOverAndOneWithoutProgressIsLeftAlone()
    {
        var data = new TournamentsData();
        data.SetupTournamentData(TOURNAMENT);
        data.IncrementTournamentLevelOrdinal(TOURNAMENT);
        data.SetRewardsClaimed(TOURNAMENT);
        // Setup starts at level 1, so one increment gives 2.
        Assert.Equal((2, true), (data.GetTournamentLevelOrdinal(TOURNAMENT, _logs.Create("tournaments")), data.RewardsHasBeenClaimedForTournament(TOURNAMENT)));

        // A second setup replaces the entry and does not keep it, which takes both the level and
        // the claimed flag back to their starting values.
        data.SetupTournamentData(TOURNAMENT);
        Assert.Equal(new TournamentSaveData(1, false), data.Tournaments[TOURNAMENT]);

        var other = Guid.NewGuid();
        // Changing a tournament that was never set up does nothing: no entry is created and
        // nothing is logged. Asking for its level is different, since that logs an error and falls
        // back to 1.
        data.IncrementTournamentLevelOrdinal(other);
        data.SetRewardsClaimed(other);
        data.ResetTournamentSaveData(other);
        Assert.False(data.RewardsHasBeenClaimedForTournament(other));
        Assert.Empty(_logs.Lines);
        Assert.Equal(1, data.GetTournamentLevelOrdinal(other, _logs.Create("tournaments")));
        Assert.Equal("[ERROR] tournaments: No save data for tournament " + other, Assert.Single(_logs.Lines));
        Assert.Single(data.Tournaments);
    }

    [Fact]
    public void TheTournamentsViewSharesTheMapAndItsIdsAreWrittenAsLowerCaseText()
    {
        var data = new TournamentsData();
        var view = data.AsImmutable();
        view.SetupTournamentData(TOURNAMENT);
        // The view is another object over the same map, so a setup made through it appears in
        // data.
        Assert.NotSame(data, view);
        Assert.True(data.Tournaments.ContainsKey(TOURNAMENT));

        var serializer = new JsonSerializerFactory(_logs).IncludeDefaultsCamelCasingSerializer();
        var text = serializer.Serialize(data);
        // Camel casing applies to the property names; the id is a map key and is written as plain
        // lower case text with dashes.
        Assert.Equal("{\"tournaments\":{\"0b9a2d33-3f0e-4f43-9d4a-6a1f0e6b7c21\":{\"levelOrdinal\":1,\"rewardsClaimed\":false}}}", text);
        Assert.Equal(data.Tournaments[TOURNAMENT], serializer.Deserialize<TournamentsData>(text).Tournaments[TOURNAMENT]);
    }

    [Fact]
    public void ResettingACollectionKeepsTheEventItBelongsTo()
    {
        var collection = new CollectionsData
        {
            Viewed = true, Progress = 5, LastSeenProgress = 4, EndTimestampSeconds = 900, TargetItem = SwitcherElementType.MatchableBlue, IsCompleted = true,
        };

        collection.ResetLocalProgress();

        // Records compare by value, so this covers both sides: the end time and target item stay,
        // while the viewed flag, both progress values and completion return to their defaults.
        Assert.Equal(new CollectionsData { EndTimestampSeconds = 900, TargetItem = SwitcherElementType.MatchableBlue }, collection);
    }

    [Fact]
    public void AttributionIdsMatchOnIdAndPlatformExactly()
    {
        // Both parts must match, and letter case counts: "A" is a different id from "a", and the
        // same id on another platform is not contained.
        var ids = new AttributionIdsData([new AttributionIdPlatform("a", "android")]);
        Assert.True(ids.Contains(new AttributionIdPlatform("a", "android")));
        Assert.False(ids.Contains(new AttributionIdPlatform("A", "android")));
        Assert.False(ids.Contains(new AttributionIdPlatform("a", "ios")));
        Assert.Equal("Id: a, Platform: android", ids.Ids[0].ToString());
    }
}
