/*
 * Drives the collections service and its tracker through a shared fixture that supplies the clock,
 * scheduler, storages, board and level events. Board events build up a count inside the tracker,
 * and a won level moves that count into the stored record, from which the service works out tiers
 * and completion. Tests set the player level and local time first, then call Services, which
 * builds and starts the pair. To look at a later window, a test moves the clock, takes the
 * fixture's next run and builds a second pair on it.
 */
using SharedModel.Levels;
using SharedModel.Logging;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.Economy.Design.Events;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.LiveEvents.Collections;

public sealed class CollectionsServiceTests
{
    private const int MAIN = (int)ProgressionId.Main;

    // Wednesday 8 May 2024 at noon: inside both windows below.
    private static readonly DateTime WednesdayNoon = new(2024, 5, 8, 12, 0, 0);
    private static readonly EventScheduleData TuesdayForThree = new(DayOfWeek.Tuesday, 10, 3);
    private static readonly EventScheduleData MondayForThree = new(DayOfWeek.Monday, 10, 3);

    private readonly LiveEventsFixture _fixture = new();
    private readonly CollectionsEventSo _red = Definition(SwitcherElementType.MatchableRed, TuesdayForThree);
    private readonly CollectionsEventSo _pyramids = Definition(SwitcherElementType.Pyramid, MondayForThree);

    /// <summary>
    /// Level 30 lies above level 10, below which there is no collections event. Level and time must
    /// both be in place before a test calls Services, because starting the service already settles
    /// the current event.
    /// </summary>
    public CollectionsServiceTests()
    {
        _fixture.Player.GlobalOrdinalLevel = 30;
        _fixture.SetLocalTime(WednesdayNoon);
    }

    /// <summary>
    /// Looks the record up again on every access, so an assertion sees the state after the latest
    /// change.
    /// </summary>
    private CollectionsData Record => _fixture.Storages.CollectionsDataStorage.GetOrDefault();

    [Fact]
    public void The_first_open_definition_wins_even_over_the_one_that_opened_the_live_event()
    {
        // Opens the live event with the Monday schedule, which belongs to the pyramid definition.
        // Red still wins because it stands first in the list passed to Services and its own window
        // is open too, while the record takes its end time from this live event.
        var live = _fixture.Scheduler.CreateEventIfActive(TimeLimitedEventType.Collections, MondayForThree)!;

        var (service, _) = Services(_red, _pyramids);

        Assert.Equal(SwitcherElementType.MatchableRed, service.GetEventTarget());
        Assert.Equal((SwitcherElementType.MatchableRed, live.EndTimestamp), (Record.TargetItem, Record.EndTimestampSeconds));
        Assert.Equal(SwitcherElementType.MatchableRed, service.GetRewardTypeFromCurrentDate());
    }

    [Fact]
    public void Items_count_only_when_the_level_is_won()
    {
        var (service, tracker) = Services(_red, _pyramids);
        // The four red tiles count at once in the tracker and the nine blue ones do not, since red
        // is the target. Nothing reaches the record yet.
        _fixture.Destroy(SwitcherElementType.MatchableRed, 4);
        _fixture.Destroy(SwitcherElementType.MatchableBlue, 9);
        Assert.Equal(4, tracker.GetCurrentCollectionProgress());
        // A failed level drops the four pending items and a quit level drops the two after it, so
        // the stored progress is still 0.
        _fixture.Fail(MAIN);
        _fixture.Destroy(SwitcherElementType.MatchableRed, 2);
        _fixture.Quit(MAIN);
        Assert.Equal(0, Record.Progress);

        // Had the earlier items leaked through, the win would store 12 instead of 6. The pyramid
        // made here adds nothing because the target is a red tile, and 6 is below the first target
        // of 10, so the tier index stays 0.
        _fixture.Destroy(SwitcherElementType.MatchableRed, 6);
        _fixture.Board.OnProcessSpecialCreated(SwitcherElementType.Pyramid, new SharedModel.Grid.Point(1, 1));
        _fixture.Win(MAIN);

        Assert.Equal((6, 0), (Record.Progress, tracker.GetCurrentCollectionProgress()));
        Assert.Equal(0, service.GetCurrentRewardTierLevel());
    }

    [Fact]
    public void A_special_target_counts_the_specials_made()
    {
        // With a pyramid target it is the creation of a special that counts. The bomb is a special
        // as well but not the target, so the win stores 1 and not 2.
        var (service, _) = Services(_pyramids);
        _fixture.Board.OnProcessSpecialCreated(SwitcherElementType.Pyramid, new SharedModel.Grid.Point(1, 1));
        _fixture.Board.OnProcessSpecialCreated(SwitcherElementType.Bomb, new SharedModel.Grid.Point(1, 2));
        _fixture.Win(MAIN);

        Assert.Equal(1, Record.Progress);
        Assert.Equal(SwitcherElementType.Pyramid, service.GetEventTarget());
    }

    /// <summary>
    /// The total is 10 + 20 + 30 = 60, so 59 is one short, and progress beyond the total still
    /// counts as complete.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, false)]
    [InlineData(59, false)]
    [InlineData(60, true)]
    [InlineData(70, true)]
    public void The_ladder_is_complete_only_once_its_total_is_collected(int progress, bool complete)
    {
        var (service, _) = Services(_red);

        service.AddProgress(progress);

        Assert.Equal(complete, service.IsComplete());
    }

    [Fact]
    public void Each_cleared_tier_is_tracked_with_the_time_left()
    {
        var (service, _) = Services(_red);
        // The running totals are 5, 35 and 65. The second step passes 10 and 30, clearing tiers 0
        // and 1 in one call, and the third passes 60, clearing tier 2, which is the final one.
        service.AddProgress(5);
        service.AddProgress(30);
        service.AddProgress(30);

        var remaining = (int)(_fixture.Scheduler.GetTimeLimitedEvent(TimeLimitedEventType.Collections)!.EndTimestamp - _fixture.Clock.UnixTimestampUtc);
        Assert.Equal([(0, false), (1, false), (2, true)], _fixture.TrackedOf<CollectionsTierComplete>().Select(r => (r.RewardTier, r.IsFinalTier)));
        Assert.All(_fixture.TrackedOf<CollectionsTierComplete>(), r => Assert.Equal((CollectionsEventType.CollectingRed, remaining), (r.EventType, r.TimerLeft)));
        // Nothing has been marked as seen yet, so the steps start from 0 and cover all three
        // tiers. The 5 items beyond 60 do not show: the last bar ends at 30/30.
        Assert.Equal("0-10/10 0-20/20 0-30/30", string.Join(" ", service.CalculateProgress().Select(s => $"{s.AnimationStartAmount}-{s.AnimationEndAmount}/{s.MaxAmount}")));
        service.UpdateLastSeen(65);
        Assert.Equal(2, service.GetLastSeenRewardTierLevel());
    }

    [Fact]
    public void A_new_window_reports_the_old_record_and_starts_a_fresh_one()
    {
        var (service, _) = Services(_red);
        service.AddProgress(15);
        service.SetViewed(true);
        // Seven days later the same weekly schedule is open again, but the stored record still
        // belongs to the window before. Starting the pair on the next run is what reports the old
        // record and replaces it.
        _fixture.SetLocalTime(WednesdayNoon.AddDays(7));
        var next = _fixture.NextRun();

        var (restarted, _) = Services(next, _red);

        // 15 items stand 5 into the 20 of the second tier.
        Assert.Equal(0.25f, next.TrackedOf<CollectionsTimerExpired>().Single().CompletionPercentage);
        var record = next.Storages.CollectionsDataStorage.GetOrDefault();
        Assert.Equal((0, false, SwitcherElementType.MatchableRed), (record.Progress, restarted.IsViewed(), record.TargetItem));
        Assert.True(record.EndTimestampSeconds > next.Clock.UnixTimestampUtc);
    }

    [Fact]
    public void Between_windows_the_last_event_stays_current_and_below_level_10_there_is_none()
    {
        var (service, _) = Services(_red);
        service.AddProgress(3);
        // 12 May 2024 is a Sunday, after the three-day window that began on Tuesday. The stored
        // event stays active and still takes progress, 3 + 2 = 5, while the lookup by current date
        // finds no event name.
        _fixture.SetLocalTime(new DateTime(2024, 5, 12, 12, 0, 0));
        var next = _fixture.NextRun();
        var (between, _) = Services(next, _red);
        between.AddProgress(2);
        Assert.Equal((true, 5), (between.IsEventActive(), next.Storages.CollectionsDataStorage.GetOrDefault().Progress));
        Assert.Null(between.GetEventNameFromCurrentDate());

        // A separate fixture whose player level is left as it comes. The service then has no
        // event, no steps and an undefined target, yet the reward type is still red because that
        // lookup goes by the date and not by the level.
        var low = new LiveEventsFixture();
        low.SetLocalTime(WednesdayNoon);
        var (locked, _) = Services(low, _red);
        Assert.False(locked.IsEventActive());
        Assert.Empty(locked.CalculateProgress());
        Assert.Equal(SwitcherElementType.Undefined, locked.GetEventTarget());
        Assert.Equal(SwitcherElementType.MatchableRed, locked.GetRewardTypeFromCurrentDate());
    }

    private static CollectionsEventSo Definition(SwitcherElementType target, EventScheduleData schedule) => new()
    {
        TargetItem = target,
        ScheduleData = schedule,
        RewardTiers = CollectionsEventSoTests.Ladder(10, 20, 30).RewardTiers,
    };

    private (CollectionsService Service, CollectionsTracker Tracker) Services(params CollectionsEventSo[] definitions) => Services(_fixture, definitions);

    /// <summary>
    /// Takes the fixture as a parameter so that a test can build a second pair on a later run. The
    /// tracker is given the service, and the service is started first, so its event is settled
    /// before the tracker begins to listen.
    /// </summary>
    private static (CollectionsService Service, CollectionsTracker Tracker) Services(LiveEventsFixture fixture, params CollectionsEventSo[] definitions)
    {
        var config = new CollectionEventConfigWrapper(new CollectionEventConfig { CollectionEvents = definitions }, fixture.Logs);
        var service = new CollectionsService(config, fixture.Storages, fixture.Features, fixture.Scheduler, fixture.Clock, fixture.Tracker);
        var tracker = new CollectionsTracker(service, fixture.Board, fixture.LevelEvents);
        service.Start();
        tracker.Start();
        return (service, tracker);
    }
}
