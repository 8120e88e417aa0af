using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>Keeps every analytics record handed to it, in order.</summary>
public sealed class RecordingTracker : ITracker
{
    public List<ITrackedEvent> Tracked { get; } = new();

    public void Track(ITrackedEvent trackedEvent) => Tracked.Add(trackedEvent);
}
