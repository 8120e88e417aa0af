/*
 * Opens a real 400 by 400 window and judges the snapshot by the pixels of a captured frame, not by
 * recorded calls. Two frames run before TakeRt fills the texture, then the raw image receives it
 * and two more frames let the capture happen. The pixels are checked after the window has closed.
 */
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Ui;
using TestSupport;
using VantorsMatch.Foundation.Cameras;

namespace VantorsMatch.Tests.Foundation.Cameras;

/// <summary>
/// A snapshot taken through the host's pipeline in the window, shown on a raw image over the left half of the screen
/// (kept as "background-rt.png"): the camera's clear colour comes through the blur passes.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class BackgroundRtWindowTests
{
    private static readonly Color Teal = new(20, 160, 150, 255);

    [WindowFact]
    public void TheSnapshotHoldsWhatTheCameraSawAfterItsBlurPasses()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-background-rt-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 400, Height = 400, Resizable = false });
        var capture = new FrameCapture();
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            var scene = host.Scenes.CreateScene("Snapshot");
            var camera = scene.CreateGameObject("RtCamera").AddComponent<Camera>(c => c.BackgroundColor = Teal);
            // The camera is disabled so that it does not draw to the window by itself, and teal on
            // the screen has to come from the snapshot.
            camera.Enabled = false;
            var snapshot = scene.CreateGameObject("BackgroundRt").AddComponent<BackgroundRt>(rt =>
            {
                rt.RtCamera = camera;
                rt.BlurMaterial = new Material(BuiltinShaders.Blit);
            });
            var canvas = scene.CreateGameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var image = canvas.CreateChild("Snapshot").AddComponent<RawImage>();
            var rect = RectTransform.Of(image.GameObject);
            rect.AnchorMin = new System.Numerics.Vector2(0f, 0f);
            // Half of the 400 pixel width puts the image at x from 0 to 200, so the pixel checked
            // at (100, 200) lies in its middle.
            rect.AnchorMax = new System.Numerics.Vector2(0.5f, 1f);
            host.Loop.AddDrawer(capture);
            host.RunFrames(2);

            snapshot.TakeRt();
            image.Texture = snapshot.RenderTexture;
            capture.CaptureNext("background-rt.png");
            host.RunFrames(2);
        }
        finally
        {
            // The host is closed before its data folder is deleted, and both happen even when a
            // step above throws.
            host.Close();
            Directory.Delete(dataPath, true);
        }

        var pixels = capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");
        Assert.True(FramePixels.Near(Teal, pixels.At(100, 200), 12), $"the snapshot shows {pixels.At(100, 200)}");
    }
}
