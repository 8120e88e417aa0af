using Host.Loop;

namespace Host.Tasks;

/// <summary>
/// The main loop's synchronization context: everything posted to it runs on the main thread when the loop pumps
/// task continuations, once per frame. An <c>await</c> on the main loop therefore resumes there.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly object _gate = new();
    private List<(SendOrPostCallback Callback, object? State)> _queue = new();
    private List<(SendOrPostCallback Callback, object? State)> _running = new();
    private int _mainThreadId;

    internal MainThreadSynchronizationContext(FrameScheduler scheduler, IHostLog log)
    {
        Scheduler = scheduler;
        Log = log;
        _mainThreadId = System.Environment.CurrentManagedThreadId;
    }

    /// <summary>The main loop's context when called on the main loop, else null.</summary>
    public static new MainThreadSynchronizationContext? Current => SynchronizationContext.Current as MainThreadSynchronizationContext;

    /// <summary>The waits (frames, delays, conditions) that this loop resumes.</summary>
    public FrameScheduler Scheduler { get; }

    public IHostLog Log { get; }

    public bool IsMainThread => System.Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Callbacks posted and not yet run.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate)
            {
                return _queue.Count;
            }
        }
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (_gate)
        {
            _queue.Add((d, state));
        }
    }

    /// <summary>Runs at once on the main thread; from another thread, waits for the next pump.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception exception)
            {
                error = exception;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (error != null)
        {
            throw new InvalidOperationException("A callback sent to the main loop failed.", error);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    internal void SetMainThread() => _mainThreadId = System.Environment.CurrentManagedThreadId;

    /// <summary>Runs what was posted before this call; what those callbacks post runs at the next pump.</summary>
    internal void Pump()
    {
        lock (_gate)
        {
            (_queue, _running) = (_running, _queue);
        }
        var running = _running;
        for (var i = 0; i < running.Count; i++)
        {
            var (callback, state) = running[i];
            try
            {
                callback(state);
            }
            catch (Exception exception)
            {
                if (exception is not OperationCanceledException)
                {
                    Log.Exception(exception);
                }
            }
        }
        running.Clear();
    }

    /// <summary>Makes this context current on the calling thread until the returned scope ends.</summary>
    internal Scope Enter()
    {
        var previous = SynchronizationContext.Current;
        SetSynchronizationContext(this);
        return new Scope(previous);
    }

    internal readonly struct Scope : IDisposable
    {
        private readonly SynchronizationContext? _previous;

        public Scope(SynchronizationContext? previous)
        {
            _previous = previous;
        }

        public void Dispose() => SetSynchronizationContext(_previous);
    }
}
