using System.Diagnostics;
using Host.Loop;
using Host.Tasks;

namespace Host.Container;

/// <summary>Runs the entry points of one built scope, in registration order, as the loop asks.</summary>
internal sealed class EntryPointDispatcher : IEntryPointRunner, IDisposable
{
    private readonly MainLoop _loop;
    private readonly Action<Exception> _handler;
    private readonly IHostLog _log;
    private readonly CancellationToken _cancellation;
    private IStartable[] _starts = [];
    private IPostStartable[] _postStarts = [];
    private IAsyncStartable[] _asyncStarts = [];
    private ITickable[] _ticks = [];
    private IFixedTickable[] _fixedTicks = [];
    private IPostFixedTickable[] _postFixedTicks = [];
    private ObjectResolver? _resolver;
    private IReadOnlyList<Action<IObjectResolver>> _buildCallbacks = [];
    private Action? _injectComponents;
    private List<object> _entries = [];
    private ActivationPhase _phase = ActivationPhase.Done;
    private int _index;
    private long _frameBudget;
    private Action<Exception>? _onActivationFailure;
    private int _startIndex;
    private long _startFrame;
    private bool _startBegun;
    private bool _started;
    private bool _disposed;

    public EntryPointDispatcher(MainLoop loop, Action<Exception>? handler, CancellationToken cancellation)
    {
        _loop = loop;
        _log = loop.Log;
        _handler = handler ?? DefaultHandler;
        _cancellation = cancellation;
    }

    /// <summary>Creates the entry points, runs the build callbacks, initializes and joins the loop, all now.</summary>
    public void Activate(ObjectResolver resolver, IReadOnlyList<Action<IObjectResolver>> buildCallbacks)
    {
        BeginActivation(resolver, buildCallbacks, null);
        while (!AdvanceActivation(long.MaxValue, Stopwatch.GetTimestamp()))
        {
        }
    }

    /// <summary>
    /// Starts the same activation, but in steps of at most about <paramref name="frameBudget"/> of work a frame (at
    /// least one step each): injecting the scene components, each entry point's creation, the build callbacks, each
    /// Initialize and each PostInitialize, in that order. From the frame after the last step the entry points start
    /// at the same budget a frame (each Start, PostStart and StartAsync a step, in the order a start at once runs them),
    /// and none of them ticks until all have started.
    /// A failure to create one ends the activation and goes to <paramref name="onFailure"/>, which disposes what was built.
    /// This frame's share of the budget counts from <paramref name="frameWorkBegan"/> (a timestamp): building the
    /// container has already spent part of it.
    /// </summary>
    public void BeginActivation(ObjectResolver resolver, IReadOnlyList<Action<IObjectResolver>> buildCallbacks, Action? injectComponents,
        TimeSpan frameBudget, Action<Exception> onFailure, long frameWorkBegan)
    {
        BeginActivation(resolver, buildCallbacks, injectComponents);
        _frameBudget = (long)(frameBudget.TotalSeconds * Stopwatch.Frequency);
        _onActivationFailure = onFailure;
        _loop.AddRunner(this);
        RunActivationStep(frameWorkBegan);
    }

    private void BeginActivation(ObjectResolver resolver, IReadOnlyList<Action<IObjectResolver>> buildCallbacks, Action? injectComponents)
    {
        _resolver = resolver;
        _buildCallbacks = buildCallbacks;
        _injectComponents = injectComponents;
        _entries = new List<object>(resolver.EntryPointKeys.Count);
        _phase = ActivationPhase.Inject;
        _index = 0;
    }

    /// <summary>True while an activation spread over frames has steps left; its scope does not count as built until then.</summary>
    public bool IsActivating => _phase != ActivationPhase.Done && _onActivationFailure != null;

    // Runs steps until the budget of ticks is spent (always one at least); true once the activation is complete.
    private bool AdvanceActivation(long budget, long began)
    {
        do
        {
            if (!Step())
            {
                return true;
            }
        }
        while (Stopwatch.GetTimestamp() - began < budget);
        return false;
    }

    // One step of the activation; false once there is none left.
    private bool Step()
    {
        var resolver = _resolver!;
        switch (_phase)
        {
            case ActivationPhase.Inject:
                _injectComponents?.Invoke();
                _phase = ActivationPhase.Resolve;
                return true;
            case ActivationPhase.Resolve when _index < resolver.EntryPointKeys.Count:
                _entries.Add(resolver.ResolveEntryPoint(resolver.EntryPointKeys[_index++]));
                return true;
            case ActivationPhase.Resolve:
                foreach (var callback in _buildCallbacks)
                {
                    callback(resolver);
                }
                _phase = ActivationPhase.Initialize;
                _index = 0;
                return true;
            case ActivationPhase.Initialize when _index < _entries.Count:
                if (_entries[_index++] is IInitializable initializable)
                {
                    Guard(initializable, static e => e.Initialize());
                }
                return true;
            case ActivationPhase.Initialize:
                _phase = ActivationPhase.PostInitialize;
                _index = 0;
                return true;
            case ActivationPhase.PostInitialize when _index < _entries.Count:
                if (_entries[_index++] is IPostInitializable postInitializable)
                {
                    Guard(postInitializable, static e => e.PostInitialize());
                }
                return true;
            case ActivationPhase.PostInitialize:
                Join();
                return true;
            default:
                return false;
        }
    }

    private void Join()
    {
        _phase = ActivationPhase.Done;
        _starts = _entries.OfType<IStartable>().ToArray();
        _postStarts = _entries.OfType<IPostStartable>().ToArray();
        _asyncStarts = _entries.OfType<IAsyncStartable>().ToArray();
        _ticks = _entries.OfType<ITickable>().ToArray();
        _fixedTicks = _entries.OfType<IFixedTickable>().ToArray();
        _postFixedTicks = _entries.OfType<IPostFixedTickable>().ToArray();
        _entries = [];
        _resolver = null;
        _buildCallbacks = [];
        if (_disposed)
        {
            return;
        }
        if (_onActivationFailure == null)
        {
            _loop.AddRunner(this);
        }
        else
        {
            // Already a runner: it starts on the next frame, as a scope activated at once does.
            _loop.QueueStart(this);
        }
    }

    private void RunActivationStep(long began)
    {
        try
        {
            AdvanceActivation(_frameBudget, began);
        }
        catch (Exception exception)
        {
            _phase = ActivationPhase.Done;
            _onActivationFailure!(exception);
        }
    }

    public void RunStart()
    {
        if (_startBegun || _disposed || IsActivating)
        {
            return;
        }
        _startBegun = true;
        _startFrame = _loop.Time.FrameCount;
        if (_onActivationFailure == null)
        {
            while (StartStep())
            {
            }
            return;
        }
        AdvanceStart(Stopwatch.GetTimestamp());
    }

    /// <summary>
    /// True from the end of an activation spread over frames until its last entry point has started (none of them
    /// ticks until then), the frame it waits to begin included.
    /// </summary>
    public bool IsStarting => _onActivationFailure != null && _phase == ActivationPhase.Done && !_started && !_disposed;

    // Starts the next entry points until the frame's budget is spent (always one at least).
    private void AdvanceStart(long began)
    {
        do
        {
            if (!StartStep())
            {
                return;
            }
        }
        while (Stopwatch.GetTimestamp() - began < _frameBudget);
    }

    // One Start, PostStart or StartAsync, in the order a start at once runs them; false once none is left.
    private bool StartStep()
    {
        var total = _starts.Length + _postStarts.Length + _asyncStarts.Length;
        if (!_disposed && _startIndex < total)
        {
            var index = _startIndex++;
            if (index < _starts.Length)
            {
                Guard(_starts[index], static e => e.Start());
            }
            else if (index - _starts.Length < _postStarts.Length)
            {
                Guard(_postStarts[index - _starts.Length], static e => e.PostStart());
            }
            else
            {
                StartAsync(_asyncStarts[index - _starts.Length - _postStarts.Length]);
            }
        }
        if (!_disposed && _startIndex < total)
        {
            return true;
        }
        _started = !_disposed;
        return false;
    }

    private void StartAsync(IAsyncStartable entry)
    {
        try
        {
            entry.StartAsync(_cancellation).Forget(Report);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    public void RunTick()
    {
        if (_disposed)
        {
            return;
        }
        if (IsActivating)
        {
            RunActivationStep(Stopwatch.GetTimestamp());
            return;
        }
        if (IsStarting)
        {
            // The frame the start began in has spent its budget on it already.
            if (_loop.Time.FrameCount != _startFrame)
            {
                AdvanceStart(Stopwatch.GetTimestamp());
            }
            if (IsStarting)
            {
                return;
            }
        }
        RunEach(_ticks, static e => e.Tick());
    }

    public void RunFixedTick() => RunEach(_fixedTicks, static e => e.FixedTick());

    public void RunPostFixedTick() => RunEach(_postFixedTicks, static e => e.PostFixedTick());

    private void RunEach<T>(T[] entries, Action<T> call)
    {
        if (!_started)
        {
            return;
        }
        for (var i = 0; i < entries.Length && !_disposed; i++)
        {
            Guard(entries[i], call);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _loop.RemoveRunner(this);
    }

    private void Guard<T>(T entry, Action<T> call)
    {
        try
        {
            call(entry);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    private void Report(Exception exception)
    {
        try
        {
            _handler(exception);
        }
        catch (Exception handlerFailure)
        {
            _log.Error("The entry-point exception handler failed");
            _log.Exception(handlerFailure);
            _log.Exception(exception);
        }
    }

    private void DefaultHandler(Exception exception)
    {
        if (exception is OperationCanceledException)
        {
            return;
        }
        _log.Exception(exception);
    }

    private enum ActivationPhase
    {
        Inject,
        Resolve,
        Initialize,
        PostInitialize,
        Done,
    }
}
