using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Scenes;
using Host.Ui;
using TestSupport;
using Color = Host.Drawing.Color;
using Image = Host.Ui.Image;

namespace Host.Tests.RenderPasses;

/// <summary>
/// A camera that clears nothing but its depth draws over the depth a camera before it wrote: a red quad just in front of
/// the first camera spans the window's middle; the second camera, from the same place, draws a canvas panel over the left
/// half and a green quad far behind the red one on the right. Both show over the red quad, frame after frame, whether
/// the second camera's depth was cleared for its quad or left alone for its canvas. The frame is kept as
/// "screenshots/depth-clear.png".
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class DepthClearWindowTests
{
    private static readonly Color RED = new(230, 30, 30, 255);
    private static readonly Color GREEN = new(30, 220, 60, 255);
    private static readonly Color BLUE = new(40, 60, 240, 255);

    [WindowFact]
    public void ACameraThatClearsOnlyDepthDrawsItsCanvasAndItsMeshesOverTheDepthOfTheCameraBefore()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-depth-clear-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture(6, "depth-clear.png");
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            Build(host.Scenes.CreateScene("DepthClear"));
            host.Loop.AddDrawer(capture);
            host.RunFrames(7);
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }

        var pixels = capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");
        UnlitQuads.AssertNear(BLUE, pixels.At(100, 480), "the canvas over the first camera's near quad");
        UnlitQuads.AssertNear(GREEN, pixels.At(440, 480), "the far quad of the camera that clears only depth");
        UnlitQuads.AssertNear(BLUE, pixels.At(100, 100), "the canvas where nothing was drawn before");
        UnlitQuads.AssertNear(Color.Black, pixels.At(440, 100), "the first camera's background");
    }

    private static void Build(Scene scene)
    {
        var first = scene.CreateGameObject("FirstCamera");
        first.Transform.Position = new Vector3(0f, 0f, -10f);
        first.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.BackgroundColor = Color.Black;
            c.CullingMask = 1 << LayerRegistry.DEFAULT;
        });
        // Close enough to the camera that its depth lies in front of a camera-drawn canvas's.
        UnlitQuads.Add(scene, "Near", LayerRegistry.DEFAULT, new Vector3(0f, 0f, -9.5f), 2f, 0.1f, RED);

        var second = scene.CreateGameObject("SecondCamera");
        second.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = second.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.Depth = 10f;
            c.ClearFlags = CameraClearFlags.Nothing;
            c.CullingMask = 1 << LayerRegistry.UI;
        });
        UnlitQuads.Add(scene, "Far", LayerRegistry.UI, new Vector3(5f, 0f, 20f), 10f, 6f, GREEN);
        var canvas = scene.CreateGameObject("Canvas").AddComponent<Canvas>(c =>
        {
            c.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            c.WorldCamera = camera;
            c.PlaneDistance = 50f;
        });
        var panel = canvas.RectTransform.CreateChild("Panel");
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = new Vector2(0.5f, 1f);
        panel.SizeDelta = Vector2.Zero;
        panel.GameObject.AddComponent<Image>(i => i.Color = BLUE);
    }
}
