using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

/// <summary>
/// A factory whose events open at a feature's unlock level; the player's level and the unlock level are read at each
/// call, so a player who levels up meets the event at the next refresh.
/// </summary>
public abstract class LevelGatedEventFactory : ITimeLimitedEventFactory
{
    private readonly IPlayerDataService _playerDataService;
    private readonly IFeatureUnlockLevels _featureUnlockLevels;
    private readonly FeatureType _feature;

    protected LevelGatedEventFactory(ITimeProvider timeProvider, IPlayerDataService playerDataService, IFeatureUnlockLevels featureUnlockLevels, FeatureType feature)
    {
        TimeProvider = timeProvider;
        _playerDataService = playerDataService;
        _featureUnlockLevels = featureUnlockLevels;
        _feature = feature;
    }

    protected ITimeProvider TimeProvider { get; }

    public bool CanCreateInstance() =>
        _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel >= _featureUnlockLevels.GetUnlockLevelForFeature(_feature);

    public TimeLimitedEvent? CreateInstance(TimeLimitedEventType type, long startTimestamp, long eventLength) =>
        CanCreateInstance() ? Create(type, startTimestamp, eventLength) : null;

    protected abstract TimeLimitedEvent Create(TimeLimitedEventType type, long startTimestamp, long eventLength);
}
