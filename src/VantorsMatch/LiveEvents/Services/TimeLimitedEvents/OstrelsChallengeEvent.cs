/*
 * Gives Ostrels Challenge events their own class, while TimeLimitedEvent supplies the times and
 * clock-driven state.
 */
using VantorsMatch.Foundation.Time;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

public sealed class OstrelsChallengeEvent : TimeLimitedEvent
{
    public OstrelsChallengeEvent(ITimeProvider timeProvider, TimeLimitedEventType type, long startTimestamp, long eventLength)
        : base(timeProvider, type, startTimestamp, eventLength)
    {
    }
}
