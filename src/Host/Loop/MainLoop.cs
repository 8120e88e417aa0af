using Host.Objects;
using Host.Scenes;
using Host.Files;
using Host.Settings;
using Host.Tasks;

namespace Host.Loop;

/// <summary>
/// One frame of the game, the same for every host. In order: the frame's time, input polling, starts (scope entry
/// points, then components), frame callbacks (ticks, then component updates), fixed steps of 1/60 s from an
/// accumulator (each: fixed ticks and fixed updates, then post-fixed ticks and post-fixed updates; at most
/// <see cref="MAX_CATCH_UP_STEPS"/> per frame), scene loads and unloads, task continuations, drawing.
/// </summary>
public sealed class MainLoop
{
    public const int MAX_CATCH_UP_STEPS = 5;
    public const int DEFAULT_FRAME_RATE = 60;
    public const double CANNOT_KEEP_UP_WARNING_INTERVAL = 10.0;

    /// <summary>A frame longer than this is logged (at most one line a <see cref="LONG_FRAME_LINE_INTERVAL"/>).</summary>
    public const double LONG_FRAME_SECONDS = 0.05;
    public const double LONG_FRAME_LINE_INTERVAL = 1.0;
    private const double STEP_EPSILON = 1e-9;

    private readonly ObjectWorld _world;
    private readonly List<IInputPoller> _pollers = new();
    private readonly List<IFrameDrawer> _drawers = new();
    private readonly CallbackList<IEntryPointRunner> _runners = new();
    private readonly List<IEntryPointRunner> _pendingStarts = new();
    private readonly List<IEntryPointRunner> _startBatch = new();
    private double _accumulator;
    private int _targetFrameRate = DEFAULT_FRAME_RATE;
    private long _droppedSinceWarning;
    private double _lastWarningTime = double.NegativeInfinity;
    private bool _warnedThisFrame;
    private int _longFramesSinceLine;
    private double _lastLongFrameLine = double.NegativeInfinity;
    private bool _inFrame;

    // The loop's own lines are written here: on a machine too busy for the game they come every second or ten, and
    // each would otherwise be a new string in frames that allocate nothing else. Long enough for any of them.
    private readonly char[] _lineBuffer = new char[256];

    public MainLoop(ApplicationInfo application, IHostLog log, IStoredSettings settings, BackgroundFileWriter files)
    {
        Application = application;
        Log = log;
        Settings = settings;
        Files = files;
        _world = new ObjectWorld(log);
        Scenes = new SceneManager(this, _world);
        Tasks = new FrameScheduler(Time);
        SynchronizationContext = new MainThreadSynchronizationContext(Tasks, log);
    }

    public HostTime Time { get; } = new();

    public IHostLog Log { get; }

    public ApplicationInfo Application { get; }

    public IStoredSettings Settings { get; }

    /// <summary>The one writer of the game's files, off the main thread; the host waits for it when the game quits.</summary>
    public BackgroundFileWriter Files { get; }

    public SceneManager Scenes { get; }

    /// <summary>The waits of this loop (<see cref="HostTask"/> reaches them from the main thread).</summary>
    public FrameScheduler Tasks { get; }

    public MainThreadSynchronizationContext SynchronizationContext { get; }

    /// <summary>Frames per second the host aims for (30, 60 or 120 in the game); the headless host ignores it.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (_targetFrameRate == value)
            {
                return;
            }
            _targetFrameRate = value;
            TargetFrameRateChanged?.Invoke(value);
        }
    }

    public event Action<int>? TargetFrameRateChanged;

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsQuitting { get; private set; }

    /// <summary>Fixed steps dropped so far because frames came too slowly.</summary>
    public long DroppedFixedSteps { get; private set; }

    public event Action<bool>? FocusChanged;

    public event Action<bool>? PauseChanged;

    /// <summary>Raised once when the application is about to quit, before scenes are torn down.</summary>
    public event Action? Quitting;

    /// <summary>Whether the game asked its host to quit (<see cref="RequestQuit"/>).</summary>
    public bool IsQuitRequested { get; private set; }

    internal event Action? QuitRequested;

    /// <summary>Raised once the host has stopped the loop and written its files: the last moment the process has.</summary>
    public event Action? ShutDown;

    internal void NotifyShutDown()
    {
        var shutDown = ShutDown;
        ShutDown = null;
        try
        {
            shutDown?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Asks the host that runs this loop to quit after the current frame: the game's own "quit the app".</summary>
    public void RequestQuit()
    {
        IsQuitRequested = true;
        QuitRequested?.Invoke();
    }

    internal ObjectWorld World => _world;

    internal bool IsInFrame => _inFrame;

    public void AddInputPoller(IInputPoller poller) => _pollers.Add(poller);

    public void RemoveInputPoller(IInputPoller poller) => _pollers.Remove(poller);

    public void AddDrawer(IFrameDrawer drawer)
    {
        var index = _drawers.Count;
        while (index > 0 && _drawers[index - 1].DrawOrder > drawer.DrawOrder)
        {
            index--;
        }
        _drawers.Insert(index, drawer);
    }

    public void RemoveDrawer(IFrameDrawer drawer) => _drawers.Remove(drawer);

    internal void AddRunner(IEntryPointRunner runner)
    {
        _runners.Add(runner);
        _pendingStarts.Add(runner);
    }

    /// <summary>Starts a runner that is already on the loop at the next frame's start.</summary>
    internal void QueueStart(IEntryPointRunner runner) => _pendingStarts.Add(runner);

    internal void RemoveRunner(IEntryPointRunner runner)
    {
        _runners.Remove(runner);
        _pendingStarts.Remove(runner);
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    internal void RunFrame(double unscaledDelta, bool draw)
    {
        if (_inFrame)
        {
            throw new InvalidOperationException("A frame cannot start inside another frame.");
        }
        if (IsQuitting)
        {
            throw new InvalidOperationException("The loop has shut down.");
        }
        if (unscaledDelta < 0 || double.IsNaN(unscaledDelta))
        {
            throw new ArgumentOutOfRangeException(nameof(unscaledDelta), unscaledDelta, "A frame cannot last a negative time.");
        }
        _inFrame = true;
        SynchronizationContext.SetMainThread();
        using var entered = SynchronizationContext.Enter();
        try
        {
            Time.BeginFrame(unscaledDelta);
            _world.FlushDestroyed();

            for (var i = 0; i < _pollers.Count; i++)
            {
                try
                {
                    _pollers[i].Poll(Time);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }

            RunStarts();
            _world.RunStarts();
            _world.FlushDestroyed();

            RunTicks();
            _world.RunUpdates();
            _world.FlushDestroyed();

            _warnedThisFrame = false;
            RunFixedSteps();

            Scenes.Step();
            Tasks.Run();
            SynchronizationContext.Pump();
            _world.FlushDestroyed();

            if (draw)
            {
                for (var i = 0; i < _drawers.Count; i++)
                {
                    try
                    {
                        _drawers[i].Draw(Time);
                    }
                    catch (Exception exception)
                    {
                        Log.Exception(exception);
                    }
                }
            }
        }
        finally
        {
            _inFrame = false;
        }
    }

    /// <summary>Runs code on the main loop outside a frame, with the loop's context current.</summary>
    internal void Invoke(Action action)
    {
        SynchronizationContext.SetMainThread();
        using var entered = SynchronizationContext.Enter();
        action();
        _world.FlushDestroyed();
    }

    private void RunStarts()
    {
        if (_pendingStarts.Count == 0)
        {
            return;
        }
        _startBatch.AddRange(_pendingStarts);
        _pendingStarts.Clear();
        foreach (var runner in _startBatch)
        {
            runner.RunStart();
        }
        _startBatch.Clear();
    }

    private void RunTicks()
    {
        var count = _runners.Count;
        for (var i = 0; i < count; i++)
        {
            _runners[i]?.RunTick();
        }
        _runners.Compact();
    }

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        _accumulator += Time.ScaledFrameDelta;
        var steps = 0;
        while (_accumulator + STEP_EPSILON >= step && steps < MAX_CATCH_UP_STEPS)
        {
            _accumulator -= step;
            steps++;
            Time.BeginFixedStep();
            try
            {
                var count = _runners.Count;
                for (var i = 0; i < count; i++)
                {
                    _runners[i]?.RunFixedTick();
                }
                _world.RunFixedUpdates();
                _world.FlushDestroyed();

                count = _runners.Count;
                for (var i = 0; i < count; i++)
                {
                    _runners[i]?.RunPostFixedTick();
                }
                _world.RunPostFixedUpdates();
                _world.FlushDestroyed();
            }
            finally
            {
                Time.EndFixedStep();
            }
        }
        if (_accumulator + STEP_EPSILON >= step)
        {
            // Too far behind: drop the steps that did not fit, so the game slows down instead of spiralling.
            var dropped = (long)Math.Floor((_accumulator + STEP_EPSILON) / step);
            _accumulator = Math.Max(0, _accumulator - dropped * step);
            Time.SkipFixedTime(dropped * step);
            DroppedFixedSteps += dropped;
            _droppedSinceWarning += dropped;
            if (Time.UnscaledTime - _lastWarningTime >= CANNOT_KEEP_UP_WARNING_INTERVAL)
            {
                var line = _lineBuffer.AsSpan();
                if (line.TryWrite($"MainLoop: cannot keep up, dropped {_droppedSinceWarning} fixed steps; the game runs slower than real time.", out var written))
                {
                    Log.Warning(line[..written]);
                }
                _lastWarningTime = Time.UnscaledTime;
                _droppedSinceWarning = 0;
                _warnedThisFrame = true;
            }
        }
    }

    /// <summary>
    /// Logs a frame of the window that took longer than <see cref="LONG_FRAME_SECONDS"/>, called by the desktop host
    /// with the time the frame before the current one took. A frame whose time made the current frame warn that the
    /// game cannot keep up is not named twice.
    /// </summary>
    internal void NoteLongFrame(double delta)
    {
        if (delta <= LONG_FRAME_SECONDS || _warnedThisFrame)
        {
            return;
        }
        if (Time.UnscaledTime - _lastLongFrameLine < LONG_FRAME_LINE_INTERVAL)
        {
            _longFramesSinceLine++;
            return;
        }
        var line = _lineBuffer.AsSpan();
        if (_longFramesSinceLine == 0
                ? line.TryWrite($"MainLoop: a frame took {delta * 1000:0} ms.", out var written)
                : line.TryWrite($"MainLoop: a frame took {delta * 1000:0} ms ({_longFramesSinceLine} more over {LONG_FRAME_SECONDS * 1000:0} ms since the last such line).", out written))
        {
            Log.Info(line[..written]);
        }
        _lastLongFrameLine = Time.UnscaledTime;
        _longFramesSinceLine = 0;
    }

    internal void NotifyFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus || IsQuitting)
        {
            return;
        }
        HasFocus = hasFocus;
        RaiseFocus(hasFocus);
    }

    internal void NotifyPause(bool paused)
    {
        if (IsPaused == paused || IsQuitting)
        {
            return;
        }
        IsPaused = paused;
        RaisePause(paused);
    }

    // The desktop host asks every frame; the closures live in methods of their own, because a closure over a
    // parameter is made on entry to its method, before the early return of an unchanged state.
    private void RaiseFocus(bool hasFocus) => Notify(() => FocusChanged?.Invoke(hasFocus), c => c.InvokeFocus(hasFocus));

    private void RaisePause(bool paused) => Notify(() => PauseChanged?.Invoke(paused), c => c.InvokePause(paused));

    private void Notify(Action raise, Action<Component> callback) => Invoke(() =>
    {
        try
        {
            raise();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        Scenes.VisitAll(go => Broadcast(go, callback));
    });

    /// <summary>Quit notifications, then every scene torn down (scopes dispose what they built) and all waits cancelled.</summary>
    internal void Shutdown()
    {
        if (IsQuitting)
        {
            return;
        }
        Notify(() => Quitting?.Invoke(), static c => c.InvokeQuit());
        Invoke(() =>
        {
            IsQuitting = true;
            Scenes.Shutdown();
            _world.FlushDestroyed();
            Tasks.CancelAll();
            SynchronizationContext.Pump();
        });
    }

    private void Broadcast(GameObject gameObject, Action<Component> callback)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsRunning)
            {
                continue;
            }
            try
            {
                callback(component);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
