/*
 * Fills in what LevelGatedEventFactory leaves open: the feature whose unlock level is the gate,
 * and the event class to build.
 */
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

/// <summary>Makes a <see cref="StreakEvent"/> once the player has reached the unlock level of Streak.</summary>
public sealed class StreakEventFactory : LevelGatedEventFactory
{
    public StreakEventFactory(ITimeProvider timeProvider, IPlayerDataService playerDataService, IFeatureUnlockLevels featureUnlockLevels)
        : base(timeProvider, playerDataService, featureUnlockLevels, FeatureType.Streak)
    {
    }

    /// <summary>
    /// The base's CreateInstance calls this only after the level check has passed, so no check is
    /// repeated here.
    /// </summary>
    protected override TimeLimitedEvent Create(TimeLimitedEventType type, long startTimestamp, long eventLength) =>
        new StreakEvent(TimeProvider, type, startTimestamp, eventLength);
}
