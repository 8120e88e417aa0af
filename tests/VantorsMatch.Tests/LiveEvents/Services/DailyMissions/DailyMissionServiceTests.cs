/*
 * Follows the daily missions over changes of day: progress, claims, the streak with its rewards,
 * and what a restart keeps. Service builds and starts the service on the fixture;
 * SetupDailyMissionData then gives the day its missions, level events reach them through a
 * DailyMissionTracker, and CheckIfNewDayAndUpdateStreak closes the day once the clock is past its
 * end. Tests move the clock by hand and read the payments, streak counts and tracked records.
 * Since each reward set pays its own amount of gold, a list of payments tells which sets were paid
 * and in what order.
 */
using System.Globalization;
using SharedModel.DailyMissions;
using SharedModel.Json;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced.DailyMissions;
using VantorsMatch.Tests.TestSupport;
using DailyMissionType = SharedModel.DailyMissions.DailyMissionType;

namespace VantorsMatch.Tests.LiveEvents.Services.DailyMissions;

public sealed class DailyMissionServiceTests
{
    private const int MAIN = (int)ProgressionId.Main;

    // Each reward set pays gold that names it: the day's claims 10, 20, 30, the streak days 300 to 1,400.
    private static readonly Dictionary<DailyMissionRewardsType, int> Gold = new()
    {
        [DailyMissionRewardsType.First] = 10,
        [DailyMissionRewardsType.Second] = 20,
        [DailyMissionRewardsType.Third] = 30,
        [DailyMissionRewardsType.StreakDay3] = 300,
        [DailyMissionRewardsType.StreakDay7] = 700,
        [DailyMissionRewardsType.StreakDay10] = 1000,
        [DailyMissionRewardsType.StreakDay14] = 1400,
    };

    /// <summary>
    /// Not readonly, because the test of time zones swaps in a fixture with its own zone before it
    /// builds the service.
    /// </summary>
    private LiveEventsFixture _fixture = new();

    [Fact]
    public void The_day_changes_one_second_after_its_end_and_not_at_it()
    {
        _fixture.SetLocalTime(new DateTime(2024, 5, 6, 12, 0, 0));
        var service = Service();
        service.SetupDailyMissionData(true);
        var end = service.GetEndTimestampSeconds();
        // A copy is kept so that the old day's missions can still be compared after the service
        // has moved on.
        var first = service.GetMissions().ToList();
        Assert.Equal(new DateTime(2024, 5, 7), _fixture.Dates.AsLocalDateTime(end));

        // The end second still belongs to the old day: the check at 7 May 00:00:00 changes
        // nothing, and one second later it draws new missions and moves the end to 8 May.
        _fixture.Clock.UnixTimestampUtc = end;
        service.CheckIfNewDayAndUpdateStreak();
        Assert.Equal(first, service.GetMissions());

        _fixture.Clock.UnixTimestampUtc = end + 1;
        service.CheckIfNewDayAndUpdateStreak();
        Assert.NotEqual(first, service.GetMissions());
        Assert.Equal(new DateTime(2024, 5, 8), _fixture.Dates.AsLocalDateTime(service.GetEndTimestampSeconds()));
    }

    [Theory]
    // The window is a day of seconds after the end, whatever the length of the local day that follows it.
    [InlineData("Summer", "2024-03-30 12:00", 86_399, 3)]
    [InlineData("Summer", "2024-03-30 12:00", 86_400, 0)]
    [InlineData("Summer", "2024-10-26 12:00", 86_399, 3)]
    [InlineData("Summer", "2024-10-26 12:00", 86_400, 0)]
    [InlineData("UTC", "2024-05-06 12:00", 86_400, 0)]
    public void A_whole_skipped_day_resets_the_streak_even_when_every_mission_was_complete(string zone, string start, int afterEnd, int streak)
    {
        // The zone belongs to the fixture, so the fixture is replaced before the clock is set or
        // the service built; otherwise the end of day would be worked out in the wrong zone.
        _fixture = new LiveEventsFixture(TestZones.Named(zone));
        _fixture.SetLocalTime(DateTime.Parse(start, CultureInfo.InvariantCulture));
        var service = Service();
        service.SetupDailyMissionData(true);
        // The total moves along with the current streak set here, as the expected pairs show: 2
        // plus the full day gives 3 for both.
        service.SetCurrentStreak(2);
        // One win completes all three missions of the default pool, so the day is full but not
        // claimed.
        _fixture.Win(MAIN);

        // At 86,399 seconds after the end the full day still counts and 2 becomes 3. One second
        // later a whole day has been skipped, and both counts fall to 0 although the missions were
        // complete.
        _fixture.Clock.UnixTimestampUtc = service.GetEndTimestampSeconds() + afterEnd;
        service.CheckIfNewDayAndUpdateStreak();

        Assert.Equal((streak, streak), (service.GetCurrentStreak(), service.GetTotalStreak()));
    }

    [Fact]
    public void The_day_change_claims_what_was_left_complete_and_the_full_day_extends_the_streak()
    {
        _fixture.SetLocalTime(new DateTime(2024, 5, 6, 12, 0, 0));
        var service = Service();
        service.SetupDailyMissionData(true);
        service.SetCurrentStreak(2);
        _fixture.Win(MAIN);

        _fixture.Clock.UnixTimestampUtc = service.GetEndTimestampSeconds() + 10;
        service.CheckIfNewDayAndUpdateStreak();

        // The change of day pays the three missions in order and only then the streak, because the
        // full day is what lifts the streak from 2 to 3 and so earns the 300 of the third day.
        Assert.Equal([(10, GoldTransactionId.MissionDailyReward), (20, GoldTransactionId.MissionDailyReward), (30, GoldTransactionId.MissionDailyReward),
            (300, GoldTransactionId.MissionStreakReward)], Payments());
        // These rewards have been paid already, as the payments above show; the list tells what
        // the change of day claimed on the player's behalf.
        Assert.Equal([10, 20, 30, 300], service.GetUnclaimedRewards().Select(reward => reward.GetAmount()));
        Assert.Equal((3, 3), (service.GetCurrentStreak(), service.GetTotalStreak()));
        Assert.All(service.GetMissions(), mission => Assert.False(mission.IsCompleted()));
        var completed = _fixture.TrackedOf<DailyMissionCompleted>();
        // Only the third completion fills the day, so only its record says that the streak was
        // reached.
        Assert.Equal([(1, false), (2, false), (3, true)], completed.Select(record => (record.MissionNumber, record.StreakReached)));
        Assert.Equal("SwitcherBeatLevels", completed[0].DailyMissionType);
        Assert.Equal(3, _fixture.TrackedOf<DailyMissionStreakExtended>().Single().DayCount);
    }

    [Fact]
    public void The_fourteenth_day_pays_its_reward_and_the_next_day_starts_a_new_cycle_with_new_sets()
    {
        _fixture.SetLocalTime(new DateTime(2024, 5, 6, 12, 0, 0));
        var service = Service();
        service.SetupDailyMissionData(true);
        // Starting from 13, the day completed here is the fourteenth, the last one in the cycle
        // with a reward set.
        service.SetCurrentStreak(13);
        _fixture.Win(MAIN);
        foreach (var mission in service.GetMissions())
        {
            service.ClaimDailyReward(mission);
        }

        Assert.Equal([1400], service.GetAndClaimStreakReward().Select(reward => reward.GetAmount()));
        // A second claim on the same day gives nothing, so the streak reward cannot be paid twice.
        Assert.Empty(service.GetAndClaimStreakReward());
        // The sets are taken before the change of day, to be compared by reference afterwards.
        var sets = service.GetDailyMissionRewards();
        _fixture.Clock.UnixTimestampUtc = service.GetEndTimestampSeconds() + 10;
        service.CheckIfNewDayAndUpdateStreak();

        // The change of day adds no payment, since the missions and the streak reward were claimed
        // by hand.
        Assert.Equal([10, 20, 30, 1400], Payments().Select(payment => payment.Gold));
        // The current streak starts over at 0 after the fourteenth day, while the total keeps
        // counting and stands at 14.
        Assert.Equal((0, 14), (service.GetCurrentStreak(), service.GetTotalStreak()));
        Assert.NotSame(sets, service.GetDailyMissionRewards());
        Assert.Equal(Gold.Keys, service.GetDailyMissionRewards().Select(set => set.RewardType));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 3)]
    public void A_day_claimed_whole_extends_the_streak_once_even_when_the_app_ends_before_the_streak_step(bool stepRan, int streak)
    {
        _fixture.SetLocalTime(new DateTime(2024, 5, 6, 12, 0, 0));
        var service = Service();
        service.SetupDailyMissionData(true);
        service.SetCurrentStreak(2);
        _fixture.Win(MAIN);
        foreach (var mission in service.GetMissions())
        {
            service.ClaimDailyReward(mission);
        }
        // In the case without this step the app ends after the claims but before the streak was
        // extended. The change of day after the restart has to make up for it; in the other case
        // it must not extend the streak a second time.
        if (stepRan)
        {
            service.GetAndClaimStreakReward();
        }
        service.Dispose();

        // The next start reads the save as the device's file keeps it.
        var json = new JsonSerializerFactory(_fixture.Logs).IncludeDefaultsSerializer();
        var storage = _fixture.Storages.DailyMissionDataStorage;
        // A trip through the serializer drops whatever the save does not hold, so the restarted
        // service can know only what was written.
        storage.Set(json.Deserialize<DailyMissionsData>(json.Serialize(storage.GetOrDefault())));
        var restarted = Service();
        // Ten seconds past the end is well inside the window of one day, so the streak may go on.
        _fixture.Clock.UnixTimestampUtc = restarted.GetEndTimestampSeconds() + 10;
        restarted.CheckIfNewDayAndUpdateStreak();

        Assert.Equal(streak, restarted.GetCurrentStreak());
        // Both services pay through the same fixture, so this list spans the restart and shows the
        // 300 just once.
        Assert.Equal([10, 20, 30, 300], Payments().Select(payment => payment.Gold));
    }

    [Fact]
    public void Progress_of_a_level_counts_only_when_it_is_won_and_a_lost_level_breaks_the_run_of_wins()
    {
        // One mission counts destroyed blue pieces toward 25 and the other wins in a row toward 3.
        // Neither gets finished here, so their counts stay readable throughout.
        var service = Service(Pool(
            new SwitcherDestroyMatchableMissionData { Name = "blue", Weight = 1, PossibleValues = [25], AllowedColors = [SwitcherColor.Blue] },
            new SwitcherConsecutiveWinMissionData { Name = "wins", Weight = 1, PossibleValues = [3] }));
        // Service attaches a tracker only when it is given no pool, so this test makes its own. A
        // second one on the same events would feed the missions twice.
        using var tracker = new DailyMissionTracker(service, _fixture.Board, _fixture.ForceQuit, _fixture.LevelEvents);
        service.SetupDailyMissionData(true);
        var destroy = service.GetMissions().OfType<SwitcherDestroyMatchableMission>().Single();
        var wins = service.GetMissions().OfType<SwitcherConsecutiveWinMission>().Single();
        Assert.Equal([SwitcherElementType.MatchableBlue], service.ElementsTypeInDailyMission());

        _fixture.Destroy(SwitcherElementType.MatchableBlue, 10);
        _fixture.Destroy(SwitcherElementType.MatchableRed, 10);
        _fixture.Fail(MAIN);
        _fixture.Board.LevelLoaded(LiveEventsFixture.Level(MAIN));
        _fixture.Destroy(SwitcherElementType.MatchableBlue, 7);
        // The 10 blue pieces of the lost level are gone and the red ones never counted, so the
        // buffer holds 7 and not 17. Nothing is credited until the level is won.
        Assert.Equal((0, 7), (destroy.ProgressData.Current, destroy.ProgressData.BufferAmount));
        _fixture.Win(MAIN);
        // The second win has an empty buffer behind it: the destroy mission stays at 7 while the
        // run of wins grows to 2.
        _fixture.Win(MAIN);
        Assert.Equal((7, 2), (destroy.ProgressData.Current, wins.ProgressData.Current));

        var saves = ((InMemorySyncedStorage<DailyMissionsData>)_fixture.Storages.DailyMissionDataStorage).SetCount;
        _fixture.ForceQuit.Raise(MAIN);

        // A forced quit breaks the run of wins but leaves progress that was credited by an earlier
        // win.
        Assert.Equal((0, 7), (wins.ProgressData.Current, destroy.ProgressData.Current));
        // The quit is saved exactly once, although the service holds two missions.
        Assert.Equal(saves + 1, ((InMemorySyncedStorage<DailyMissionsData>)_fixture.Storages.DailyMissionDataStorage).SetCount);
    }

    [Fact]
    public void The_first_mission_of_a_type_decides_whether_it_is_still_open()
    {
        // Two missions share one type and differ only in the special they ask for, which is what
        // the lookups below must tell apart.
        var service = Service(Pool(
            new SwitcherCreateSpecialMissionData { Name = "bombs", Weight = 1, PossibleValues = [1], SpecialType = SwitcherSpecialType.Bomb },
            new SwitcherCreateSpecialMissionData { Name = "pyramids", Weight = 1, PossibleValues = [1], SpecialType = SwitcherSpecialType.Pyramid }));
        using var tracker = new DailyMissionTracker(service, _fixture.Board, _fixture.ForceQuit, _fixture.LevelEvents);
        service.SetupDailyMissionData(true);

        _fixture.Board.OnProcessSpecialCreated(SwitcherElementType.Bomb, new SharedModel.Grid.Point(0, 0));
        // The bomb made in the level counts only with the win, so this call completes the mission.
        _fixture.Win(MAIN);

        // The lookup by type stops at the first match, the finished bomb mission, and answers
        // false although the pyramid mission is open. The result rests on the draw putting the
        // bombs first, so a change in the random sequence can turn this line around.
        Assert.False(service.ContainsNotCompletedMissionType(DailyMissionType.SwitcherCreateSpecificSpecial));
        Assert.True(service.ContainsCreateSpecificSpecialMissionType(SwitcherElementType.Pyramid));
        Assert.False(service.ContainsCreateSpecificSpecialMissionType(SwitcherElementType.Bomb));
        Assert.True(service.HasUnclaimedMissionRewards());
    }

    [Fact]
    public void A_stored_end_beyond_the_next_midnight_is_brought_back_to_it()
    {
        _fixture.SetLocalTime(new DateTime(2024, 5, 6, 12, 0, 0));
        // The oversized end is stored before the service is built, because the correction happens
        // while it is built and started, with no further call from the test.
        _fixture.Storages.DailyMissionDataStorage.Set(new DailyMissionsData { EndTimestampSeconds = _fixture.Clock.UnixTimestampUtc + 3 * 86_400 });

        var service = Service();

        Assert.Equal(new DateTime(2024, 5, 7), _fixture.Dates.AsLocalDateTime(service.GetEndTimestampSeconds()));
        Assert.Contains(_fixture.Logs.Errors, line => line.Contains("Daily missions end timestamp was longer ahead in time than reset time", StringComparison.Ordinal));
    }

    private static MissionPoolData Pool(params MissionData[] missions) => new() { Missions = missions };

    // Three kinds that a single won level completes.
    private static MissionPoolData BeatOneLevel() => Pool(
        Enumerable.Range(1, 3).Select(n => (MissionData)new SwitcherCompleteLevelMissionData { Name = "beat" + n, Weight = 1, PossibleValues = [1], LevelDifficulty = SwitcherLevelDifficulty.Regular }).ToArray());

    /// <summary>
    /// Gives one entry per reward with the source of its payment, in the order paid, so tests can
    /// check amounts and order together.
    /// </summary>
    private List<(int Gold, GoldTransactionId Source)> Payments() =>
        _fixture.Rewards.Paid.SelectMany(payment => payment.Rewards.Select(reward => (reward.GetAmount(), payment.Source))).ToList();

    /// <summary>
    /// Without a pool the missions are the three that one win completes, and a tracker is attached
    /// as well. A caller that passes a pool gets no tracker and has to make one if level events are
    /// to count.
    /// </summary>
    private DailyMissionService Service(MissionPoolData? pool = null)
    {
        // One set is made per entry of Gold and in its order, which the comparison with Gold.Keys
        // relies on.
        var rewardSets = new DailyMissionsRewardSo
        {
            DailyMissionRewards = Gold.Select(set => new DailyMissionsRewardData
            {
                RewardType = set.Key,
                Rewards = new RewardsData { Rewards = [new CurrencyRewardData(CurrencyType.Gold, set.Value)] },
            }).ToList(),
        };
        // The fixture's random source chooses the kinds, while targets come from a separate source
        // with a fixed seed.
        var generator = new DailyMissionGenerator(
            _fixture.Random, DailyMissionGeneratorTests.Provider(new SharedRandom(LiveEventsFixture.Seeded(2))), _fixture.Player, _fixture.Features);
        var config = new DailyMissionsConfig { SwitcherMissions = pool ?? BeatOneLevel() };
        var service = new DailyMissionService(_fixture.Storages, _fixture.Clock, _fixture.Logs, rewardSets, _fixture.Rewards, generator, config,
            _fixture.Features, _fixture.Tracker, _fixture.Dates);
        service.Start();
        if (pool == null)
        {
            _ = new DailyMissionTracker(service, _fixture.Board, _fixture.ForceQuit, _fixture.LevelEvents);
        }
        return service;
    }
}
