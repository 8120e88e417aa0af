namespace VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

/// <summary>Makes the events of one kind, behind the kind's gate.</summary>
public interface ITimeLimitedEventFactory
{
    /// <summary>A new event, or null when <see cref="CanCreateInstance"/> is false.</summary>
    TimeLimitedEvent? CreateInstance(TimeLimitedEventType type, long startTimestamp, long eventLength);

    bool CanCreateInstance();
}
