namespace Host.Tasks;

/// <summary>
/// Waits that the main loop resumes at update timing: the next frame, a number of frames, a delay in scaled or
/// unscaled seconds, a condition checked once per frame. A cancelled token ends its wait as cancelled on the next check.
/// </summary>
public sealed class FrameScheduler
{
    // Frame times are sums of float-ish deltas; a hair of slack keeps 15 frames of 1/60 s equal to 0.25 s.
    private const double TIME_EPSILON = 1e-7;

    private readonly Loop.HostTime _time;
    private readonly List<Wait> _waits = new();
    private readonly List<Wait> _due = new();

    internal FrameScheduler(Loop.HostTime time)
    {
        _time = time;
    }

    public int PendingCount => _waits.Count;

    /// <summary>Resumes at the next pump of task continuations (this frame's, when called before it).</summary>
    public Task Yield(CancellationToken cancellationToken = default) =>
        Add(new Wait(WaitKind.Pump, 0, 0, null, cancellationToken));

    /// <summary>Resumes in the next frame.</summary>
    public Task NextFrame(CancellationToken cancellationToken = default) => DelayFrames(1, cancellationToken);

    public Task DelayFrames(int frames, CancellationToken cancellationToken = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        return Add(new Wait(WaitKind.Frame, _time.FrameCount + frames, 0, null, cancellationToken));
    }

    /// <summary>Resumes in the first frame whose time is at least <paramref name="seconds"/> later than now.</summary>
    public Task Delay(double seconds, bool ignoreTimeScale = false, CancellationToken cancellationToken = default)
    {
        if (double.IsNaN(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "A delay needs a number of seconds.");
        }
        var start = ignoreTimeScale ? _time.UnscaledTime : _time.FrameTime;
        var kind = ignoreTimeScale ? WaitKind.UnscaledTime : WaitKind.ScaledTime;
        return Add(new Wait(kind, 0, start + Math.Max(0, seconds), null, cancellationToken));
    }

    public Task Delay(TimeSpan delay, bool ignoreTimeScale = false, CancellationToken cancellationToken = default) =>
        Delay(delay.TotalSeconds, ignoreTimeScale, cancellationToken);

    /// <summary>Done at once when the condition holds; otherwise checked once per frame at update timing.</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        if (!cancellationToken.IsCancellationRequested && condition())
        {
            return Task.CompletedTask;
        }
        return Add(new Wait(WaitKind.Condition, 0, 0, condition, cancellationToken));
    }

    public Task WaitWhile(Func<bool> condition, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return WaitUntil(() => !condition(), cancellationToken);
    }

    private Task Add(Wait wait)
    {
        if (wait.Token.IsCancellationRequested)
        {
            return Task.FromCanceled(wait.Token);
        }
        _waits.Add(wait);
        return wait.Completion.Task;
    }

    /// <summary>Ends the waits that are due; their continuations run inline on the main thread.</summary>
    internal void Run()
    {
        var count = _waits.Count;
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var wait = _waits[read];
            if (IsDue(wait))
            {
                _due.Add(wait);
            }
            else
            {
                _waits[write++] = wait;
            }
        }
        // Waits added while the due ones resume belong to the next frame; keep them after the survivors.
        for (var read = count; read < _waits.Count; read++)
        {
            _waits[write++] = _waits[read];
        }
        _waits.RemoveRange(write, _waits.Count - write);

        for (var i = 0; i < _due.Count; i++)
        {
            var wait = _due[i];
            if (wait.Token.IsCancellationRequested)
            {
                wait.Completion.TrySetCanceled(wait.Token);
            }
            else if (wait.Error != null)
            {
                wait.Completion.TrySetException(wait.Error);
            }
            else
            {
                wait.Completion.TrySetResult();
            }
        }
        _due.Clear();
    }

    /// <summary>Ends every wait as cancelled (the loop is shutting down).</summary>
    internal void CancelAll()
    {
        var waits = _waits.ToArray();
        _waits.Clear();
        foreach (var wait in waits)
        {
            wait.Completion.TrySetCanceled();
        }
    }

    private bool IsDue(Wait wait)
    {
        if (wait.Token.IsCancellationRequested)
        {
            return true;
        }
        switch (wait.Kind)
        {
            case WaitKind.Pump:
                return true;
            case WaitKind.Frame:
                return _time.FrameCount >= wait.Frame;
            case WaitKind.ScaledTime:
                return _time.FrameTime + TIME_EPSILON >= wait.Time;
            case WaitKind.UnscaledTime:
                return _time.UnscaledTime + TIME_EPSILON >= wait.Time;
            default:
                try
                {
                    return wait.Condition!();
                }
                catch (Exception exception)
                {
                    wait.Error = exception;
                    return true;
                }
        }
    }

    private enum WaitKind
    {
        Pump,
        Frame,
        ScaledTime,
        UnscaledTime,
        Condition,
    }

    private sealed class Wait
    {
        public Wait(WaitKind kind, long frame, double time, Func<bool>? condition, CancellationToken token)
        {
            Kind = kind;
            Frame = frame;
            Time = time;
            Condition = condition;
            Token = token;
        }

        public WaitKind Kind { get; }

        public long Frame { get; }

        public double Time { get; }

        public Func<bool>? Condition { get; }

        public CancellationToken Token { get; }

        public TaskCompletionSource Completion { get; } = new();

        public Exception? Error { get; set; }
    }
}
