/*
 * Runs a one-second countdown that tells the sync service whether a new sync is held back, allowed
 * or due. StartTimer launches the loop in RunTimer, which moves State from BlockSync to AllowSync
 * and finally to Stopped, then raises OnTimerFinished. StopTimer cancels the loop early and raises
 * no event. A running timer must be stopped before it can be started again.
 */
using Host.Loop;
using Host.Tasks;

namespace VantorsMatch.Storage.Player;

/// <summary>Counts whole seconds of game time; syncs are held back for the locked time and forced at the total time.</summary>
public sealed class PlayerDataSyncTimer : IPlayerDataSyncTimer
{
    private readonly Func<CancellationToken, Task> _waitOneSecond;
    private readonly IHostLog _hostLog;
    private int _currentTime;
    private CancellationTokenSource? _cancellationTokenSource;

    public PlayerDataSyncTimer(IHostLog hostLog)
        : this(hostLog, token => HostTask.Delay(1, token))
    {
    }

    /// <summary>A timer that waits each second with the given wait; tests step it by hand.</summary>
    public PlayerDataSyncTimer(IHostLog hostLog, Func<CancellationToken, Task> waitOneSecond)
    {
        this._hostLog = hostLog;
        this._waitOneSecond = waitOneSecond;
    }

    public event Action? OnTimerFinished;

    public IPlayerDataSyncTimer.TimerState State { get; private set; } = IPlayerDataSyncTimer.TimerState.Stopped;

    public void StartTimer(int lockedTime, int totalTime)
    {
        // A refused start logs an error and leaves a running countdown untouched.
        if (totalTime < 1 || State != IPlayerDataSyncTimer.TimerState.Stopped)
        {
            _hostLog.Error("Cannot start the data sync timer!");
            return;
        }

        // The loop runs synchronously up to its first wait, so State is already BlockSync when
        // StartTimer returns.
        _ = RunTimer(lockedTime, totalTime);
    }

    public void StopTimer()
    {
        State = IPlayerDataSyncTimer.TimerState.Stopped;
        if (_cancellationTokenSource is { IsCancellationRequested: false })
        {
            _cancellationTokenSource.Cancel();
            _cancellationTokenSource.Dispose();
            _cancellationTokenSource = null;
        }
    }

    public void Dispose() => StopTimer();

    private async Task RunTimer(int lockedTime, int totalTime)
    {
        // The loop keeps its own source in a local, because StopTimer clears the field and a
        // restart puts another one there.
        var source = new CancellationTokenSource();
        _cancellationTokenSource = source;
        _currentTime = totalTime;
        State = IPlayerDataSyncTimer.TimerState.BlockSync;
        while (_currentTime > 0)
        {
            try
            {
                await _waitOneSecond(source.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            // Covers a wait that ends normally although the timer was stopped meanwhile. Without
            // it the stopped loop would go on counting and change State.
            if (source.IsCancellationRequested)
            {
                return;
            }

            _currentTime--;
            // The comparison is strict: with lockedTime 5 and totalTime 10, AllowSync comes after
            // the sixth second. If lockedTime is at least totalTime, State goes from BlockSync
            // straight to Stopped.
            if (totalTime - _currentTime > lockedTime && State == IPlayerDataSyncTimer.TimerState.BlockSync)
            {
                State = IPlayerDataSyncTimer.TimerState.AllowSync;
            }
        }

        // Must precede the event: the handler starts a sync, which is dropped in BlockSync, and
        // StartTimer accepts only a stopped timer.
        State = IPlayerDataSyncTimer.TimerState.Stopped;
        OnTimerFinished?.Invoke();
    }
}
