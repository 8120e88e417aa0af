/*
 * Creates, restores, ticks and deletes live events, keeping the held slot and the stored record of
 * each type in step. Initialize should come first: it reloads stored events through CreateEvent
 * and starts the per-second update, whereas an earlier CreateEvent would save over a stored
 * record. After that, the update moves states with the clock and removes ended events, and
 * CreateEventIfActive opens new ones from a weekly schedule.
 */
using System.Globalization;
using SharedModel.Logging;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Time;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

/// <summary>
/// Holds at most one live event per type, each stored on the device under its type's name. Schedule entries are
/// weekly windows on the local wall clock: the end is the entry's hour on the weekday its length after the start
/// weekday, so a daylight-saving change before the end moves the real end by the change.
/// </summary>
public sealed class TimeLimitedEventService : ITimeLimitedEventService, IDisposable
{
    public const string ADD_EVENT = "Add event: Type-{0} State-{1} Start-{2} End-{3} Now-{4}";
    public const string DELETE_EVENT = "Delete event: Type-{0} State-{1} Start-{2} End-{3} Now-{4}";

    private const int DAYS_IN_A_WEEK = 7;
    private const int HOURS_IN_A_DAY = 24;

    private static readonly TimeLimitedEventType[] EventTypes = Enum.GetValues<TimeLimitedEventType>();

    /// <summary>
    /// Indexed by the type's numeric value, so the enum's values must run from 0 without gaps.
    /// </summary>
    private readonly ITimeLimitedEvent?[] _events = new ITimeLimitedEvent?[EventTypes.Length];
    private readonly ITimeLimitedEventFactoryManager _factoryManager;
    private readonly IStorageService _storageService;
    private readonly ITimeProvider _timeProvider;
    private readonly DateTimeUtils _dateTimeUtils;
    private readonly ILogger _logger;
    private readonly PeriodicUpdater _periodicUpdater;
    /// <summary>
    /// Kept in a field so that Initialize and Dispose hand the updater the same delegate instance.
    /// </summary>
    private readonly Action _perSecondUpdate;
    private bool _initialized;

    public TimeLimitedEventService(
        ITimeLimitedEventFactoryManager factoryManager,
        IStorageService storageService,
        ITimeProvider timeProvider,
        DateTimeUtils dateTimeUtils,
        ILoggerFactory loggerFactory,
        PeriodicUpdater periodicUpdater)
    {
        _factoryManager = factoryManager;
        _storageService = storageService;
        _timeProvider = timeProvider;
        _dateTimeUtils = dateTimeUtils;
        _logger = loggerFactory.Create(this);
        _periodicUpdater = periodicUpdater;
        _perSecondUpdate = PerSecondUpdate;
    }

    public event Action<ITimeLimitedEvent, ITimeProvider>? EventCreated;

    public event Action? OnTick;

    public event Action<ITimeLimitedEvent>? OnEventDeleted;

    /// <summary>
    /// An upcoming or running event of the type is returned as it is, and the start and length
    /// passed in are then ignored.
    /// </summary>
    public ITimeLimitedEvent? CreateEvent(TimeLimitedEventType type, long startTimestamp, long eventLength)
    {
        var held = _events[(int)type];
        if (held != null)
        {
            // The state as of now, not of the last once-a-second update: an event that has just ended gives way.
            held.CheckAndUpdateState();
            if (held.State != TimeLimitedEventState.Ended)
            {
                return held;
            }
            DeleteEvent(held);
        }

        var created = _factoryManager.CreateEvent(type, startTimestamp, eventLength);
        if (created == null)
        {
            // The gate refused. No record is deleted here, so an event being restored stays stored
            // and can be tried again at the next start.
            return null;
        }
        _storageService.Save(type.ToString(), created);
        // Saved and held before EventCreated is raised, so listeners can already look the event
        // up.
        _events[(int)type] = created;
        EventCreated?.Invoke(created, _timeProvider);
        Log(ADD_EVENT, created);
        return created;
    }

    public ITimeLimitedEvent? GetTimeLimitedEvent(TimeLimitedEventType timeLimitedEventType) => _events[(int)timeLimitedEventType];

    public bool IsEventRunning(TimeLimitedEventType timeLimitedEventType) =>
        _events[(int)timeLimitedEventType] is { State: TimeLimitedEventState.Running };

    public bool EventIsWithinTimeFrame(EventScheduleData scheduleData)
    {
        ArgumentNullException.ThrowIfNull(scheduleData);
        var hoursLeft = GetTimeUntilEventEnd(scheduleData).TotalHours;
        // The window includes its start and excludes its end. For a 3-day event, 72 hours left is
        // inside, while 120 or 0 is outside.
        return hoursLeft > 0 && hoursLeft <= scheduleData.EventDurationInDays * HOURS_IN_A_DAY;
    }

    /// <summary>
    /// Negative from the end hour until midnight on the end day; from the next day on, the
    /// following week's end is counted.
    /// </summary>
    public TimeSpan GetTimeUntilEventEnd(EventScheduleData scheduleData)
    {
        ArgumentNullException.ThrowIfNull(scheduleData);
        var nowLocal = _dateTimeUtils.AsLocalDateTime(_timeProvider.UnixTimestampUtc);
        var midnight = nowLocal.StartOfDay();
        // With Sunday as 0, a Friday start (5) and 3 days give 8 mod 7 = 1, Monday. Seen from
        // Saturday (6), daysAhead is -5 mod 7 = 2.
        var endWeekday = Modulo((int)scheduleData.StartDay + scheduleData.EventDurationInDays, DAYS_IN_A_WEEK);
        var daysAhead = Modulo(endWeekday - (int)midnight.DayOfWeek, DAYS_IN_A_WEEK);
        var endLocal = midnight.AddDays(daysAhead).AddHours(scheduleData.UtcStartHour);
        return endLocal - nowLocal;
    }

    public void DeleteEvent(ITimeLimitedEvent timeLimitedEvent)
    {
        ArgumentNullException.ThrowIfNull(timeLimitedEvent);
        // The slot and record are cleared before OnEventDeleted is raised, so listeners no longer
        // find the event.
        _events[(int)timeLimitedEvent.Type] = null;
        _storageService.Delete(timeLimitedEvent.Type.ToString());
        Log(DELETE_EVENT, timeLimitedEvent);
        OnEventDeleted?.Invoke(timeLimitedEvent);
    }

    /// <summary>
    /// Restored events raise EventCreated too, so listeners must subscribe before this runs. An
    /// event that ended while the game was closed comes back as Ended and is removed by a later
    /// update.
    /// </summary>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        foreach (var type in EventTypes)
        {
            if (TryLoad(type, out var stored))
            {
                // The stored start and end stay; the state comes from the clock and the type's gate applies again.
                CreateEvent(type, stored.StartTimestamp, stored.EndTimestamp - stored.StartTimestamp);
            }
        }
        _periodicUpdater.Add(_perSecondUpdate, true);
    }

    public ITimeLimitedEvent? CreateEventIfActive(TimeLimitedEventType eventType, EventScheduleData scheduleData)
    {
        if (!EventIsWithinTimeFrame(scheduleData))
        {
            return null;
        }
        // The event starts now, not at the schedule's start, so one opened mid-window is shorter
        // than EventDurationInDays but still ends on schedule.
        return CreateEvent(eventType, _timeProvider.UnixTimestampUtc, DateTimeUtils.AsSeconds(GetTimeUntilEventEnd(scheduleData)));
    }

    public void Dispose() => _periodicUpdater.Remove(_perSecondUpdate);

    /// <summary>
    /// The % operator keeps the dividend's sign, so the divisor is added to bring negative values
    /// into 0 to divisor - 1.
    /// </summary>
    private static int Modulo(int value, int divisor) => ((value % divisor) + divisor) % divisor;

    // A record that cannot be read, or that names another type, leaves its type without an event; the others still load.
    private bool TryLoad(TimeLimitedEventType type, out TimeLimitedEvent stored)
    {
        stored = null!;
        try
        {
            if (!_storageService.HasKey(type.ToString()))
            {
                return false;
            }
            // This stored form has no clock and is never held; only its start and end are used to
            // build the live event.
            stored = _storageService.Load<TimeLimitedEvent>(type.ToString());
            return stored != null && stored.Type == type;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private void PerSecondUpdate()
    {
        // All states move before any deletion, so StateUpdated reports Ended before OnEventDeleted
        // follows.
        foreach (var held in _events)
        {
            held?.CheckAndUpdateState();
        }
        // One deletion per update, so each listener hears of one event at a time.
        foreach (var held in _events)
        {
            if (held is { State: TimeLimitedEventState.Ended })
            {
                DeleteEvent(held);
                // If two events end in the same second, the other stays held as Ended until the
                // next update.
                break;
            }
        }
        // Raised last, so listeners see this second's states and deletion.
        OnTick?.Invoke();
    }

    private void Log(string format, ITimeLimitedEvent timeLimitedEvent) => _logger.Info(string.Format(
        CultureInfo.InvariantCulture,
        format,
        timeLimitedEvent.Type,
        timeLimitedEvent.State,
        timeLimitedEvent.StartTimestamp,
        timeLimitedEvent.EndTimestamp,
        _timeProvider.UnixTimestampUtc));
}
