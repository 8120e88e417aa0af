using Host.Loop;

namespace Host.Files;

/// <summary>
/// Writes files on one background thread, so a save never waits for the disk on the main loop. Writes of one file
/// keep their order and only the newest one pending is written (each through <see cref="SafeFileWriter"/>, so a crash
/// leaves the old file or the new one); until it is on the disk, <see cref="TryGetPending"/> answers for the file.
/// A write that fails is logged and leaves the previous file whole. <see cref="Flush"/> waits for everything pending;
/// the host calls it when the game quits. The thread ends once it has had nothing to write for a while and starts
/// again with the next write, so a writer nobody disposes (a host that is simply dropped) holds no thread.
/// </summary>
public sealed class BackgroundFileWriter : IDisposable
{
    private readonly object _gate = new();
    private readonly Queue<string> _order = new();
    private readonly Dictionary<string, Change> _pending = new(StringComparer.Ordinal);
    private readonly SafeFileWriter _files;
    private readonly IHostLog _log;
    private readonly TimeSpan _idleTime;
    private Thread? _thread;
    private string? _inFlightPath;
    private Change? _inFlight;
    private bool _disposed;

    public BackgroundFileWriter(IHostLog log)
        : this(log, new SafeFileWriter())
    {
    }

    internal BackgroundFileWriter(IHostLog log, SafeFileWriter files)
        : this(log, files, TimeSpan.FromSeconds(5))
    {
    }

    internal BackgroundFileWriter(IHostLog log, SafeFileWriter files, TimeSpan idleTime)
    {
        _log = log;
        _files = files;
        _idleTime = idleTime;
    }

    /// <summary>Whether the writing thread is there now.</summary>
    internal bool HasThread
    {
        get
        {
            lock (_gate)
            {
                return _thread != null;
            }
        }
    }

    /// <summary>
    /// Queues the file's new content; the task ends once it, or a newer one, is on the disk (or failed). With
    /// <paramref name="ownerOnly"/> the file is written for its owner alone (see <see cref="SafeFileWriter.WriteAllBytes"/>).
    /// </summary>
    public Task WriteAsync(string path, byte[] bytes, bool ownerOnly = false) => Queue(path, bytes, ownerOnly);

    /// <summary>Queues the file's new content, without waiting for it.</summary>
    public void Write(string path, byte[] bytes, bool ownerOnly = false) => Queue(path, bytes, ownerOnly);

    /// <summary>Queues the file's removal, after the writes queued before it.</summary>
    public void Delete(string path) => Queue(path, null, false);

    /// <summary>True when a change of the file is not on the disk yet: its newest content, or null for a removal.</summary>
    public bool TryGetPending(string path, out byte[]? bytes)
    {
        lock (_gate)
        {
            if (_pending.TryGetValue(path, out var change) || (path == _inFlightPath && (change = _inFlight) != null))
            {
                bytes = change.Bytes;
                return true;
            }
        }
        bytes = null;
        return false;
    }

    /// <summary>Blocks until every change queued so far is on the disk (or failed).</summary>
    public void Flush()
    {
        lock (_gate)
        {
            while (_order.Count > 0 || _inFlight != null)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    public void Dispose()
    {
        Flush();
        Thread? thread;
        lock (_gate)
        {
            _disposed = true;
            thread = _thread;
            Monitor.PulseAll(_gate);
        }
        thread?.Join();
    }

    private Task Queue(string path, byte[]? bytes, bool ownerOnly)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            // A change not started yet is replaced by the newer one, which answers its waiters too.
            if (_pending.TryGetValue(path, out var waiting))
            {
                waiting.Bytes = bytes;
                // A file once written for its owner alone stays so, whatever the newer content asks.
                waiting.OwnerOnly |= ownerOnly;
                return waiting.Done.Task;
            }
            var change = new Change(bytes, ownerOnly);
            _pending[path] = change;
            _order.Enqueue(path);
            _thread ??= StartThread();
            Monitor.PulseAll(_gate);
            return change.Done.Task;
        }
    }

    private Thread StartThread()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "File writer" };
        thread.Start();
        return thread;
    }

    // One thread takes the files in the order their changes were queued; a file changed again while it is being
    // written is queued behind, so its writes keep their order.
    private void Run()
    {
        while (true)
        {
            string path;
            Change change;
            lock (_gate)
            {
                while (_order.Count == 0)
                {
                    // Disposed, or idle for a while: the next write starts a thread again (it checks under this lock).
                    if (_disposed || (!Monitor.Wait(_gate, _idleTime) && _order.Count == 0))
                    {
                        _thread = null;
                        return;
                    }
                }
                path = _order.Dequeue();
                change = _pending[path];
                _pending.Remove(path);
                _inFlightPath = path;
                _inFlight = change;
            }
            var failure = Apply(path, change.Bytes, change.OwnerOnly);
            lock (_gate)
            {
                _inFlightPath = null;
                _inFlight = null;
                Monitor.PulseAll(_gate);
            }
            if (failure == null)
            {
                change.Done.TrySetResult();
            }
            else
            {
                change.Done.TrySetException(failure);
            }
        }
    }

    private Exception? Apply(string path, byte[]? bytes, bool ownerOnly)
    {
        try
        {
            if (bytes == null)
            {
                File.Delete(path);
            }
            else
            {
                _files.WriteAllBytes(path, bytes, ownerOnly);
            }
            return null;
        }
        catch (Exception exception)
        {
            // Whatever the failure, the thread goes on: a stopped writer would leave every later save waiting.
            _log.Error($"The file \"{path}\" could not be written ({exception.Message}); the previous one is kept.");
            return exception;
        }
    }

    private sealed class Change(byte[]? bytes, bool ownerOnly)
    {
        public byte[]? Bytes { get; set; } = bytes;

        public bool OwnerOnly { get; set; } = ownerOnly;

        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
