namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>Where the race's win dialog stands.</summary>
public enum WinPhase
{
    PopIn = 0,
    Pause = 1,
    WaitingForTap = 2,
    Outro = 3,
    Closed = 4,
}
