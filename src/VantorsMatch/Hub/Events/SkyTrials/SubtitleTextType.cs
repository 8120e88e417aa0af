namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>What the race dialog's subtitle says.</summary>
public enum SubtitleTextType
{
    Start = 0,
    InProgress = 1,
    PlayerWin = 2,
    PlayerLose = 3,
    TimeEnded = 4,
}
