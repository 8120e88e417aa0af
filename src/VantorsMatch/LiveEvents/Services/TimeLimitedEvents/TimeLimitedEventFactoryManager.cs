/*
 * Routes a request for an event to the factory registered for its type, which applies its own gate
 * and may return null. The map is filled once in the constructor and only read afterwards.
 */
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

/// <summary>The factory of each event type. The streak's factory exists but no type leads to it.</summary>
public sealed class TimeLimitedEventFactoryManager : ITimeLimitedEventFactoryManager
{
    private readonly Dictionary<TimeLimitedEventType, ITimeLimitedEventFactory> _factories;

    public TimeLimitedEventFactoryManager(IPlayerDataService playerDataService, IFeatureUnlockLevels featureUnlockLevels, ITimeProvider timeProvider)
    {
        // The Ostrels Challenge factory receives only the clock, so no player level or unlock
        // level is handed to it.
        _factories = new Dictionary<TimeLimitedEventType, ITimeLimitedEventFactory>
        {
            [TimeLimitedEventType.Collections] = new CollectionsEventFactory(timeProvider, playerDataService, featureUnlockLevels),
            [TimeLimitedEventType.SkyTrials] = new SkyTrialsEventFactory(timeProvider, playerDataService, featureUnlockLevels),
            [TimeLimitedEventType.OstrelsChallenge] = new OstrelsChallengeEventFactory(timeProvider),
        };
    }

    /// <summary>
    /// A type without an entry throws KeyNotFoundException, so a new event type needs a factory in
    /// the map before anyone creates it.
    /// </summary>
    public TimeLimitedEvent? CreateEvent(TimeLimitedEventType type, long startTimestamp, long eventLength) =>
        _factories[type].CreateInstance(type, startTimestamp, eventLength);
}
