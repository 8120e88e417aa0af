namespace VantorsMatch.Analytics.Events;

/// <summary>Why a time-limited offer opened.</summary>
public enum TloOpenReason
{
    AutomaticDaily = 0,
    AutomaticLevel = 1,
    UserTap = 2,
}
