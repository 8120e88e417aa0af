/*
 * Drags a simulated mouse over the cube's scene on a headless host and checks which layer turns
 * and which way. The harness builds the scene and converts cube points to screen pixels through
 * the camera, so drags are aimed at cells and not at fixed pixels. Results are read from the
 * scene's own cube, by its pieces' positions and rotations or as exported text.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using VantorsMatch.Switcher.Screen.TwistyCube;

namespace VantorsMatch.Tests.Switcher.Screen.TwistyCube;

/// <summary>The cube's scene without a window: its camera, slabs and ray casts turn the layer the mouse drags.</summary>
public sealed class CubeSceneTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly CubeSceneHarness _scene;

    public CubeSceneTests()
    {
        // The size is set before the scene is built and the first frames run, so the screen points
        // below belong to a 540 by 960 window.
        Display.Of(_host.Loop).SetSize(540, 960);
        _scene = new CubeSceneHarness(_host, () => _host.RunFrame());
        _host.RunFrames(2);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheCameraSeesTheThreeSlabbedFacesWithTheCubeInTheWindow()
    {
        // Cells are centred on 0, 1 and 2, so the cube reaches from -0.5 to 2.5 on each axis.
        var corners = new[] { new Vector3(-0.5f), new Vector3(2.5f), new Vector3(-0.5f, 2.5f, -0.5f), new Vector3(2.5f, -0.5f, -0.5f), new Vector3(-0.5f, -0.5f, 2.5f) };
        foreach (var corner in corners)
        {
            var point = _scene.OnScreen(corner);
            // Leaves a margin of 20 pixels at each edge: 540 - 20 = 520, and 960 - 20 = 940 for
            // the height.
            Assert.InRange(point.X, 20f, 520f);
            Assert.InRange(point.Y, 20f, 940f);
        }
        // The near corner (-0.5, 2.5, -0.5) is where the three faces meet, nearest the camera.
        var camera = _scene.Camera.Transform.Position;
        Assert.True(camera.X < -0.5f && camera.Y > 2.5f && camera.Z < -0.5f);
    }

    /// <summary>
    /// A vertical drag turns the column under the mouse about X, and a horizontal one turns the row
    /// about Y, so column 2 gives X layer 2 and row 0 gives Y layer 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, -1f, Axis.X, 0)]
    [InlineData(2f, 1f, 0f, 1f, Axis.X, 2)]
    [InlineData(1f, 0f, 1f, 0f, Axis.Y, 0)]
    [InlineData(1f, 2f, -1f, 0f, Axis.Y, 2)]
    public void ADragAcrossTheFrontFaceTurnsTheLayerUnderTheMouseAndAFlickCompletesIt(float x, float y, float dx, float dy, Axis axis, int index)
    {
        var from = _scene.FrontCell(x, y);
        var along = Vector2.Normalize(_scene.FrontCell(x + dx, y + dy) - from);
        var turned = 0f;

        // 150 pixels centred on the cell, 25 a frame. The largest angle is kept, since the twist
        // can no longer be read as active once it has finished.
        _scene.Drag(from - along * 75f, from + along * 75f, 6, frame => turned = MathF.Max(turned, MathF.Abs(_scene.Cube.GetRotatedDegreeOnActiveTwist(axis, index))));
        _scene.Release();
        // Lets the released layer finish turning, as a cube with an active twist cannot be
        // exported.
        _host.RunFor(0.3);

        Assert.True(turned > 1f, "The layer did not follow the mouse");
        var state = new CsvCubeStateExporter().GetCubeState(_scene.Cube);
        Assert.NotEqual(new CsvCubeStateExporter().GetCubeState(FreshCube()), state);
        Assert.All(_scene.Cube.Pimblets.Where(p => Layer(p, axis) == index), p => Assert.NotEqual(Quaternion.Identity, p.Rotation));
        Assert.All(_scene.Cube.Pimblets.Where(p => Layer(p, axis) != index), p => Assert.Equal(Quaternion.Identity, p.Rotation));
    }

    // The turn goes the way the mouse went: the front piece under the mouse moves along with it.
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    public void APieceFollowsTheMouseAcrossTheFace(float dx, float dy)
    {
        var piece = _scene.Cube.GetCubeWithPosition(new IntVector3(1, 1, 0))!;
        var from = _scene.FrontCell(1f, 1f);
        var along = Vector2.Normalize(_scene.FrontCell(1f + dx, 1f + dy) - from);
        // Taken before the drag, because the piece's position changes as its layer turns.
        var before = _scene.OnScreen(piece.Position);

        _scene.Drag(from, from + along * 150f, 6);

        // The mouse is still down, so the layer is part-way; a positive dot product means the
        // piece moved with the drag, whatever the distance.
        Assert.True(Vector2.Dot(_scene.OnScreen(piece.Position) - before, along) > 0f, "The piece moved against the mouse");
    }

    private static TimedCubeLayer FreshCube() => new(new CubeFactory(new SharedModel.Tests.TestSupport.RecordingLoggerFactory()), new CubeSizeProvider(3));

    /// <summary>
    /// Rounds because a turned piece's position may be slightly off a whole cell, and a cast alone
    /// would make 1.9999 layer 1 instead of 2.
    /// </summary>
    private static int Layer(Pimblet pimblet, Axis axis) => (int)MathF.Round(axis switch
    {
        Axis.X => pimblet.Position.X,
        Axis.Y => pimblet.Position.Y,
        _ => pimblet.Position.Z,
    });
}
