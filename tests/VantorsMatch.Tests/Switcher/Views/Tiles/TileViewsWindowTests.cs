/*
 * Opens a real window, draws a 6 by 6 board and judges the picture by its pixels. The test first
 * finds the screen centre of one tile per colour, then captures two frames: one in full colour and
 * one with the grid and background hidden. Once the host is closed, Hue compares the centre pixels
 * of the first frame pair by pair, while Silhouette and Overlap compare the tile shapes of the
 * second. Both frames are sampled at the same centres, so the tiles must not move between the
 * captures.
 */
using Host.Drawing;
using Host.Loop;
using SharedModel.Grid;
using TestSupport;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Views.Tiles;

/// <summary>
/// A board of all six colours drawn in the window (kept as "tile-views-six-colours.png"): the cells show six distinct
/// hues, and seen in grey each colour's silhouette is its own, so the board reads without colour vision.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class TileViewsWindowTests
{
    // Six colours in a shifted square: no three of a colour in a row or a column.
    private static readonly string[] Rows = ["012345", "123450", "234501", "345012", "450123", "501234"];

    [WindowFact]
    public void SixColoursShowSixHuesAndSixSilhouettes()
    {
        // The Guid gives each run its own data folder, so nothing saved by another run is read;
        // the finally block deletes it.
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-tile-views-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture();
        var centres = new (int X, int Y)[TileLooks.COLORS];
        float cellPixels;
        FramePixels? colours;
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Loop.AddDrawer(capture);
            host.Open();
            // Declared inside the try so that the scene is disposed before the finally block
            // closes its host.
            using var scene = new BoardScene(host, BoardLevels.FromRows(Rows), 540, 960);
            scene.RunUntil(() => scene.View.TileViews.Count == 36, 100);
            host.RunFrames(20);
            var camera = scene.View.Camera;
            var found = new bool[TileLooks.COLORS];
            foreach (var view in scene.View.TileViews.Values.OrderBy(v => v.Coord))
            {
                // One matchable of each colour, away from the board's edge.
                if (view is MatchableView && view.Coord.x > 0 && view.Coord.y > 0 && !found[view.Color])
                {
                    // The first match per colour wins. Skipping column 0 and row 0 still leaves
                    // all six colours: row 1 offers 2, 3, 4, 5 and 0, and row 2 ends in 1.
                    found[view.Color] = true;
                    var screen = camera.WorldToScreenPoint(view.Transform.Position);
                    // Screen y counts from the bottom and frame rows from the top, so y is
                    // flipped: at a pixel height of 960, a screen y of 300 becomes row 660.
                    centres[view.Color] = ((int)screen.X, camera.PixelHeight - (int)screen.Y);
                }
            }
            // A colour that was not found would keep the centre (0, 0), and the checks below would
            // sample the frame's corner for it.
            Assert.All(found, Assert.True);
            var next = camera.WorldToScreenPoint(scene.View.TileViews.Values.First(v => v.Coord == new Point(1, 0)).Transform.Position);
            var first = camera.WorldToScreenPoint(scene.View.TileViews.Values.First(v => v.Coord == new Point(0, 0)).Transform.Position);
            // The distance between two neighbouring tile centres is the width of a cell in pixels,
            // whatever the camera's zoom.
            cellPixels = next.X - first.X;
            capture.CaptureNext("tile-views-six-colours.png");
            host.RunFrames(2);
            // Must be read before the second capture, because the same FrameCapture later hands
            // out the silhouette frame through Pixels.
            colours = capture.Pixels;
            // The silhouettes are read with the cubes and the backdrop gone, in grey.
            scene.View.GridContainer.GameObject.SetActive(false);
            scene.Resolve<VantorsMatch.Switcher.Views.SwitcherBackground>().GameObject.SetActive(false);
            capture.CaptureNext("tile-views-silhouettes.png");
            host.RunFrames(2);
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }

        var pixels = colours ?? throw new InvalidOperationException("No frame was captured.");
        var grey = capture.Pixels ?? throw new InvalidOperationException("No silhouette frame was captured.");
        var hues = centres.Select(c => Hue(pixels.At(c.X, c.Y))).ToArray();
        for (var a = 0; a < hues.Length; a++)
        {
            for (var b = a + 1; b < hues.Length; b++)
            {
                // Hue is a circle, so the shorter way round counts: 355 and 5 differ by 350, which
                // becomes 10 and is under 12. Two colours are alike only if their saturations are
                // also within 0.25, so a pale and a strong tone of one hue still pass.
                var near = MathF.Abs(hues[a].Hue - hues[b].Hue) is var d && MathF.Min(d, 360f - d) < 12f && MathF.Abs(hues[a].Saturation - hues[b].Saturation) < 0.25f;
                Assert.False(near, $"colours {a} and {b} look alike: {pixels.At(centres[a].X, centres[a].Y)} and {pixels.At(centres[b].X, centres[b].Y)}");
            }
        }
        // Stays a pixel inside the cell so that neighbouring tiles are not sampled: a 60 pixel
        // cell gives 29, hence a square of 59 by 59.
        var half = (int)(cellPixels * 0.5f) - 1;
        var masks = centres.Select(c => Silhouette(grey, c.X, c.Y, half)).ToArray();
        for (var a = 0; a < masks.Length; a++)
        {
            for (var b = a + 1; b < masks.Length; b++)
            {
                var overlap = Overlap(masks[a], masks[b]);
                Assert.True(overlap < 0.8f, $"the silhouettes of colours {a} and {b} overlap by {overlap:0.00}\n{Draw(masks[a], half * 2 + 1)}\n{Draw(masks[b], half * 2 + 1)}");
            }
        }
    }

    // The tile's pixels in a cell-sized square: in grey, brighter than the dark clear colour and the shadows.
    private static bool[] Silhouette(FramePixels pixels, int cx, int cy, int half)
    {
        var size = half * 2 + 1;
        var mask = new bool[size * size];
        for (var y = -half; y <= half; y++)
        {
            for (var x = -half; x <= half; x++)
            {
                // Offsets run from -half to half, so half is added to each to index the mask row
                // by row; the centre pixel lands in the middle entry.
                mask[(y + half) * size + x + half] = Grey(pixels.At(cx + x, cy + y)) > 60f;
            }
        }
        return mask;
    }

    /// <summary>
    /// Prints a mask as rows of '#' and '.', so a failed comparison shows both shapes in its
    /// message.
    /// </summary>
    private static string Draw(bool[] mask, int size) =>
        string.Join("\n", Enumerable.Range(0, size).Select(y => new string(Enumerable.Range(0, size).Select(x => mask[y * size + x] ? '#' : '.').ToArray())));

    /// <summary>
    /// Shared pixels divided by the pixels set in either mask: 30 shared out of 50 covered gives
    /// 0.6. Both masks must have the same length.
    /// </summary>
    private static float Overlap(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (var i = 0; i < a.Length; i++)
        {
            both += a[i] && b[i] ? 1 : 0;
            either += a[i] || b[i] ? 1 : 0;
        }
        // Two blank masks count as identical, so tiles that were not drawn fail the 0.8 limit
        // instead of dividing zero by zero.
        return either == 0 ? 1f : both / (float)either;
    }

    /// <summary>
    /// Weighted brightness on the 0 to 255 scale; the weights add up to 1, so pure white gives 255.
    /// </summary>
    private static float Grey(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    private static (float Hue, float Saturation) Hue(Color c)
    {
        float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b));
        var delta = max - min;
        var saturation = max <= 0f ? 0f : delta / max;
        // A grey has no hue; returning here also avoids dividing by a zero delta below.
        if (delta <= 0f)
        {
            return (0f, saturation);
        }
        // The strongest channel picks the sector. With red strongest and blue above green the
        // result is negative: (255, 0, 51) gives 60 * -0.2 = -12, which the return turns into 348.
        var hue = max == r ? 60f * ((g - b) / delta % 6f) : max == g ? 60f * ((b - r) / delta + 2f) : 60f * ((r - g) / delta + 4f);
        return (hue < 0f ? hue + 360f : hue, saturation);
    }
}
