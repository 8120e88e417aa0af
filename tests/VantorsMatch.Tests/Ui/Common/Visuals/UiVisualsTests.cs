/*
 * Covers the vertex gradient, two timed animations and the conversion of positions between the
 * world camera and the UI camera. The gradient is called directly on a list of vertices, while the
 * animations and cameras live in a headless screen whose frames are stepped by a fixed time. A
 * frame is run after the components are added, so that they are awake before anything is measured.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Visuals;

namespace VantorsMatch.Tests.Ui.Common.Visuals;

public sealed class UiVisualsTests : IDisposable
{
    private readonly ScreenHost _screen = new();

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// The third vertex sits halfway up instead of at the top, so one quad gives the gradient's
    /// value at the bottom, the middle and the top. With equal heights the quad is flat.
    /// </summary>
    private static List<UiVertex> Quad(float bottom, float top, Color color) =>
    [
        new(new Vector2(0f, bottom), color, Vector2.Zero), new(new Vector2(10f, bottom), color, Vector2.Zero),
        new(new Vector2(10f, (bottom + top) / 2f), color, Vector2.Zero), new(new Vector2(0f, top), color, Vector2.Zero),
    ];

    [Fact]
    public void AWhiteGraphicRunsFromBlackAtTheBottomToNearWhiteAtTheTop()
    {
        var gradient = new UiSpriteGradientVertexColor();
        var vertices = Quad(0f, 100f, Color.White);

        gradient.ModifyMesh(vertices);

        // Multiplying the colours loses one step at full strength: 255 with 255 gives 254, in the
        // alpha as well. The middle vertex is at half height and gets 127.
        Assert.Equal(new Color(0, 0, 0, 254), vertices[0].Color);
        Assert.Equal(new Color(127, 127, 127, 254), vertices[2].Color);
        Assert.Equal(new Color(254, 254, 254, 254), vertices[3].Color);
    }

    [Fact]
    public void AGraphicAllAtOneHeightTakesTheTopColourWithoutDividingByZero()
    {
        // With no height to spread over, the position within the gradient cannot be a division by
        // the height. Full red and full alpha still lose one step and become 254.
        var gradient = new UiSpriteGradientVertexColor { TopColor = new Color(255, 0, 0, 255) };
        var vertices = Quad(40f, 40f, Color.White);

        gradient.ModifyMesh(vertices);

        Assert.All(vertices, vertex => Assert.Equal(new Color(254, 0, 0, 254), vertex.Color));
    }

    [Fact]
    public void ThePulseSwingsBetweenItsStartAndThreePercentMoreEveryTwoSeconds()
    {
        var rect = _screen.Canvas.RectTransform.CreateChild("Pulse");
        rect.GameObject.AddComponent<UiPulseAnimation>();
        _screen.Host.RunFrame();

        // 120 frames of 1/60 s make two seconds, which takes the scale from 1 to 1.03. The next
        // two seconds bring it back.
        _screen.Host.RunFrames(120, 1 / 60.0);
        Assert.Equal(1.03f, rect.Transform.LocalScale.X, 3);
        _screen.Host.RunFrames(120, 1 / 60.0);
        Assert.Equal(1f, rect.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void FloatingCubesSpinEachOtherWayAndFlyToTheirPlaces()
    {
        var rect = _screen.Canvas.RectTransform.CreateChild("Cubes");
        var even = rect.CreateChild("Even");
        even.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        var odd = rect.CreateChild("Odd");
        odd.Transform.LocalPosition = new Vector3(0f, 100f, 0f);
        rect.GameObject.AddComponent<UiFloatingCubesAnimation>(a => a.Duration = 1f);
        _screen.Host.RunFrame();

        // Half of the one-second duration has passed here, so the cubes are still turning when
        // their rotation is read.
        _screen.Host.RunFrames(30, 1 / 60.0);
        // For a turn about Z, the arc tangent of Z and W is half the angle. Its sign gives the
        // direction, which is all that the comparison of the two cubes needs.
        var evenTurn = MathF.Atan2(even.Transform.LocalRotation.Z, even.Transform.LocalRotation.W);
        var oddTurn = MathF.Atan2(odd.Transform.LocalRotation.Z, odd.Transform.LocalRotation.W);
        Assert.True(evenTurn > 0f && oddTurn < 0f);
        Assert.Equal(-evenTurn, oddTurn, 4);
        // This brings the total to 1.5 seconds, past the duration, so the positions must be
        // exactly those set before the animation started.
        _screen.Host.RunFrames(60, 1 / 60.0);

        Assert.Equal(new Vector3(100f, 0f, 0f), even.Transform.LocalPosition);
        Assert.Equal(Vector3.One, odd.Transform.LocalScale);
    }

    [Fact]
    public void TheConverterKeepsTheMainCamerasScreenDepthUnlessTold()
    {
        var scene = _screen.Host.Scenes.CreateScene("World");
        var main = scene.CreateGameObject("Main").AddComponent<Camera>(c => { c.Orthographic = false; c.FieldOfView = 60f; });
        main.Transform.Position = new Vector3(0f, 0f, -10f);
        var ui = scene.CreateGameObject("Ui").AddComponent<Camera>(c => { c.Orthographic = true; c.OrthographicSize = 960f; });
        var uiCamera = ui.GameObject.AddComponent<VantorsMatch.Ui.Framework.UiCamera>();
        _screen.Host.RunFrame();
        var converter = new UiPositionConverter(main, uiCamera);
        var world = new Vector3(1f, 2f, 5f);

        var kept = converter.WorldPosToUiPos(world);
        var set = converter.WorldPosToUiPos(world, setDistanceFromCam: true, distance: 3f);

        // Z of a screen point is the distance from the camera. By default it must be the same for
        // both cameras, and with setDistanceFromCam it is the given 3.
        Assert.Equal(main.WorldToScreenPoint(world).Z, ui.WorldToScreenPoint(kept).Z, 3);
        Assert.Equal(3f, ui.WorldToScreenPoint(set).Z, 3);
        // Converting back must return to the starting X, within two decimals.
        Assert.Equal(world.X, converter.UiPosToWorldPos(kept).X, 2);
        var overlay = converter.WorldPosToOverlayUiPos(world, 2f);
        // The overlay position is the main camera's screen point divided by the given scale, here
        // 2.
        Assert.Equal(main.WorldToScreenPoint(world).X / 2f, overlay.X, 3);
    }
}
