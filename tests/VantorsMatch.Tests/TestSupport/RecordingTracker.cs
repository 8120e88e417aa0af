/*
 * Replaces the analytics tracker with in-memory lists, so a test can read back the records and
 * session starts in call order. Nothing is sent, and tracking works without a session having been
 * started.
 */
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>Keeps every analytics record handed to it, in order, and the session starts it was asked for.</summary>
public sealed class RecordingTracker : ITracker
{
    public List<ITrackedEvent> Tracked { get; } = new();

    public List<SessionStart> Sessions { get; } = new();

    /// <summary>
    /// Answers GetUniversalParametersForThisDevice and can be replaced by a test; a recorded
    /// session keeps the parameters passed to it, not these.
    /// </summary>
    public UniversalParameters Parameters { get; set; } = new("1.0", new string('0', 64), SourceId.GooglePlay);

    public void Track(ITrackedEvent trackedEvent) => Tracked.Add(trackedEvent);

    public void StartTrackedSession(string url, string eventKey, int analyticsId, UniversalParameters universalParameters, TrackerLogLevel logLevel,
        ILifecycleEventProvider lifecycleEventProvider) =>
        Sessions.Add(new SessionStart(url, eventKey, analyticsId, universalParameters, logLevel, lifecycleEventProvider));

    public UniversalParameters GetUniversalParametersForThisDevice() => Parameters;

    public sealed record SessionStart(string Url, string EventKey, int AnalyticsId, UniversalParameters Parameters, TrackerLogLevel LogLevel, ILifecycleEventProvider Provider);
}
