using System.Runtime.InteropServices;
using Raylib_cs;
using Host.Drawing;
using Color = Host.Drawing.Color;

namespace Host.Loop;

/// <summary>
/// The loop in a Raylib window (portrait, resizable). Closing the window quits: quit notifications run, the scenes are
/// torn down, the stored settings are saved and the window closes. Only one window can be open per process.
/// </summary>
public sealed class DesktopGameHost : GameHost
{
    /// <summary>The most that the first frame's time counts for the frame after it, in seconds: one frame at 60 per second.</summary>
    public const float FIRST_FRAME_TIME_LIMIT = 1f / 60f;

    private const int OPEN_ATTEMPTS = 5;

    // Between two tries at the window: a refusal under load (a busy virtual display) has lasted longer than the
    // moment between tries made one after the other, which all failed alike.
    private const double OPEN_RETRY_PAUSE_SECONDS = 0.25;

    // Static because the native window library holds one window per process, whatever the number of hosts.
    private static int _windowsOpen;

    private readonly DesktopHostOptions _options;
    private FrameRateCap _frameRateCap;
    private long _openedAt;
    private bool _open;
    private volatile bool _quitRequested;
    private bool _shutDown;

    public DesktopGameHost(DesktopHostOptions? options = null)
        : base(ApplicationFor(options ??= new DesktopHostOptions()), options.LogOutput)
    {
        _options = options;
        _frameRateCap = options.FrameRateCap;
        Loop.TargetFrameRateChanged += _ => ApplyFrameRate();
        Loop.AddDrawer(new ScreenClear(this));
    }

    /// <summary>
    /// The window's frame cap over the game's <see cref="MainLoop.TargetFrameRate"/>: with the game's own, the window
    /// waits for the rate the game asks for; fixed or uncapped, the game's asking changes nothing until it is set back.
    /// </summary>
    public FrameRateCap FrameRateCap
    {
        get => _frameRateCap;
        set
        {
            _frameRateCap = value;
            ApplyFrameRate();
        }
    }

    public override bool IsHeadless => false;

    private static ApplicationInfo ApplicationFor(DesktopHostOptions options) => new(
        options.PersistentDataPath ?? ApplicationInfo.DefaultPersistentDataPath(
            options.ProductName ?? throw new ArgumentException("The host needs the product name or a data folder.", nameof(options))),
        options.ShippedDataPath ?? ApplicationInfo.DefaultShippedDataPath(),
        options.Version ?? ApplicationInfo.DefaultVersion());

    /// <summary>The colour the frame is cleared to before the drawers run (unless its first camera clears the screen itself).</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public bool IsOpen => _open;

    /// <summary>How long after the window opened the first frame was drawn and shown.</summary>
    public TimeSpan FirstFrameAfterOpening { get; private set; }

    /// <summary>
    /// Opens the window, loads the boot scene and runs frames until the window closes or the game quits. An interrupt
    /// or terminate signal quits the same way as closing the window; a terminate signal also writes the pending files
    /// at once, in case the loop never gets that far.
    /// </summary>
    public void Run(string bootSceneKey)
    {
        // A signal, an exception nothing catches or the runtime's exit still leave what the game saved on the disk.
        using var pending = new Files.ProcessEndFlush(Loop.Files, Log);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        Open();
        Scenes.LoadSceneAsync(bootSceneKey);
        while (RunFrame())
        {
        }
        Close();
    }

    public void Open()
    {
        if (_open)
        {
            return;
        }
        if (_shutDown)
        {
            throw new InvalidOperationException("The host has quit.");
        }
        if (Interlocked.Exchange(ref _windowsOpen, 1) == 1)
        {
            throw new InvalidOperationException("Only one desktop window can be open in a process.");
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        GlLibraries.KeepLoaded();
        NativeHeap.KeepLargeBlocksApart();
        var askedThreads = SoftwareGlThreads.Ask();
        try
        {
            OpenWindow();
        }
        finally
        {
            SoftwareGlThreads.PutBack(askedThreads);
        }
        Drawing.GlThread.Opened();
        Raylib.SetExitKey(KeyboardKey.Null);
        _openedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        _open = true;
        ApplyFrameRate();
        if (!_frameRateCap.IsGame)
        {
            Log.Info($"The frame rate is {_frameRateCap}, whatever the game asks for.");
        }
    }

    // The platform can refuse a window now and then (the virtual display has been seen to report no monitor for a
    // moment), so a refusal is tried again before it is the caller's. The window library is only asked once a display
    // answers, and while the connection that found it is still open: asked where none does, or on a display that is
    // starting again because its last client just left, it crashes the process.
    private void OpenWindow()
    {
        for (var attempt = 1; ; attempt++)
        {
            var missing = WindowDisplay.Missing(out var lasting, out var held);
            using (held)
            {
                if (missing == null)
                {
                    Raylib.SetConfigFlags(_options.Resizable ? ConfigFlags.ResizableWindow : 0);
                    Raylib.InitWindow(_options.Width, _options.Height, _options.Title ?? _options.ProductName ?? string.Empty);
                    if (Raylib.IsWindowReady())
                    {
                        return;
                    }
                }
            }
            if (attempt == OPEN_ATTEMPTS || lasting)
            {
                Interlocked.Exchange(ref _windowsOpen, 0);
                throw new WindowUnavailableException("The window could not be opened: "
                    + (missing ?? $"the platform refused it {OPEN_ATTEMPTS} times") + ".");
            }
            Log.Warning($"The platform refused the window{(missing == null ? "" : " (" + missing + ")")} (attempt {attempt} of {OPEN_ATTEMPTS}); trying again.");
            // Before the window there is no loop to keep going, and the window library's own wait measures time
            // with the clock of a window library that is not set up after a refusal (it would wait for ever).
#pragma warning disable RS0030
            Thread.Sleep(TimeSpan.FromSeconds(OPEN_RETRY_PAUSE_SECONDS));
#pragma warning restore RS0030
        }
    }

    // Raylib waits for no frame at a target of 0.
    private void ApplyFrameRate()
    {
        if (_open)
        {
            Raylib.SetTargetFPS(_frameRateCap.WindowRate(Loop.TargetFrameRate));
        }
    }

    /// <summary>Runs one frame in the window; false once the window was asked to close or the game quit.</summary>
    public bool RunFrame()
    {
        if (!_open || _shutDown)
        {
            return false;
        }
        if (Raylib.WindowShouldClose() || _quitRequested)
        {
            return false;
        }
        Loop.NotifyFocus(Raylib.IsWindowFocused());
        Loop.NotifyPause(Raylib.IsWindowMinimized() || Raylib.IsWindowHidden());
        var delta = Raylib.GetFrameTime();
        var firstFrameTime = Loop.Time.FrameCount == 1;
        if (firstFrameTime)
        {
            // The first frame builds the boot scene and sends the face and the GL's pipelines up: time no one played,
            // which the fixed steps must not try to catch up (every start would drop them and say it cannot keep up).
            delta = MathF.Min(delta, FIRST_FRAME_TIME_LIMIT);
        }
        Raylib.BeginDrawing();
        try
        {
            Loop.RunFrame(delta, draw: true);
        }
        finally
        {
            Raylib.EndDrawing();
        }
        if (!firstFrameTime)
        {
            Loop.NoteLongFrame(delta);
        }
        if (Loop.Time.FrameCount == 1)
        {
            FirstFrameAfterOpening = System.Diagnostics.Stopwatch.GetElapsedTime(_openedAt);
            Log.Info($"DesktopGameHost: the first frame was out {FirstFrameAfterOpening.TotalMilliseconds:0} ms after the window opened.");
        }
        return !_quitRequested;
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count && RunFrame(); i++)
        {
        }
    }

    /// <summary>Quit notifications, scenes torn down, settings saved, window closed.</summary>
    public void Close()
    {
        if (!_shutDown)
        {
            _shutDown = true;
            ShutDownLoop();
        }
        if (_open)
        {
            _open = false;
            // What was compiled or uploaded before a loop drew (and so owned the context) dies with the window too:
            // a context kept past it took the next window's GL names for its own programs.
            Drawing.GpuContext.Current?.Dispose();
            Raylib.CloseWindow();
            Drawing.GlThread.Closed();
            Interlocked.Exchange(ref _windowsOpen, 0);
        }
    }

    public override void Quit() => _quitRequested = true;

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Quit();
    }

    public override void Dispose() => Close();

    /// <summary>
    /// Clears the screen before anything is drawn, as the frame's drawing begins (when the cameras that draw it are
    /// known), unless its first camera clears it itself: a clear drawn over unseen is one a software GL pays for.
    /// </summary>
    private sealed class ScreenClear : IFrameDrawer
    {
        private readonly DesktopGameHost _host;

        public ScreenClear(DesktopGameHost host) => _host = host;

        public int DrawOrder => int.MinValue;

        public void Draw(HostTime time)
        {
            if (!SceneRenderer.ClearsScreen(_host.Loop))
            {
                RenderPasses.Gl.Clear(_host.ClearColor);
            }
        }
    }
}
