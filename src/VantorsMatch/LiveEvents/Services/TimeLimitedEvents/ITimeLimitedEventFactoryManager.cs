namespace VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

public interface ITimeLimitedEventFactoryManager
{
    /// <summary>What the type's factory makes: a new event, or null when its gate refuses.</summary>
    TimeLimitedEvent? CreateEvent(TimeLimitedEventType type, long startTimestamp, long eventLength);
}
