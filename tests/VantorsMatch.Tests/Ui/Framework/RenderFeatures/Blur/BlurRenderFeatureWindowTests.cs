using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.RenderPasses;
using SharedModel.Tests.TestSupport;
using TestSupport;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework.RenderFeatures.Blur;
using Material = Host.Materials.Material;

namespace VantorsMatch.Tests.Ui.Framework.RenderFeatures.Blur;

/// <summary>
/// A camera sees a white left half and a black right half and blurs them with the blur feature: the order and number
/// of draws, the texture published as "_BlurTex", and the edge it leaves, sharp without blur and soft with it; as the
/// camera's last pass (the recorder off) the blur draws straight to the screen and leaves the very same pixels. A full
/// blur is kept: the frames after it show it again without drawing the scene, until something behind it changes.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class BlurRenderFeatureWindowTests
{
    private const int SIZE = 240;

    // A full blur's last step goes into the texture it is kept in.
    private const string HELD = "held";

    // One window for all cases: the sharp copy (only while some of it shows), the downsample, a draw per step and the
    // composite, or nothing at amount 0.
    private static readonly Case[] Cases =
    [
        new(0f, null, 0, null, false),
        new(0.8f, null, 5, BlurRenderPass.BLUR_RT1, true),
        new(1f, null, 4, HELD, true),
        new(1f, 3, 5, HELD, true),
    ];

    [WindowFact]
    public void TheBlurDrawsItsStepsThroughHalfAndQuarterTargetsOnlyWhileTheVolumeAsksForIt()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-blur-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = SIZE, Height = SIZE, Resizable = false });
        var logs = new RecordingLoggerFactory();
        var results = new List<(Recorder.Frame Frame, FramePixels Pixels)>();
        var direct = new List<FramePixels>();
        var capture = new FrameCapture();
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            host.Loop.AddDrawer(capture);
            var scene = host.Scenes.CreateScene("Blur");
            var blur = new BlurPostProcessingVolume();
            scene.CreateGameObject("Volume").AddComponent<Volume>(v => v.Profile.Add(blur));
            var (feature, data, _, _) = BlurredScene(host, scene, logs);
            var recorder = data.Add(new Recorder { Blur = feature });

            foreach (var row in Cases)
            {
                blur.BlurAmount.Value = row.Amount;
                blur.BlurPasses.OverrideState = row.Steps.HasValue;
                blur.BlurPasses.Value = row.Steps ?? 1;
                host.RunFrame();
                // Each captured frame blurs again rather than showing the blur it kept.
                feature.Pass!.Invalidate();
                capture.CaptureNext($"blur-{row.Amount}-{row.Steps}.png");
                host.RunFrame();
                results.Add((recorder.Last, capture.Pixels ?? throw new InvalidOperationException("No frame was captured.")));
                recorder.IsActive = false;
                host.RunFrame();
                feature.Pass.Invalidate();
                capture.CaptureNext($"blur-{row.Amount}-{row.Steps}-last.png");
                host.RunFrame();
                direct.Add(capture.Pixels!);
                recorder.IsActive = true;
            }
            Assert.Null(feature.Pass!.BoundMaskTexture);
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }

        Assert.Empty(logs.Lines);
        for (var i = 0; i < Cases.Length; i++)
        {
            var (frame, pixels) = results[i];
            var soft = Cases[i].Soft;
            Assert.Equal(Cases[i].Draws, frame.Draws);
            Assert.Equal(Cases[i].BlurTexture, frame.BlurTexture);
            // Across the middle row the edge between white and black is two pixels wide when sharp.
            var greys = pixels.Count(0, SIZE / 2, SIZE, SIZE / 2 + 1, c => c.R is > 30 and < 225);
            Assert.True(soft ? greys >= 8 : greys <= 2, $"case {i}: {greys} grey pixels across the edge");
            Assert.True(pixels.At(4, SIZE / 2).R > 200 && pixels.At(SIZE - 4, SIZE / 2).R < 30, $"case {i}: the halves");
            Assert.True(pixels.Colors.AsSpan().SequenceEqual(direct[i].Colors), $"case {i}: the blur drawn last to the screen differs");
        }
    }

    // What changes behind a held blur, and whether the blur is made again for it.
    public static TheoryData<string, bool> Changes => new()
    {
        { "nothing", false },
        { "the camera moves", true },
        { "a renderer is shown", true },
        { "the game says so", true },
        { "the blur's steps", true },
        { "a kept renderer moves in place", false },
    };

    [WindowTheory]
    [MemberData(nameof(Changes))]
    public void AFullBlurIsKeptAndTheSceneUnderItNotDrawnUntilWhatLiesBehindItChanges(string change, bool remade)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-blur-held-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = SIZE, Height = SIZE, Resizable = false });
        var capture = new FrameCapture();
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            host.Loop.AddDrawer(capture);
            var pipeline = RenderPipeline.Of(host.Loop);
            var scene = host.Scenes.CreateScene("Blur");
            var blur = new BlurPostProcessingVolume();
            blur.BlurAmount.Value = 1f;
            scene.CreateGameObject("Volume").AddComponent<Volume>(v => v.Profile.Add(blur));
            var (feature, _, camera, white) = BlurredScene(host, scene, new RecordingLoggerFactory());
            var hidden = scene.CreateGameObject("Hidden");
            hidden.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Quad(1f, 1f));
            hidden.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BuiltinShaders.Unlit));
            hidden.SetActive(false);
            host.RunFrames(3);
            Assert.True(feature.Pass!.HeldLastFrame);
            Assert.Equal(0, pipeline.LastVisibleRenderers);
            capture.CaptureNext("blur-held-before.png");
            host.RunFrame();
            var before = capture.Pixels!;

            switch (change)
            {
                case "the camera moves":
                    camera.Transform.Position += new Vector3(0.5f, 0f, 0f);
                    break;
                case "a renderer is shown":
                    hidden.SetActive(true);
                    break;
                case "the game says so":
                    feature.Pass.Invalidate();
                    break;
                case "the blur's steps":
                    blur.BlurPasses.OverrideState = true;
                    blur.BlurPasses.Value = 3;
                    break;
                case "a kept renderer moves in place":
                    white.Transform.Position += new Vector3(0f, 0.5f, 0f);
                    break;
            }
            capture.CaptureNext("blur-held-after.png");
            host.RunFrame();
            Assert.Equal(!remade, feature.Pass.HeldLastFrame);
            if (!remade)
            {
                Assert.True(before.Colors.AsSpan().SequenceEqual(capture.Pixels!.Colors), "a held frame shows the very same blur");
            }
            var made = capture.Pixels!;
            capture.CaptureNext("blur-held-again.png");
            host.RunFrame();
            Assert.True(feature.Pass.HeldLastFrame, "the blur is kept again on the frame after");
            // The kept blur shows what the frame that made it showed, to the pixel.
            Assert.True(made.Colors.AsSpan().SequenceEqual(capture.Pixels!.Colors), "the first held frame shows the blur as it was made");

            // A partial blur lets the live image through: nothing is kept.
            blur.BlurAmount.Value = 0.5f;
            host.RunFrames(2);
            Assert.False(feature.Pass.HeldLastFrame);
            Assert.Null(feature.Pass.HeldBackdrop);
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }
    }

    // A camera with the blur feature over a white left half and a black right half.
    private static (BlurRenderFeature Feature, RendererData Data, GameObject Camera, GameObject White) BlurredScene(DesktopGameHost host,
        Host.Scenes.Scene scene, RecordingLoggerFactory logs)
    {
        var data = new RendererData("Blurred");
        var feature = data.Add(new BlurRenderFeature(new BlurSettings { BlurShader = BuiltinShaders.Blur, BlurPasses = 2 }, VolumeStack.Of(host.Loop), logs));
        var camera = scene.CreateGameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 5f;
            c.BackgroundColor = Color.Black;
            c.RendererIndex = RenderPipeline.Of(host.Loop).AddRendererData(data);
        });
        var white = scene.CreateGameObject("White");
        white.Transform.Position = new Vector3(-2.5f, 0f, 0f);
        white.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Quad(5f, 10f));
        white.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BuiltinShaders.Unlit));
        return (feature, data, camera, white);
    }

    private sealed record Case(float Amount, int? Steps, int Draws, string? BlurTexture, bool Soft);

    /// <summary>After every other pass: what the frame drew through passes and which temporary target "_BlurTex" names.</summary>
    private sealed class Recorder : RenderFeature
    {
        private readonly RecordPass _pass = new();

        public Frame Last => _pass.Last;

        public BlurRenderFeature? Blur { get => _pass.Blur; init => _pass.Blur = value; }

        public override void AddRenderPasses(RenderPassQueue queue, RenderPassContext context) => queue.Enqueue(_pass);

        public readonly record struct Frame(int Draws, string? BlurTexture);

        private sealed class RecordPass : RenderPass
        {
            public RecordPass()
            {
                PassEvent = RenderPassEvent.AfterRendering;
            }

            public Frame Last { get; private set; }

            public BlurRenderFeature? Blur { get; set; }

            public override void Execute(RenderPassContext context)
            {
                var published = context.Globals.GetTexture(BlurRenderPass.BLUR_TEX);
                string? name = published != null && published == Blur?.Pass?.HeldBackdrop ? HELD : null;
                foreach (var candidate in new[] { BlurRenderPass.BLUR_RT1, BlurRenderPass.BLUR_RT2 })
                {
                    if (published != null && context.TryGetTemporary(candidate, out var texture) && texture == published)
                    {
                        name = candidate;
                    }
                }
                Last = new Frame(context.DrawCount, name);
                context.SetGlobalTexture(BlurRenderPass.BLUR_TEX, null);
            }
        }
    }
}
