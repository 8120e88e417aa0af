using System.Diagnostics;
using System.Globalization;
using Host.Loop;

namespace Host.Files;

/// <summary>
/// Writes files on one background thread, so a save never waits for the disk on the main loop. Changes of one file
/// keep their order and only the newest one pending is written (each through <see cref="SafeFileWriter"/>, so a crash
/// leaves the old file or the new one); until it is on the disk, <see cref="TryGetPending"/> answers for the file.
/// </summary>
/// <remarks>
/// A change that fails (a full disk, a folder that cannot be written, a file held by another program) leaves the
/// previous file whole and stays pending: reads go on seeing it and it is tried again after a delay that grows with
/// each failure (<see cref="RetryDelay"/>), until it is written or a newer change of the file takes its place.
/// <see cref="Health"/> tells how many files wait that way. <see cref="Flush"/> tries everything pending at once and
/// waits for those tries; the host calls it when the game quits and when the process is ending. The thread ends once
/// it has had nothing to write for a while and starts again with the next write, so a writer nobody disposes (a
/// host that is simply dropped) holds no thread.
/// </remarks>
public sealed class BackgroundFileWriter : IDisposable
{
    public const double FIRST_RETRY_SECONDS = 0.5;
    public const double MAX_RETRY_SECONDS = 5.0;

    /// <summary>Failures of one change after which the log calls it an error rather than a warning.</summary>
    public const int FAILURES_BEFORE_ERROR = 3;

    private readonly object _gate = new();
    private readonly Queue<string> _ready = new();
    private readonly Dictionary<string, Change> _pending = new(StringComparer.Ordinal);
    private readonly SafeFileWriter _files;
    private readonly IHostLog _log;
    private readonly TimeSpan _idleTime;
    private readonly Func<int, TimeSpan> _retryDelay;
    private Thread? _thread;
    private string? _inFlightPath;
    private Change? _inFlight;
    private long _attempts;
    private bool _disposed;

    public BackgroundFileWriter(IHostLog log)
        : this(log, new SafeFileWriter())
    {
    }

    /// <summary>With the safe write given (a test's file system under it) and, when given, the delays between tries.</summary>
    public BackgroundFileWriter(IHostLog log, SafeFileWriter files, Func<int, TimeSpan>? retryDelay = null)
        : this(log, files, TimeSpan.FromSeconds(5), retryDelay)
    {
    }

    internal BackgroundFileWriter(IHostLog log, SafeFileWriter files, TimeSpan idleTime, Func<int, TimeSpan>? retryDelay = null)
    {
        _log = log;
        _files = files;
        _idleTime = idleTime;
        _retryDelay = retryDelay ?? RetryDelay;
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

    /// <summary>The files whose newest change has failed and waits to be tried again; none when all went through.</summary>
    public FileWriterHealth Health
    {
        get
        {
            lock (_gate)
            {
                var health = default(FileWriterHealth);
                foreach (var (path, change) in _pending)
                {
                    health = With(health, path, change);
                }
                return _inFlight != null ? With(health, _inFlightPath!, _inFlight) : health;
            }
        }
    }

    /// <summary>
    /// The wait before the next try of a change that has failed that many times: half a second, doubled with each
    /// failure, five seconds at the most, so a fault that clears is soon behind the player and one that stays costs
    /// a try every few seconds.
    /// </summary>
    public static TimeSpan RetryDelay(int failures) =>
        TimeSpan.FromSeconds(Math.Min(FIRST_RETRY_SECONDS * Math.Pow(2, Math.Max(failures, 1) - 1), MAX_RETRY_SECONDS));

    /// <summary>
    /// Queues the file's new content; the task ends once it, or a newer one, is on the disk, or faults with the
    /// failure when that try fails (the change stays pending and is tried again). With <paramref name="ownerOnly"/>
    /// the file is written for its owner alone (see <see cref="SafeFileWriter.WriteAllBytes"/>).
    /// </summary>
    public Task WriteAsync(string path, byte[] bytes, bool ownerOnly = false) => Queue(path, ChangeKind.Replace, bytes, ownerOnly);

    /// <summary>Queues the file's new content, without waiting for it.</summary>
    public void Write(string path, byte[] bytes, bool ownerOnly = false) => Queue(path, ChangeKind.Replace, bytes, ownerOnly);

    /// <summary>
    /// Queues whole lines (ending with a line break) to add to the end of the file (see
    /// <see cref="SafeFileWriter.AppendLines"/>): a log that a crash must leave readable up to its last whole line.
    /// </summary>
    public void AppendLines(string path, byte[] lines) => Queue(path, ChangeKind.Append, lines, false);

    /// <summary>Queues the file's removal, after the writes queued before it.</summary>
    public void Delete(string path) => Queue(path, ChangeKind.Delete, null, false);

    /// <summary>
    /// True when a change of the file is not on the disk yet and its whole content is known: its newest content, or
    /// null for a removal. Lines still to be added to a file on the disk answer false (see <see cref="IsPending"/>).
    /// </summary>
    public bool TryGetPending(string path, out byte[]? bytes)
    {
        lock (_gate)
        {
            var inFlight = path == _inFlightPath ? _inFlight : null;
            if (_pending.TryGetValue(path, out var change))
            {
                if (change.Kind != ChangeKind.Append)
                {
                    bytes = change.Bytes;
                    return true;
                }
                if (inFlight is { Kind: not ChangeKind.Append })
                {
                    bytes = [.. inFlight.Bytes ?? [], .. change.Bytes!];
                    return true;
                }
            }
            else if (inFlight is { Kind: not ChangeKind.Append })
            {
                bytes = inFlight.Bytes;
                return true;
            }
        }
        bytes = null;
        return false;
    }

    /// <summary>True while any change of the file is not on the disk yet.</summary>
    public bool IsPending(string path)
    {
        lock (_gate)
        {
            return _pending.ContainsKey(path) || path == _inFlightPath;
        }
    }

    /// <summary>
    /// A task that ends once every change queued so far is on the disk, however many tries that takes: what a caller
    /// waits for before it tells anyone else that its data is saved. It never faults; a writer disposed before then
    /// cancels it.
    /// </summary>
    public Task WhenWrittenAsync()
    {
        lock (_gate)
        {
            List<Task>? waits = null;
            foreach (var change in _pending.Values)
            {
                (waits ??= new List<Task>()).Add(change.Written);
            }
            if (_inFlight != null)
            {
                (waits ??= new List<Task>()).Add(_inFlight.Written);
            }
            return waits == null ? Task.CompletedTask : Task.WhenAll(waits);
        }
    }

    /// <summary>
    /// Tries every change queued so far at once, the failed ones without their delay, and blocks until each has been
    /// tried: on the disk, or failed once more and still pending. False when <paramref name="timeout"/> ran out first.
    /// </summary>
    public bool Flush(TimeSpan? timeout = null)
    {
        var deadline = timeout is { } limit ? Stopwatch.GetTimestamp() + (long)(limit.TotalSeconds * Stopwatch.Frequency) : long.MaxValue;
        lock (_gate)
        {
            var since = _attempts;
            foreach (var (path, change) in _pending)
            {
                if (change.Parked)
                {
                    change.Parked = false;
                    _ready.Enqueue(path);
                }
            }
            if (_pending.Count > 0 && !_disposed)
            {
                _thread ??= StartThread();
            }
            Monitor.PulseAll(_gate);
            while (!TriedSince(since))
            {
                var left = deadline - Stopwatch.GetTimestamp();
                if (left <= 0)
                {
                    return false;
                }
                Monitor.Wait(_gate, deadline == long.MaxValue ? Timeout.InfiniteTimeSpan : TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
            }
            return true;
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
        lock (_gate)
        {
            if (_pending.Count > 0)
            {
                _log.Error(string.Format(CultureInfo.InvariantCulture, "{0} file change(s) could not be written before the writer closed and are lost: {1}",
                    _pending.Count, string.Join(", ", _pending.Keys)));
            }
            foreach (var change in _pending.Values)
            {
                change.Cancel();
            }
            _pending.Clear();
            _ready.Clear();
        }
    }

    // The file that has failed most often stands for them all.
    private static FileWriterHealth With(FileWriterHealth health, string path, Change change) =>
        change.Failures == 0 ? health
        : change.Failures > health.MostFailures ? new FileWriterHealth(health.FailingFiles + 1, change.Failures, path, change.LastError)
        : health with { FailingFiles = health.FailingFiles + 1 };

    private Task Queue(string path, ChangeKind kind, byte[]? bytes, bool ownerOnly)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            // A change not started yet takes in the newer one, which answers its waiters too.
            if (_pending.TryGetValue(path, out var waiting))
            {
                waiting.Add(kind, bytes, ownerOnly);
                return waiting.Done.Task;
            }
            var change = new Change(kind, bytes, ownerOnly);
            _pending[path] = change;
            _ready.Enqueue(path);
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

    // Every change queued before the flush began has been tried since: nothing waits to be tried and each pending
    // change left is a failed one that was tried after the flush's start.
    private bool TriedSince(long since)
    {
        if (_ready.Count > 0 || _inFlight != null)
        {
            return _disposed && _thread == null;
        }
        foreach (var change in _pending.Values)
        {
            if (change.LastAttempt <= since)
            {
                return _disposed && _thread == null;
            }
        }
        return true;
    }

    // One thread takes the files in the order their changes were queued; a file changed again while it is being
    // written is queued behind, so its writes keep their order. A failed change waits aside until its time comes.
    private void Run()
    {
        while (true)
        {
            string path;
            Change change;
            lock (_gate)
            {
                while (true)
                {
                    var wait = ReleaseDueChanges();
                    if (_ready.Count > 0)
                    {
                        break;
                    }
                    // Disposed, or idle for a while with nothing waiting aside: the next write starts a thread again
                    // (it checks under this lock).
                    if (_disposed || (wait == null && !Monitor.Wait(_gate, _idleTime) && _ready.Count == 0 && !HasParked()))
                    {
                        _thread = null;
                        Monitor.PulseAll(_gate);
                        return;
                    }
                    if (wait is { } delay)
                    {
                        Monitor.Wait(_gate, delay);
                    }
                }
                path = _ready.Dequeue();
                change = _pending[path];
                _pending.Remove(path);
                _inFlightPath = path;
                _inFlight = change;
            }
            var failure = Apply(path, change);
            lock (_gate)
            {
                _inFlightPath = null;
                _inFlight = null;
                change.LastAttempt = ++_attempts;
                if (failure == null)
                {
                    Written(path, change);
                }
                else
                {
                    Failed(path, change, failure);
                }
                Monitor.PulseAll(_gate);
            }
        }
    }

    // Changes whose delay has passed join the queue; the time until the next one is due, or none when none waits.
    private TimeSpan? ReleaseDueChanges()
    {
        var now = Stopwatch.GetTimestamp();
        long? next = null;
        foreach (var (path, change) in _pending)
        {
            if (!change.Parked)
            {
                continue;
            }
            if (change.DueAt <= now)
            {
                change.Parked = false;
                _ready.Enqueue(path);
            }
            else if (next == null || change.DueAt < next)
            {
                next = change.DueAt;
            }
        }
        return next is { } due ? TimeSpan.FromSeconds((double)(due - now) / Stopwatch.Frequency) : null;
    }

    private bool HasParked()
    {
        foreach (var change in _pending.Values)
        {
            if (change.Parked)
            {
                return true;
            }
        }
        return false;
    }

    private void Written(string path, Change change)
    {
        if (change.Failures > 0)
        {
            _log.Info(string.Format(CultureInfo.InvariantCulture, "The file \"{0}\" is written after {1} failed tries.", path, change.Failures));
        }
        change.Done.TrySetResult();
        change.Complete();
    }

    private void Failed(string path, Change change, Exception failure)
    {
        change.Failures++;
        change.LastError = failure;
        var done = change.Done;
        change.Done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var delay = TimeSpan.Zero;
        if (_pending.TryGetValue(path, out var newer))
        {
            // Changed again while this try ran: the newer change carries this one's content on, answers for it and
            // is tried at once.
            newer.Follow(change);
        }
        else
        {
            delay = _retryDelay(change.Failures);
            change.Parked = true;
            change.DueAt = Stopwatch.GetTimestamp() + (long)(delay.TotalSeconds * Stopwatch.Frequency);
            _pending[path] = change;
        }
        if (change.Failures == 1)
        {
            _log.Warning(string.Format(CultureInfo.InvariantCulture,
                "The file \"{0}\" could not be written ({1}); the previous one is kept and it is tried again in {2:0.##} s.", path, failure.Message, delay.TotalSeconds));
        }
        else if (change.Failures == FAILURES_BEFORE_ERROR)
        {
            _log.Error(string.Format(CultureInfo.InvariantCulture,
                "The file \"{0}\" still cannot be written after {1} tries ({2}); it stays pending and is tried again every few seconds.", path, change.Failures, failure.Message));
        }
        done.TrySetException(failure);
    }

    private Exception? Apply(string path, Change change)
    {
        try
        {
            switch (change.Kind)
            {
                case ChangeKind.Delete:
                    File.Delete(path);
                    break;
                case ChangeKind.Append:
                    var end = change.AppendFrom;
                    try
                    {
                        _files.AppendLines(path, change.Bytes, ref end);
                    }
                    finally
                    {
                        change.AppendFrom = end;
                    }
                    break;
                default:
                    _files.WriteAllBytes(path, change.Bytes, change.OwnerOnly);
                    break;
            }
            return null;
        }
        catch (Exception exception)
        {
            // Whatever the failure, the thread goes on: a stopped writer would leave every later save waiting.
            return exception;
        }
    }

    private enum ChangeKind
    {
        Replace,
        Delete,
        Append,
    }

    /// <summary>What the writer has for one file and has not put on the disk yet.</summary>
    private sealed class Change(ChangeKind kind, byte[]? bytes, bool ownerOnly)
    {
        private readonly TaskCompletionSource _written = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private List<TaskCompletionSource>? _followers;

        public ChangeKind Kind { get; private set; } = kind;

        public byte[]? Bytes { get; private set; } = bytes;

        public bool OwnerOnly { get; private set; } = ownerOnly;

        /// <summary>Answers the waiters of one try: it ends when the try ends, with its failure if it failed.</summary>
        public TaskCompletionSource Done { get; set; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>Ends only once the content is on the disk.</summary>
        public Task Written => _written.Task;

        public int Failures { get; set; }

        public Exception? LastError { get; set; }

        /// <summary>Failed and waiting aside until <see cref="DueAt"/>.</summary>
        public bool Parked { get; set; }

        public long DueAt { get; set; }

        public long LastAttempt { get; set; }

        /// <summary>For lines to add: the length the file had before they were first tried.</summary>
        public long? AppendFrom { get; set; }

        /// <summary>A newer change of the file, queued after this one, taken in.</summary>
        public void Add(ChangeKind kind, byte[]? bytes, bool ownerOnly)
        {
            // A file once written for its owner alone stays so, whatever the newer content asks.
            OwnerOnly |= ownerOnly;
            if (kind != ChangeKind.Append)
            {
                (Kind, Bytes, AppendFrom) = (kind, bytes, null);
                return;
            }
            // Lines after a removal make the file anew; after a whole content or other lines they follow on.
            Kind = Kind == ChangeKind.Delete ? ChangeKind.Replace : Kind;
            Bytes = [.. Bytes ?? [], .. bytes!];
        }

        /// <summary>An older change of the file that failed while this one waited: its content goes first, its waiters and failures come along.</summary>
        public void Follow(Change older)
        {
            OwnerOnly |= older.OwnerOnly;
            if (Kind == ChangeKind.Append)
            {
                var lines = Bytes;
                (Kind, Bytes, AppendFrom) = (older.Kind, older.Bytes, older.AppendFrom);
                Add(ChangeKind.Append, lines, false);
            }
            Failures = Math.Max(Failures, older.Failures);
            LastError ??= older.LastError;
            _followers ??= new List<TaskCompletionSource>();
            _followers.Add(older._written);
            if (older._followers != null)
            {
                _followers.AddRange(older._followers);
            }
        }

        public void Complete()
        {
            _written.TrySetResult();
            foreach (var follower in _followers ?? [])
            {
                follower.TrySetResult();
            }
        }

        public void Cancel()
        {
            _written.TrySetCanceled();
            foreach (var follower in _followers ?? [])
            {
                follower.TrySetCanceled();
            }
        }
    }
}
