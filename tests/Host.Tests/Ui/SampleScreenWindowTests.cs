/*
 * Runs a real desktop window for a few frames and compares single pixels of a captured frame with
 * the colours its layout predicts. The test attaches the presentation, opens the host, lets Build
 * fill a scene, adds the capture as a drawer and only then runs frames; the assertions work on the
 * captured pixels after the window has closed. Build places UI in canvas units from the bottom,
 * while the assertions count pixels from the top: x is halved, and y becomes 960 minus half the
 * canvas y. A change to the layout therefore means working out the sampled points again.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Scenes;
using Host.Ui;
using Raylib_cs;
using Color = Host.Drawing.Color;
using TestSupport;
using Image = Host.Ui.Image;
using RaylibImage = Raylib_cs.Image;

namespace Host.Tests.Ui;

/// <summary>
/// Draws a sample screen in a 540 x 960 window (half a pixel per canvas unit) and checks its pixels: a world shape
/// behind the UI, a rounded panel with a title, two buttons, a code-drawn sprite, a faded group, a raw image showing
/// a render texture a second camera draws into, a masked strip and a square in screen space. The frame is kept as a PNG beside the tests.
/// </summary>
[Collection(WindowCollection.NAME)]
public class SampleScreenWindowTests
{
    /// <summary>
    /// Any two of these colours differ by more than 40 in at least one channel, far beyond the
    /// tolerance of AssertColor, so one area cannot pass for another.
    /// </summary>
    private static readonly Color BACKGROUND = new(20, 24, 48, 255);
    private static readonly Color PANEL = new(60, 70, 140, 255);
    private static readonly Color PLAY = new(40, 170, 90, 255);
    private static readonly Color QUIT = new(190, 60, 60, 255);
    private static readonly Color ORANGE = new(255, 140, 0, 255);
    private static readonly Color BLUE = new(30, 90, 255, 255);
    private static readonly Color TEAL = new(0, 160, 160, 255);
    private static readonly Color MAGENTA = new(200, 0, 200, 255);
    private static readonly Color YELLOW = new(250, 220, 0, 255);

    [WindowFact]
    public void SampleScreenDrawsWhereItsLayoutSays()
    {
        // A fresh directory for each run keeps saved data of other runs out; it is deleted again
        // below.
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-ui-window-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture(3, "sample-screen.png");
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            var scene = host.Scenes.CreateScene("Sample");
            Build(scene);
            host.Loop.AddDrawer(capture);
            host.RunFrames(4);
        }
        finally
        {
            // The host closes before its data directory is deleted, and both happen even when a
            // frame throws.
            host.Close();
            Directory.Delete(dataPath, true);
        }

        // Pixels stays null when the frames end without a capture, and this reports that plainly
        // instead of failing on the first sample.
        var pixels = capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");
        // Pixel coordinates from the top-left corner of the 540 x 960 window.
        AssertColor(BACKGROUND, pixels.At(20, 20), "background (camera clear colour)");
        // The camera shows 10 world units over 960 pixels, or 96 per unit. The ellipse at y = 3.5
        // is centred 336 pixels above the middle: 480 - 336 = 144.
        AssertColor(TEAL, pixels.At(270, 144), "world ellipse behind the UI");
        AssertColor(PANEL, pixels.At(60, 480), "panel");
        // The panel's corner is at pixel (45, 330) and its radius is 20 pixels. This point is
        // about 26 from the centre of the arc at (65, 350), so it must show the background.
        AssertColor(BACKGROUND, pixels.At(46, 332), "rounded corner of the panel");
        AssertColor(PLAY, pixels.At(140, 530), "play button");
        AssertColor(QUIT, pixels.At(140, 630), "quit button");
        AssertColor(ORANGE, pixels.At(95, 750), "left half of the sprite");
        AssertColor(BLUE, pixels.At(155, 750), "right half of the sprite");
        // Halfway between white and the panel colour: (255 + 60) / 2 is about 158, (255 + 70) / 2
        // about 162 and (255 + 140) / 2 about 197.
        AssertColor(new Color(158, 162, 197, 255), pixels.At(415, 750), "white box at half alpha over the panel");
        // Sampling both halves also catches a render texture that is drawn upside down.
        AssertColor(YELLOW, pixels.At(270, 715), "upper half of the render texture");
        AssertColor(MAGENTA, pixels.At(270, 785), "lower half of the render texture");
        AssertColor(Color.White, pixels.At(60, 235), "masked strip inside its viewport");
        // The viewport ends at pixel 120, while the unclipped strip would reach 220, so only the
        // mask keeps this point dark.
        AssertColor(BACKGROUND, pixels.At(150, 235), "masked strip cut at the viewport's edge");
        AssertColor(YELLOW, pixels.At(520, 920), "screen-space square");
        AssertColor(BACKGROUND, pixels.At(520, 40), "nothing at the square's place counted from the top");

        // Glyph edges are blended, so text is checked by counting bright pixels in its rectangle
        // rather than by sampling one point.
        var titleInk = pixels.Count(55, 345, 485, 425, c => c.R > 200 && c.G > 200 && c.B > 200);
        Assert.True(titleInk > 300, $"The title drew {titleInk} white pixels.");
        var playInk = pixels.Count(120, 495, 420, 565, c => c.R > 200 && c.G > 200 && c.B > 200);
        Assert.True(playInk > 50, $"The play label drew {playInk} white pixels.");
        // This band lies on the panel between the title and the play button, which starts at 495,
        // so text here would be out of place.
        Assert.Equal(0, pixels.Count(60, 470, 480, 490, c => c.R > 200 && c.G > 200 && c.B > 200));
    }

    private static void Build(Scene scene)
    {
        var cameraObject = scene.CreateGameObject("MainCamera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 5f;
            c.BackgroundColor = BACKGROUND;
            // Every layer but 8, which keeps the band for the render texture out of the main
            // picture.
            c.CullingMask = ~(1 << 8);
        });
        var ball = scene.CreateGameObject("Ball");
        ball.Transform.LocalPosition = new Vector3(0, 3.5f, 0);
        ball.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.Ellipse;
            s.Size = new Vector2(2, 2);
            s.Color = TEAL;
        });

        // A second camera draws the upper half yellow on magenta into a render texture, seen only by it (layer 8).
        var target = new RenderTexture(64, 64);
        var rtCamera = scene.CreateGameObject("TextureCamera");
        rtCamera.Transform.LocalPosition = new Vector3(100, 0, -10);
        rtCamera.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 1f;
            c.BackgroundColor = MAGENTA;
            c.CullingMask = 1 << 8;
            c.TargetTexture = target;
        });
        var band = scene.CreateGameObject("Band");
        band.Layer = 8;
        // The second camera sees 1 unit up and down from y = 0. The band is 1 high around 0.5, so
        // it fills exactly the upper half, and its width of 4 is more than the 2 units in view.
        band.Transform.LocalPosition = new Vector3(100, 0.5f, 0);
        band.AddComponent<ShapeRenderer>(s =>
        {
            s.Size = new Vector2(4, 1);
            s.Color = YELLOW;
        });

        // A square in screen space, drawn after the cameras: pixels from the lower-left corner.
        var marker = scene.CreateGameObject("Marker");
        marker.Transform.LocalPosition = new Vector3(520, 40, 0);
        marker.AddComponent<ShapeRenderer>(s =>
        {
            s.Space = DrawSpace.Screen;
            s.Size = new Vector2(20, 20);
            s.Color = YELLOW;
        });

        var canvas = scene.CreateGameObject("Canvas").AddComponent<Canvas>();
        var root = canvas.RectTransform;
        // The panel's centre is 200 units below the middle of the canvas, so it spans 90 to 990 by
        // 260 to 1260 units: pixels 45 to 495 across and 330 to 830 from the top.
        var panel = UiTestHost.Place(root, "Panel", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, -200), new Vector2(900, 1000));
        panel.GameObject.AddComponent<Image>(i =>
        {
            i.Color = PANEL;
            i.CornerRadius = 40;
        });
        // The anchors span the panel's top edge, so the width of -40 leaves 20 units free on
        // either side; the height stays at 140.
        var title = UiTestHost.Place(panel, "Title", new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(-40, 140));
        title.GameObject.AddComponent<Label>(l =>
        {
            l.Text = "Vantors Match";
            l.FontSize = 80;
            l.Alignment = UiAlignment.MiddleCenter;
        });
        MakeButton(panel, "Play", PLAY, new Vector2(0, 100));
        MakeButton(panel, "Quit", QUIT, new Vector2(0, -100));

        // Two halves of 32 pixels side by side show whether the sprite is mirrored. Point
        // filtering keeps the border between them sharp.
        var texture = ImageTexture.Paint(64, 64, (ref RaylibImage image) =>
        {
            Raylib.ImageDrawRectangle(ref image, 0, 0, 32, 64, ORANGE.ToRaylib());
            Raylib.ImageDrawRectangle(ref image, 32, 0, 32, 64, BLUE.ToRaylib());
        }, TextureFilter.Point);
        UiTestHost.Box(panel, "Picture", new Rect(60, 60, 200, 200)).Sprite = new Sprite(texture, "halves");

        var group = panel.CreateChild("Faded");
        group.StretchToParent();
        // The fade comes only from the group; the box inside keeps its own white.
        group.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        UiTestHost.Box(group, "WhiteBox", new Rect(640, 60, 200, 200));

        UiTestHost.Box(panel, "Screen", new Rect(350, 60, 200, 200)).GameObject.AddComponent<RawImage>(r => r.Texture = target);

        var viewport = UiTestHost.Place(root, "Viewport", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(40, 1400), new Vector2(200, 100));
        viewport.GameObject.AddComponent<RectMask>();
        UiTestHost.Box(viewport, "Strip", new Rect(0, 0, 400, 100));
    }

    /// <summary>
    /// The name serves as both object name and label text. The position is an offset from the
    /// parent's centre, and the label stretches over the whole button so that its text is centred
    /// on it.
    /// </summary>
    private static void MakeButton(RectTransform parent, string name, Color color, Vector2 position)
    {
        var rect = UiTestHost.Place(parent, name, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, new Vector2(600, 140));
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = 20;
        });
        rect.GameObject.AddComponent<Button>();
        var label = rect.CreateChild("Label");
        label.StretchToParent();
        label.GameObject.AddComponent<Label>(l =>
        {
            l.Text = name;
            l.FontSize = 60;
            l.Alignment = UiAlignment.MiddleCenter;
        });
    }

    private static void AssertColor(Color expected, Color actual, string what, int tolerance = 6)
    {
        Assert.True(FramePixels.Near(expected, actual, tolerance), $"{what}: expected {expected}, got {actual}.");
    }
}
