using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Tasks;
using Switcher.Engine.Rewards;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Benchmarks.Switcher.Views;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Benchmarks.Switcher.Screen.LevelEnd;

/// <summary>
/// The level-end dialogs opening over a board in the game's 540 x 960 window (llvmpipe under Xvfb): each run asks for
/// the dialog, runs the frame that builds and shows it, closes it and runs the frames that take it away. A run under
/// 50 ms means no frame of the opening went over it. Without a display the benchmark says so and measures nothing.
/// </summary>
[MemoryDiagnoser]
public class LevelEndDialogWindowBenchmarks : IUiRewardDialogListener
{
    private BenchWindow? _window;
    private DesktopGameHost? _host;
    private UiService? _ui;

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
        // Warm: each dialog once, so the runs measure an opening, not the first load of its code.
        OpenRewardDialog();
        OpenExtraMovesDialog();
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool OpenRewardDialog() => Open<UiRewardDialog, bool>(new UiRewardDialogParameters
    {
        Coins = 40,
        MemCubes = 3,
        UiRewardDialogListener = this,
        LevelOrdinal = BoardBoot.NINE_BY_NINE_LEVEL,
    });

    [Benchmark]
    public bool OpenExtraMovesDialog() => Open<UiEgpDialog, UiEgpDialogResults>(new EgpDialogParameters { EgpReward = new EgpReward(900, 5, null) });

    void IUiRewardDialogListener.OnClickedTapToContinue()
    {
    }

    private bool Open<TDialog, TResult>(object parameters)
        where TDialog : class, IUiDialogHandle<TResult>, new()
    {
        if (_host == null || _ui == null)
        {
            return false;
        }
        var ui = _ui;
        _host.Loop.SynchronizationContext.Post(_ => ui.ShowDialogAsync<TDialog, TResult>(parameters).Forget(), null);
        for (var frame = 0; frame < 10 && !(ui.TryGetCurrentDialog(out var open) && open is TDialog); frame++)
        {
            _host.RunFrame();
        }
        if (ui.TryGetCurrentDialog(out var shown))
        {
            shown.CloseDialog();
        }
        for (var frame = 0; frame < 60 && ui.TryGetCurrentDialog(out _); frame++)
        {
            _host.RunFrame();
        }
        return true;
    }
}
