namespace VantorsMatch.Hub.Screens.LocalNotifications;

/// <summary>The device's reminders: one per event, scheduled some seconds from now, or cancelled.</summary>
public interface ILocalNotificationsService
{
    void ScheduleNotification(ILocalNotificationEvent notification, long secondsFromNow);

    void CancelScheduledNotification(ILocalNotificationEvent notification);
}
