using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Tweening;
using VantorsMatch.Root.Boot;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// One step of the runner filled to the room the boot sets: 500 tweens and 225 sequences (each a move and a scale
/// with a callback between), all looping for ever. It must take well under a millisecond and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TweenCapacityBenchmarks
{
    private HeadlessGameHost _host = null!;
    private TweenRunner _runner = null!;
    private float[] _values = null!;
    private int _callbacks;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost();
        _runner = TweenRunner.Of(_host.Loop);
        _runner.SetCapacity(BootGameState.TWEEN_CAPACITY, BootGameState.SEQUENCE_CAPACITY);
        var scene = _host.Scenes.CreateScene("Benchmark");
        _values = new float[BootGameState.TWEEN_CAPACITY];
        for (var i = 0; i < _values.Length; i++)
        {
            var index = i;
            _runner.To(() => _values[index], v => _values[index] = v, 1f, 0.5f + i % 9 * 0.1f).WithEase(Ease.InOutSine).WithLoops(-1, LoopType.Yoyo);
        }
        for (var i = 0; i < BootGameState.SEQUENCE_CAPACITY; i++)
        {
            var item = scene.CreateGameObject("Item" + i).Transform;
            _runner.Sequence()
                .Append(item.LocalMoveTo(new Vector3(i, 5, 0), 0.4f).WithEase(Ease.OutBack))
                .AppendCallback(() => _callbacks++)
                .Append(item.ScaleTo(new Vector3(1.2f, 1.2f, 1f), 0.3f))
                .WithLoops(-1, LoopType.Restart);
        }
        for (var i = 0; i < 10; i++)
        {
            _runner.Step(1f / 60f, 1f / 60f);
        }
        var expected = BootGameState.TWEEN_CAPACITY + BootGameState.SEQUENCE_CAPACITY;
        if (_runner.ActiveCount != expected)
        {
            throw new InvalidOperationException($"{_runner.ActiveCount} tweens and sequences are running, not {expected}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Step500TweensAnd225Sequences() => _runner.Step(1f / 60f, 1f / 60f);
}
