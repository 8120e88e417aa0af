using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Ui;
using Host.Tests.RenderPasses;
using TestSupport;
using Color = Host.Drawing.Color;
using Image = Host.Ui.Image;

namespace Host.Tests.Ui;

/// <summary>
/// The same overlapping panels and text drawn twice in a 540 x 960 window, on the left as they are and on the right
/// through a cached layer: the two halves match pixel for pixel (give or take the rounding of the layer's stored alpha),
/// the layer draws its picture once while nothing changes, again when something inside it does, and not while a group
/// above it fades it (its parts then fade as they are). On a canvas a camera draws, a layer told to wait for its
/// subtree to be still draws it as it is until then, waits longer while its pictures keep going stale, and takes a
/// render texture it shows as changed when something draws into it.
/// </summary>
[Collection(WindowCollection.NAME)]
public class CachedLayerWindowTests
{
    private const int TOLERANCE = 3;

    [WindowFact]
    public void ACachedLayerLooksLikeItsSubtreeAndDrawsItAgainOnlyWhenItChanges() => InWindow((host, capture) =>
    {
        var canvas = host.Scenes.CreateScene("Layers").CreateGameObject("Canvas").AddComponent<Canvas>();
        var plain = Title(canvas.RectTransform, "Plain", new Vector2(-260, 0));
        var fade = canvas.RectTransform.CreateChild("Fade").GameObject.AddComponent<CanvasGroup>();
        fade.RectTransform.StretchToParent();
        var cached = Title(fade.RectTransform, "Cached", new Vector2(260, 0));
        var layer = cached.GameObject.AddComponent<CachedLayer>();

        host.RunFrames(5);
        AssertHalvesMatch(Take(host, capture, "cached-layer.png"), "as built");
        Assert.Equal(1, layer.Renders);

        foreach (var title in new[] { plain, cached })
        {
            title.GetComponentInChildren<Label>()!.Color = new Color(90, 200, 255, 255);
        }
        host.RunFrames(3);
        AssertHalvesMatch(Take(host, capture, "cached-layer-changed.png"), "after a change inside");
        Assert.Equal(2, layer.Renders);

        var bright = Take(host, capture, "cached-layer-changed.png").At(400, 480);
        fade.Alpha = 0.5f;
        host.RunFrames(3);
        var faded = Take(host, capture, "cached-layer-faded.png").At(400, 480);
        Assert.Equal(2, layer.Renders);
        Assert.True(faded.R + faded.G + faded.B < bright.R + bright.G + bright.B, $"The layer did not fade: {bright} then {faded}.");
    });

    [WindowFact]
    public void OnACamerasCanvasALayerWaitsForItsSubtreeToBeStillAndWaitsLongerWhileItKeepsChanging() => InWindow((host, capture) =>
    {
        var canvas = CameraCanvas(host, "CameraLayers");
        var plain = Title(canvas.RectTransform, "Plain", new Vector2(-260, 0));
        var cached = Title(canvas.RectTransform, "Cached", new Vector2(260, 0));
        var layer = cached.GameObject.AddComponent<CachedLayer>(l => l.StillFrames = 4);
        // A render texture's image moves without the graphic that shows it changing: here it is drawn into every
        // frame until the painter is told to stop.
        using var moving = new RenderTexture(64, 64);
        var painter = new TexturePainter(moving);
        host.Loop.AddDrawer(painter);
        var shown = UiTestHost.Place(canvas.RectTransform, "Moving", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 400), new Vector2(64, 64));
        var movingLayer = shown.GameObject.AddComponent<CachedLayer>(l => l.StillFrames = 4);
        shown.GameObject.AddComponent<RawImage>(r => r.Texture = moving);

        host.RunFrames(2);
        Assert.Equal(0, layer.Renders);
        AssertHalvesMatch(Take(host, capture, "cached-layer-camera-live.png"), "before it was still");
        host.RunFrames(5);
        Assert.Equal(1, layer.Renders);
        AssertHalvesMatch(Take(host, capture, "cached-layer-camera.png"), "as its picture");

        // A change every seven frames: the picture made before the first lasted too little, and the layer then
        // waits eight frames, which the changes never give it (it would otherwise picture each).
        for (var change = 0; change < 8; change++)
        {
            var color = change % 2 == 0 ? new Color(90, 200, 255, 255) : new Color(255, 240, 220, 255);
            foreach (var title in new[] { plain, cached })
            {
                title.GetComponentInChildren<Label>()!.Color = color;
            }
            host.RunFrames(7);
        }
        Assert.Equal(1, layer.Renders);
        AssertHalvesMatch(Take(host, capture, "cached-layer-camera-changing.png"), "while it kept changing");
        host.RunFrames(10);
        Assert.Equal(2, layer.Renders);
        AssertHalvesMatch(Take(host, capture, "cached-layer-camera-still-again.png"), "once still again");
        Assert.Equal(0, movingLayer.Renders);

        painter.Painting = false;
        host.RunFrames(6);
        Assert.Equal(1, movingLayer.Renders);
        // Made soon after the last, the next picture waits eight frames.
        painter.PaintOnce = true;
        host.RunFrames(6);
        Assert.Equal(1, movingLayer.Renders);
        host.RunFrames(4);
        Assert.Equal(2, movingLayer.Renders);
        Assert.Equal(2, layer.Renders);
    });

    // A layer under a mask on a camera's canvas: its picture is cut by the mask as the panel is.
    [WindowFact]
    public void OnACamerasCanvasAMaskedLayerIsPicturedAndCutByItsMask() => InWindow((host, capture) =>
    {
        var canvas = CameraCanvas(host, "MaskedLayer");
        // The mask covers the left half of the window; the panel spans the middle across it.
        var mask = UiTestHost.Place(canvas.RectTransform, "Mask", Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        mask.GameObject.AddComponent<RectMask>();
        var panel = UiTestHost.Place(mask, "Panel", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400, 200));
        panel.GameObject.AddComponent<Image>(i => i.Color = new Color(40, 200, 90, 255));
        var layer = panel.GameObject.AddComponent<CachedLayer>(l => l.StillFrames = 2);

        host.RunFrames(6);
        var pixels = Take(host, capture, "cached-layer-camera-masked.png");
        Assert.Equal(1, layer.Renders);
        UnlitQuads.AssertNear(new Color(40, 200, 90, 255), pixels.At(200, 480), "the panel inside the mask");
        UnlitQuads.AssertNear(Color.Black, pixels.At(320, 480), "the panel outside the mask");
    });

    // A part waiting out of sight (a menu above the screen, to slide down when opened) is left out of the picture, which
    // keeps only what the window shows; moved into sight, it is pictured with the rest.
    [WindowFact]
    public void APictureKeepsOnlyWhatLiesInTheWindow() => InWindow((host, capture) =>
    {
        var canvas = CameraCanvas(host, "OffScreenPart");
        var band = UiTestHost.Place(canvas.RectTransform, "Band", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0, 100));
        band.GameObject.AddComponent<Image>(i => i.Color = new Color(40, 200, 90, 255));
        var menu = UiTestHost.Place(band, "Menu", new Vector2(0f, 1f), new Vector2(0.3f, 1f), new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(0, 600));
        menu.GameObject.AddComponent<Image>(i => i.Color = new Color(200, 90, 40, 255));
        var layer = band.GameObject.AddComponent<CachedLayer>(l => l.StillFrames = 2);

        host.RunFrames(6);
        var pixels = Take(host, capture, "cached-layer-off-screen.png");
        Assert.Equal(1, layer.Renders);
        Assert.InRange(layer.Texture!.Width, 540, 542);
        // The band alone (the canvas scales it to the window); with the menu above it, several times as tall.
        Assert.InRange(layer.Texture.Height, 40, 102);
        UnlitQuads.AssertNear(new Color(40, 200, 90, 255), pixels.At(270, 20), "the band");
        UnlitQuads.AssertNear(Color.Black, pixels.At(270, 480), "under the band");

        menu.AnchoredPosition = new Vector2(0, -700);
        host.RunFrames(6);
        pixels = Take(host, capture, "cached-layer-off-screen-moved.png");
        Assert.Equal(2, layer.Renders);
        UnlitQuads.AssertNear(new Color(200, 90, 40, 255), pixels.At(80, 200), "the menu moved into sight");
        Assert.True(layer.ShownByCamera, "The layer was not shown as its picture.");
    });

    // A layer pictured again (a countdown's pill, a dialog's steps) reuses its texture and the painter's render target,
    // whatever the new picture's size: the frames that make it allocate nothing.
    [WindowFact]
    public void APictureMadeAgainAllocatesNothing() => InWindow((host, capture) =>
    {
        var canvas = CameraCanvas(host, "PictureAgain");
        var panel = UiTestHost.Place(canvas.RectTransform, "Panel", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300, 200));
        var image = panel.GameObject.AddComponent<Image>(i => i.Color = new Color(40, 200, 90, 255));
        var layer = panel.GameObject.AddComponent<CachedLayer>(l => l.StillFrames = 2);
        host.RunFrames(6);
        // Once over before counting, so that what a first picture makes once (the painter's lists, the GL's objects) is made.
        panel.SizeDelta = new Vector2(320, 180);
        host.RunFrames(6);
        Assert.Equal(2, layer.Renders);
        var texture = layer.Texture;

        panel.SizeDelta = new Vector2(400, 260);
        image.Color = new Color(200, 90, 40, 255);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Pictures that went stale this soon make the layer wait longer: eight frames now.
        host.RunFrames(12);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(3, layer.Renders);
        Assert.Equal(0, allocated);
        Assert.Same(texture, layer.Texture);
        var pixels = Take(host, capture, "cached-layer-again.png");
        UnlitQuads.AssertNear(new Color(200, 90, 40, 255), pixels.At(270 + 90, 480), "the picture made again, at its new size");
    });

    /// <summary>A canvas drawn by a camera of its own that clears to black.</summary>
    private static Canvas CameraCanvas(DesktopGameHost host, string name)
    {
        var scene = host.Scenes.CreateScene(name);
        var camera = scene.CreateGameObject("Camera").AddComponent<Camera>(c =>
        {
            c.BackgroundColor = Color.Black;
            c.CullingMask = 1 << LayerRegistry.UI;
        });
        return scene.CreateGameObject("Canvas").AddComponent<Canvas>(c =>
        {
            c.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            c.WorldCamera = camera;
            c.PlaneDistance = 50f;
        });
    }

    private static void InWindow(Action<DesktopGameHost, FrameCapture> test)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-layer-window-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture();
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            host.Loop.AddDrawer(capture);
            test(host, capture);
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }
    }

    /// <summary>Fills a render texture with another colour each frame while <see cref="Painting"/>, or once when asked.</summary>
    private sealed class TexturePainter(RenderTexture texture) : IFrameDrawer
    {
        private int _frames;

        public bool Painting { get; set; } = true;

        public bool PaintOnce { get; set; }

        public int DrawOrder => int.MinValue;

        public void Draw(HostTime time)
        {
            if (!Painting && !PaintOnce)
            {
                return;
            }
            PaintOnce = false;
            _frames++;
            Assert.True(texture.TryClear(_frames % 2 == 0 ? new Color(200, 40, 40, 255) : new Color(40, 200, 40, 255)));
        }
    }

    /// <summary>A title as the game sets one: a panel, a shadow copy of the text, a half-clear band over it, and the text.</summary>
    private static RectTransform Title(RectTransform parent, string name, Vector2 position)
    {
        var title = UiTestHost.Place(parent, name, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, new Vector2(500, 400));
        title.GameObject.AddComponent<Image>(i =>
        {
            i.Color = new Color(60, 30, 90, 200);
            i.CornerRadius = 40;
        });
        Text(title, "Shadow", new Vector2(6, -10), new Color(20, 5, 20, 180));
        Text(title, "Face", Vector2.Zero, new Color(255, 240, 220, 255));
        var band = UiTestHost.Place(title, "Band", new Vector2(0, 0.4f), new Vector2(1, 0.6f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        band.GameObject.AddComponent<Image>(i => i.Color = new Color(255, 160, 40, 110));
        return title;
    }

    private static void Text(RectTransform parent, string name, Vector2 offset, Color color)
    {
        var area = parent.CreateChild(name);
        area.StretchToParent();
        area.AnchoredPosition = offset;
        area.GameObject.AddComponent<Label>(l =>
        {
            l.Text = "Vantors";
            l.FontSize = 140;
            l.Color = color;
            l.Alignment = UiAlignment.MiddleCenter;
        });
    }

    private static void AssertHalvesMatch(FramePixels pixels, string when)
    {
        var worst = 0;
        var ink = 0;
        // The left title spans pixels 15 to 265 across, the right one the same 260 pixels further on.
        for (var y = 380; y < 580; y++)
        {
            for (var x = 15; x < 265; x++)
            {
                var left = pixels.At(x, y);
                var right = pixels.At(x + 260, y);
                worst = Math.Max(worst, Math.Max(Math.Abs(left.R - right.R), Math.Max(Math.Abs(left.G - right.G), Math.Abs(left.B - right.B))));
                if (left.R > 200 && left.G > 200)
                {
                    ink++;
                }
            }
        }
        Assert.True(ink > 500, $"The titles drew too little ({ink} light pixels) {when}.");
        Assert.True(worst <= TOLERANCE, $"The cached layer differs from its subtree by {worst} {when}.");
    }

    private static FramePixels Take(DesktopGameHost host, FrameCapture capture, string name)
    {
        capture.CaptureNext(name);
        host.RunFrame();
        return capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");
    }
}
