/*
 * Sends the tracker a list of the player's available features, prompted by two events that
 * Initialize attaches and Dispose detaches. The foreground path is held back by a cooldown kept in
 * memory; the level path neither reads nor moves that cooldown. Both end in TrackUnlockedFeatures,
 * which builds the whole list afresh, so a report is a full snapshot and not a difference from the
 * last one.
 */
using System.Globalization;
using System.Text;
using Host.Container;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// Reports the features the player has unlocked: on the first return to the foreground of a run and then at most
/// once a day on that occasion, and at once after a level whose completion reaches some feature's unlock level.
/// </summary>
public sealed class FeaturesUnlockedTracker : IInitializable, IDisposable
{
    public const long TRACKING_COOLDOWN_SECONDS = 86_400;

    /// <summary>
    /// Sorted by numeric value, so the ids in a report come in ascending order.
    /// </summary>
    private static readonly FeatureType[] FeaturesInOrder = Enum.GetValues<FeatureType>().Order().ToArray();

    private readonly ITracker _tracker;
    private readonly ILifeCycleService _lifeCycleService;
    private readonly IFeatureAvailabilityService _featureAvailabilityService;
    private readonly IFeatureUnlockLevels _featureUnlockLevels;
    private readonly ITimeProvider _timeProvider;
    private readonly IPublicBoardEvents _publicBoardEvents;
    private readonly IPlayerDataService _playerDataService;
    /// <summary>
    /// Unix seconds of the last foreground report. It starts at 0 and isn't stored, which is why
    /// the first return to the foreground in a run passes the cooldown.
    /// </summary>
    private long _trackingSentTimeStamp;

    public FeaturesUnlockedTracker(
        ITracker tracker,
        ILifeCycleService lifeCycleService,
        IFeatureAvailabilityService featureAvailabilityService,
        IFeatureUnlockLevels featureUnlockLevels,
        ITimeProvider timeProvider,
        IPublicBoardEvents publicBoardEvents,
        IPlayerDataService playerDataService)
    {
        _tracker = tracker;
        _lifeCycleService = lifeCycleService;
        _featureAvailabilityService = featureAvailabilityService;
        _featureUnlockLevels = featureUnlockLevels;
        _timeProvider = timeProvider;
        _publicBoardEvents = publicBoardEvents;
        _playerDataService = playerDataService;
    }

    public void Initialize()
    {
        _lifeCycleService.OnAppToForeground += OnAppToForeground;
        _publicBoardEvents.OnLevelCompleted += OnLevelCompleted;
    }

    public void Dispose()
    {
        _lifeCycleService.OnAppToForeground -= OnAppToForeground;
        _publicBoardEvents.OnLevelCompleted -= OnLevelCompleted;
    }

    private void OnAppToForeground()
    {
        var now = _timeProvider.UnixTimestampUtc;
        // After a report at 1,000,000 a return at 1,086,399 is dropped and one at 1,086,400
        // reports again.
        if (now < _trackingSentTimeStamp + TRACKING_COOLDOWN_SECONDS)
        {
            return;
        }

        _trackingSentTimeStamp = now;
        TrackUnlockedFeatures();
    }

    private void OnLevelCompleted(LevelCompletedEventArgs args)
    {
        var level = _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel;
        foreach (var feature in FeaturesInOrder)
        {
            // The match is exact, so a feature unlocked at level 20 triggers a report when the
            // player's level reads 20, and not at 21.
            if (_featureUnlockLevels.GetUnlockLevelForFeature(feature) == level)
            {
                TrackUnlockedFeatures();
                // One match is enough: the report covers the whole list, so going on would send it
                // again for a second feature with the same unlock level.
                return;
            }
        }
    }

    private void TrackUnlockedFeatures()
    {
        var features = new StringBuilder();
        foreach (var feature in FeaturesInOrder)
        {
            // An unlock level of 0 keeps a feature out of the list even when it is available.
            if (_featureUnlockLevels.GetUnlockLevelForFeature(feature) != 0 && _featureAvailabilityService.IsFeatureAvailable(feature))
            {
                // Each id is followed by a comma, the last one too: features 3 and 7 give "3,7,",
                // and no features give an empty string.
                features.Append(((int)feature).ToString(CultureInfo.InvariantCulture)).Append(',');
            }
        }

        _tracker.Track(new FeatureUnlocked(features.ToString()));
    }
}
