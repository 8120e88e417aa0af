using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.RenderPasses;
using VantorsMatch.Benchmarks.Engine;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Ui.Framework.RenderFeatures.Blur;
using Color = Host.Drawing.Color;
using Material = Host.Materials.Material;

namespace VantorsMatch.Benchmarks.Ui.Common;

/// <summary>
/// The background blur of a camera image at a half (540 x 960, the game's window) and a quarter (270 x 480) of a
/// phone's 1080 x 1920, drawn into a texture, through its half- and quarter-size targets with the default two steps,
/// in a window (in software GL under Xvfb this is llvmpipe). Each operation is one frame; the blur's cost is the
/// difference to the frame without it (amount 0). Without a display the benchmarks say so and measure nothing.
/// </summary>
[MemoryDiagnoser]
public class BlurWindowBenchmarks
{
    private BenchWindow? _window;

    [Params(0f, 1f)]
    public float BlurAmount { get; set; }

    /// <summary>The camera image's size as a fraction of 1080 x 1920: 2 is a half, 4 a quarter.</summary>
    [Params(2, 4)]
    public int Divisor { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(BlurWindowBenchmarks), 270, 480);
        if (_window == null)
        {
            return;
        }
        var loop = _window.Host.Loop;
        var scene = _window.Host.Scenes.CreateScene("Bench");
        var blur = new BlurPostProcessingVolume();
        blur.BlurAmount.Value = BlurAmount;
        scene.CreateGameObject("Volume").AddComponent<Volume>(v => v.Profile.Add(blur));
        var data = new RendererData("Blurred");
        data.Add(new BlurRenderFeature(new BlurSettings { BlurShader = BuiltinShaders.Blur }, VolumeStack.Of(loop), new SilentLoggerFactory()));
        var camera = scene.CreateGameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c =>
        {
            c.TargetTexture = new RenderTexture(1080 / Divisor, 1920 / Divisor);
            c.RendererIndex = RenderPipeline.Of(loop).AddRendererData(data);
        });
        var quad = scene.CreateGameObject("Quad");
        quad.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Quad(4f, 4f));
        quad.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BuiltinShaders.Unlit) { Color = new Color(240, 200, 60, 255) });
        Shader.WarmUpAll();
        _window.Host.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool Frame() => _window?.Host.RunFrame() ?? false;
}
