/*
 * Ties the level-gated base to the Collections feature and builds the event from the type, start
 * and length handed in.
 */
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.LiveEvents.Collections;

/// <summary>Makes a <see cref="CollectionsEvent"/> once the player has reached the unlock level of Collections.</summary>
public sealed class CollectionsEventFactory : LevelGatedEventFactory
{
    public CollectionsEventFactory(ITimeProvider timeProvider, IPlayerDataService playerDataService, IFeatureUnlockLevels featureUnlockLevels)
        : base(timeProvider, playerDataService, featureUnlockLevels, FeatureType.Collections)
    {
    }

    /// <summary>
    /// Shares the base's TimeProvider, so the event runs on the same clock as its factory.
    /// </summary>
    protected override TimeLimitedEvent Create(TimeLimitedEventType type, long startTimestamp, long eventLength) =>
        new CollectionsEvent(TimeProvider, type, startTimestamp, eventLength);
}
