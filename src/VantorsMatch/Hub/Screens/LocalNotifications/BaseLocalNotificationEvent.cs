using Host.Container;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;

namespace VantorsMatch.Hub.Screens.LocalNotifications;

/// <summary>
/// A reminder that decides afresh on every trip to the background whether it is due, and is cancelled on every return.
/// </summary>
public abstract class BaseLocalNotificationEvent : ILocalNotificationEvent, IStartable, IDisposable
{
    private readonly ILifeCycleService _lifeCycle;

    protected BaseLocalNotificationEvent(ILocalNotificationsService notifications, ILifeCycleService lifeCycle)
    {
        Notifications = notifications;
        _lifeCycle = lifeCycle;
    }

    public abstract LocalNotificationEventTypes EventId { get; }

    protected ILocalNotificationsService Notifications { get; }

    public void Start()
    {
        _lifeCycle.OnAppToForeground += OnAppToForeground;
        _lifeCycle.OnAppToBackground += OnAppToBackground;
    }

    public void Dispose()
    {
        _lifeCycle.OnAppToForeground -= OnAppToForeground;
        _lifeCycle.OnAppToBackground -= OnAppToBackground;
        GC.SuppressFinalize(this);
    }

    /// <summary>Schedules the reminder through the service when it is due.</summary>
    public abstract void ScheduleLocalNotification();

    private void OnAppToBackground() => ScheduleLocalNotification();

    private void OnAppToForeground() => Notifications.CancelScheduledNotification(this);
}
