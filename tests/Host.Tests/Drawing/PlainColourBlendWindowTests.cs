using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Ui;
using TestSupport;
using Host.Tests.Ui;
using Color = Host.Drawing.Color;
using Image = Host.Ui.Image;

namespace Host.Tests.Drawing;

/// <summary>
/// Panels of plain colour, which the GPU draws premultiplied where they are see-through and without blending where
/// they are opaque, land on the screen as colour weighed by its alpha over what is below, beside a textured panel
/// that keeps the plain blend (the canvas halves its units on
/// this window: a panel 120 units square at (x, y) from the middle covers 60 pixels round (270 + x / 2, 480 - y / 2)).
/// </summary>
[Collection(WindowCollection.NAME)]
public class PlainColourBlendWindowTests
{
    private static readonly Color Below = new(20, 40, 120, 255);

    [WindowFact]
    public void SeeThroughPlainColourBlendsOverWhatIsBelowAsItsAlphaSays()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-plain-blend-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture();
        using var white = ImageTexture.Solid(4, 4, Color.White);
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            host.Loop.AddDrawer(capture);
            var canvas = host.Scenes.CreateScene("Blend").CreateGameObject("Canvas").AddComponent<Canvas>();
            var ground = UiTestHost.Place(canvas.RectTransform, "Ground", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            ground.GameObject.AddComponent<Image>(i => i.Color = Below);
            var panels = new[] { new Color(255, 160, 40, 110), new Color(250, 250, 250, 30), new Color(0, 0, 0, 200), new Color(200, 90, 60, 255) };
            for (var i = 0; i < panels.Length; i++)
            {
                var color = panels[i];
                Panel(canvas.RectTransform, new Vector2(-300 + i * 200, 200)).AddComponent<Image>(image => image.Color = color);
            }
            // The same colour through a texture: the plain blend, which the premultiplied one must match.
            Panel(canvas.RectTransform, new Vector2(-300, -200)).AddComponent<RawImage>(image =>
            {
                image.Color = panels[0];
                image.Texture = white;
            });
            capture.CaptureNext("plain-colour-blend.png");
            host.RunFrames(3);
            var pixels = capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");

            for (var i = 0; i < panels.Length; i++)
            {
                AssertNear(Over(panels[i], Below), pixels.At(120 + i * 100, 380), $"panel {i}");
            }
            AssertNear(pixels.At(120, 580), pixels.At(120, 380), "the plain panel against the textured one");
            AssertNear(Below, pixels.At(5, 5), "the ground");
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }
    }

    private static Host.Objects.GameObject Panel(RectTransform parent, Vector2 position) =>
        UiTestHost.Place(parent, "Panel", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, new Vector2(120, 120)).GameObject;

    private static Color Over(Color top, Color below)
    {
        var a = top.A / 255f;
        return new Color((int)MathF.Round(top.R * a + below.R * (1 - a)), (int)MathF.Round(top.G * a + below.G * (1 - a)),
            (int)MathF.Round(top.B * a + below.B * (1 - a)), 255);
    }

    private static void AssertNear(Color expected, Color actual, string what)
    {
        var worst = Math.Max(Math.Abs(expected.R - actual.R), Math.Max(Math.Abs(expected.G - actual.G), Math.Abs(expected.B - actual.B)));
        Assert.True(worst <= 2, $"{what}: {actual}, not {expected}.");
    }
}
