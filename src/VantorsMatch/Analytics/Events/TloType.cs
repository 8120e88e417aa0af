namespace VantorsMatch.Analytics.Events;

/// <summary>The kinds of time-limited offer.</summary>
public enum TloType
{
    None = 0,
    Starter = 1,
    Halloween = 2,
    Harvest = 3,
    Winter = 4,
}
