/*
 * Schedules a reminder for the next 10:00 local time while the player has a started event. The
 * base class calls it on each trip to the background and cancels it on return, so the target hour
 * is worked out anew each time.
 */
using VantorsMatch.Economy.Time;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.SkyTrials;

namespace VantorsMatch.Hub.Screens.LocalNotifications;

/// <summary>Tells a player in a started Ziv Eredor event when the next morning's round is on (10:00 local time).</summary>
public sealed class SkyTrialsLocalNotificationEvent : BaseLocalNotificationEvent
{
    public const int DAY_HOUR_TRIGGER = 10;
    public const long DEV_SECONDS_TRIGGER = 60;

    private readonly ISkyTrialsService _skyTrials;
    private readonly IFeatureAvailabilityService _features;
    private readonly ITimeProvider _time;
    private readonly EnvironmentService _environment;
    private readonly DateTimeUtils _dates;

    public SkyTrialsLocalNotificationEvent(
        ILocalNotificationsService notifications,
        ILifeCycleService lifeCycle,
        ISkyTrialsService skyTrials,
        IFeatureAvailabilityService features,
        ITimeProvider time,
        EnvironmentService environment,
        DateTimeUtils dates)
        : base(notifications, lifeCycle)
    {
        _skyTrials = skyTrials;
        _features = features;
        _time = time;
        _environment = environment;
        _dates = dates;
    }

    public override LocalNotificationEventTypes EventId => LocalNotificationEventTypes.SkyTrialsStartedNotification;

    public override void ScheduleLocalNotification()
    {
        if (!_features.IsFeatureAvailable(FeatureType.SkyTrials) || !_skyTrials.HasEventStarted())
        {
            return;
        }
        // Outside production the clock is ignored and the reminder follows after 60 seconds.
        if (!_environment.IsProduction)
        {
            Notifications.ScheduleNotification(this, DEV_SECONDS_TRIGGER);
            return;
        }
        var now = _time.UnixTimestampUtc;
        var local = _dates.AsLocalDateTime(now);
        // Built from the local date, so the hour is the player's 10:00 and not UTC's.
        var trigger = local.Date.AddHours(DAY_HOUR_TRIGGER);
        // At 09:30 the trigger stays today, 1,800 seconds away. From 10:00 sharp it moves to
        // tomorrow, which keeps the delay from being zero or negative.
        if (local.Hour >= DAY_HOUR_TRIGGER)
        {
            trigger = trigger.AddDays(1);
        }
        // Turns the local time back into a timestamp before subtracting now, since the service
        // takes a delay in seconds.
        Notifications.ScheduleNotification(this, _dates.AsSecondsFromLocalDateTime(trigger) - now);
    }
}
