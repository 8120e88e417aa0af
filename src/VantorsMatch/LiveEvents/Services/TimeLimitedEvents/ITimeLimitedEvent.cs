namespace VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

/// <summary>One live event: its kind, its state and its start and end in Unix seconds.</summary>
public interface ITimeLimitedEvent
{
    TimeLimitedEventType Type { get; }

    TimeLimitedEventState State { get; }

    long StartTimestamp { get; }

    long EndTimestamp { get; }

    /// <summary>The end minus now; negative after the end.</summary>
    TimeSpan RemainingDuration { get; }

    /// <summary>Raised with the event after each change of its state.</summary>
    event Action<ITimeLimitedEvent>? StateUpdated;

    /// <summary>Moves the state to what the clock says; always true.</summary>
    bool CheckAndUpdateState();
}
