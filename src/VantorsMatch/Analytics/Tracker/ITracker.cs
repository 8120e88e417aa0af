using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>The game's one entry into analytics: every tracking point hands its record here.</summary>
public interface ITracker
{
    void Track(ITrackedEvent trackedEvent);
}
