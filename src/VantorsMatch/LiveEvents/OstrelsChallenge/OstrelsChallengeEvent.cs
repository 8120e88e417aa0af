/*
 * Gives the challenge its own kind of time-limited event; the base class receives the
 * constructor's arguments unchanged and supplies the behaviour.
 */
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

public sealed class OstrelsChallengeEvent : TimeLimitedEvent
{
    public OstrelsChallengeEvent(ITimeProvider timeProvider, TimeLimitedEventType type, long startTimestamp, long eventLength)
        : base(timeProvider, type, startTimestamp, eventLength)
    {
    }
}
