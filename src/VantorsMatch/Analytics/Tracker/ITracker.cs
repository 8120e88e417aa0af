using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>The game's one entry into analytics: every tracking point hands its record here.</summary>
public interface ITracker
{
    void Track(ITrackedEvent trackedEvent);

    /// <summary>Starts the analytics session of this run against the collector at <paramref name="url"/>.</summary>
    void StartTrackedSession(
        string url,
        string eventKey,
        int analyticsId,
        UniversalParameters universalParameters,
        TrackerLogLevel logLevel,
        ILifecycleEventProvider lifecycleEventProvider);

    /// <summary>The envelope of this device: app version, hashed device id, source and the player's tracking id; no session yet.</summary>
    UniversalParameters GetUniversalParametersForThisDevice();
}
