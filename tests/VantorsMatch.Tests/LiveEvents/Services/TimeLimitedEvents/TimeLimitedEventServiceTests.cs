/*
 * Checks when scheduled events open, how long they last and how they are stored, announced and
 * deleted. A fixture supplies the scheduler, a settable clock, a player level and device files,
 * and RunSeconds drives the updates. Tests that need a restart call NextRun and then initialize
 * the new scheduler, which loads the stored events and announces them. Handlers must be attached
 * before that call, because the announcements are made during it.
 */
using System.Globalization;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.LiveEvents.Services.TimeLimitedEvents;

public sealed class TimeLimitedEventServiceTests
{
    /// <summary>
    /// Opens on Monday at 10:00 and lasts 3 days, so it ends on Thursday at 10:00.
    /// </summary>
    private static readonly EventScheduleData MondayForThree = new(DayOfWeek.Monday, 10, 3);
    /// <summary>
    /// Seven days lead back to the same weekday and hour, so the start and the end fall together on
    /// Monday at 10:00.
    /// </summary>
    private static readonly EventScheduleData MondayForSeven = new(DayOfWeek.Monday, 10, 7);

    // The week of Monday 6 May 2024; wall-clock times, the same in every zone.
    public static TheoryData<string, int, string, bool, double> Windows()
    {
        // The hours left count towards the coming end even while the window is closed. From Sunday
        // 12:00 to Thursday 10:00 is 3 days and 22 hours, so 94. From Tuesday 00:00 to Monday
        // 10:00 is 6 days and 10 hours, so 154. Time left alone therefore does not tell whether an
        // entry is open.
        var cases = new (int Days, string Local, bool Open, double HoursLeft)[]
        {
            (3, "2024-05-06 10:00:00", true, 72),
            (3, "2024-05-06 09:59:59", false, 72 + 1 / 3600.0),
            (3, "2024-05-09 09:59:59", true, 1 / 3600.0),
            (3, "2024-05-09 10:00:00", false, 0),
            // On the end weekday after the end hour the time left is negative, whatever the length.
            (3, "2024-05-09 10:00:01", false, -1 / 3600.0),
            (3, "2024-05-12 12:00:00", false, 94),
            // A week-long window is closed only from its end hour to the end weekday's midnight.
            (7, "2024-05-06 09:00:00", true, 1),
            (7, "2024-05-06 10:00:00", false, 0),
            (7, "2024-05-06 23:59:59", false, -(13 + 59 / 60.0 + 59 / 3600.0)),
            (7, "2024-05-07 00:00:00", true, 154),
        };
        var data = new TheoryData<string, int, string, bool, double>();
        // Every case is repeated for each zone with the same expected values, since the window
        // depends only on the local clock.
        foreach (var zone in TestZones.Names)
        {
            foreach (var (days, local, open, hoursLeft) in cases)
            {
                data.Add(zone, days, local, open, hoursLeft);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_weekly_entry_is_open_from_its_start_hour_until_its_end_on_the_local_clock(string zone, int days, string local, bool open, double hoursLeft)
    {
        var fixture = new LiveEventsFixture(TestZones.Named(zone));
        // The parsed text is a local time in the fixture's zone, not in the zone of the machine
        // that runs the test.
        fixture.SetLocalTime(DateTime.Parse(local, CultureInfo.InvariantCulture));
        var schedule = days == 3 ? MondayForThree : MondayForSeven;

        // Six decimals of an hour are a few milliseconds, so the cases that differ by a single
        // second are told apart.
        Assert.Equal(hoursLeft, fixture.Scheduler.GetTimeUntilEventEnd(schedule).TotalHours, 6);
        Assert.Equal(open, fixture.Scheduler.EventIsWithinTimeFrame(schedule));
    }

    [Theory]
    // Spring: the night loses an hour, so 46 wall-clock hours take 45 real ones and the event ends at 11:00.
    [InlineData("2024-03-30 12:00:00", "2024-04-01 11:00:00")]
    // Autumn: the night gains one, and the end comes at 09:00.
    [InlineData("2024-10-26 12:00:00", "2024-10-28 09:00:00")]
    public void A_daylight_saving_change_before_the_end_moves_the_end_by_the_change(string now, string localEnd)
    {
        var fixture = new LiveEventsFixture(TestZones.Summer);
        // This event type has an unlock level; 30 is high enough for it to be created.
        fixture.Player.GlobalOrdinalLevel = 30;
        fixture.SetLocalTime(DateTime.Parse(now, CultureInfo.InvariantCulture));

        // The entry opens on Saturday at 10:00 for 2 days, and both rows ask for it on Saturday at
        // 12:00 with the change still ahead.
        var created = fixture.Scheduler.CreateEventIfActive(TimeLimitedEventType.SkyTrials, new EventScheduleData(DayOfWeek.Saturday, 10, 2))!;

        // The event starts when it is created, not when its window opened, so it gets the 46 hours
        // left and not 48. That wall-clock difference is used as a count of real seconds, which is
        // why the local end shifts by an hour.
        Assert.Equal(46 * 3600, created.EndTimestamp - created.StartTimestamp);
        Assert.Equal(DateTime.Parse(localEnd, CultureInfo.InvariantCulture), fixture.Dates.AsLocalDateTime(created.EndTimestamp));
    }

    [Fact]
    public void An_open_entry_creates_one_running_event_that_later_calls_get_back_whatever_the_entry()
    {
        var fixture = new LiveEventsFixture();
        // A Tuesday at noon, when both entries are open. The 46 hours checked below run until
        // Thursday at 10:00.
        fixture.SetLocalTime(new DateTime(2024, 5, 7, 12, 0, 0));
        var created = new List<ITimeLimitedEvent>();
        fixture.Scheduler.EventCreated += (timeLimitedEvent, _) => created.Add(timeLimitedEvent);

        var first = fixture.Scheduler.CreateEventIfActive(TimeLimitedEventType.OstrelsChallenge, MondayForThree)!;
        // The longer entry would give a later end, but a running event of the type exists, so that
        // same object comes back unchanged.
        var again = fixture.Scheduler.CreateEventIfActive(TimeLimitedEventType.OstrelsChallenge, MondayForSeven);

        Assert.Same(first, again);
        Assert.IsType<OstrelsChallengeEvent>(first);
        Assert.Equal((TimeLimitedEventState.Running, 46 * 3600L), (first.State, first.EndTimestamp - first.StartTimestamp));
        // The second call must not announce the event again.
        Assert.Equal([first], created);
        Assert.True(fixture.Scheduler.IsEventRunning(TimeLimitedEventType.OstrelsChallenge));
        Assert.Contains(fixture.Logs.Lines, line => line.Contains("Add event: Type-OstrelsChallenge State-Running", StringComparison.Ordinal));
    }

    [Fact]
    public void An_event_with_no_time_left_is_ended_at_once_yet_stored_and_announced_and_the_next_update_deletes_it()
    {
        var fixture = new LiveEventsFixture();
        fixture.Scheduler.Initialize();
        var deleted = new List<ITimeLimitedEvent>();
        var announced = 0;
        fixture.Scheduler.EventCreated += (_, _) => announced++;
        fixture.Scheduler.OnEventDeleted += deleted.Add;

        // A duration of 0 puts the end at the start. The event is returned as Ended rather than
        // refused, so callers cannot take a non-null result for a running event.
        var ended = fixture.Scheduler.CreateEvent(TimeLimitedEventType.OstrelsChallenge, fixture.Clock.UnixTimestampUtc, 0)!;

        Assert.Equal((TimeLimitedEventState.Ended, 1), (ended.State, announced));
        // The record is stored under the name of the event type.
        Assert.True(fixture.Device.HasKey("OstrelsChallenge"));
        // Deletion is left to the update, so one second has to pass before the event and its
        // record are gone.
        fixture.RunSeconds(1);
        Assert.Equal([ended], deleted);
        Assert.Null(fixture.Scheduler.GetTimeLimitedEvent(TimeLimitedEventType.OstrelsChallenge));
        Assert.False(fixture.Device.HasKey("OstrelsChallenge"));
    }

    [Fact]
    public void Events_that_end_together_are_deleted_one_per_second()
    {
        var fixture = new LiveEventsFixture();
        fixture.Player.GlobalOrdinalLevel = 30;
        fixture.Scheduler.Initialize();
        var now = fixture.Clock.UnixTimestampUtc;
        fixture.Scheduler.CreateEvent(TimeLimitedEventType.Collections, now, 5);
        fixture.Scheduler.CreateEvent(TimeLimitedEventType.SkyTrials, now, 5);
        var deleted = new List<TimeLimitedEventType>();
        var ticks = 0;
        fixture.Scheduler.OnEventDeleted += timeLimitedEvent => deleted.Add(timeLimitedEvent.Type);
        fixture.Scheduler.OnTick += () => ticks++;

        fixture.RunSeconds(5);
        // The end second counts as ended, so the fifth update already deletes, but it removes one
        // event only.
        Assert.Equal([TimeLimitedEventType.Collections], deleted);
        fixture.RunSeconds(1);

        Assert.Equal([TimeLimitedEventType.Collections, TimeLimitedEventType.SkyTrials], deleted);
        // One tick per second, 5 + 1, including the seconds in which an event was deleted.
        Assert.Equal(6, ticks);
    }

    [Fact]
    public void A_restart_keeps_the_start_and_end_and_announces_the_event_again()
    {
        var fixture = new LiveEventsFixture();
        fixture.Player.GlobalOrdinalLevel = 30;
        // The start lies 100 seconds back, so a reload that began the event anew at the current
        // time would change the timestamps and fail.
        var stored = fixture.Scheduler.CreateEvent(TimeLimitedEventType.SkyTrials, fixture.Clock.UnixTimestampUtc - 100, 1000)!;
        var next = fixture.NextRun();
        var announced = new List<ITimeLimitedEvent>();
        next.Scheduler.EventCreated += (timeLimitedEvent, _) => announced.Add(timeLimitedEvent);

        next.Scheduler.Initialize();

        var reloaded = next.Scheduler.GetTimeLimitedEvent(TimeLimitedEventType.SkyTrials)!;
        // Start, end and state are compared with the values from before the restart, so the player
        // neither gains nor loses time by closing the app.
        Assert.Equal((stored.StartTimestamp, stored.EndTimestamp, TimeLimitedEventState.Running), (reloaded.StartTimestamp, reloaded.EndTimestamp, reloaded.State));
        Assert.Equal([reloaded], announced);
        Assert.Contains("\"RemainingDuration\"", Text(next, "SkyTrials"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_stored_event_that_ended_while_the_app_was_closed_is_announced_and_deleted_by_the_first_update()
    {
        var fixture = new LiveEventsFixture();
        fixture.Scheduler.CreateEvent(TimeLimitedEventType.OstrelsChallenge, fixture.Clock.UnixTimestampUtc, 60);
        // The hour passes between the two runs, far beyond the 60 seconds the event lasts, and no
        // update runs in between.
        fixture.Clock.UnixTimestampUtc += 3600;
        var next = fixture.NextRun();
        var seen = new List<string>();
        next.Scheduler.EventCreated += (timeLimitedEvent, _) => seen.Add("created " + timeLimitedEvent.State);
        next.Scheduler.OnEventDeleted += timeLimitedEvent => seen.Add("deleted " + timeLimitedEvent.Type);

        next.Scheduler.Initialize();

        // Both entries come from Initialize alone, since no seconds are run here: it announces the
        // stored event, already Ended, and then performs a first update that deletes it. Listeners
        // must be ready for a created event that is over.
        Assert.Equal(["created Ended", "deleted OstrelsChallenge"], seen);
    }

    [Fact]
    public void Below_the_unlock_level_a_stored_event_is_not_held_and_its_record_stays()
    {
        var fixture = new LiveEventsFixture();
        // Both events have to be created while the player is high enough; the level is lowered
        // only afterwards.
        fixture.Player.GlobalOrdinalLevel = 30;
        fixture.Scheduler.CreateEvent(TimeLimitedEventType.Collections, fixture.Clock.UnixTimestampUtc, 1000);
        fixture.Scheduler.CreateEvent(TimeLimitedEventType.SkyTrials, fixture.Clock.UnixTimestampUtc, 1000);
        var before = Text(fixture, "Collections");
        fixture.Player.GlobalOrdinalLevel = 9;
        var next = fixture.NextRun();

        next.Scheduler.Initialize();

        Assert.Null(next.Scheduler.GetTimeLimitedEvent(TimeLimitedEventType.Collections));
        Assert.Null(next.Scheduler.GetTimeLimitedEvent(TimeLimitedEventType.SkyTrials));
        // The file must be the same character for character. The event is merely not loaded, and
        // its record is neither deleted nor rewritten.
        Assert.Equal(before, Text(next, "Collections"));
        // The challenge opens at any level.
        Assert.NotNull(next.Scheduler.CreateEvent(TimeLimitedEventType.OstrelsChallenge, next.Clock.UnixTimestampUtc, 10));
    }

    [Fact]
    public void A_broken_record_leaves_only_its_own_type_without_an_event()
    {
        var fixture = new LiveEventsFixture();
        fixture.Scheduler.CreateEvent(TimeLimitedEventType.OstrelsChallenge, fixture.Clock.UnixTimestampUtc, 1000);
        // Replaces the record with JSON that breaks off, written directly to the file that the key
        // stands for.
        fixture.Files.WriteAllText(fixture.Device.GetFilePath("Collections"), "{\"Type\":");
        var next = fixture.NextRun();

        next.Scheduler.Initialize();

        Assert.Null(next.Scheduler.GetTimeLimitedEvent(TimeLimitedEventType.Collections));
        // A failure to read one record must not stop the loading of the others.
        Assert.NotNull(next.Scheduler.GetTimeLimitedEvent(TimeLimitedEventType.OstrelsChallenge));
    }

    /// <summary>
    /// Reads the raw file and not the parsed event, so comparisons cover the exact stored text.
    /// </summary>
    private static string Text(LiveEventsFixture fixture, string key) => fixture.Files.ReadAllText(fixture.Device.GetFilePath(key));
}
