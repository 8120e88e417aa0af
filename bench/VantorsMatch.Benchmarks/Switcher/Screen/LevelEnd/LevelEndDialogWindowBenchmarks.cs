using System.Diagnostics;
using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Tasks;
using Host.Tweening;
using Switcher.Engine.Rewards;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Benchmarks.Switcher.Views;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Benchmarks.Switcher.Screen.LevelEnd;

/// <summary>
/// The level-end dialogs opening over a board in the game's 540 x 960 window (llvmpipe under Xvfb): each run asks for
/// the dialog, runs the frames that build and show it (until the tint and the blur behind it have come in), closes it
/// and runs the frames that take it away; the open frame runs frames with the extra-moves dialog standing open. Each
/// frame is timed on its own. The first open of each dialog in the process (made by the setup, with its code and art
/// loaded for the first time) is kept apart from the warmed opens of the runs: for each, the longest frame, the frames
/// over 50 ms and the collections that fell in its frames are printed when the runs end, and the warmed ones kept as
/// figures. Without a display the benchmark says so and measures nothing.
/// </summary>
[MemoryDiagnoser]
public class LevelEndDialogWindowBenchmarks : IUiRewardDialogListener
{
    private BenchWindow? _window;
    private DesktopGameHost? _host;
    private UiService? _ui;
    private const int OPEN_FRAMES = 60;
    private const int SETTLE_FRAMES = 10;

    private readonly Dictionary<string, OpenFigures> _firstOpens = new(StringComparer.Ordinal);
    private readonly Dictionary<string, OpenFigures> _warmedOpens = new(StringComparer.Ordinal);
    private Dictionary<string, OpenFigures> _opens;
    private string _lastOpenRun = string.Empty;

    public LevelEndDialogWindowBenchmarks()
    {
        _opens = _firstOpens;
    }

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(LevelEndDialogWindowBenchmarks), 540, 960);
        if (_window == null)
        {
            return;
        }
        _host = _window.Host;
        var view = BoardBoot.ToTheBoard(_host, _host.RunFrame, BoardBoot.NINE_BY_NINE_LEVEL);
        _host.Loop.TargetFrameRate = 100_000;
        _ui = BoardBoot.ScopeOf(view).Container.Resolve<UiService>();
        // Warm: each dialog once, so the runs measure an opening, not the first load of its code; that first open is
        // reported on its own.
        OpenRewardDialog();
        OpenExtraMovesDialog();
        _opens = _warmedOpens;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var (method, figures) in _firstOpens)
        {
            Console.WriteLine($"{method}, first open: {figures}");
            if (_warmedOpens.TryGetValue(method, out var warmed))
            {
                Console.WriteLine($"{method}, warmed opens: {warmed}");
            }
        }
        Console.WriteLine(_lastOpenRun);
        _window?.Close();
    }

    [Benchmark]
    public bool OpenRewardDialog() => Open<UiRewardDialog, bool>(new UiRewardDialogParameters
    {
        Coins = 40,
        MemCubes = 3,
        UiRewardDialogListener = this,
        LevelOrdinal = BoardBoot.NINE_BY_NINE_LEVEL,
    });

    [Benchmark]
    public bool OpenExtraMovesDialog() => Open<UiEgpDialog, UiEgpDialogResults>(ExtraMoves());

    [IterationSetup(Target = nameof(ExtraMovesDialogOpenFrames))]
    public void OpenExtraMovesAndWait()
    {
        if (_host == null || _ui == null)
        {
            return;
        }
        var ui = _ui;
        _host.Loop.SynchronizationContext.Post(_ => ui.ShowDialogAsync<UiEgpDialog, UiEgpDialogResults>(ExtraMoves()).Forget(), null);
        var longest = TimeSpan.Zero;
        var slow = 0;
        for (var frame = 0; frame < 120 && !IsShown<UiEgpDialog>(); frame++)
        {
            Frame(ref longest, ref slow);
        }
        // The awaits of the opening finish on the frames after it; the measured frames are those of a dialog that stands open.
        for (var frame = 0; frame < SETTLE_FRAMES; frame++)
        {
            Frame(ref longest, ref slow);
        }
    }

    [IterationCleanup(Target = nameof(ExtraMovesDialogOpenFrames))]
    public void CloseExtraMoves()
    {
        if (_host == null || _ui == null)
        {
            return;
        }
        if (_ui.TryGetCurrentDialog(out var shown))
        {
            shown.CloseDialog();
        }
        var longest = TimeSpan.Zero;
        var slow = 0;
        for (var frame = 0; frame < 120 && _ui.TryGetCurrentDialog(out _); frame++)
        {
            Frame(ref longest, ref slow);
        }
    }

    /// <summary>Frames over the board with the extra-moves dialog standing open, its tint and blur in.</summary>
    [Benchmark]
    public bool ExtraMovesDialogOpenFrames()
    {
        if (_host == null || !IsShown<UiEgpDialog>())
        {
            return false;
        }
        var longest = TimeSpan.Zero;
        var slow = 0;
        for (var frame = 0; frame < OPEN_FRAMES; frame++)
        {
            Frame(ref longest, ref slow);
        }
        WindowFigures.RecordMax(nameof(ExtraMovesDialogOpenFrames), WindowFigures.LONGEST_FRAME, longest.TotalMilliseconds);
        WindowFigures.RecordMax(nameof(ExtraMovesDialogOpenFrames), WindowFigures.FRAMES_OVER_50_MS, slow);
        _lastOpenRun = $"{nameof(ExtraMovesDialogOpenFrames)}: {OPEN_FRAMES} frames open, the longest {longest.TotalMilliseconds:0.0} ms, {slow} over 50 ms";
        return true;
    }

    private static EgpDialogParameters ExtraMoves() => new() { EgpReward = new EgpReward(900, 5, null) };

    // The dialog is current and the tint and blur behind it have come in.
    private bool IsShown<TDialog>() =>
        _ui!.TryGetCurrentDialog(out var open) && open is TDialog && !TweenRunner.Of(_host!.Loop).IsActive(BackgroundBlurManager.BLUR_TWEEN_ID);

    void IUiRewardDialogListener.OnClickedTapToContinue()
    {
    }

    private bool Open<TDialog, TResult>(object parameters, [CallerMemberName] string method = "")
        where TDialog : class, IUiDialogHandle<TResult>, new()
    {
        if (_host == null || _ui == null)
        {
            return false;
        }
        var ui = _ui;
        _host.Loop.SynchronizationContext.Post(_ => ui.ShowDialogAsync<TDialog, TResult>(parameters).Forget(), null);
        var longest = TimeSpan.Zero;
        var slow = 0;
        var opening = 0;
        var collections = GC.CollectionCount(0);
        for (; opening < 120 && !IsShown<TDialog>(); opening++)
        {
            Frame(ref longest, ref slow);
        }
        if (ui.TryGetCurrentDialog(out var shown))
        {
            shown.CloseDialog();
        }
        var closing = 0;
        for (; closing < 60 && ui.TryGetCurrentDialog(out _); closing++)
        {
            Frame(ref longest, ref slow);
        }
        collections = GC.CollectionCount(0) - collections;
        var figures = _opens.TryGetValue(method, out var before) ? before : new OpenFigures();
        _opens[method] = figures.Add(longest.TotalMilliseconds, slow, collections, opening, closing);
        if (_opens == _warmedOpens)
        {
            WindowFigures.RecordMax(method, WindowFigures.LONGEST_FRAME, longest.TotalMilliseconds);
            WindowFigures.RecordMax(method, WindowFigures.FRAMES_OVER_50_MS, slow);
        }
        return true;
    }

    /// <summary>One kind of open over its runs: the longest frame of any, the frames over 50 ms of all, the collections.</summary>
    private readonly record struct OpenFigures(int Opens, double LongestMs, int FramesOver50Ms, int Collections, int OpenFrames, int CloseFrames)
    {
        public OpenFigures Add(double longestMs, int slow, int collections, int opening, int closing) =>
            new(Opens + 1, Math.Max(LongestMs, longestMs), FramesOver50Ms + slow, Collections + collections, opening, closing);

        public override string ToString() =>
            $"{Opens} open(s) (the last {OpenFrames} frames to open, {CloseFrames} to close), the longest frame {LongestMs:0.0} ms, "
            + $"{FramesOver50Ms} frame(s) over 50 ms, {Collections} collection(s) during them";
    }

    private void Frame(ref TimeSpan longest, ref int slow)
    {
        var started = Stopwatch.GetTimestamp();
        _host!.RunFrame();
        var took = Stopwatch.GetElapsedTime(started);
        longest = took > longest ? took : longest;
        slow += took.TotalMilliseconds > 50 ? 1 : 0;
    }
}
