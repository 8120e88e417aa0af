/*
 * Registers the reminder service and its events as entry points, so the container starts them and
 * each event can subscribe to the app's life cycle in Start.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Hub.Screens.LocalNotifications;

/// <summary>The reminders of the hub: the disabled notification service, then the five events that decide them.</summary>
public sealed class LocalNotificationsInstaller : Installer<LocalNotificationsInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        // Bound to the interface as well, so the events receive this service and their schedule
        // and cancel calls end in its empty methods.
        builder.RegisterEntryPoint<DisabledLocalNotificationService>().AsSelf().As<ILocalNotificationsService>();
        builder.RegisterEntryPoint<LivesRefillLocalNotificationEvent>().AsSelf();
        builder.RegisterEntryPoint<InactiveLocalNotificationEvent>().AsSelf();
        builder.RegisterEntryPoint<DailyMissionsLocalNotificationEvent>().AsSelf();
        builder.RegisterEntryPoint<CollectionReminderLocalNotificationEvent>().AsSelf();
        builder.RegisterEntryPoint<SkyTrialsLocalNotificationEvent>().AsSelf();
    }
}
