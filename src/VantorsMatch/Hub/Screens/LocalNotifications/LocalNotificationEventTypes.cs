/*
 * Numbers the reminders, so that an event can identify itself through its EventId.
 */
namespace VantorsMatch.Hub.Screens.LocalNotifications;

public enum LocalNotificationEventTypes
{
    LivesRefillNotification = 0,
    InactiveNotification = 1,
    DailyMissionNotification = 2,
    CollectionReminderNotification = 3,
    SkyTrialsStartedNotification = 4,
}
