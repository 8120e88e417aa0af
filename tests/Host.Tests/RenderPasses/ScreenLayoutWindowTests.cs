using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.RenderPasses;
using Host.Scenes;
using TestSupport;
using Color = Host.Drawing.Color;

namespace Host.Tests.RenderPasses;

/// <summary>
/// A feature keeps a still layer in an image in the screen's layout and fills the camera's target from it, colour and
/// depth, before the camera draws the rest: a red quad near the camera in the top left, and live a green one behind it
/// down the whole left side. The picture is the right way up and the red quad hides the green one where it lies in
/// front, whether the camera draws straight into the screen (every feature taking part draws into any target) or into
/// a texture of its own copied there at the end.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class ScreenLayoutWindowTests
{
    private const int SIZE = 200;
    private static readonly Color RED = new(230, 30, 30, 255);
    private static readonly Color GREEN = new(30, 220, 60, 255);
    private static readonly Color BACKGROUND = new(20, 20, 90, 255);

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKeptImageInTheScreensLayoutFillsTheTargetTheRightWayUpWithItsDepth(bool drawsIntoAnyTarget)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-screen-layout-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = SIZE, Height = SIZE, Resizable = false });
        var capture = new FrameCapture(4, drawsIntoAnyTarget ? "screen-layout-direct.png" : "screen-layout-own-target.png");
        KeepStill feature;
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            var still = host.Scenes.Layers.Define("Still");
            var pipeline = RenderPipeline.Of(host.Loop);
            var data = new RendererData("Keeping");
            feature = data.Add(new KeepStill(still, drawsIntoAnyTarget));
            var scene = host.Scenes.CreateScene("ScreenLayout");
            var camera = scene.CreateGameObject("Camera");
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>(c =>
            {
                c.Orthographic = true;
                c.OrthographicSize = 5f;
                c.BackgroundColor = BACKGROUND;
                c.RendererIndex = pipeline.AddRendererData(data);
            });
            UnlitQuads.Add(scene, "Still", still, new Vector3(-2.5f, 2.5f, 0f), 5f, 5f, RED);
            UnlitQuads.Add(scene, "Live", LayerRegistry.DEFAULT, new Vector3(-2.5f, 0f, 1f), 5f, 10f, GREEN);
            host.Loop.AddDrawer(capture);
            host.RunFrames(5);
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }

        Assert.True(feature.Copies > 0, "the feature filled no target");
        Assert.Equal(drawsIntoAnyTarget, feature.DrewIntoTheScreen);
        var pixels = capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");
        UnlitQuads.AssertNear(RED, pixels.At(50, 50), "the kept quad in the top left, in front of the live one");
        UnlitQuads.AssertNear(GREEN, pixels.At(50, 150), "the live quad in the bottom left");
        UnlitQuads.AssertNear(BACKGROUND, pixels.At(150, 50), "the kept image's background in the top right");
        UnlitQuads.AssertNear(BACKGROUND, pixels.At(150, 150), "the kept image's background in the bottom right");
    }


    private sealed class KeepStill(int layer, bool drawsIntoAnyTarget) : RenderFeature
    {
        private readonly KeepStillPass _pass = new(layer);

        public override bool DrawsIntoAnyTarget => drawsIntoAnyTarget;

        public int Copies => _pass.Copies;

        public bool DrewIntoTheScreen => _pass.DrewIntoTheScreen;

        public override void AddRenderPasses(RenderPassQueue queue, RenderPassContext context)
        {
            context.ExcludeLayers(1 << layer);
            context.SkipClear();
            queue.Enqueue(_pass);
        }

        protected override void Dispose(bool disposing) => _pass.Image?.Dispose();
    }

    private sealed class KeepStillPass : RenderPass
    {
        private readonly int _layer;

        public KeepStillPass(int layer)
        {
            _layer = layer;
            PassEvent = RenderPassEvent.BeforeRenderingOpaques;
        }

        public RenderTexture? Image { get; private set; }

        public int Copies { get; private set; }

        public bool DrewIntoTheScreen { get; private set; }

        public override void Execute(RenderPassContext context)
        {
            Image ??= new RenderTexture(context.Width, context.Height, depth: true, screenLayout: true);
            context.DrawRenderers(Image, 1 << _layer, RenderQueueRange.All, context.Camera.BackgroundColor);
            context.CopyIntoTarget(Image);
            DrewIntoTheScreen = context.ColorTarget == null;
            Copies++;
        }
    }
}
