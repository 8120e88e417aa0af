/*
 * Renders a scene in a 256 x 512 window and checks the layer feature by texture identity, size and
 * pixels. The camera's renderer data holds two features: one draws the hidden layer into its own
 * texture, the other outlines the same layer over the camera's image. Two frames run first, so
 * that the texture is published and can be looked up by its global name and handed to the overlay
 * image. A later frame is captured, and the assertions read its pixels after the host has closed.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.RenderPasses;
using Host.Ui;
using TestSupport;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework.RenderFeatures;
using VantorsMatch.Ui.Framework.RenderFeatures.Layer;
using Color = Host.Drawing.Color;
using Material = Host.Materials.Material;

namespace VantorsMatch.Tests.Ui.Framework.RenderFeatures.Layer;

/// <summary>
/// A white square on a layer the camera does not see: the layer feature draws it into a 256 x 128 texture it
/// publishes (shown by an overlay image in the lower half), and the specular edges outline it over the camera's image.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class LayerRenderFeatureWindowTests
{
    private const int SIZE = 256;
    private const int HIDDEN_LAYER = 9;

    [WindowFact]
    public void TheLayerIsPublishedInItsOwnTextureAndItsEdgesLightUpOverTheImage()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-layer-" + Guid.NewGuid().ToString("N"));
        // With this height of 512 pixels, the camera's orthographic size of 5 spreads 10 world
        // units over 512 pixels, or 51.2 pixels to the unit.
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = SIZE, Height = SIZE * 2, Resizable = false });
        var capture = new FrameCapture();
        Texture? published;
        LayerRenderFeature layer;
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            host.Loop.AddDrawer(capture);
            var scene = host.Scenes.CreateScene("Layer");
            var pipeline = RenderPipeline.Of(host.Loop);
            var data = new RendererData("Layered");
            layer = data.Add(new LayerRenderFeature(new LayerSettings
            {
                LayerMask = 1 << HIDDEN_LAYER, OverrideTextureSize = true, CustomTextureWidth = SIZE, CustomTextureHeight = SIZE / 2,
            }));
            var camera = scene.CreateGameObject("Camera");
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            var view = camera.AddComponent<Camera>(c =>
            {
                c.Orthographic = true;
                c.OrthographicSize = 5f;
                c.BackgroundColor = Color.Black;
                // A mask of 1 holds layer 0 alone, so the square on layer 9 (mask 1 << 9) can
                // reach the image only through the two features.
                c.CullingMask = 1;
                c.RendererIndex = pipeline.AddRendererData(data);
            });
            // Added after the camera exists, because this feature takes the camera component in
            // its constructor.
            data.Add(new SpecularEdgesRenderFeature(new SpecularEdgesRenderFeatureSettings
            {
                Mask = 1 << HIDDEN_LAYER, PostMaterial = new Material(CommonShaders.SpecularEdges),
            }, view));
            var square = scene.CreateGameObject("Square");
            square.Layer = HIDDEN_LAYER;
            // The 3-unit square is about 154 pixels wide and sits 128 pixels above the window's
            // middle, so it covers roughly 51 to 205 in both x and y, with y counted down from the
            // top.
            square.Transform.Position = new Vector3(0f, 2.5f, 0f);
            square.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Quad(3f, 3f));
            square.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BuiltinShaders.Unlit));
            var image = scene.CreateGameObject("Overlay").AddComponent<Canvas>(c => c.SortingOrder = 10).RectTransform.CreateChild("Layer");
            image.AnchorMin = Vector2.Zero;
            image.AnchorMax = new Vector2(1f, 0.25f);
            image.SizeDelta = Vector2.Zero;
            var raw = image.GameObject.AddComponent<RawImage>();
            host.RunFrames(2);
            published = pipeline.Globals.GetTexture(LayerSettings.DEFAULT_TARGET_GLOBAL_TEXTURE_NAME);
            raw.Texture = published;
            host.RunFrame();
            // Asks for the next frame, so it has to come before the RunFrame whose picture is
            // wanted.
            capture.CaptureNext("layer.png");
            host.RunFrame();
        }
        finally
        {
            // Runs after a failure too, and closes the host before its data folder is deleted.
            host.Close();
            Directory.Delete(dataPath, true);
        }

        var pixels = capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");
        Assert.Same(layer.Pass!.ColorTarget, published);
        Assert.Equal((SIZE, SIZE / 2), (published!.Width, published.Height));
        // The square's outline over the black image: bright along its edges, black inside and outside.
        Assert.True(pixels.Count(0, 0, SIZE, SIZE, c => c.R > 150) > 150, "no edges");
        // Pixel (128, 64) lies within the square's span of 51 to 205, and (10, 10) lies outside
        // it.
        Assert.True(pixels.At(SIZE / 2, SIZE / 2 - 64).R < 40 && pixels.At(10, 10).R < 40, "inside or outside lit");
        // The published layer, seen through the camera's matrices and shown over the lower quarter: the square where
        // the camera would see it, transparent black around it.
        Assert.True(pixels.At(SIZE / 2, SIZE * 2 - 96).R > 200, "the layer's texture shows no square");
        // The texture squeezes 512 rows into 128, so the square's rows 51 to 205 become about 13
        // to 51, which is 397 to 435 in the window. Row 416 hits it, row 492 is below it and
        // column 8 is to its left.
        Assert.True(pixels.At(8, SIZE * 2 - 96).R < 40 && pixels.At(SIZE / 2, SIZE * 2 - 20).R < 40, "the layer's texture is not clear around the square");
    }
}
