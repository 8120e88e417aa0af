using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>The shipped tracker: records are built by the game and dropped here, so the tracker core is never called.</summary>
public sealed class CentralTracker : ITracker
{
    public void Track(ITrackedEvent trackedEvent)
    {
    }
}
