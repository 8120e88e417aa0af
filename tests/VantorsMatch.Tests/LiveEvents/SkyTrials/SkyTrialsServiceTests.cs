/*
 * Drives SkyTrialsService through a LiveEventsFixture, which supplies the clock, storages, level
 * events, tracker and reward recorder. The constructor sets a player, feature toggle and time at
 * which the event can run; Started then builds a service, lets it pick up the window and starts
 * the run. Tests raise wins and losses on the fixture and read the outcome from GetSkyTrialsData,
 * the service's live record, which some also write to in order to reach a late stage quickly.
 * Services built on one fixture share its storages, so a test that needs several in turn disposes
 * of each first.
 */
using SharedModel.Levels;
using SharedModel.Randomness;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Profile;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced.SkyTrials;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.LiveEvents.SkyTrials;

public sealed class SkyTrialsServiceTests
{
    /// <summary>
    /// The progression whose results count for the run, as the int the fixture's level events take.
    /// </summary>
    private const int MAIN = (int)ProgressionId.Main;

    // Friday 10 May 2024, 12:00: inside the window that ends on Monday 13 May at 10:00.
    private static readonly DateTime FridayNoon = new(2024, 5, 10, 12, 0, 0);
    private static readonly DateTime WindowEnd = new(2024, 5, 13, 10, 0, 0);

    /// <summary>
    /// The schedule opens on Friday at 10:00 and lasts 3 days, which gives the Monday 10:00 of
    /// WindowEnd. GoldReward is the whole pot, shared among the winners.
    /// </summary>
    private static readonly SkyTrialsEventConfig Config = new()
    {
        GoldReward = 1000,
        EventScheduleDataList = [new EventScheduleData(DayOfWeek.Friday, 10, 3)],
    };

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so clock, storages and tracked
    /// records start afresh every time.
    /// </summary>
    private readonly LiveEventsFixture _fixture = new();

    public SkyTrialsServiceTests()
    {
        _fixture.Player.GlobalOrdinalLevel = 30;
        _fixture.Ab.Overrides.SetKey("toggle_skyTrials", true);
        _fixture.SetLocalTime(FridayNoon);
    }

    /// <summary>
    /// Pins the boundary to the second: with exactly 3600 seconds left the window is still offered,
    /// with 3599 it is not, and the stored end then stays 0.
    /// </summary>
    [Theory]
    [InlineData(3600, true)]
    [InlineData(3599, false)]
    public void A_window_is_offered_until_its_last_hour(int secondsToEnd, bool offered)
    {
        _fixture.Clock.UnixTimestampUtc = _fixture.Dates.AsSecondsFromLocalDateTime(WindowEnd) - secondsToEnd;
        var service = Service();

        service.UpdateSkyTrialsState();

        Assert.Equal(offered ? _fixture.Dates.AsSecondsFromLocalDateTime(WindowEnd) : 0, service.GetSkyTrialsData().EndTimestampSeconds);
        Assert.Equal(offered, service.EventIsRunning() && service.ShouldShowEventIcon());
    }

    /// <summary>
    /// The bounds follow from a field of 100: six wins taking 14 each leave 100 - 84 = 16, and six
    /// taking 9 each leave 100 - 54 = 46. Forty seeds vary the draw.
    /// </summary>
    [Fact]
    public void Six_regular_wins_leave_16_to_46_players_each_win_taking_9_to_14()
    {
        for (var seed = 1; seed <= 40; seed++)
        {
            var service = Started(LiveEventsFixture.Seeded(seed));
            for (var win = 0; win < 6; win++)
            {
                _fixture.Win(MAIN);
                Assert.InRange(service.GetSkyTrialsData().LastSkyTrialsLevelResult.PlayersLost, 9, 14);
            }

            Assert.InRange(service.GetSkyTrialsData().PlayersLeft, 16, 46);
            // The progress last seen trails by one, holding the stage before the latest win, so 6
            // goes with 5.
            Assert.Equal((6, 5), (service.GetSkyTrialsData().Progress, service.GetSkyTrialsData().LastSeenProgress));
            // Ends this service before the next seed's is built on the same fixture, so that two
            // do not react to the same wins.
            service.Dispose();
        }
    }

    /// <summary>
    /// Against the 9 to 14 of a regular win, a hard one shifts the range up by 3 and a super hard
    /// one by 5.
    /// </summary>
    [Theory]
    [InlineData(SwitcherLevelDifficulty.Hard, 12, 17)]
    [InlineData(SwitcherLevelDifficulty.SuperHard, 14, 19)]
    public void Harder_wins_knock_out_more(SwitcherLevelDifficulty difficulty, int fewest, int most)
    {
        var seen = new HashSet<int>();
        for (var seed = 1; seed <= 60; seed++)
        {
            var service = Started(LiveEventsFixture.Seeded(seed));
            _fixture.Win(MAIN, difficulty);
            seen.Add(service.GetSkyTrialsData().LastSkyTrialsLevelResult.PlayersLost);
            service.Dispose();
        }

        // Checks more than the limits: over the 60 seeds each number in the range has to turn up
        // and none outside it. Range takes a count, hence the + 1: 12 to 17 is 6 numbers.
        Assert.Equal(Enumerable.Range(fewest, most - fewest + 1), seen.Order());
    }

    /// <summary>
    /// Of 16 players two thirds is 10.67, so 11 go and 5 win; of 46 it is 30.67, so 31 go and 15
    /// win. With 1 player left rounding up would leave nobody, yet the last row expects 1 winner:
    /// the player is not knocked out by their own win.
    /// </summary>
    [Theory]
    // The record reports the pot per winner rounded down: 1,000 among 15 is 66 there and 67 paid.
    [InlineData(16, 5, 200)]
    [InlineData(46, 15, 66)]
    [InlineData(6, 2, 500)]
    [InlineData(1, 1, 1000)]
    public void The_goal_win_knocks_out_two_thirds_rounded_up_and_keeps_the_gold_pending(int playersLeft, int winners, int analyticsReward)
    {
        var service = Started();
        // Writes straight into the live record: six stages are done, so the next win is the
        // seventh and reaches the goal.
        service.GetSkyTrialsData().Progress = 6;
        service.GetSkyTrialsData().PlayersLeft = playersLeft;

        // The difficulty has no say at the goal: a super hard win otherwise takes at least 14, but
        // the row with 6 players loses just 4.
        _fixture.Win(MAIN, SwitcherLevelDifficulty.SuperHard);

        var data = service.GetSkyTrialsData();
        Assert.Equal((winners, 7, LevelResult.Win), (data.PlayersLeft, data.Progress, data.LastSkyTrialsLevelResult.LevelResult));
        Assert.Equal(service.GetGoldReward(winners), data.PendingGoldReward);
        var record = _fixture.TrackedOf<SkytrialPlayerProgression>().Single();
        Assert.Equal((ProgressionStatus.WinLevel, 7, true, analyticsReward), (record.ProgressionStatus, record.SkytrialStage, record.EventEnded, record.Reward));
        // The level recorded is 29, one below the 30 set in the constructor, while the record of a
        // start carries 30 itself.
        Assert.Equal((29, 11L), (record.LevelOrdinal, record.GameRoundId));
    }

    /// <summary>
    /// 1000 / 13 is 76.92, so each gets 77 and the sum paid may exceed the pot by a little. No
    /// players left gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(13, 77)]
    [InlineData(1, 1000)]
    [InlineData(0, 0)]
    public void The_pot_is_shared_among_the_players_left_rounded_up(int playersLeft, int gold) =>
        Assert.Equal(gold, Service().GetGoldReward(playersLeft));

    /// <summary>
    /// The three ways to lose leave the same state behind; they differ in tracking, as a forced
    /// quit sends no FailLevel record.
    /// </summary>
    [Theory]
    [InlineData("fail", true)]
    [InlineData("quit", true)]
    [InlineData("forced quit", false)]
    public void Losing_at_stage_5_ends_the_run_with_a_half_hour_cool_down(string loss, bool tracked)
    {
        var service = Started();
        for (var win = 0; win < 5; win++)
        {
            _fixture.Win(MAIN);
        }
        // Clears the result of the fifth win, so that the result read below can come from the loss
        // alone.
        service.ResetLastLevelResult();
        var now = _fixture.Clock.UnixTimestampUtc;

        Lose(loss);

        var data = service.GetSkyTrialsData();
        // Progress falls to 0 while LastSeenProgress keeps the 5 reached. The run still counts as
        // started here, because the loss has not been consumed yet; the reset below ends it.
        Assert.Equal((0, 5, now + 1800, LevelResult.Lose, true), (data.Progress, data.LastSeenProgress, data.NextEventStartTime, data.LastSkyTrialsLevelResult.LevelResult, data.Started));
        Assert.Equal(0, service.GetEventEndTime());
        Assert.Equal(tracked, _fixture.TrackedOf<SkytrialPlayerProgression>().Any(r => r.ProgressionStatus == ProgressionStatus.FailLevel && r.SkytrialStage == 5));
        LevelResult? consumed = null;
        // Subscribed after the loss was raised, so what it captures is the result that
        // ResetLastLevelResult hands out.
        service.OnEventLevelResultUpdated += result => consumed = result;
        service.ResetLastLevelResult();
        Assert.Equal((LevelResult.Lose, false), (consumed, service.HasEventStarted()));

        // One second before the 1800 are over the failed state still shows and the icon counts to
        // the end of the cool-down. On the second itself the state ends and the icon counts to the
        // end of the window again.
        _fixture.Clock.UnixTimestampUtc = now + 1799;
        Assert.True(service.ShouldShowFailedChallenge());
        Assert.Equal(now + 1800, service.GetIconEndTime());
        _fixture.Clock.UnixTimestampUtc = now + 1800;
        Assert.False(service.ShouldShowFailedChallenge());
        Assert.Equal(_fixture.Dates.AsSecondsFromLocalDateTime(WindowEnd), service.GetIconEndTime());
    }

    /// <summary>
    /// Three cases leave the record alone: a win before the start, results of other progressions
    /// during the run, and a win during the cool-down after a loss.
    /// </summary>
    [Fact]
    public void Results_outside_a_run_or_of_the_challenge_change_nothing()
    {
        var service = Service();
        service.UpdateSkyTrialsState();
        _fixture.Win(MAIN);
        service.StartEvent();
        _fixture.Win(9003);
        _fixture.Fail(9000);
        _fixture.ForceQuit.Raise(9008);
        Assert.Equal((0, LevelResult.None), (service.GetSkyTrialsData().Progress, service.GetSkyTrialsData().LastSkyTrialsLevelResult.LevelResult));

        _fixture.Fail(MAIN);
        service.ResetLastLevelResult();
        // A copy is needed because GetSkyTrialsData returns the live record, which would equal
        // itself whatever the win did to it.
        var cooling = Copy(service.GetSkyTrialsData());
        _fixture.Win(MAIN);
        Assert.Equal(cooling, service.GetSkyTrialsData());
    }

    [Fact]
    public void A_started_run_keeps_its_window_through_the_last_hour_and_a_pending_result_blocks_the_refresh()
    {
        var service = Started();
        _fixture.Win(MAIN);
        var end = service.GetSkyTrialsData().EndTimestampSeconds;
        // Ten seconds before the end is far inside the last hour, where a window not yet started
        // is no longer offered. The refresh runs once with the win's result pending and once after
        // it is cleared, and the end has to survive both.
        _fixture.Clock.UnixTimestampUtc = end - 10;
        service.UpdateSkyTrialsState();
        service.ResetLastLevelResult();
        service.UpdateSkyTrialsState();

        Assert.Equal(end, service.GetSkyTrialsData().EndTimestampSeconds);
        Assert.Equal(end, service.GetEventEndTime());
    }

    [Fact]
    public void Pending_goal_gold_survives_a_restart_and_is_paid_once()
    {
        var service = Started();
        service.GetSkyTrialsData().Progress = 6;
        // 39 players lose 26 at the goal, leaving 13 to share the pot.
        service.GetSkyTrialsData().PlayersLeft = 39;
        _fixture.Win(MAIN);
        service.Dispose();
        // Stands for the next launch of the game: a new fixture that still finds the stored
        // record, so the gold has to come from storage and not from the first service.
        var next = _fixture.NextRun();
        var restarted = Service(next);
        restarted.UpdateSkyTrialsState();

        Assert.Equal(77, restarted.GetPendingGoldReward());
        var paid = restarted.HandleRewards();
        // The first call empties the pending gold, so a second one has nothing to pay; the stored
        // 0 at the end shows that this is saved too.
        Assert.Empty(restarted.HandleRewards());

        var gold = Assert.IsType<CurrencyReward>(Assert.Single(paid));
        Assert.Equal((CurrencyType.Gold, 77), (gold.CurrencyType, gold.Amount));
        var payment = Assert.Single(next.Rewards.Paid);
        Assert.Equal(GoldTransactionId.SkyTrials, payment.Source);
        Assert.Equal(0, next.Storages.SkyTrialsDataStorage.GetOrDefault().PendingGoldReward);
    }

    [Fact]
    public void A_start_tracks_the_run_and_resets_the_field()
    {
        var service = Service();
        service.UpdateSkyTrialsState();
        // Set to a value other than 100, so that the reset of the field by StartEvent can be seen.
        service.GetSkyTrialsData().PlayersLeft = 12;
        var started = 0;
        service.OnEventStarted += () => started++;

        service.StartEvent();

        var record = _fixture.TrackedOf<SkytrialPlayerStart>().Single();
        Assert.Equal((SkyTrialsData.NAME, _fixture.Clock.UnixTimestampUtc, 30, 1), (record.SkytrialName, record.SkytrialStartTimestamp, record.LevelOrdinal, record.ProgressionId));
        // From Friday 12:00 to Monday 10:00 is 2 days and 22 hours: 70 hours, or 4200 minutes.
        Assert.Equal((2 * 24 + 22) * 60, record.TimeLeftInMinutes);
        Assert.Equal((100, 1), (service.GetSkyTrialsData().PlayersLeft, started));
        Assert.True(_fixture.Storages.SkyTrialsDataStorage.GetOrDefault().Started);
    }

    /// <summary>
    /// The profile built in Service holds the avatars 1 to 5. An unknown id such as 9 gives no
    /// player avatar, and asking for 12 others gives the 5 there are.
    /// </summary>
    [Fact]
    public void The_avatars_are_the_players_own_and_up_to_the_count_of_others()
    {
        var (player, others) = Service().GetAvatarsData(3, 2);

        Assert.Equal(3, player!.AvatarId);
        Assert.Equal([1, 2], others.Select(avatar => avatar.AvatarId));
        Assert.Equal((null, 5), (Service().GetAvatarsData(9, 12).Player, Service().GetAvatarsData(9, 12).Others.Count));
    }

    [Fact]
    public void Records_differing_only_in_the_start_seen_flag_are_equal()
    {
        var record = new SkyTrialsData { Progress = 3, EndTimestampSeconds = 99 };
        var seen = Copy(record);
        seen.SetStartSeen();

        Assert.Equal(record, seen);
        // Equal records must have equal hash codes, so the flag has to be left out of both.
        // Pending gold, by contrast, does count as a difference.
        Assert.Equal(record.GetHashCode(), seen.GetHashCode());
        Assert.NotEqual(record, new SkyTrialsData { Progress = 3, EndTimestampSeconds = 99, PendingGoldReward = 1 });
    }

    /// <summary>
    /// Does not pass on PendingGoldReward, which equality compares, so a copy matches its source
    /// just while no gold is pending.
    /// </summary>
    private static SkyTrialsData Copy(SkyTrialsData data) => new(
        new LastSkyTrialsLevelResult(data.LastSkyTrialsLevelResult.LevelResult, data.LastSkyTrialsLevelResult.PlayersLost),
        data.PlayersLeft, data.Progress, data.LastSeenProgress, data.Goal, data.StartTimestamp, data.EndTimestampSeconds,
        data.NextEventStartTime, data.IsCompleted, data.Started);

    /// <summary>
    /// Any text other than "fail" and "quit" ends in the forced quit, so a misspelt case in the
    /// test data would run as one.
    /// </summary>
    private void Lose(string loss)
    {
        switch (loss)
        {
            case "fail":
                _fixture.Fail(MAIN);
                break;
            case "quit":
                _fixture.Quit(MAIN);
                break;
            default:
                _fixture.ForceQuit.Raise(MAIN);
                break;
        }
    }

    /// <summary>
    /// The order matters: UpdateSkyTrialsState first takes up the current window, which StartEvent
    /// then starts. Without a random provider the fixture's own is used.
    /// </summary>
    private SkyTrialsService Started(IRandomProvider? random = null)
    {
        var service = Service(_fixture, random);
        service.UpdateSkyTrialsState();
        service.StartEvent();
        return service;
    }

    private SkyTrialsService Service() => Service(_fixture);

    /// <summary>
    /// Calls Start before handing the service over, so a test must not do it again.
    /// </summary>
    private static SkyTrialsService Service(LiveEventsFixture fixture, IRandomProvider? random = null)
    {
        var profile = new ProfileSo { AvatarData = Enumerable.Range(1, 5).Select(id => new AvatarData(id, "avatar/" + id)).ToList() };
        var service = new SkyTrialsService(
            fixture.Board, fixture.Storages, fixture.Clock, Config, fixture.Features, fixture.Scheduler, random ?? fixture.Random,
            fixture.LevelEvents, fixture.ForceQuit, new SkyTrialsTracking(fixture.Tracker, fixture.Player, fixture.Progression), profile, fixture.Rewards);
        service.Start();
        return service;
    }
}
