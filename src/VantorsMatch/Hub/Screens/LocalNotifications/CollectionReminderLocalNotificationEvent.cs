/*
 * Decides, when the app goes to the background, whether the player's collection progress deserves
 * a reminder. The base class calls ScheduleLocalNotification on that trip and cancels the reminder
 * on return, so the delay counts from the latest departure.
 */
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;
using VantorsMatch.LiveEvents.Collections;

namespace VantorsMatch.Hub.Screens.LocalNotifications;

/// <summary>Reminds a player whose collection tier is a few items short of its reward.</summary>
public sealed class CollectionReminderLocalNotificationEvent : BaseLocalNotificationEvent
{
    /// <summary>
    /// The largest number of missing items that still counts as nearly complete.
    /// </summary>
    public const int NEW_TIER_THRESHOLD = 5;
    /// <summary>
    /// In seconds: 259,200 is three days. Other environments wait 30 seconds.
    /// </summary>
    public const long INACTIVE_TIME_PROD = 259_200;
    public const long INACTIVE_TIME_DEV = 30;

    private readonly IFeatureAvailabilityService _features;
    private readonly ICollectionsService _collections;
    private readonly long _secondsToTriggerInactiveEvent;

    public CollectionReminderLocalNotificationEvent(
        ILocalNotificationsService notifications,
        ILifeCycleService lifeCycle,
        IFeatureAvailabilityService features,
        ICollectionsService collections,
        EnvironmentService environment)
        : base(notifications, lifeCycle)
    {
        _features = features;
        _collections = collections;
        _secondsToTriggerInactiveEvent = environment.IsProduction ? INACTIVE_TIME_PROD : INACTIVE_TIME_DEV;
    }

    public override LocalNotificationEventTypes EventId => LocalNotificationEventTypes.CollectionReminderNotification;

    public override void ScheduleLocalNotification()
    {
        if (!_features.IsFeatureAvailable(FeatureType.Collections))
        {
            return;
        }
        var progress = _collections.CalculateProgress();
        // Also protects the index from the end below, which would throw on an empty list.
        if (progress.Count == 0)
        {
            return;
        }
        // Only the last entry of the progress decides.
        var tier = progress[^1];
        // The tier must be begun, unfinished and within the threshold: 15 of 20 leaves 5 and
        // qualifies, 14 of 20 leaves 6 and does not, and 0 of 3 fails because nothing has been
        // collected.
        var almostComplete = tier.MaxAmount >= 1 && tier.AnimationEndAmount >= 1 && tier.AnimationEndAmount <= tier.MaxAmount
            && !tier.IsCompleted && tier.MaxAmount - tier.AnimationEndAmount <= NEW_TIER_THRESHOLD;
        if (almostComplete)
        {
            Notifications.ScheduleNotification(this, _secondsToTriggerInactiveEvent);
        }
    }
}
