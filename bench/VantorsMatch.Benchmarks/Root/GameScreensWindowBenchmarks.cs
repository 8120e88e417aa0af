using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Host.Loop;
using TestSupport;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Benchmarks.Switcher.Views;

namespace VantorsMatch.Benchmarks.Root;

/// <summary>
/// The game's screens as a player has them, each booted into in the game's 540 x 960 window (llvmpipe under Xvfb)
/// with the game's own content, one frame an operation, the frame rate unlocked: an idle board (a 9 x 9 level without
/// a lesson), the board while tiles burst and fall, the idle hub of a returning player, the hub while a finger pans
/// it, the pre-game dialog over the hub, and the reward dialog over a won board. After the runs, each counts its
/// frames for a few seconds: frames per second, the CPU time of all the process's threads and of the main thread per
/// frame, the bytes the main thread allocates per frame (with how many frames allocated and the most one did) and the
/// resident memory; then it runs at the game's own frame cap and gives the process's CPU there, in per cent of one
/// core. Each line of figures is also printed as
/// "SCREEN ...". One screen alone: --filter '*GameScreens*.HubIdle'; each in a process of its own, counted without the
/// runner (which keeps them all in one, so that each screen's memory holds what those before it left, and its own):
/// --screens-apart, or --screens-apart HubIdle BoardIdle for some. By environment:
/// SCREEN_BENCH_SHOT=folder keeps a screenshot of each screen there as it is reached (name.png);
/// SCREEN_BENCH_HOLD=seconds runs the screen uncapped that long before the runs, for a profiler to attach (its process
/// id is printed). Without a display it says so and measures nothing.
/// </summary>
[Config(typeof(ScreenBenchmarkConfig))]
public class GameScreensWindowBenchmarks
{
    /// <summary>Frames a screen runs once reached, before anything is measured: its openings and first idles end.</summary>
    public const int SETTLE_FRAMES = 300;

    /// <summary>How long each of the counts after the runs lasts, uncapped and at the cap.</summary>
    public const double COUNT_SECONDS = 5;

    private BenchWindow? _window;
    private string? _dataPath;
    private Func<bool> _frame = () => false;
    private string _screen = string.Empty;
    private int _cappedFrameRate = MainLoop.DEFAULT_FRAME_RATE;

    [GlobalSetup(Target = nameof(BoardIdle))]
    public void SetupBoardIdle() => Open(nameof(BoardIdle), window =>
    {
        GameScreens.ToTheBoard(window.Host);
        return window.Host.RunFrame;
    });

    [GlobalSetup(Target = nameof(BoardFalling))]
    public void SetupBoardFalling() => Open(nameof(BoardFalling), window => new BoardCascade(window.Host, GameScreens.ToTheBoard(window.Host)).Frame);

    [GlobalSetup(Target = nameof(RewardOverBoard))]
    public void SetupRewardOverBoard() => Open(nameof(RewardOverBoard), window =>
    {
        GameScreens.ToTheRewardDialog(window.Host, GameScreens.ToTheBoard(window.Host));
        return window.Host.RunFrame;
    });

    [GlobalSetup(Target = nameof(HubIdle))]
    public void SetupHubIdle() => OpenHub(nameof(HubIdle), (window, _) => window.Host.RunFrame);

    [GlobalSetup(Target = nameof(HubPanning))]
    public void SetupHubPanning() => OpenHub(nameof(HubPanning), (window, _) =>
    {
        var step = GameScreens.PanningFinger(window.Host);
        return () =>
        {
            step();
            return window.Host.RunFrame();
        };
    });

    [GlobalSetup(Target = nameof(PregameOverHub))]
    public void SetupPregameOverHub() => OpenHub(nameof(PregameOverHub), (window, root) =>
    {
        GameScreens.ToThePregameDialog(window.Host, root);
        return window.Host.RunFrame;
    });

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_window != null)
        {
            Count();
            _window.Close();
            _window = null;
        }
        if (_dataPath != null && Directory.Exists(_dataPath))
        {
            Directory.Delete(_dataPath, true);
        }
    }

    /// <summary>
    /// The frames the runner's iterations would run between the setup and the cleanup, for a count made without it:
    /// the screen is then as far on (its openings over, its code compiled in full) as the runner leaves it.
    /// </summary>
    public void RunAsTheRunnerWould() => Frames((ScreenBenchmarkConfig.WARMUP_ITERATIONS + ScreenBenchmarkConfig.ITERATIONS + 1)
        * ScreenBenchmarkConfig.FRAMES_AN_ITERATION);

    [Benchmark]
    public bool BoardIdle() => _frame();

    [Benchmark]
    public bool BoardFalling() => _frame();

    [Benchmark]
    public bool HubIdle() => _frame();

    [Benchmark]
    public bool HubPanning() => _frame();

    [Benchmark]
    public bool PregameOverHub() => _frame();

    [Benchmark]
    public bool RewardOverBoard() => _frame();

    private void OpenHub(string screen, Func<BenchWindow, global::VantorsMatch.Root.RootLifetimeScope, Func<bool>> reach)
    {
        if (!DisplayAvailability.Exists())
        {
            Console.WriteLine($"{screen} skipped: {DisplayAvailability.MISSING}");
            return;
        }
        _dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-bench-screens-" + Guid.NewGuid().ToString("N"));
        GameScreens.MakeReturningPlayerApart(_dataPath);
        Open(screen, window => reach(window, GameScreens.ToTheHub(window.Host)), _dataPath);
    }

    private void Open(string screen, Func<BenchWindow, Func<bool>> reach, string? dataPath = null)
    {
        if (!DisplayAvailability.Exists())
        {
            Console.WriteLine($"{screen} skipped: {DisplayAvailability.MISSING}");
            return;
        }
        _screen = screen;
        // The game sets its own frame cap as it boots: the screen is reached at that cap, and only then uncapped.
        _window = new BenchWindow(uncapped: false, log: TextWriter.Null, dataPath: dataPath);
        _frame = reach(_window);
        _cappedFrameRate = _window.Host.Loop.TargetFrameRate;
        _window.Host.Loop.TargetFrameRate = BenchWindow.UNCAPPED_FRAME_RATE;
        Frames(SETTLE_FRAMES);
        if (Environment.GetEnvironmentVariable("SCREEN_BENCH_SHOT") is { Length: > 0 } folder)
        {
            Shoot(folder);
        }
        if (double.TryParse(Environment.GetEnvironmentVariable("SCREEN_BENCH_HOLD"), NumberStyles.Float, CultureInfo.InvariantCulture, out var hold))
        {
            Console.WriteLine($"SCREEN {_screen} held for {hold:0} s uncapped in process {Environment.ProcessId}");
            var held = Stopwatch.StartNew();
            while (held.Elapsed.TotalSeconds < hold)
            {
                _frame();
            }
        }
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _frame();
        }
    }

    private void Shoot(string folder)
    {
        var capture = new FrameCapture();
        _window!.Host.Loop.AddDrawer(capture);
        capture.CaptureNext(_screen + ".png");
        _frame();
        _window.Host.Loop.RemoveDrawer(capture);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, _screen + ".png");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "screenshots", _screen + ".png"), path, overwrite: true);
        Console.WriteLine($"SCREEN {_screen} screenshot {path}");
    }

    // The figures beside the runner's time: uncapped, then at the game's cap, each over a few seconds of frames.
    private void Count()
    {
        var loop = _window!.Host.Loop;
        loop.TargetFrameRate = BenchWindow.UNCAPPED_FRAME_RATE;
        var uncapped = CountFrames();
        loop.TargetFrameRate = _cappedFrameRate;
        Frames(_cappedFrameRate);
        var capped = CountFrames();
        var resident = Environment.WorkingSet / (1024.0 * 1024.0);
        WindowFigures.Record(_screen, WindowFigures.COUNTED_FPS, uncapped.FramesPerSecond);
        WindowFigures.Record(_screen, WindowFigures.CPU_MS_A_FRAME, uncapped.CpuMs);
        WindowFigures.Record(_screen, WindowFigures.MAIN_THREAD_MS_A_FRAME, uncapped.MainThreadMs);
        WindowFigures.Record(_screen, WindowFigures.FRAME_BYTES, uncapped.Bytes);
        WindowFigures.Record(_screen, WindowFigures.LONGEST_FRAME, uncapped.LongestMs);
        WindowFigures.Record(_screen, WindowFigures.RESIDENT_MB, resident);
        WindowFigures.Record(_screen, WindowFigures.CAPPED_CPU_PERCENT, capped.CpuPercent);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"SCREEN {_screen}: uncapped {uncapped.Frames} frames, {uncapped.FramesPerSecond:0.0} fps, CPU {uncapped.CpuMs:0.00} ms a frame (main thread {uncapped.MainThreadMs:0.00}), "
            + $"longest {uncapped.LongestMs:0.0} ms, {uncapped.Bytes:0.#} B a frame on the main thread ({uncapped.AllocatingFrames} frames allocating, the most {uncapped.MostBytes} B); "
            + $"at {_cappedFrameRate} fps: {capped.FramesPerSecond:0.0} fps, "
            + $"{capped.CpuPercent:0} % of a core; resident {resident:0} MB (managed heap {GC.GetTotalMemory(false) / (1024.0 * 1024.0):0} MB); "
            + $"load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}"));
    }

    private Counted CountFrames()
    {
        var clock = Stopwatch.StartNew();
        var cpu = Environment.CpuUsage.TotalTime;
        var mainThread = ThreadTime.MainThreadCpuMilliseconds();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var frames = 0;
        var allocating = 0;
        var most = 0L;
        var longest = 0.0;
        var last = clock.Elapsed.TotalMilliseconds;
        while (clock.Elapsed.TotalSeconds < COUNT_SECONDS)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            _frame();
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            allocating += made > 0 ? 1 : 0;
            most = Math.Max(most, made);
            frames++;
            var now = clock.Elapsed.TotalMilliseconds;
            longest = Math.Max(longest, now - last);
            last = now;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        var wall = clock.Elapsed.TotalMilliseconds;
        var cpuMs = (Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds;
        return new Counted(frames, frames * 1000.0 / wall, cpuMs / frames, (ThreadTime.MainThreadCpuMilliseconds() - mainThread) / frames,
            bytes / (double)frames, allocating, most, longest, cpuMs * 100.0 / wall);
    }

    private readonly record struct Counted(int Frames, double FramesPerSecond, double CpuMs, double MainThreadMs, double Bytes, int AllocatingFrames, long MostBytes,
        double LongestMs, double CpuPercent);
}
