using BenchmarkDotNet.Attributes;
using Host.Loop;
using VantorsMatch.Switcher.Screen.Character;

namespace VantorsMatch.Benchmarks.Switcher.Screen.Character;

/// <summary>
/// What the progress cube costs the level's loading frame, headless: scrambled by the level's goal count with its
/// colours hidden, then rebuilt until every colour on the board shows twice in front or below. The seed gives six
/// rebuilds, as a board of all six colours takes now and then (none to six over twenty seeds).
/// </summary>
[MemoryDiagnoser]
public class CubeStartBenchmark
{
    private const int SEED = 14;

    private HeadlessGameHost _host = null!;
    private CharacterView _view = null!;
    private VantorsCubeVisualProgression _cube = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost();
        _view = CharacterBenchRig.Build(_host);
        _cube = _view.CubeVisualProgression!;
        _host.Invoke(() => _view.SetColorsOnBoard([0, 1, 2, 3, 4, 5]));
        _host.RunFrames(2, 1.0 / 60);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int StartAndCheckColours()
    {
        _cube.Random = new Random(SEED);
        _host.Invoke(() => _view.SetCubeStartMoves(20, true));
        return _cube.ColorRetries;
    }
}
