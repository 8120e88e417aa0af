using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>Makes an <see cref="OstrelsChallengeEvent"/> at any level: the challenge's own service gates its runs.</summary>
public sealed class OstrelsChallengeEventFactory : ITimeLimitedEventFactory
{
    private readonly ITimeProvider _timeProvider;

    public OstrelsChallengeEventFactory(ITimeProvider timeProvider)
    {
        _timeProvider = timeProvider;
    }

    public bool CanCreateInstance() => true;

    public TimeLimitedEvent? CreateInstance(TimeLimitedEventType type, long startTimestamp, long eventLength) =>
        new OstrelsChallengeEvent(_timeProvider, type, startTimestamp, eventLength);
}
