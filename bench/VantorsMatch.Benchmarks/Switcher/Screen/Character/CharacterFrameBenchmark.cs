using BenchmarkDotNet.Attributes;
using Host.Loop;
using VantorsMatch.Switcher.Screen.Character;

namespace VantorsMatch.Benchmarks.Switcher.Screen.Character;

/// <summary>
/// What the HUD character and its progress cube cost the CPU in a frame of play, headless: at rest (the animators,
/// the idle wiggle, the idle breaks) or solving (a goal collected every few frames, so that the cube always turns a
/// layer, its hands counter-move and its sound and swirl play). A resting frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class CharacterFrameBenchmark
{
    private HeadlessGameHost _host = null!;
    private CharacterView _view = null!;
    private VantorsCubeVisualProgression _cube = null!;
    private int _remaining;

    [Params("Resting", "Solving")]
    public string Play { get; set; } = "Resting";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost();
        _view = CharacterBenchRig.Build(_host);
        _cube = _view.CubeVisualProgression!;
        _remaining = 100_000;
        _host.Invoke(() =>
        {
            _view.SetCubeStartMoves(_remaining, false);
            _view.StartWithoutIntro();
        });
        _host.RunFrames(120, 1.0 / 60);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        if (Play == "Solving" && !_cube.IsAnimating && _remaining > 1)
        {
            _cube.SetRemainingObjectiveAmount(--_remaining);
        }
        _host.RunFrame(1.0 / 60);
        return _cube.StepsLeft;
    }
}
