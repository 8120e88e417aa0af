namespace VantorsMatch.Ui.Common.Streak;

/// <summary>What the win-streak panel shows: nothing, the streak, the streak with its running event, or the coming event.</summary>
public enum StreakState
{
    Off = 0,
    On = 1,
    EventRunning = 2,
    EventUpcoming = 3,
}
