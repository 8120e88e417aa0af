/*
 * Checks the pictures drawn for element keys by building one sheet of them in a real window and
 * counting pixels. Keys come from the unlock data and the picture book, each gets one Image on a
 * canvas, and the frame capture is read back after the host has closed. Cell i sits at column i %
 * COLUMNS and row i / COLUMNS both in the layout and in the pixel count, so the two formulas must
 * change together.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Ui;
using TestSupport;
using VantorsMatch.Economy.Design;
using VantorsMatch.Switcher.Views.Design;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Views.Elements;

/// <summary>
/// Every element picture the design data names, drawn by the renderer in the window and laid out as a sheet on a plain
/// backdrop (kept as "element-pictures.png"): each is a picture of its own, and none is empty.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class ElementPictureRendererWindowTests
{
    private const int WIDTH = 540;
    private const int HEIGHT = 960;
    private const int COLUMNS = 6;
    /// <summary>
    /// Serves as both the camera's clear colour and the colour that counts as empty in the pixel
    /// check, so the two cannot drift apart.
    /// </summary>
    private static readonly Color Backdrop = new(40, 40, 48, 255);

    [WindowFact]
    public void EveryUnlockPictureAndEveryElementPictureIsDrawnAndNoneIsEmpty()
    {
        var design = DesignDataLoader.Load(ContentFolder.Path(), new SharedModel.Tests.TestSupport.RecordingLoggerFactory(), ElementPictureBook.IsDrawn);
        var unlocks = design.NewFeatureUnlockDataSo.Unlocks!.Select(entry => entry.ElementSprite!).Append(design.NewFeatureUnlockDataSo.FirstLevelEntry!.ElementSprite!);
        // A key named by both sources must take one cell only; a repeat would also be counted
        // twice in the sum checked against RenderedCount.
        var keys = unlocks.Concat(ElementPictureBook.Keys).Distinct(StringComparer.Ordinal).ToList();
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-element-pictures-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = WIDTH, Height = HEIGHT, Resizable = false });
        var capture = new FrameCapture();
        var cell = WIDTH / COLUMNS;
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            var scene = host.Scenes.CreateScene("Pictures");
            scene.CreateGameObject("Camera").AddComponent<Camera>(c => c.BackgroundColor = Backdrop);
            // Disposed on leaving the try block, so before the finally closes the host whose
            // scenes it uses.
            using var renderer = new ElementPictureRenderer(SwitcherDesignLoader.LoadBoardView(ContentFolder.Path()).Tiles, host.Scenes);
            var canvas = scene.CreateGameObject("Canvas");
            canvas.AddComponent<Canvas>();
            for (var i = 0; i < keys.Count; i++)
            {
                var picture = renderer.GetPicture(keys[i]);
                Assert.True(picture != null, $"no picture is drawn for \"{keys[i]}\"");
                var image = canvas.CreateChild(keys[i]).AddComponent<Image>(im => im.Sprite = picture);
                // Square cells from the top left, by the canvas's share of the screen.
                var rect = RectTransform.Of(image.GameObject);
                // Anchors count up from the bottom while rows count down, hence the 1 minus. With
                // 90-pixel cells, i = 7 is column 1, row 1: x from 90/540 to 180/540, y from 1 -
                // 180/960 to 1 - 90/960.
                rect.AnchorMin = new Vector2(i % COLUMNS * cell / (float)WIDTH, 1f - (i / COLUMNS + 1) * cell / (float)HEIGHT);
                rect.AnchorMax = new Vector2((i % COLUMNS + 1) * cell / (float)WIDTH, 1f - i / COLUMNS * cell / (float)HEIGHT);
                rect.SizeDelta = Vector2.Zero;
            }
            // Keys without parts are not in RenderedCount, so they are added back before comparing
            // with the keys the book draws.
            Assert.Equal(keys.Count(ElementPictureBook.Draws), renderer.RenderedCount + keys.Count(k => ElementPictureBook.PartsOf(k) == null));
            host.Loop.AddDrawer(capture);
            host.RunFrames(2);
            capture.CaptureNext("element-pictures.png");
            host.RunFrames(2);
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }

        var pixels = capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");
        for (var i = 0; i < keys.Count; i++)
        {
            var x0 = i % COLUMNS * cell;
            var y0 = i / COLUMNS * cell;
            // Pixel rows count from the top here, matching the flipped anchors. A 90-pixel cell
            // has 8100 pixels, so more than 810 must differ from the backdrop.
            var drawn = pixels.Count(x0, y0, x0 + cell, y0 + cell, c => !FramePixels.Near(Backdrop, c, 12));
            Assert.True(drawn > cell * cell / 10, $"the picture of \"{keys[i]}\" covers {drawn} of {cell * cell} pixels");
        }
    }
}
