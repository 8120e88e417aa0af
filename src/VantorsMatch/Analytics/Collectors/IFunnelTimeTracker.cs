namespace VantorsMatch.Analytics.Collectors;

/// <summary>Named timers that leave out the time in the background.</summary>
public interface IFunnelTimeTracker
{
    void StartTimer(string key);

    void ResetTimer(string key);

    void StopTimer(string key);

    /// <summary>The key's time in whole seconds, halves to the even second; 0 for a key never started.</summary>
    int GetTime(string key);
}
