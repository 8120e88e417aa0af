/*
 * Gives collections a distinct event type over the shared time-limited event, adding no state or
 * behaviour of its own.
 */
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

namespace VantorsMatch.LiveEvents.Collections;

public sealed class CollectionsEvent : TimeLimitedEvent
{
    public CollectionsEvent(ITimeProvider timeProvider, TimeLimitedEventType type, long startTimestamp, long eventLength)
        : base(timeProvider, type, startTimestamp, eventLength)
    {
    }
}
