using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Ui;
using Raylib_cs;
using TestSupport;
using VantorsMatch.Switcher.Screen.TwistyCube;
using Color = Host.Drawing.Color;

namespace VantorsMatch.Tests.Switcher.Screen.TwistyCube;

/// <summary>
/// The cube's scene in a 540 x 960 window, turned by a simulated mouse: a 150 px drag across the front face turns a
/// row, which the release carries onto a quarter turn, and a short flick up a column completes that column's turn.
/// The frames are kept beside the test binaries, under "screenshots", as "twisty-*.png".
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class CubeSceneWindowTests
{
    private const int MAX_FRAMES = 240;

    [WindowFact]
    public void ADragAndAFlickTurnLayersThatShowInTheWindowAndInTheStateText()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-twisty-" + Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture();
        var exporter = new CsvCubeStateExporter();
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            host.Loop.AddDrawer(capture);
            var scene = new CubeSceneHarness(host, () => Assert.True(host.RunFrame(), "The window closed."));
            scene.RunFrames(3);
            var fresh = exporter.GetCubeState(scene.Cube);
            var face = FaceArea(scene);

            var before = capture.Take(scene);
            var from = scene.FrontCell(1f, 1f);
            var right = Vector2.Normalize(scene.FrontCell(2f, 1f) - from);
            scene.Drag(from - right * 75f, from + right * 75f, 6);
            var dragging = capture.Take(scene);
            var turning = scene.Cube.GetRotatedDegreeOnActiveTwist(Axis.Y, 1);
            scene.Release();
            Settle(scene);
            var settled = capture.Take(scene);
            var afterDrag = exporter.GetCubeState(scene.Cube);

            var bottom = scene.FrontCell(1f, 0f);
            var up = Vector2.Normalize(scene.FrontCell(1f, 1f) - bottom);
            scene.Drag(bottom, bottom + up * 60f, 3);
            scene.Release();
            Settle(scene);
            var flicked = capture.Take(scene);
            var afterFlick = exporter.GetCubeState(scene.Cube);

            before.Save(Path.Combine(folder, "twisty-before.png"));
            dragging.Save(Path.Combine(folder, "twisty-drag.png"));
            settled.Save(Path.Combine(folder, "twisty-settled.png"));
            flicked.Save(Path.Combine(folder, "twisty-flick.png"));

            // The cube shows its three near sides in their colours over the backdrop.
            Assert.True(before.Share(CubeView.FaceColor(Face.Back), face) > 0.3f, "The front face is not blue");
            Assert.True(before.Share(CubeScene.Background, 0f, 0f, 1f, 0.1f) > 0.9f, "The backdrop is missing");
            // Dragged, the middle row stands at an angle; released, it has gone on to a quarter turn.
            Assert.NotEqual(0f, turning);
            Assert.True(before.Differs(dragging, face) > 0.01f, "The dragged row does not show");
            Assert.True(before.Differs(settled, face) > 0.1f, "The turned row does not show");
            Assert.True(dragging.Differs(settled, face) > 0.05f, "The release did not carry the row on");
            // The text: the eight pieces of the middle row are a quarter turn round y, the others as they were.
            Assert.NotEqual(fresh, afterDrag);
            var records = afterDrag.Split(',').Select(r => r.Split(':').Select(int.Parse).ToArray()).ToList();
            Assert.All(records.Where(r => r[2] == 1), r => Assert.Contains(r[5], new[] { 90, 270 }));
            Assert.Equal(8, records.Count(r => r[4..].Any(angle => angle != 0)));
            // The flick turned the middle column as well.
            Assert.NotEqual(afterDrag, afterFlick);
            Assert.True(settled.Differs(flicked, face) > 0.1f, "The flicked column does not show");
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }
    }

    private static void Settle(CubeSceneHarness scene)
    {
        for (var frame = 0; scene.Cube.HasActiveTwist(); frame++)
        {
            Assert.True(frame < MAX_FRAMES, "The cube did not come to rest.");
            scene.RunFrame();
        }
        scene.RunFrame();
    }

    // The front face's box on the screen, in fractions of the frame with y from the top.
    private static (float Left, float Top, float Right, float Bottom) FaceArea(CubeSceneHarness scene)
    {
        var corners = new[] { scene.FrontCell(-0.5f, -0.5f), scene.FrontCell(2.5f, -0.5f), scene.FrontCell(-0.5f, 2.5f), scene.FrontCell(2.5f, 2.5f) };
        var display = Display.Of(scene.Host.Loop);
        return (corners.Min(c => c.X) / display.Width, 1f - corners.Max(c => c.Y) / display.Height,
            corners.Max(c => c.X) / display.Width, 1f - corners.Min(c => c.Y) / display.Height);
    }

    /// <summary>Copies the next finished frame.</summary>
    private sealed class FrameCapture : IFrameDrawer
    {
        private bool _next;
        private Picture? _taken;

        public int DrawOrder => UiSystem.DRAW_ORDER + 1;

        public Picture Take(CubeSceneHarness scene)
        {
            _next = true;
            scene.RunFrame();
            var picture = _taken ?? throw new InvalidOperationException("No frame was drawn.");
            _taken = null;
            return picture;
        }

        public void Draw(HostTime time)
        {
            if (!_next)
            {
                return;
            }
            _next = false;
            Rlgl.DrawRenderBatchActive();
            _taken = new Picture(Raylib.LoadImageFromScreen());
        }
    }

    /// <summary>A frame's pixels, row 0 at the top.</summary>
    private sealed class Picture
    {
        private readonly Color[,] _pixels;
        private Raylib_cs.Image _image;

        public Picture(Raylib_cs.Image image)
        {
            _image = image;
            _pixels = new Color[image.Width, image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    _pixels[x, y] = new Color(c.R, c.G, c.B, c.A);
                }
            }
        }

        private int Width => _pixels.GetLength(0);

        private int Height => _pixels.GetLength(1);

        public float Share(Color color, (float Left, float Top, float Right, float Bottom) area) =>
            Share(color, area.Left, area.Top, area.Right, area.Bottom);

        /// <summary>The share of the area's pixels within reach of the colour's hue, lit or shaded.</summary>
        public float Share(Color color, float left, float top, float right, float bottom) =>
            Count(left, top, right, bottom, (x, y) => Near(_pixels[x, y], color));

        /// <summary>The share of the area's pixels that differ clearly between the two frames.</summary>
        public float Differs(Picture other, (float Left, float Top, float Right, float Bottom) area) =>
            Count(area.Left, area.Top, area.Right, area.Bottom, (x, y) =>
            {
                var a = _pixels[x, y];
                var b = other._pixels[x, y];
                return Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60;
            });

        /// <summary>Writes the picture and lets the image go; the pixels stay for the checks.</summary>
        public void Save(string path)
        {
            Raylib.ExportImage(_image, path);
            Raylib.UnloadImage(_image);
            _image = default;
        }

        private float Count(float left, float top, float right, float bottom, Func<int, int, bool> matches)
        {
            int near = 0, all = 0;
            for (var y = (int)(top * Height); y < (int)(bottom * Height); y++)
            {
                for (var x = (int)(left * Width); x < (int)(right * Width); x++)
                {
                    all++;
                    if (matches(x, y))
                    {
                        near++;
                    }
                }
            }
            return all == 0 ? 0f : (float)near / all;
        }

        // The same hue whatever the light: compare the colours as directions.
        private static bool Near(Color c, Color target)
        {
            var a = new Vector3(c.R, c.G, c.B);
            var b = new Vector3(target.R, target.G, target.B);
            return a.Length() > 20f && Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)) > 0.97f;
        }
    }
}
