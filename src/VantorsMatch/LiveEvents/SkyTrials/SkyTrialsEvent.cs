/*
 * Gives the race its own type of time-limited event; the constructor passes its values on to the
 * base unchanged.
 */
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

namespace VantorsMatch.LiveEvents.SkyTrials;

public sealed class SkyTrialsEvent : TimeLimitedEvent
{
    public SkyTrialsEvent(ITimeProvider timeProvider, TimeLimitedEventType type, long startTimestamp, long eventLength)
        : base(timeProvider, type, startTimestamp, eventLength)
    {
    }
}
