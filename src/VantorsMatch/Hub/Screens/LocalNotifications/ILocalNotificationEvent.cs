namespace VantorsMatch.Hub.Screens.LocalNotifications;

/// <summary>A reminder the device may show while the game is in the background.</summary>
public interface ILocalNotificationEvent
{
    LocalNotificationEventTypes EventId { get; }
}
