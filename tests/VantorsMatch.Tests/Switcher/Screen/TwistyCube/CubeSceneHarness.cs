using System.Numerics;
using Host.Container;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Objects;
using Host.Scenes;
using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.Logging;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Switcher.Screen.TwistyCube;

namespace VantorsMatch.Tests.Switcher.Screen.TwistyCube;

/// <summary>
/// The cube's scene on a loop, under a parent scope with the app's clock and loggers, and a mouse the test moves;
/// points of the cube's faces are found through the scene's camera.
/// </summary>
internal sealed class CubeSceneHarness
{
    private readonly Action _runFrame;

    /// <param name="runFrame">Runs one frame of the host (the headless host steps a fixed time, the window its real one).</param>
    public CubeSceneHarness(GameHost host, Action runFrame)
    {
        Host = host;
        _runFrame = runFrame;
        var scene = host.Scenes.CreateScene(CubeScene.SCENE);
        var parent = scene.CreateGameObject("AppScope").AddComponent<LifetimeScope>(scope => scope.AddInstallation(builder =>
        {
            builder.RegisterInstance<ILoggerFactory>(new EngineLoggerFactory(host.Loop.Log));
            builder.RegisterInstance<ITimeProvider>(new EngineTimeProvider(host.Loop.Time));
        }));
        Scope = CubeScene.Build(scene, parent);
        Scene = scene;
        var input = InputSystem.Of(host.Loop);
        input.Source = input.Simulated;
        Mouse = input.Simulated;
    }

    public GameHost Host { get; }

    public Scene Scene { get; }

    public CubeLifetimeScope Scope { get; }

    public SimulatedInput Mouse { get; }

    public TimedCubeLayer Cube => Scope.Container.Resolve<TimedCubeLayer>();

    public Camera Camera => Scene.RootObjects.Select(o => o.GetComponent<Camera>()).First(c => c != null)!;

    /// <summary>Where a world point shows, in screen pixels from the lower left.</summary>
    public Vector2 OnScreen(Vector3 world)
    {
        var point = Camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The middle of a cell of the face z = -0.5 that the camera sees in front, column x from the left, row y from the bottom.</summary>
    public Vector2 FrontCell(float x, float y) => OnScreen(new Vector3(x, y, -0.5f));

    /// <summary>Presses the mouse, moves it to the point in even steps, one a frame, and releases it at once when asked.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames, Action<int>? eachFrame = null)
    {
        Mouse.Press(from);
        RunFrame();
        for (var i = 1; i <= frames; i++)
        {
            Mouse.Move(Vector2.Lerp(from, to, i / (float)frames));
            RunFrame();
            eachFrame?.Invoke(i);
        }
    }

    public void Release()
    {
        Mouse.Release();
        RunFrame();
    }

    public void RunFrame() => _runFrame();

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _runFrame();
        }
    }
}
