using BenchmarkDotNet.Attributes;
using Host.Loop;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Benchmarks.Switcher.Views;
using VantorsMatch.Switcher.Views;

namespace VantorsMatch.Benchmarks.Switcher.Play;

/// <summary>
/// Frames of the board intro of the 9 x 9 level 3 in the game's 540 x 960 window (in software GL under Xvfb this is
/// llvmpipe), the frame rate unlocked: the cubes flying in, the colours rolling and the blockers falling. When one
/// intro ends the next begins. Without a display the benchmark says so and measures nothing.
/// </summary>
[MemoryDiagnoser]
public class BoardIntroWindowBenchmarks
{
    private BenchWindow? _window;
    private DesktopGameHost? _host;
    private BoardView? _view;

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(BoardIntroWindowBenchmarks), 540, 960);
        if (_window == null)
        {
            return;
        }
        _host = _window.Host;
        _view = BoardBoot.ToTheBoard(_host, _host.RunFrame, BoardBoot.NINE_BY_NINE_LEVEL);
        _host.Loop.TargetFrameRate = 100_000;
        _host.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool IntroFrame()
    {
        if (_host == null || _view == null)
        {
            return false;
        }
        if (!_view.IsPlayingIntro)
        {
            _host.Loop.Invoke(_view.PlayIntro);
        }
        return _host.RunFrame();
    }
}
