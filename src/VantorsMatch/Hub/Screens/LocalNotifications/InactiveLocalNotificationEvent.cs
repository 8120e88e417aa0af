/*
 * Schedules a reminder a fixed time after the player leaves the app. The base class calls it on
 * each trip to the background and cancels it on return, so the reminder comes due only after one
 * unbroken absence of that length.
 */
using SharedModel.Logging;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Hub.Screens.LocalNotifications;

/// <summary>Calls a player back after a long absence, unless the player is at the end of content with nothing to do.</summary>
public sealed class InactiveLocalNotificationEvent : BaseLocalNotificationEvent
{
    /// <summary>
    /// In seconds: 604,800 is seven days. Other environments wait 30 seconds.
    /// </summary>
    public const long INACTIVE_TIME_PROD = 604_800;
    public const long INACTIVE_TIME_DEV = 30;

    private readonly IFeatureAvailabilityService _features;
    private readonly IPlayerDataService _playerData;
    private readonly ILogger _logger;
    private readonly long _secondsToTriggerInactiveEvent;

    public InactiveLocalNotificationEvent(
        ILocalNotificationsService notifications,
        ILifeCycleService lifeCycle,
        IFeatureAvailabilityService features,
        IPlayerDataService playerData,
        ILoggerFactory loggerFactory,
        EnvironmentService environment)
        : base(notifications, lifeCycle)
    {
        _features = features;
        _playerData = playerData;
        _logger = loggerFactory.Create(this);
        // Chosen once at construction, as the environment is not asked again when scheduling.
        _secondsToTriggerInactiveEvent = environment.IsProduction ? INACTIVE_TIME_PROD : INACTIVE_TIME_DEV;
    }

    public override LocalNotificationEventTypes EventId => LocalNotificationEventTypes.InactiveNotification;

    public override void ScheduleLocalNotification()
    {
        // One of the two is enough: an available end-of-content feature gives everyone something
        // to return to, and otherwise the player must still have levels left.
        if (_features.IsFeatureAvailable(FeatureType.EndOfContent) || !_playerData.IsEndOfContent())
        {
            Notifications.ScheduleNotification(this, _secondsToTriggerInactiveEvent);
            return;
        }
        _logger.Debug("Not scheduling notification since player is EoC and there is nothing to do");
    }
}
