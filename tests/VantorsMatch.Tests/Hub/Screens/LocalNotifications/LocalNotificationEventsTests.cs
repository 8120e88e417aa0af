/*
 * Tests when local reminders are scheduled, and for how many seconds ahead, by driving each
 * reminder with a stopped clock, a scripted life cycle and stubbed services. Most cases go through
 * Background, which sends the reminder to the background and back and returns the delay it asked
 * for, or null when it asked for none. RecordingNotifications stands at the end of that path and
 * keeps what was scheduled and cancelled. The recorder is shared by the whole test instance, so
 * Background fits one call per test.
 */
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Economy.Time;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Hub.Screens.LocalNotifications;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.TestSupport;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.Hub.Screens.LocalNotifications;

/// <summary>
/// The reminders' decisions on a fixed clock in a fixed zone (UTC+2, no summer time), each on a trip to the background
/// and cancelled on the return.
/// </summary>
public sealed class LocalNotificationEventsTests
{
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2");
    private readonly RecordingNotifications _notifications = new();
    private readonly ScriptedLifeCycle _lifeCycle = new();
    private readonly BackendFixture.StoppedClock _clock = new();
    private readonly DateTimeUtils _dates = new(Zone);

    /// <summary>
    /// Converts with the same DateTimeUtils that is given to the reminders, so both agree on the
    /// zone: 23:30 local becomes 21:30 UTC.
    /// </summary>
    private void SetLocalTime(int day, int hour, int minute) =>
        _clock.UnixTimestampUtc = _dates.AsSecondsFromLocalDateTime(new DateTime(2026, 3, day, hour, minute, 0));

    /// <summary>
    /// Start must come first, as it hooks the reminder to the life cycle, and Dispose must leave no
    /// listener behind. The cancel list has to hold exactly one entry, so a second call on the same
    /// recorder would fail. Assert.Single likewise rejects a reminder that schedules twice on one
    /// trip.
    /// </summary>
    private long? Background(BaseLocalNotificationEvent reminder)
    {
        reminder.Start();
        _lifeCycle.ToBackground();
        _lifeCycle.ToForeground();
        reminder.Dispose();
        Assert.False(_lifeCycle.HasListeners);
        Assert.Equal([reminder.EventId], _notifications.Cancelled);
        return _notifications.Scheduled.Count == 0 ? null : Assert.Single(_notifications.Scheduled).Seconds;
    }

    /// <summary>
    /// The delay is the time until lives are full, passed on unchanged: 7320 seconds is two hours
    /// and two minutes. With one life left the 120 seconds are ignored.
    /// </summary>
    [Theory]
    [InlineData(1, 120, null)]
    [InlineData(0, 7320, 7320L)]
    public void LivesAreRemindedOnlyWhenNoneIsLeft(int lives, long untilFull, long? expected)
    {
        var manager = InterfaceStub<ILifeManager>.With(
            (nameof(ILifeManager.LifeCount), _ => lives),
            (nameof(ILifeManager.GetSecondsUntilLivesFull), _ => untilFull));

        Assert.Equal(expected, Background(new LivesRefillLocalNotificationEvent(_notifications, _lifeCycle, manager)));
    }

    /// <summary>
    /// Exactly ten o'clock counts as already past, so 10:00 waits a whole day of 86,400 seconds,
    /// while 9:59 waits 60. From 23:30 it is half an hour to midnight plus ten hours, 37,800
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(9, 59, 60L)]
    [InlineData(10, 0, 86_400L)]
    [InlineData(23, 30, 10 * 3600 + 1800L)]
    public void ZivEredorFiresAtTheNextTenOClockLocalTime(int hour, int minute, long expected)
    {
        SetLocalTime(14, hour, minute);
        var reminder = new SkyTrialsLocalNotificationEvent(_notifications, _lifeCycle, StartedSkyTrials(true),
            new FixedFeatures(FeatureType.SkyTrials), _clock, FixedEnvironmentProvider.Service(Environment.PROD), _dates);

        Assert.Equal(expected, Background(reminder));
    }

    /// <summary>
    /// No local time is set, because outside production the delay is a flat 60 seconds.
    /// </summary>
    [Fact]
    public void ZivEredorFiresAfterAMinuteOutsideProductionAndNotBeforeItStarts()
    {
        var dev = FixedEnvironmentProvider.Service(Environment.DEV);
        Assert.Equal(60L, Background(new SkyTrialsLocalNotificationEvent(_notifications, _lifeCycle, StartedSkyTrials(true),
            new FixedFeatures(FeatureType.SkyTrials), _clock, dev, _dates)));

        // A separate recorder is needed, since the shared one already holds the notification from
        // the first half. Scheduling is called directly, without Start, so the life cycle plays no
        // part.
        var notStarted = new RecordingNotifications();
        var reminder = new SkyTrialsLocalNotificationEvent(notStarted, _lifeCycle, StartedSkyTrials(false),
            new FixedFeatures(FeatureType.SkyTrials), _clock, dev, _dates);
        reminder.ScheduleLocalNotification();
        Assert.Empty(notStarted.Scheduled);
    }

    /// <summary>
    /// From 23:00 the next noon is one hour plus twelve away, 13 * 3600 seconds. Unfinished
    /// missions or a player at the end of content each suppress the reminder.
    /// </summary>
    [Theory]
    [InlineData(true, false, 13 * 3600L)]
    [InlineData(false, false, null)]
    [InlineData(true, true, null)]
    public void DailyMissionsFireAtNextLocalNoonOnceAllAreDone(bool allComplete, bool endOfContent, long? expected)
    {
        SetLocalTime(14, 23, 0);
        var missions = InterfaceStub<IDailyMissionService>.With((nameof(IDailyMissionService.AreAllMissionsComplete), _ => allComplete));
        var player = InterfaceStub<IPlayerDataService>.With((nameof(IPlayerDataService.IsEndOfContent), _ => endOfContent));
        var reminder = new DailyMissionsLocalNotificationEvent(_notifications, _lifeCycle, missions, _clock,
            new FixedFeatures(FeatureType.DailyMission), Configuration(), player, new NoTournaments(), _dates);

        Assert.Equal(expected, Background(reminder));
    }

    /// <summary>
    /// The gap decides: 12 - 7 = 5 is close enough and gives three days (259,200 seconds), 12 - 6 =
    /// 6 is too far, and a full tier has nothing left to remind of.
    /// </summary>
    [Theory]
    [InlineData(7, 12, 259_200L)]
    [InlineData(6, 12, null)]
    [InlineData(12, 12, null)]
    [InlineData(0, 12, null)]
    public void ACollectionTierFiveOrFewerShortIsReminded(int amount, int max, long? expected)
    {
        // The first entry, 1 of 3, is just two short, yet the null rows expect silence, so it must
        // not trigger the reminder; the second entry carries the row's numbers.
        var collections = InterfaceStub<ICollectionsService>.With((nameof(ICollectionsService.CalculateProgress),
            _ => (IReadOnlyList<CollectionProgress>)[new CollectionProgress(1, 0, 0, 3, new()), new CollectionProgress(amount, 0, 1, max, new())]));
        var reminder = new CollectionReminderLocalNotificationEvent(_notifications, _lifeCycle,
            new FixedFeatures(FeatureType.Collections), collections, FixedEnvironmentProvider.Service(Environment.PROD));

        Assert.Equal(expected, Background(reminder));
    }

    /// <summary>
    /// With the feature on the call back comes after seven days, 604,800 seconds. With it off
    /// nothing is scheduled, and the log line must appear in that case and not in the other.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, 604_800L)]
    public void AnEndOfContentPlayerIsCalledBackOnlyWhenThereIsSomethingToDo(bool featureOn, long? expected)
    {
        var logs = new RecordingLoggerFactory();
        var player = InterfaceStub<IPlayerDataService>.With((nameof(IPlayerDataService.IsEndOfContent), _ => true));
        var features = featureOn ? new FixedFeatures(FeatureType.EndOfContent) : FixedFeatures.NothingUnlocked;
        var reminder = new InactiveLocalNotificationEvent(_notifications, _lifeCycle, features, player, logs,
            FixedEnvironmentProvider.Service(Environment.PROD));

        Assert.Equal(expected, Background(reminder));
        Assert.Equal(!featureOn, logs.Lines.Any(l => l.Contains("Not scheduling notification since player is EoC and there is nothing to do", StringComparison.Ordinal)));
    }

    private static ISkyTrialsService StartedSkyTrials(bool started) =>
        InterfaceStub<ISkyTrialsService>.With((nameof(ISkyTrialsService.HasEventStarted), _ => started));

    /// <summary>
    /// Looks each key up in the default configuration, so the daily missions reminder runs on
    /// default values rather than numbers chosen here.
    /// </summary>
    private static IConfigurationService Configuration() => InterfaceStub<IConfigurationService>.With(
        (nameof(IConfigurationService.GetValue), args => new DefaultConfigProviderImpl().GetValue((string)args[0]!)));

    /// <summary>
    /// Keeps the id and delay of each request in call order and delivers nothing, which lets
    /// Background compare whole lists.
    /// </summary>
    private sealed class RecordingNotifications : ILocalNotificationsService
    {
        public List<(LocalNotificationEventTypes Id, long Seconds)> Scheduled { get; } = new();

        public List<LocalNotificationEventTypes> Cancelled { get; } = new();

        public void ScheduleNotification(ILocalNotificationEvent notification, long secondsFromNow) => Scheduled.Add((notification.EventId, secondsFromNow));

        public void CancelScheduledNotification(ILocalNotificationEvent notification) => Cancelled.Add(notification.EventId);
    }
}
