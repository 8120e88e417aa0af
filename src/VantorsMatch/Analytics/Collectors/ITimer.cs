namespace VantorsMatch.Analytics.Collectors;

/// <summary>A pausable stopwatch for the durations that analytics reports.</summary>
public interface ITimer
{
    /// <summary>Runs on from the time accumulated so far.</summary>
    void Start();

    /// <summary>Stops and keeps the time.</summary>
    void Stop();

    /// <summary>Stops and goes back to zero.</summary>
    void Reset();

    /// <summary>The accumulated time in whole seconds, halves to the even second.</summary>
    int Seconds();
}
