namespace VantorsMatch.Foundation.PublicBoardEvents;

/// <summary>A rewarded ad that failed to show.</summary>
public readonly record struct AdFailedEventArgs(string ErrorMessage, int ErrorCode);
