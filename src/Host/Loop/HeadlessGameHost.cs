namespace Host.Loop;

/// <summary>
/// The loop without window or GPU, on a manual clock: a test advances it frame by frame with the delta it chooses,
/// and reads the console lines it produced.
/// </summary>
public sealed class HeadlessGameHost : GameHost
{
    public const double DEFAULT_FRAME_DELTA = 1.0 / 60.0;
    public const int MAX_KEPT_LOG_LINES = 10_000;

    private readonly List<(HostLogLevel Level, string Line)> _lines = new();
    private readonly string? _temporaryFolder;
    private bool _quitRequested;
    private bool _shutDown;

    public HeadlessGameHost(HeadlessHostOptions? options = null)
        : this(options ?? new HeadlessHostOptions(), options?.PersistentDataPath == null)
    {
    }

    private HeadlessGameHost(HeadlessHostOptions options, bool ownFolder)
        : base(new ApplicationInfo(
                options.PersistentDataPath ?? Path.Combine(Path.GetTempPath(), "host-headless-" + Guid.NewGuid().ToString("N")),
                options.ShippedDataPath ?? ApplicationInfo.DefaultShippedDataPath(),
                options.Version),
            options.LogOutput,
            options.Files,
            options.FileRetryDelay)
    {
        _temporaryFolder = ownFolder ? Application.PersistentDataPath : null;
        ConsoleLog.LineWritten += (level, line) =>
        {
            lock (_lines)
            {
                if (_lines.Count == MAX_KEPT_LOG_LINES)
                {
                    _lines.RemoveAt(0);
                }
                _lines.Add((level, line));
            }
        };
    }

    public override bool IsHeadless => true;

    public bool HasQuit => _shutDown;

    /// <summary>The console lines so far (the newest <see cref="MAX_KEPT_LOG_LINES"/>).</summary>
    public IReadOnlyList<(HostLogLevel Level, string Line)> LogLines
    {
        get
        {
            lock (_lines)
            {
                return _lines.ToArray();
            }
        }
    }

    public void ClearLog()
    {
        lock (_lines)
        {
            _lines.Clear();
        }
    }

    public void RunFrame(double delta = DEFAULT_FRAME_DELTA)
    {
        if (_shutDown)
        {
            throw new InvalidOperationException("The host has quit.");
        }
        Loop.RunFrame(delta, draw: false);
        if (_quitRequested)
        {
            ShutDown();
        }
    }

    public void RunFrames(int count, double delta = DEFAULT_FRAME_DELTA)
    {
        for (var i = 0; i < count && !_shutDown; i++)
        {
            RunFrame(delta);
        }
    }

    /// <summary>Runs frames of <paramref name="delta"/> until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public int RunFor(double seconds, double delta = DEFAULT_FRAME_DELTA)
    {
        var frames = (int)Math.Round(seconds / delta);
        RunFrames(frames, delta);
        return frames;
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); throws after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 10_000, double delta = DEFAULT_FRAME_DELTA)
    {
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }
            if (frames < maxFrames)
            {
                RunFrame(delta);
            }
        }
        throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
    }

    /// <summary>Runs code as the main loop would (its context current), between frames.</summary>
    public void Invoke(Action action) => Loop.Invoke(action);

    public T Invoke<T>(Func<T> function)
    {
        T result = default!;
        Loop.Invoke(() => result = function());
        return result;
    }

    public void SetFocus(bool hasFocus) => Loop.NotifyFocus(hasFocus);

    public void SetPaused(bool paused) => Loop.NotifyPause(paused);

    /// <summary>Quits after the current frame, or at once when called between frames.</summary>
    public override void Quit()
    {
        _quitRequested = true;
        if (!Loop.IsInFrame)
        {
            ShutDown();
        }
    }

    public override void Dispose()
    {
        ShutDown();
        if (_temporaryFolder != null)
        {
            try
            {
                Directory.Delete(_temporaryFolder, true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }

    private void ShutDown()
    {
        if (_shutDown)
        {
            return;
        }
        _shutDown = true;
        ShutDownLoop();
    }
}
