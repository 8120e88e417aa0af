using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

namespace VantorsMatch.LiveEvents;

/// <summary>
/// The live events on their weekly schedule, at most one per type: created on demand while a schedule entry is open,
/// stored on the device, moved through their states once a second and deleted once ended.
/// </summary>
public interface ITimeLimitedEventService
{
    /// <summary>A new event was stored and registered (also one recreated from storage at start).</summary>
    event Action<ITimeLimitedEvent, ITimeProvider>? EventCreated;

    /// <summary>The end of each once-a-second update.</summary>
    event Action? OnTick;

    /// <summary>An event was removed, also one replaced because it had ended.</summary>
    event Action<ITimeLimitedEvent>? OnEventDeleted;

    /// <summary>The held event of the type while it has not ended; else a new one, or null when the type's gate refuses.</summary>
    ITimeLimitedEvent? CreateEvent(TimeLimitedEventType type, long startTimestamp, long eventLength);

    ITimeLimitedEvent? GetTimeLimitedEvent(TimeLimitedEventType timeLimitedEventType);

    bool IsEventRunning(TimeLimitedEventType timeLimitedEventType);

    /// <summary>The entry's weekly window is open now: its end lies ahead, no further than its length.</summary>
    bool EventIsWithinTimeFrame(EventScheduleData scheduleData);

    /// <summary>Local wall-clock time until the entry's next end; negative on the end weekday after the end hour.</summary>
    TimeSpan GetTimeUntilEventEnd(EventScheduleData scheduleData);

    void DeleteEvent(ITimeLimitedEvent timeLimitedEvent);

    /// <summary>Loads the stored events and starts the once-a-second update.</summary>
    void Initialize();

    /// <summary>The event of the type when the entry's window is open now (created to end with the window), else null.</summary>
    ITimeLimitedEvent? CreateEventIfActive(TimeLimitedEventType eventType, EventScheduleData scheduleData);
}
