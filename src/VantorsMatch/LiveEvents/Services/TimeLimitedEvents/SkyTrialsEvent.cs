/*
 * Gives Sky Trials events their own class, with all behaviour inherited from TimeLimitedEvent.
 */
using VantorsMatch.Foundation.Time;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

public sealed class SkyTrialsEvent : TimeLimitedEvent
{
    public SkyTrialsEvent(ITimeProvider timeProvider, TimeLimitedEventType type, long startTimestamp, long eventLength)
        : base(timeProvider, type, startTimestamp, eventLength)
    {
    }
}
