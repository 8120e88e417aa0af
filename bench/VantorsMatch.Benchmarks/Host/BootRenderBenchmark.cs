using System.Diagnostics;
using System.Runtime;
using BenchmarkDotNet.Attributes;
using Host.Loop;
using VantorsMatch.Root;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// Boots of the game in a 540 x 960 window at its own frame cap, each in a fresh process, from the boot scene to the
/// settled board, menu or hub, answering every dialog as soon as it takes input: the first launch (the intro and the first
/// start's questions), a normal boot after it (the brand image and the game-end notice, back onto the board) and a
/// returning player's boot into the hub. Reported beside the boot's time:
/// how long after the window opened its first frame was out, the longest frame after the first, how many frames after
/// the first took over 50 ms (the most of any boot), and the "cannot keep up" warnings the loop logged.
/// </summary>
[Config(typeof(BootBenchmarkConfig))]
public class BootRenderBenchmark
{
    private const int MAX_FRAMES = 3000;

    private string _dataPath = null!;
    private bool _warmProcess;

    private static string FirstLaunchLeftOver => Path.Combine(BenchRun.Folder, "first-launch-data");

    [GlobalSetup(Target = nameof(FirstLaunch))]
    public void SetupFirstLaunch() => _dataPath = NewDataPath();

    [GlobalSetup(Target = nameof(NormalBoot))]
    public void SetupNormalBoot()
    {
        _dataPath = NewDataPath();
        if (Directory.Exists(FirstLaunchLeftOver))
        {
            Copy(FirstLaunchLeftOver, _dataPath);
            return;
        }
        // Run alone, there is no first launch to start from: one runs here, and this process is no longer cold.
        Boot(out _, out _, out _, out _);
        _warmProcess = true;
        Console.WriteLine("NormalBoot ran without FirstLaunch before it: its process is warm, so it records no figures.");
    }

    // A player who has won the first level: the same data as after the first launch, one level on, so the boot goes
    // into the hub.
    [GlobalSetup(Target = nameof(ReturningPlayer))]
    public void SetupReturningPlayer()
    {
        SetupNormalBoot();
        var levels = Path.Combine(_dataPath, "storage-service", "BackendLevelData.json");
        File.WriteAllText(levels, "{\"ConsecutiveWins\":1,\"GlobalOrdinalLevel\":2}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_dataPath))
        {
            Directory.Delete(_dataPath, true);
        }
    }

    [Benchmark]
    public void FirstLaunch()
    {
        Report(nameof(FirstLaunch), Boot(out var longest, out var slow, out var warnings, out var first), longest, slow, warnings, first);
        if (Directory.Exists(FirstLaunchLeftOver))
        {
            Directory.Delete(FirstLaunchLeftOver, true);
        }
        Copy(_dataPath, FirstLaunchLeftOver);
    }

    [Benchmark]
    public void NormalBoot()
    {
        var frames = Boot(out var longest, out var slow, out var warnings, out var first);
        if (!_warmProcess)
        {
            Report(nameof(NormalBoot), frames, longest, slow, warnings, first);
        }
    }

    [Benchmark]
    public void ReturningPlayer()
    {
        var frames = Boot(out var longest, out var slow, out var warnings, out var first);
        if (!_warmProcess)
        {
            Report(nameof(ReturningPlayer), frames, longest, slow, warnings, first);
        }
    }

    private static void Report(string method, int frames, TimeSpan longest, int slow, int warnings, TimeSpan first)
    {
        WindowFigures.RecordMax(method, WindowFigures.FIRST_FRAME, first.TotalMilliseconds);
        WindowFigures.RecordMax(method, WindowFigures.LONGEST_FRAME, longest.TotalMilliseconds);
        WindowFigures.RecordMax(method, WindowFigures.FRAMES_OVER_50_MS, slow);
        WindowFigures.RecordMax(method, WindowFigures.LAG_WARNINGS, warnings);
        Console.WriteLine($"{method}: {frames} frames, the first out {first.TotalMilliseconds:0} ms after the window opened, the longest after the first {longest.TotalMilliseconds:0.0} ms, {slow} over 50 ms, {warnings} lag warnings");
    }

    private int Boot(out TimeSpan longest, out int slow, out int warnings, out TimeSpan first)
    {
        var log = new StringWriter();
        RootLifetimeScope? root = null;
        longest = TimeSpan.Zero;
        slow = 0;
        using var window = new BenchWindow(uncapped: false, log: log, dataPath: _dataPath);
        var opened = Stopwatch.StartNew();
        first = TimeSpan.Zero;
        var host = window.Host;
        GameScenes.Register(host.Scenes, scope => root = scope);
        host.Scenes.LoadSceneAsync(GameScenes.BOOT);
        var clock = new Stopwatch();
        var frame = 0;
        var probe = Environment.GetEnvironmentVariable("BOOT_BENCH_PROBE") == "1" ? new FrameProbe(log) : null;
        for (; !SettledBoot.IsSettled(host.Loop, root, out _); frame++)
        {
            if (frame == MAX_FRAMES)
            {
                throw new TimeoutException("The boot did not settle on the board, in the menu or in the hub within " + MAX_FRAMES + " frames:\n" + log);
            }
            SettledBoot.AnswerDialog(root);
            probe?.Begin();
            clock.Restart();
            window.Frame();
            if (frame == 0)
            {
                first = opened.Elapsed;
                continue;
            }
            if (clock.Elapsed > longest)
            {
                longest = clock.Elapsed;
            }
            if (clock.Elapsed.TotalMilliseconds > 50)
            {
                slow++;
            }
            probe?.End(frame, clock.Elapsed, $"root {(root == null ? "none" : root.IsBuilt ? "built" : "made")}, scenes {string.Join(",", host.Scenes.LoadedScenes.Select(s => s.Name))}");
        }
        warnings = log.ToString().Split('\n').Count(line => line.Contains("cannot keep up", StringComparison.Ordinal));
        return frame;
    }

    private static string NewDataPath() => Path.Combine(Path.GetTempPath(), "VantorsMatch-bench-boot-" + Guid.NewGuid().ToString("N"));

    private static void Copy(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        }
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal), overwrite: true);
        }
    }

    /// <summary>
    /// With BOOT_BENCH_PROBE=1, names what each frame over 30 ms spent its time on (the runtime compiling, on this
    /// thread and on all, the collector's pauses, what was allocated) and prints the log lines of every frame that logged.
    /// </summary>
    private sealed class FrameProbe(StringWriter log)
    {
        private TimeSpan _compiling;
        private TimeSpan _compilingHere;
        private long _methods;
        private TimeSpan _paused;
        private long _allocated;
        private int _logged;

        public void Begin()
        {
            _compiling = JitInfo.GetCompilationTime(currentThread: false);
            _compilingHere = JitInfo.GetCompilationTime(currentThread: true);
            _methods = JitInfo.GetCompiledMethodCount(currentThread: false);
            _paused = GC.GetTotalPauseDuration();
            _allocated = GC.GetTotalAllocatedBytes();
            _logged = log.GetStringBuilder().Length;
        }

        public void End(int frame, TimeSpan took, string state)
        {
            var text = log.GetStringBuilder();
            if (text.Length != _logged)
            {
                Console.WriteLine($"FRAME {frame} {took.TotalMilliseconds:0.0} ms: " + text.ToString(_logged, text.Length - _logged).TrimEnd().Replace("\n", " | ", StringComparison.Ordinal));
            }
            if (took.TotalMilliseconds <= 30)
            {
                return;
            }
            var memory = GC.GetGCMemoryInfo();
            // The wall clock at its end, to find the frame in a system profiler's record.
            Console.WriteLine($"SLOW frame {frame} ending {DateTime.UtcNow:HH:mm:ss.fff}: {took.TotalMilliseconds:0.0} ms, "
                + $"compiling {(JitInfo.GetCompilationTime(currentThread: false) - _compiling).TotalMilliseconds:0} ms on all threads "
                + $"({JitInfo.GetCompiledMethodCount(currentThread: false) - _methods} methods), {(JitInfo.GetCompilationTime(currentThread: true) - _compilingHere).TotalMilliseconds:0} ms on this one, "
                + $"collector paused {(GC.GetTotalPauseDuration() - _paused).TotalMilliseconds:0} ms (heap {memory.HeapSizeBytes >> 20} MB, {memory.PromotedBytes >> 20} MB promoted at the last), "
                + $"allocated {(GC.GetTotalAllocatedBytes() - _allocated) >> 10} KB, {state}");
        }
    }
}
