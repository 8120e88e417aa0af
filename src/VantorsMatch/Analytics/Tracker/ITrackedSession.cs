using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Analytics.Tracker;

public interface ITrackedSession
{
    /// <summary>Throttles, stores and, for a flush record, sends at once.</summary>
    void TrackEvent(ITrackedEvent trackedEvent, DateTimeOffset receivedTime);
}
