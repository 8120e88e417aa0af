namespace VantorsMatch.Storage.Player;

/// <summary>The count-down between two player-data syncs, with its quiet period at the start.</summary>
public interface IPlayerDataSyncTimer : IDisposable
{
    enum TimerState
    {
        Stopped = 0,
        BlockSync = 1,
        AllowSync = 2,
    }

    TimerState State { get; }

    event Action? OnTimerFinished;

    void StartTimer(int lockedTime, int totalTime);

    void StopTimer();
}
