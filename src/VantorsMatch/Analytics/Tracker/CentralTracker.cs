using SharedModel.Logging;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Storage.PlayerIdentity;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>
/// The game's tracker: hands every record and the session start to the tracker core, and tells it when the player's
/// tracking id changes, so that batches name the player who is signed in. A build whose environment has no collector
/// (no address or no key among its deployment values) starts no session and drops the records: the collector would
/// refuse them, and a placeholder address would only fail.
/// </summary>
public sealed class CentralTracker : ITracker
{
    private readonly IPlayerIdentityService _playerIdentityService;
    private readonly Tracker _tracker;
    private readonly ILogger _logger;
    private bool _noCollector;

    public CentralTracker(IPlayerIdentityService playerIdentityService, Tracker tracker, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(playerIdentityService);
        ArgumentNullException.ThrowIfNull(tracker);
        _playerIdentityService = playerIdentityService;
        _tracker = tracker;
        _logger = loggerFactory.Create<CentralTracker>();
        // Never removed: the tracker lives as long as the root scope, as the identity service does.
        _playerIdentityService.OnPlayerIdentityChanged += UpdatePlayerIdentity;
    }

    public void Track(ITrackedEvent trackedEvent)
    {
        if (!_noCollector)
        {
            _tracker.Track(trackedEvent);
        }
    }

    public void StartTrackedSession(
        string url,
        string eventKey,
        int analyticsId,
        UniversalParameters universalParameters,
        TrackerLogLevel logLevel,
        ILifecycleEventProvider lifecycleEventProvider)
    {
        if (string.IsNullOrWhiteSpace(url) || string.IsNullOrEmpty(eventKey))
        {
            _noCollector = true;
            _logger.Info("No analytics collector is set for this build: the records are dropped");
            return;
        }

        _tracker.StartTrackedSession(url, eventKey, analyticsId, universalParameters, lifecycleEventProvider, logLevel);
    }

    public UniversalParameters GetUniversalParametersForThisDevice() =>
        _tracker.GetUniversalParametersForThisDevice(Tracker.GetDefaultSourceId(), TrackingIdOrNone(_playerIdentityService.TrackingId));

    // A player without a tracking id has an empty one; the envelope leaves the user id out then.
    private static string? TrackingIdOrNone(string? trackingId) => string.IsNullOrEmpty(trackingId) ? null : trackingId;

    private void UpdatePlayerIdentity(PlayerId previousPlayerId, PlayerId newPlayerId, string? previousTrackingId, string? newTrackingId) =>
        _tracker.SetUserId(TrackingIdOrNone(newTrackingId));
}
