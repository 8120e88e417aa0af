/*
 * Drives the challenge service through a run: the choice of stage, wins, losses, claims, a restart
 * and the change of period. A test moves the fixture's clock or raises level events, then reads
 * the service's answers, the rewards paid and the records tracked. Service builds a service over
 * the fixture with a known config and starts it; Started goes on to open the period and begin a
 * run, so tests that need a run in progress use it. xUnit makes a new instance of the class for
 * each case, so the clock, storage and events set up in the fields are not carried from one test
 * to the next.
 */
using SharedModel.Json;
using SharedModel.Levels;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced.OstrelsChallenge;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.LiveEvents.OstrelsChallenge;

public sealed class OstrelsChallengeServiceTests
{
    private const int MAIN = (int)ProgressionId.Main;

    // Monday 6 May 2024 at noon: inside the period that ends on Thursday 9 May at 10:00.
    private static readonly DateTime MondayNoon = new(2024, 5, 6, 12, 0, 0);

    private readonly LiveEventsFixture _fixture = new();
    private readonly SceneLoadingEvents _scenes = new();

    /// <summary>
    /// Level and clock are set before a service exists, because Service calls Start and the service
    /// may read both from then on. Level 20 lies in the first band, which is why tests below can
    /// win or lose progression 9000 by number.
    /// </summary>
    public OstrelsChallengeServiceTests()
    {
        _fixture.Player.GlobalOrdinalLevel = 20;
        _fixture.SetLocalTime(MondayNoon);
    }

    /// <summary>
    /// A band owns three progressions in a row and the progress picks one of them: level 100 with
    /// two wins gives 9003 + 2 = 9005, while level 101 opens the next band at 9006. The rows stand
    /// on both sides of the edges 50/51 and 100/101, so a comparison that is off by one fails.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 9000)]
    [InlineData(51, 0, 9003)]
    [InlineData(100, 2, 9005)]
    [InlineData(101, 0, 9006)]
    public void A_stage_plays_the_progression_of_the_players_band(int level, int progress, int progressionId)
    {
        _fixture.Player.GlobalOrdinalLevel = level;
        var service = Service();
        service.Reset();
        for (var won = 0; won < progress; won++)
        {
            service.StartEvent();
        }
        // Progress is written straight into the stored object, so no win has to be played. The
        // case relies on GetOrDefault handing out the object that the service reads.
        _fixture.Storages.OstrelsChallengeDataStorage.GetOrDefault().Progress = progress;

        Assert.Equal(progressionId, service.GetChallengeProgressionId());
    }

    [Fact]
    public void A_stage_level_is_drawn_from_the_whole_progression()
    {
        var service = Service();

        // With three levels drawn evenly, 200 draws would miss one with a chance of about 3 ×
        // (2/3)^200, which is practically nil. The exact comparison below also fails on a 0 or a
        // 4, so both ends of the range are covered.
        var drawn = Enumerable.Range(0, 200).Select(_ => service.GetLevelOrdinalToLoad(9001)).ToHashSet();

        Assert.Equal([1, 2, 3], drawn.Order());
    }

    [Fact]
    public void Three_wins_pay_the_third_bundle_once_and_later_wins_count_nothing()
    {
        var service = Started();
        var stages = new[] { SwitcherLevelDifficulty.Regular, SwitcherLevelDifficulty.Hard, SwitcherLevelDifficulty.SuperHard };
        foreach (var difficulty in stages)
        {
            // The style is read before the win, so progress 0, 1 and 2 are matched with Regular,
            // Hard and SuperHard.
            Assert.Equal(difficulty, service.GetCurrentProgressUiStyle().Difficulty);
            _fixture.Win(service.GetChallengeProgressionId(), difficulty);
        }
        // After three wins there is no stage left to describe, so callers have to check
        // IsProgressMax before asking for the style.
        Assert.Throws<InvalidOperationException>(() => service.GetCurrentProgressUiStyle());
        Assert.True(service.IsProgressMax() && service.HasPendingClaimReward());
        // The count is taken before the surplus win and the two payouts, so the + 1 below covers
        // all three calls: the surplus win tracks nothing, the first payout tracks one record and
        // the second none.
        var tracked = _fixture.Tracker.Tracked.Count;
        _fixture.Win(9002);

        service.GiveOutReward();
        service.GiveOutReward();

        Assert.Equal(tracked + 1, _fixture.Tracker.Tracked.Count);
        var paid = Assert.Single(_fixture.Rewards.Paid);
        Assert.Equal(GoldTransactionId.OstrelsChallenge, paid.Source);
        Assert.Equal(Amounts(service.GetRewards(OstrelsChallengeRewardsType.Stage3)!), Amounts(paid.Rewards));
        Assert.True(service.HasClaimedReward() && !service.HasPendingClaimReward() && !service.IsPlayerCurrentlyInEvent());
        // Three wins leave records for stages 1 to 3 with the run still open, and the payout adds
        // the one that ends it at stage 3. A missing stage would show as 0 and fail the
        // comparison.
        Assert.Equal([(false, 1), (false, 2), (false, 3), (true, 3)],
            _fixture.TrackedOf<ChallengePlayerProgression>().Select(r => (r.ChallengeEnded, r.ChallengeStage ?? 0)));
    }

    [Fact]
    public void Claiming_and_quitting_after_one_win_pays_the_first_bundle()
    {
        var service = Started();
        _fixture.Win(9000);
        var claimed = 0;
        service.OnEventClaimed += () => claimed++;

        // Asking to claim and paying are two steps: the request leaves the reward pending and
        // GiveOutReward pays it. The claimed event has to come once over both calls.
        service.PlayerRequestedClaimAndQuit();
        service.GiveOutReward();

        Assert.Equal(1, claimed);
        Assert.Equal(Amounts(service.GetRewards(OstrelsChallengeRewardsType.Stage1)!), Amounts(Assert.Single(_fixture.Rewards.Paid).Rewards));
    }

    [Fact]
    public void The_drawn_bundles_survive_a_restart()
    {
        var service = Started();
        // Amounts are noted before the save is rewritten, because deserializing makes new reward
        // objects that can be compared only by content.
        var before = StageTypes.Select(stage => Amounts(service.GetRewards(stage)!)).ToList();
        service.Dispose();
        // As the device's file keeps it.
        var json = new JsonSerializerFactory(_fixture.Logs).IncludeDefaultsSerializer();
        var storage = _fixture.Storages.OstrelsChallengeDataStorage;
        storage.Set(json.Deserialize<OstrelsChallengeData>(json.Serialize(storage.GetOrDefault())));

        var next = _fixture.NextRun();
        // Another seed could draw other bundles, so equal amounts show that the restarted service
        // took them from storage and did not draw again.
        var restarted = Service(next, seed: 99);

        Assert.Equal(before, StageTypes.Select(stage => Amounts(restarted.GetRewards(stage)!)));
        Assert.True(restarted.IsPlayerCurrentlyInEvent());
    }

    [Fact]
    public void Only_challenge_levels_end_the_run_and_a_loss_told_twice_counts_once()
    {
        var service = Started();
        // A loss, a quit, a forced quit and a win in the main progression must leave both the
        // failure flag and the progress alone.
        _fixture.Fail(MAIN);
        _fixture.Quit(MAIN);
        _fixture.ForceQuit.Raise(MAIN);
        _fixture.Win(MAIN);
        Assert.Equal((false, 0), (service.HasFailedEvent(), service.GetProgress()));

        // The same arguments go out through the board and through the level events, both of which
        // feed the service's level results. A single tracked record shows that the second telling
        // was dropped.
        var failure = new LevelFailedEventArgs(LiveEventsFixture.Level(9000), 1, string.Empty, 5, 1f, 0, new Dictionary<SharedModel.Switcher.ComboType, int>());
        _fixture.Board.LevelFailed(failure);
        _fixture.LevelEvents.LevelFail(failure);

        Assert.True(service.HasFailedEvent() && !service.HasSeenFailedDialog());
        var record = Assert.Single(_fixture.TrackedOf<ChallengePlayerProgression>());
        // A failed run is tracked as ended and without a stage, unlike the records of wins, which
        // carry the stage reached.
        Assert.Equal((ProgressionStatus.FailLevel, true, null), (record.ProgressionStatus, record.ChallengeEnded, record.ChallengeStage));
    }

    [Theory]
    [InlineData(9000, true)]
    [InlineData(MAIN, false)]
    public void A_forced_quit_fails_the_run_only_in_a_challenge_level(int progressionId, bool fails)
    {
        var service = Started();

        _fixture.ForceQuit.Raise(progressionId);

        Assert.Equal(fails, service.HasFailedEvent());
    }

    [Fact]
    public void A_reward_left_unclaimed_is_paid_before_the_next_period_clears_the_run()
    {
        var service = Started();
        _fixture.Win(9000);
        service.PlayerRequestedClaimAndQuit();
        // The bundle has to be read before UpdateState, which pays it and then clears the run that
        // holds it.
        var stage1 = Amounts(service.GetRewards(OstrelsChallengeRewardsType.Stage1)!);
        // Seven days on is Monday 13 May at noon, two hours into the next period. That period
        // starts at 10:00 and lasts three days, which gives the end on 16 May at 10:00 expected
        // below.
        _fixture.SetLocalTime(MondayNoon.AddDays(7));

        service.UpdateState();

        Assert.Equal(stage1, Amounts(Assert.Single(_fixture.Rewards.Paid).Rewards));
        Assert.Equal((false, 0, false), (service.HasEventStarted(), service.GetProgress(), service.HasPendingClaimReward()));
        Assert.Equal(_fixture.Dates.AsSecondsFromLocalDateTime(new DateTime(2024, 5, 16, 10, 0, 0)), service.GetEventEndTime());
    }

    [Fact]
    public void After_the_period_the_time_left_is_negative_and_reported_in_whole_minutes_toward_zero()
    {
        var service = Started();
        // 61 seconds past the end make -61 / 60 = -1 when cut toward zero; rounding down would
        // give -2, so this number tells the two apart.
        _fixture.Clock.UnixTimestampUtc = service.GetEventEndTime() + 61;
        var quit = 0;
        service.OnEventQuit += () => quit++;

        service.QuitEventNoProgress();

        Assert.Equal(-61, service.GetRemainingTime());
        Assert.Equal((-1, ProgressionStatus.QuitLevel, 1), (_fixture.TrackedOf<ChallengePlayerProgression>().Single().TimeLeftInMinutes, ProgressionStatus.QuitLevel, quit));
        Assert.False(service.IsEventRunning());
    }

    [Fact]
    public void In_the_hub_the_once_a_second_check_closes_a_period_that_has_ended()
    {
        var service = Started();
        var end = service.GetEventEndTime();
        // Five seconds past Thursday 10:00 no new period is open until Monday, so closing this one
        // leaves an end of 0 and not a later date.
        _fixture.Clock.UnixTimestampUtc = end + 5;
        _fixture.RunSeconds(2);
        // Until the hub scene has loaded, two seconds of updates leave the old end in place. This
        // shows that the closing below needs the hub and not just time.
        Assert.Equal(end, service.GetEventEndTime());

        _scenes.SceneLoadingInitCompleted("Hub");
        _fixture.RunSeconds(1);

        Assert.Equal(0, service.GetEventEndTime());
        Assert.Equal(0, _fixture.Storages.OstrelsChallengeDataStorage.GetOrDefault().EndTimestampSeconds);
    }

    [Theory]
    [InlineData(1, OstrelsChallengeRewardsType.Stage1)]
    [InlineData(3, OstrelsChallengeRewardsType.Stage3)]
    [InlineData(4, OstrelsChallengeRewardsType.Stage1)]
    public void A_stage_names_its_reward_type_and_any_other_is_an_error(int stage, OstrelsChallengeRewardsType type)
    {
        Assert.Equal(type, Service().GetRewardsType(stage));
        // Stage 4 falls back to Stage1 and logs an error. The equality also demands that the valid
        // stages log no such error.
        Assert.Equal(stage == 4, _fixture.Logs.Errors.Any(line => line.Contains("Stage 4 not supported as a reward type!", StringComparison.Ordinal)));
    }

    private static readonly OstrelsChallengeRewardsType[] StageTypes = Enum.GetValues<OstrelsChallengeRewardsType>();

    // The bundle of stage s in set n pays 100 s + n gold, so a bundle tells its set and stage.
    private static OstrelsChallengeEventConfig Config() => new()
    {
        EventScheduleDataList = [new EventScheduleData(DayOfWeek.Monday, 10, 3)],
        RewardsPoolSo = new OstrelsChallengeRewardsPoolSo
        {
            SetRewardsPool = Enum.GetValues<OstrelsChallengeRewardsSetType>().Select(set => new OstrelsChallengeRewardsSet
            {
                RewardsSetType = set,
                RewardsPool = StageTypes.Select(stage => new RewardPoolData<OstrelsChallengeRewardsType>
                {
                    RewardType = stage,
                    Rewards = new RewardsData { Rewards = [new CurrencyRewardData(CurrencyType.Gold, 100 * ((int)stage + 1) + (int)set)] },
                }).ToList(),
            }).ToList(),
        },
    };

    /// <summary>
    /// Reduces rewards to type name and amount, so bundles held in different objects compare by
    /// content and order.
    /// </summary>
    private static List<(string, int)> Amounts(IEnumerable<IReward> rewards) => rewards.Select(r => (r.SerializedTypeName, r.GetAmount())).ToList();

    /// <summary>
    /// UpdateState comes before StartEvent, so the run begins in the period that the clock stands
    /// in.
    /// </summary>
    private OstrelsChallengeService Started()
    {
        var service = Service();
        service.UpdateState();
        service.StartEvent();
        return service;
    }

    private OstrelsChallengeService Service() => Service(_fixture);

    /// <summary>
    /// The seed governs only the random source given to the service itself; levels are drawn from
    /// the fixture's own. The scene events come from the test class even when another fixture is
    /// passed in, so a restarted service listens to the same scenes.
    /// </summary>
    private OstrelsChallengeService Service(LiveEventsFixture fixture, int seed = 3)
    {
        var service = new OstrelsChallengeService(
            Config(), fixture.Scheduler, fixture.Clock, fixture.Rewards, fixture.Storages, fixture.Features, fixture.Logs,
            new SharedRandom(LiveEventsFixture.Seeded(seed)), new OstrelsChallengeLevelResults(fixture.Board, fixture.LevelEvents, fixture.ForceQuit),
            new OstrelsChallengeStateTimer(fixture.Updater, _scenes, fixture.Clock), new OstrelsChallengeLevels(fixture.Player, fixture.Random),
            new OstrelsChallengeTracking(fixture.Tracker, fixture.Player, fixture.Progression, fixture.Clock));
        service.Start();
        return service;
    }
}
