/*
 * Gives Collections events their own class; state, timestamps and notifications all come from
 * TimeLimitedEvent.
 */
using VantorsMatch.Foundation.Time;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

public sealed class CollectionsEvent : TimeLimitedEvent
{
    public CollectionsEvent(ITimeProvider timeProvider, TimeLimitedEventType type, long startTimestamp, long eventLength)
        : base(timeProvider, type, startTimestamp, eventLength)
    {
    }
}
