/*
 * Schedules a reminder for the next local day once the current missions are all complete. The base
 * class calls it on each trip to the background, so the missions, the player's state and the time
 * are read afresh, and it cancels the reminder on return.
 */
using VantorsMatch.Economy.Time;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Hub.Screens.LocalNotifications;

/// <summary>Tells a player who finished the day's missions when the next day's are worth a look (local noon by default).</summary>
public sealed class DailyMissionsLocalNotificationEvent : BaseLocalNotificationEvent
{
    /// <summary>
    /// Configuration key for the seconds added to the next local midnight.
    /// </summary>
    public const string OFFSET_KEY = "int_daily_missions_local_notifications_offset_seconds";

    private readonly IDailyMissionService _missions;
    private readonly ITimeProvider _time;
    private readonly IFeatureAvailabilityService _features;
    private readonly IConfigurationService _configuration;
    private readonly IPlayerDataService _playerData;
    private readonly ITournamentService _tournaments;
    private readonly DateTimeUtils _dates;

    public DailyMissionsLocalNotificationEvent(
        ILocalNotificationsService notifications,
        ILifeCycleService lifeCycle,
        IDailyMissionService missions,
        ITimeProvider time,
        IFeatureAvailabilityService features,
        IConfigurationService configuration,
        IPlayerDataService playerData,
        ITournamentService tournaments,
        DateTimeUtils dates)
        : base(notifications, lifeCycle)
    {
        _missions = missions;
        _time = time;
        _features = features;
        _configuration = configuration;
        _playerData = playerData;
        _tournaments = tournaments;
        _dates = dates;
    }

    public override LocalNotificationEventTypes EventId => LocalNotificationEventTypes.DailyMissionNotification;

    public override void ScheduleLocalNotification()
    {
        if (!_missions.AreAllMissionsComplete() || !_features.IsFeatureAvailable(FeatureType.DailyMission))
        {
            return;
        }
        // A player at the end of content is reminded only if an end-of-content tournament has been
        // started.
        if (_playerData.IsEndOfContent() && _tournaments.GetStartedTournamentData(TournamentType.EndOfContent) == null)
        {
            return;
        }
        var now = _time.UnixTimestampUtc;
        // At 22:00 local time with an offset of 43,200 seconds, midnight is 2 hours away and the
        // reminder falls 12 hours later, at noon.
        var fireAt = _dates.NextLocalMidnight(now) + _configuration.GetValue(OFFSET_KEY).AsLong();
        // The service expects a delay and not a timestamp, so the same now is subtracted again:
        // 50,400 seconds in that example.
        Notifications.ScheduleNotification(this, fireAt - now);
    }
}
