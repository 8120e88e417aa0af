namespace VantorsMatch.LiveEvents;

/// <summary>The time-limited events on their weekly schedule.</summary>
public interface ITimeLimitedEventService
{
    /// <summary>Loads the saved events and starts their once-a-second update.</summary>
    void Initialize();
}
