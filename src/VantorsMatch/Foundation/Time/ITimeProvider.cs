namespace VantorsMatch.Foundation.Time;

/// <summary>The one clock of real time: Unix seconds in UTC.</summary>
public interface ITimeProvider
{
    /// <summary>Seconds of game time since the app started.</summary>
    float ElapsedTimeSinceAppStart { get; }

    long UnixTimestampUtc { get; }

    /// <summary>The start (00:00 UTC) of the current UTC day, in Unix seconds.</summary>
    long UnixTimestampUtcFromDate { get; }

    /// <summary>Moves the clock forward by the span, where the clock allows it.</summary>
    void Add(TimeSpan span);

    bool IsInPast(long unixTimestamp) => unixTimestamp < UnixTimestampUtc;
}
