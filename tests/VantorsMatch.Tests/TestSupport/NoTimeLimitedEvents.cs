/*
 * Answers as a schedule on which nothing runs: creation and lookup give null, the time checks give
 * false or zero, and subscribers are dropped. The one call with an effect is the start, which runs
 * the callback passed to the constructor.
 */
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A scheduler that holds no event and opens no window; its start only tells the test.</summary>
public sealed class NoTimeLimitedEvents(Action? onInitialize = null) : ITimeLimitedEventService
{
    /// <summary>
    /// The empty accessors keep no handler, so subscribing succeeds but nothing is ever delivered.
    /// </summary>
    public event Action<ITimeLimitedEvent, ITimeProvider>? EventCreated
    {
        add { }
        remove { }
    }

    public event Action? OnTick
    {
        add { }
        remove { }
    }

    public event Action<ITimeLimitedEvent>? OnEventDeleted
    {
        add { }
        remove { }
    }

    public ITimeLimitedEvent? CreateEvent(TimeLimitedEventType type, long startTimestamp, long eventLength) => null;

    public ITimeLimitedEvent? GetTimeLimitedEvent(TimeLimitedEventType timeLimitedEventType) => null;

    public bool IsEventRunning(TimeLimitedEventType timeLimitedEventType) => false;

    public bool EventIsWithinTimeFrame(EventScheduleData scheduleData) => false;

    /// <summary>
    /// Zero agrees with the false from the time frame check, whatever schedule is passed.
    /// </summary>
    public TimeSpan GetTimeUntilEventEnd(EventScheduleData scheduleData) => TimeSpan.Zero;

    public void DeleteEvent(ITimeLimitedEvent timeLimitedEvent)
    {
    }

    /// <summary>
    /// Runs the callback on each call, so a second start is visible to the test; without a callback
    /// it does nothing.
    /// </summary>
    public void Initialize() => onInitialize?.Invoke();

    public ITimeLimitedEvent? CreateEventIfActive(TimeLimitedEventType eventType, EventScheduleData scheduleData) => null;
}
