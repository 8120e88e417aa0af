using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;

namespace VantorsMatch.Benchmarks.Analytics;

/// <summary>A tracker that drops every record, for benchmarks of the sites that build them.</summary>
internal sealed class DroppingTracker : ITracker
{
    public void Track(ITrackedEvent trackedEvent)
    {
    }

    public void StartTrackedSession(string url, string eventKey, int analyticsId, UniversalParameters universalParameters, TrackerLogLevel logLevel,
        ILifecycleEventProvider lifecycleEventProvider)
    {
    }

    public UniversalParameters GetUniversalParametersForThisDevice() => new("1.0", new string('0', 64), SourceId.GooglePlay);
}
