using Host.Container;

namespace VantorsMatch.Hub.Screens.LocalNotifications;

/// <summary>The service this build binds: the events still decide, but no reminder reaches the device.</summary>
public sealed class DisabledLocalNotificationService : ILocalNotificationsService, IStartable, IDisposable
{
    public void Start()
    {
    }

    public void ScheduleNotification(ILocalNotificationEvent notification, long secondsFromNow)
    {
    }

    public void CancelScheduledNotification(ILocalNotificationEvent notification)
    {
    }

    public void Dispose()
    {
    }
}
