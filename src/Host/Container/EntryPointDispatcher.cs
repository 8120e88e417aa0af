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
    private bool _started;
    private bool _disposed;

    public EntryPointDispatcher(MainLoop loop, Action<Exception>? handler, CancellationToken cancellation)
    {
        _loop = loop;
        _log = loop.Log;
        _handler = handler ?? DefaultHandler;
        _cancellation = cancellation;
    }

    /// <summary>Creates the entry points, runs the build callbacks, initializes and joins the loop.</summary>
    public void Activate(ObjectResolver resolver, IReadOnlyList<Action<IObjectResolver>> buildCallbacks)
    {
        var entries = new List<object>(resolver.EntryPointKeys.Count);
        foreach (var key in resolver.EntryPointKeys)
        {
            entries.Add(resolver.ResolveEntryPoint(key));
        }
        foreach (var callback in buildCallbacks)
        {
            callback(resolver);
        }
        foreach (var initializable in entries.OfType<IInitializable>())
        {
            Guard(initializable, static e => e.Initialize());
        }
        foreach (var postInitializable in entries.OfType<IPostInitializable>())
        {
            Guard(postInitializable, static e => e.PostInitialize());
        }
        _starts = entries.OfType<IStartable>().ToArray();
        _postStarts = entries.OfType<IPostStartable>().ToArray();
        _asyncStarts = entries.OfType<IAsyncStartable>().ToArray();
        _ticks = entries.OfType<ITickable>().ToArray();
        _fixedTicks = entries.OfType<IFixedTickable>().ToArray();
        _postFixedTicks = entries.OfType<IPostFixedTickable>().ToArray();
        if (!_disposed)
        {
            _loop.AddRunner(this);
        }
    }

    public void RunStart()
    {
        if (_started || _disposed)
        {
            return;
        }
        _started = true;
        RunEach(_starts, static e => e.Start());
        RunEach(_postStarts, static e => e.PostStart());
        foreach (var entry in _asyncStarts)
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
    }

    public void RunTick() => RunEach(_ticks, static e => e.Tick());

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
}
