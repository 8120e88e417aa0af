using BenchmarkDotNet.Attributes;
using Host.Loop;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views;

namespace VantorsMatch.Benchmarks.Switcher.Views;

/// <summary>
/// A hint on a full 9 x 9 board on the headless host: shown for a move of three tiles, played through its lift, nudges
/// and settling (160 frames), then hidden by a swap. Once warm a hint must allocate nothing, however often it shows.
/// </summary>
[MemoryDiagnoser]
public class HintViewBenchmarks
{
    private const int FRAMES = 160;

    private readonly List<int> _tiles = new();
    private HeadlessGameHost _host = null!;
    private BoardView _view = null!;
    private int _idA;
    private int _idB;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost(new HeadlessHostOptions { PersistentDataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-bench-hint-" + Guid.NewGuid().ToString("N")) });
        _view = BoardBoot.ToTheBoard(_host, RunFrame, BoardBoot.NINE_BY_NINE_LEVEL);
        foreach (var (id, tile) in _view.TileViews)
        {
            if (tile.Coord == new Point(4, 4))
            {
                _idA = id;
            }
            else if (tile.Coord == new Point(4, 5))
            {
                _idB = id;
            }
            else if (tile.Coord.y == 5 && tile.Coord.x is 5 or 6)
            {
                _tiles.Add(id);
            }
        }
        _tiles.Add(_idA);
        for (var i = 0; i < 3; i++)
        {
            ShowAndHide();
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

    [Benchmark]
    public int ShowAndHide()
    {
        _view.ShowHint(new Point(4, 4), new Point(4, 5), _idA, _idB, _tiles, repeat: false);
        for (var frame = 0; frame < FRAMES; frame++)
        {
            RunFrame();
        }
        _view.OnSwapStarted(new Point(4, 4), new Point(4, 5), _idA, _idB, 0.13f);
        return _tiles.Count;
    }

    private bool RunFrame()
    {
        _host.RunFrame(1.0 / 60);
        return true;
    }
}
