using System.Numerics;
using Host.Container;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using SharedModel.Logging;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Switcher.Screen.TwistyCube;

namespace VantorsMatch.Tests.Switcher.Screen.TwistyCube;

/// <summary>
/// The cube's scope in a headless host, under a parent that offers the clock and the loggers, with a front face of
/// 300 x 300 pixels at (300, 300): the X layers are its columns (a drag down turns them forward), the Y layers its rows.
/// </summary>
internal sealed class TwistyCubeHarness : IDisposable
{
    public const float FACE = 300f;
    public const float CELL = 100f;

    public TwistyCubeHarness()
    {
        var scene = Host.Scenes.CreateScene("TwistyCube");
        var parent = scene.CreateGameObject("Parent").AddComponent<LifetimeScope>(scope => scope.AddInstallation(builder =>
        {
            builder.RegisterInstance<ILoggerFactory>(Logs);
            builder.RegisterInstance<ITimeProvider>(new EngineTimeProvider(Host.Loop.Time));
        }));
        var slabs = scene.CreateGameObject("Slabs");
        for (var i = 0; i < 3; i++)
        {
            Locator.Slabs.Add((new Rect(FACE + i * CELL, FACE, CELL, FACE), Slab(slabs, Axis.X, i, Vector3.UnitY)));
            Locator.Slabs.Add((new Rect(FACE, FACE + i * CELL, FACE, CELL), Slab(slabs, Axis.Y, i, Vector3.UnitX)));
        }
        Scope = parent.GameObject.CreateChild("Cube").AddComponent<CubeLifetimeScope>(scope =>
            scope.AddInstallation(builder => builder.RegisterInstance<ISliceLocator>(Locator)));
        Host.RunFrame();
        Layer = Scope.Container.Resolve<TimedCubeLayer>();
        Input = Scope.Container.Resolve<CubeTwistInput>();
        Layer.OnTwistDone += (axis, index, degrees) => Done.Add((axis, index, degrees));
    }

    public HeadlessGameHost Host { get; } = new();

    public RecordingLoggerFactory Logs { get; } = new();

    public FakeSliceLocator Locator { get; } = new();

    public CubeLifetimeScope Scope { get; }

    public TimedCubeLayer Layer { get; }

    public CubeTwistInput Input { get; }

    public List<(Axis Axis, int Index, int Degrees)> Done { get; } = new();

    public SimulatedInput Fingers => InputSystem.Of(Host.Loop).Simulated;

    /// <summary>The middle of a cell of the face, column x from the left and row y from the bottom.</summary>
    public static Vector2 Cell(int x, int y) => new(FACE + (x + 0.5f) * CELL, FACE + (y + 0.5f) * CELL);

    /// <summary>Presses, and moves by the step once a frame for the given number of frames.</summary>
    public Vector2 Drag(Vector2 from, Vector2 step, int frames, int finger = 0)
    {
        Fingers.Press(from, finger);
        Host.RunFrame();
        return Move(from, step, frames, finger);
    }

    public Vector2 Move(Vector2 from, Vector2 step, int frames, int finger = 0)
    {
        var at = from;
        for (var i = 0; i < frames; i++)
        {
            at += step;
            Fingers.Move(at, finger);
            Host.RunFrame();
        }
        return at;
    }

    public void Release(int finger = 0)
    {
        Fingers.Release(finger);
        Host.RunFrame();
    }

    public void Dispose() => Host.Dispose();

    private static SliceInfo Slab(Host.Objects.GameObject parent, Axis axis, int index, Vector3 screenVector)
    {
        var slab = parent.CreateChild("Slab " + axis + " " + index).AddComponent<SliceInfo>();
        slab.SetSliceValues(axis, index, Vector3.Zero, Vector3.Zero);
        slab.ScreenSpaceVector = screenVector;
        return slab;
    }
}
