/*
 * Ties the race to its feature: the constructor gives the base class FeatureType.SkyTrials to gate
 * on, and the base calls back into Create for the event itself.
 */
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>Makes a <see cref="SkyTrialsEvent"/> once the player has reached the unlock level of SkyTrials.</summary>
public sealed class SkyTrialsEventFactory : LevelGatedEventFactory
{
    public SkyTrialsEventFactory(ITimeProvider timeProvider, IPlayerDataService playerDataService, IFeatureUnlockLevels featureUnlockLevels)
        : base(timeProvider, playerDataService, featureUnlockLevels, FeatureType.SkyTrials)
    {
    }

    /// <summary>
    /// Only builds the event from the values given; the level check belongs to the base.
    /// </summary>
    protected override TimeLimitedEvent Create(TimeLimitedEventType type, long startTimestamp, long eventLength) =>
        new SkyTrialsEvent(TimeProvider, type, startTimestamp, eventLength);
}
