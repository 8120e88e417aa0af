using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>A record with the time at which the tracker received it.</summary>
public readonly struct ReceivedEvent
{
    public ReceivedEvent(ITrackedEvent trackedEvent, DateTimeOffset triggeredAt)
    {
        TrackedEvent = trackedEvent;
        TriggeredAt = triggeredAt;
    }

    public ITrackedEvent TrackedEvent { get; }

    public DateTimeOffset TriggeredAt { get; }
}
