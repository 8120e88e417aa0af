using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Particles;
using Host.RenderPasses;
using Host.Scenes;
using Host.Ui;
using Raylib_cs;
using TestSupport;
using Color = Host.Drawing.Color;
using Image = Host.Ui.Image;
using Material = Host.Materials.Material;

namespace Host.Tests.RenderPasses;

/// <summary>
/// Draws, in a 540 x 960 window, a row of lit cubes and a burst of additive particles (main camera), a layer a render
/// pass draws through its own view and blurs through half- and quarter-size targets (shown by an overlay canvas), and
/// a canvas a UI camera draws with a cube of the "UI" layer in front of it, and a UI graphic drawn through a material;
/// then checks the pixels. The frame is kept
/// as "screenshots/media.png" beside the tests.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class MediaWindowTests
{
    private const int BLURRED_LAYER = 9;
    private static readonly Color BACKGROUND = new(16, 16, 32, 255);
    private static readonly Color CUBE = new(220, 60, 40, 255);
    private static readonly Color UI_CUBE = new(40, 220, 80, 255);
    private static readonly Color PANEL = new(30, 60, 200, 255);
    private static readonly Color SPECIAL = new(230, 40, 230, 255);

    [WindowFact]
    public void LitMeshesParticlesABlurredLayerAndACameraDrawnCanvasShowWhereTheyShould()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-media-window-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture(4, "media.png");
        Blur? blur;
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            Assert.NotEqual(Host.Device.GraphicsDevice.UNKNOWN, Host.Device.GraphicsDevice.Name);
            Assert.True(Host.Materials.Shader.WarmUpAll() > 0);
            blur = Build(host.Scenes.CreateScene("Media"), RenderPipeline.Of(host.Loop));
            host.Loop.AddDrawer(capture);
            host.RunFrames(5);
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }

        var pixels = capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");
        Assert.Equal(1, blur.Runs);
        AssertNear(BACKGROUND, pixels.At(20, 20), "background");
        // The cubes' faces towards the camera and the light are lit; they keep their hue.
        var face = pixels.At(270, 150);
        Assert.True(face.R > 100 && face.R > face.G * 2 && face.R > face.B * 2, $"lit cube face: {face}");
        Assert.True(pixels.Count(0, 80, 540, 240, c => c.R > 100 && c.G < 80) > 2000, "too few cube pixels");
        // The burst: bright additive particles around the middle.
        Assert.True(pixels.Count(120, 330, 420, 630, c => c.R > 150 && c.G > 150 && c.B < 140) > 1500, "too few particle pixels");
        // The blurred layer (a white half and a black half) shows a soft edge in the overlay image.
        var soft = pixels.Count(20, 700, 220, 701, c => c.R is > 40 and < 215);
        Assert.True(soft >= 12, $"The blurred edge is {soft} pixels wide.");
        Assert.True(pixels.At(24, 700).R > 200 && pixels.At(214, 700).R < 40, "the blurred layer's halves");
        // The canvas the UI camera draws lies behind the UI-layer cube the camera sees in front of it.
        AssertNear(PANEL, pixels.At(470, 850), "the camera-drawn panel");
        AssertNear(SPECIAL, pixels.At(485, 665), "the UI graphic drawn through its material");
        var uiCube = pixels.At(385, 787);
        Assert.True(uiCube.G > 100 && uiCube.G > uiCube.B && uiCube.G > uiCube.R * 2, $"UI-layer cube over the panel: {uiCube}");
    }

    private static Blur Build(Scene scene, RenderPipeline pipeline)
    {
        // The main camera: lit cubes in a row at the top and a burst in the middle.
        var main = scene.CreateGameObject("MainCamera");
        main.Transform.Position = new Vector3(0, 0, -10);
        main.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.BackgroundColor = BACKGROUND;
            c.CullingMask = 1 << LayerRegistry.DEFAULT;
        });
        var lit = new Material(BuiltinShaders.Lit) { Color = CUBE };
        var cube = MeshPrimitives.Cube(1.2f);
        for (var i = 0; i < 5; i++)
        {
            var piece = scene.CreateGameObject("Cube" + i);
            piece.Transform.Position = new Vector3(-3f + i * 1.5f, 3.8f, 0f);
            piece.Transform.Rotation = HostMath.Euler(20f, 30f, 0f);
            piece.AddComponent<MeshFilter>(f => f.SharedMesh = cube);
            piece.AddComponent<MeshRenderer>(r => r.SharedMaterial = lit);
        }
        var particles = scene.CreateGameObject("Burst").AddComponent<ParticleSystem>(p =>
        {
            p.SharedMaterial = new Material(BuiltinShaders.ParticleAdditive);
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 300));
            p.StartLifetime = 10f;
            p.StartSpeed = 0f;
            p.StartSize = new ParticleRange(0.25f, 0.4f);
            p.StartColor = ParticleColor.Between(new Color(255, 230, 60, 200), new Color(255, 160, 40, 200));
            p.Radius = 1.8f;
            p.RandomSeed = 11;
        });
        particles.Play();

        // A camera of nothing but a pass: it draws the blurred layer through its own view into a texture.
        var white = scene.CreateGameObject("White");
        white.Layer = BLURRED_LAYER;
        white.Transform.Position = new Vector3(199.5f, 0f, 0f);
        white.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Quad(1f, 4f));
        white.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BuiltinShaders.Unlit));
        var target = new RenderTexture(256, 256, depth: false);
        var data = new RendererData("Blurred layer");
        var blur = data.Add(new Blur());
        var blurCamera = scene.CreateGameObject("BlurCamera");
        blurCamera.Transform.Position = new Vector3(0f, 0f, -10f);
        blurCamera.AddComponent<Camera>(c =>
        {
            c.CullingMask = 0;
            c.BackgroundColor = Color.Black;
            c.TargetTexture = target;
            c.RendererIndex = pipeline.AddRendererData(data);
            c.Enabled = false;
        });
        // Drawn once, on demand, as a snapshot would be.
        scene.CreateGameObject("Snapshot").AddComponent<Snapshot>(s => s.Camera = blurCamera.GetComponent<Camera>());

        // The UI camera draws its canvas at plane distance 50, behind a cube of the UI layer 5 units in front of it.
        var uiCamera = scene.CreateGameObject("UiCamera");
        uiCamera.Transform.Position = new Vector3(100f, 0f, -10f);
        var uiView = uiCamera.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 5f;
            c.Depth = 10f;
            c.ClearFlags = CameraClearFlags.Nothing;
            c.CullingMask = 1 << LayerRegistry.UI;
        });
        var uiCube = scene.CreateGameObject("UiCube");
        uiCube.Layer = LayerRegistry.UI;
        uiCube.Transform.Position = new Vector3(101.2f, -3.2f, -5f);
        uiCube.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Cube(1f));
        uiCube.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BuiltinShaders.Unlit) { Color = UI_CUBE });
        var cameraCanvas = scene.CreateGameObject("CameraCanvas").AddComponent<Canvas>(c =>
        {
            c.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            c.WorldCamera = uiView;
            c.PlaneDistance = 50f;
        });
        var panel = cameraCanvas.RectTransform.CreateChild("Panel");
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = new Vector2(1f, 0f);
        panel.Pivot = new Vector2(0.5f, 0f);
        panel.SizeDelta = new Vector2(0f, 500f);
        panel.GameObject.AddComponent<Image>(i => i.Color = PANEL);

        // An overlay canvas shows the blurred texture over everything.
        var overlay = scene.CreateGameObject("Overlay").AddComponent<Canvas>(c => c.SortingOrder = 10);
        var picture = overlay.RectTransform.CreateChild("Blurred");
        picture.AnchorMin = picture.AnchorMax = new Vector2(0f, 1f);
        picture.Pivot = new Vector2(0f, 1f);
        picture.AnchoredPosition = new Vector2(40f, -1200f);
        picture.SizeDelta = new Vector2(400f, 400f);
        picture.GameObject.AddComponent<RawImage>(r => r.Texture = target);
        // A UI graphic drawn through a material of its own.
        var special = overlay.RectTransform.CreateChild("Special");
        special.AnchorMin = special.AnchorMax = new Vector2(0f, 1f);
        special.Pivot = new Vector2(0f, 1f);
        special.AnchoredPosition = new Vector2(920f, -1280f);
        special.SizeDelta = new Vector2(100f, 100f);
        special.GameObject.AddComponent<MeshGraphic>(g => g.Material = new Material(BuiltinShaders.Unlit) { Color = SPECIAL });
        return blur;
    }

    private static void AssertNear(Color expected, Color actual, string what, int tolerance = 8)
    {
        Assert.True(FramePixels.Near(expected, actual, tolerance), $"{what}: expected {expected}, got {actual}.");
    }

    /// <summary>Renders its camera once, on its second frame.</summary>
    private sealed class Snapshot : Component
    {
        private int _frames;

        public Camera? Camera { get; set; }

        protected override void Update()
        {
            if (++_frames == 2)
            {
                Camera?.Render();
            }
        }
    }

    /// <summary>
    /// Draws the blurred layer through a side-on orthographic view into a half-size target, blurs it through a
    /// quarter-size one, publishes it as "_BlurTex" and mixes it over the camera's target.
    /// </summary>
    private sealed class Blur : RenderFeature
    {
        private readonly BlurPass _pass = new();

        public int Runs => _pass.Runs;

        public override void AddRenderPasses(RenderPassQueue queue, RenderPassContext context) => queue.Enqueue(_pass);

        private sealed class BlurPass : RenderPass
        {
            private readonly Material _material = new(BuiltinShaders.Blur);

            public BlurPass()
            {
                PassEvent = RenderPassEvent.AfterRenderingTransparents;
                _material.SetFloat("_BlurAmount", 2f);
                _material.SetFloat("_BlurMaskAmount", 0f);
            }

            public int Runs { get; private set; }

            public override void Execute(RenderPassContext context)
            {
                Runs++;
                var half = context.GetTemporary("_BlurRT1", context.Width / 2, context.Height / 2);
                var quarter = context.GetTemporary("_BlurRT2", context.Width / 4, context.Height / 4);
                var view = Matrix4x4.CreateTranslation(-200f, 0f, 10f);
                var projection = Matrix4x4.CreateOrthographicOffCenter(-1f, 1f, -1f, 1f, 0.1f, 100f);
                projection.M33 = -projection.M33;
                projection.M43 = -(100.1f / 99.9f);
                context.DrawRenderers(half, 1 << BLURRED_LAYER, RenderQueueRange.All, Color.Black, view, projection);
                for (var i = 0; i < 3; i++)
                {
                    context.Blit(half, quarter, _material, 0);
                    context.Blit(quarter, half, _material, 0);
                }
                context.SetGlobalTexture("_BlurTex", half);
                context.Blit(context.ColorTarget!, context.ColorTarget!, _material, 1);
            }
        }
    }
}
