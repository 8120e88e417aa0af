/*
 * Measures a single step of a tween runner that holds a fixed set of endless tweens. Setup fills
 * the runner with four kinds of tween, steps it a few times and refuses to go on unless the
 * expected number is active. The benchmark then steps the runner directly, without running a host
 * frame, so the rest of the loop stays out of the figure.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Tweening;
using Host.Ui;
using Raylib_cs;
using Color = Host.Drawing.Color;
using Image = Host.Ui.Image;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>One step of 500 running tweens: floats, transform moves, anchored positions and colours, looping for ever.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    /// <summary>
    /// Must equal the sum of the loops in Setup: 200 floats + 100 moves + 100 anchored positions +
    /// 100 colours.
    /// </summary>
    public const int TWEENS = 500;

    private HeadlessGameHost _host = null!;
    private TweenRunner _runner = null!;
    private float[] _values = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost();
        _runner = TweenRunner.Of(_host.Loop);
        var scene = _host.Scenes.CreateScene("Benchmark");
        var root = scene.CreateGameObject("Canvas").AddComponent<Canvas>().RectTransform;
        _values = new float[200];
        for (var i = 0; i < _values.Length; i++)
        {
            // The copy gives each pair of lambdas its own index. Capturing i would share one
            // variable that ends at 200, past the end of the array.
            var index = i;
            // Durations run from 1.0 to 1.6 s in steps of 0.1, so the floats do not all turn round
            // in the same step.
            _runner.To(() => _values[index], v => _values[index] = v, 1f, 1f + i % 7 * 0.1f).WithEase(Ease.InOutSine).WithLoops(-1, LoopType.Yoyo);
        }
        for (var i = 0; i < 100; i++)
        {
            var mover = scene.CreateGameObject("Mover" + i).Transform;
            mover.LocalMoveTo(new Vector3(i, 10, 0), 0.8f).WithEase(Ease.OutBack).WithLoops(-1, LoopType.Yoyo);
        }
        for (var i = 0; i < 100; i++)
        {
            var rect = root.CreateChild("Slide" + i);
            rect.AnchorPosTo(new Vector2(0, 300), 0.5f, snapping: true).WithEase(Ease.OutCubic).WithLoops(-1, LoopType.Restart);
        }
        for (var i = 0; i < 100; i++)
        {
            var image = root.CreateChild("Fade" + i).GameObject.AddComponent<Image>();
            image.ColorTo(new Color(255, 0, 0, 0), 1.2f).WithEase(Ease.Linear).WithLoops(-1, LoopType.Yoyo).WithId(9301);
        }
        for (var i = 0; i < 10; i++)
        {
            _runner.Step(1f / 60f, 1f / 60f);
        }
        // Guards the benchmark's meaning: a tween that failed to start or ended early would make
        // the step look cheaper than it is.
        if (_runner.ActiveCount != TWEENS)
        {
            throw new InvalidOperationException($"{_runner.ActiveCount} tweens are running, not {TWEENS}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Step500Tweens() => _runner.Step(1f / 60f, 1f / 60f);
}
