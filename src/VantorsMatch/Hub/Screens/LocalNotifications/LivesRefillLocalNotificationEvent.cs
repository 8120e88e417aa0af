/*
 * Schedules the reminder for full lives as the app goes to the background, using the life
 * manager's count and remaining time at that moment.
 */
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;

namespace VantorsMatch.Hub.Screens.LocalNotifications;

/// <summary>Tells a player who ran out of lives when they are full again.</summary>
public sealed class LivesRefillLocalNotificationEvent : BaseLocalNotificationEvent
{
    private readonly ILifeManager _lives;

    public LivesRefillLocalNotificationEvent(ILocalNotificationsService notifications, ILifeCycleService lifeCycle, ILifeManager lives)
        : base(notifications, lifeCycle) => _lives = lives;

    public override LocalNotificationEventTypes EventId => LocalNotificationEventTypes.LivesRefillNotification;

    public override void ScheduleLocalNotification()
    {
        // Only an empty count qualifies; a player with one life left gets no reminder, even though
        // lives are still missing.
        if (_lives.LifeCount == 0)
        {
            Notifications.ScheduleNotification(this, _lives.GetSecondsUntilLivesFull());
        }
    }
}
