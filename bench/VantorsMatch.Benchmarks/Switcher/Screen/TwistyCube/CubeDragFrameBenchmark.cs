using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Container;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using SharedModel.Logging;
using VantorsMatch.Benchmarks.Engine;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Switcher.Screen.TwistyCube;

namespace VantorsMatch.Benchmarks.Switcher.Screen.TwistyCube;

/// <summary>
/// One frame of the twisty cube's scene while the mouse drags a row to and fro: the slabs under the recent samples
/// are ray cast, the row turns and every piece's box is placed. Once warm this must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class CubeDragFrameBenchmark
{
    private HeadlessGameHost _host = null!;
    private SimulatedInput _mouse = null!;
    private TimedCubeLayer _cube = null!;
    private Vector2 _from;
    private Vector2 _along;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost();
        Display.Of(_host.Loop).SetSize(540, 960);
        var scene = _host.Scenes.CreateScene(CubeScene.SCENE);
        var parent = scene.CreateGameObject("AppScope").AddComponent<LifetimeScope>(scope => scope.AddInstallation(builder =>
        {
            builder.RegisterInstance<ILoggerFactory>(new SilentLoggerFactory());
            builder.RegisterInstance<ITimeProvider>(new EngineTimeProvider(_host.Loop.Time));
        }));
        var scope = CubeScene.Build(scene, parent);
        _mouse = InputSystem.Of(_host.Loop).Simulated;
        _host.RunFrames(2);
        _cube = scope.Container.Resolve<TimedCubeLayer>();
        var camera = scene.RootObjects.Select(o => o.GetComponent<Camera>()).First(c => c != null)!;
        var middle = camera.WorldToScreenPoint(new Vector3(1f, 1f, -0.5f));
        var right = camera.WorldToScreenPoint(new Vector3(2f, 1f, -0.5f));
        _from = new Vector2(middle.X, middle.Y);
        _along = Vector2.Normalize(new Vector2(right.X, right.Y) - _from);
        _mouse.Press(_from);
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public float Frame()
    {
        // Thirty pixels a frame, turning back every sixteen frames, so the row keeps following the mouse.
        _frame++;
        var step = _frame / 16 % 2 == 0 ? 30f : -30f;
        _from += _along * step;
        _mouse.Move(_from);
        _host.RunFrame(1.0 / 60);
        return _cube.GetRotatedDegreeOnActiveTwist(Axis.Y, 1);
    }
}
