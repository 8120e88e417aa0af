using BenchmarkDotNet.Attributes;
using Host.Loop;
using Switcher.Engine;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Benchmarks.Switcher.Views;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Views;

namespace VantorsMatch.Benchmarks.Switcher.Play;

/// <summary>
/// The 9 x 9 level 3 reached as a new player reaches it, its engine ticked here: every quiet tick swipes the first
/// possible swap through the presenter, so the board keeps matching, falling, refilling and cascading, and each tick's
/// events go through the presenter to the view (and a frame is drawn headless after it). One operation is one tick
/// and its frame: Allocated is what the presenter, the view and the engine allocate per tick.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10)]
public class BoardPresenterBenchmarks
{
    private const int TICKS = 300;

    private HeadlessGameHost _host = null!;
    private BoardPresenter _presenter = null!;
    private Board _board = null!;
    private Action _tickOnLoop = null!;
    private bool _busy;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost(new HeadlessHostOptions { PersistentDataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-bench-presenter-" + Guid.NewGuid().ToString("N")) });
        var view = (BoardView)BoardBoot.ToTheBoard(_host, RunFrame, BoardBoot.NINE_BY_NINE_LEVEL);
        var scope = BoardBoot.ScopeOf(view);
        var runner = scope.Container.Resolve<SwitcherRunner>();
        runner.Ticking = false;
        _presenter = scope.Container.Resolve<BoardPresenter>();
        _board = runner.Board;
        _board.State.MovesLeft = 100_000;
        // The tick's events reach views that start main-loop waits, so it runs as the loop would run it.
        _tickOnLoop = TickOnLoop;
        while (view.IsPlayingIntro || _board.IsCoordFrozen(new SharedModel.Grid.Point(4, 4)))
        {
            _host.Invoke(() => _board.Tick());
            RunFrame();
        }
        for (var i = 0; i < 600; i++)
        {
            PlayTick();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var data = _host.Application.PersistentDataPath;
        _host.Dispose();
        if (Directory.Exists(data))
        {
            Directory.Delete(data, true);
        }
    }

    [Benchmark(OperationsPerInvoke = TICKS)]
    [InvocationCount(1)]
    public bool CascadeTicks()
    {
        var busy = false;
        for (var i = 0; i < TICKS; i++)
        {
            busy = PlayTick();
        }
        return busy;
    }

    private bool PlayTick()
    {
        _host.Invoke(_tickOnLoop);
        _host.RunFrame(1.0 / 60);
        return _busy;
    }

    private void TickOnLoop()
    {
        _busy = _board.Tick();
        if (!_busy && _board.State.FindPossibleSwap(out var from, out var to))
        {
            _presenter.OnSwapInput(from, to);
        }
    }

    private bool RunFrame()
    {
        _host.RunFrame(1.0 / 60);
        return true;
    }
}
