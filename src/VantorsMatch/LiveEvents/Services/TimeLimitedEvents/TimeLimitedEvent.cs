using Newtonsoft.Json;
using VantorsMatch.Foundation.Time;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

/// <summary>
/// A live event. Its state follows the clock: Upcoming before the start, Running until the end, Ended from the end on
/// (back again only when the clock moves back). Stored as "Type", "State", "StartTimestamp", "EndTimestamp" and the
/// "RemainingDuration" at the time of writing, which reading ignores.
/// </summary>
public class TimeLimitedEvent : ITimeLimitedEvent
{
    private readonly ITimeProvider? _timeProvider;

    /// <summary>A new event; its state is set from the clock at once.</summary>
    public TimeLimitedEvent(ITimeProvider timeProvider, TimeLimitedEventType type, long startTimestamp, long eventLength)
    {
        ArgumentNullException.ThrowIfNull(timeProvider);
        _timeProvider = timeProvider;
        Type = type;
        StartTimestamp = startTimestamp;
        EndTimestamp = startTimestamp + eventLength;
        State = TimeLimitedEventState.Upcoming;
        CheckAndUpdateState();
    }

    /// <summary>The stored form, as the reader builds it: without a clock, so its state never moves.</summary>
    [JsonConstructor]
    public TimeLimitedEvent(ITimeProvider? timeProvider, TimeLimitedEventType type, TimeLimitedEventState state, long startTimestamp, long endTimestamp)
    {
        _timeProvider = timeProvider;
        Type = type;
        State = state;
        StartTimestamp = startTimestamp;
        EndTimestamp = endTimestamp;
    }

    public event Action<ITimeLimitedEvent>? StateUpdated;

    public TimeLimitedEventType Type { get; }

    public TimeLimitedEventState State { get; private set; }

    public long StartTimestamp { get; }

    public long EndTimestamp { get; }

    /// <summary>Zero for a stored form, which has no clock.</summary>
    public TimeSpan RemainingDuration =>
        _timeProvider == null ? TimeSpan.Zero : TimeSpan.FromSeconds(EndTimestamp - _timeProvider.UnixTimestampUtc);

    public bool CheckAndUpdateState()
    {
        if (_timeProvider == null)
        {
            return true;
        }
        var now = _timeProvider.UnixTimestampUtc;
        var next = now < StartTimestamp ? TimeLimitedEventState.Upcoming
            : now < EndTimestamp ? TimeLimitedEventState.Running
            : TimeLimitedEventState.Ended;
        if (next != State)
        {
            State = next;
            StateUpdated?.Invoke(this);
        }
        return true;
    }
}
