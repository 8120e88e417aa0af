using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.RenderPasses;
using VantorsMatch.Benchmarks.Engine;
using VantorsMatch.Ui.Common.RenderFeatures.Blur;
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
    private DesktopGameHost? _host;
    private string _dataPath = string.Empty;

    [Params(0f, 1f)]
    public float BlurAmount { get; set; }

    /// <summary>The camera image's size as a fraction of 1080 x 1920: 2 is a half, 4 a quarter.</summary>
    [Params(2, 4)]
    public int Divisor { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.WriteLine("BlurWindowBenchmarks skipped: they need a display (run them under Xvfb, as .ci/run does for the tests).");
            return;
        }
        _dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-bench-" + Guid.NewGuid().ToString("N"));
        _host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = _dataPath, LogOutput = null, Width = 270, Height = 480, Resizable = false });
        WindowPresentation.Attach(_host.Loop);
        _host.Open();
        _host.Loop.TargetFrameRate = 100_000;
        var scene = _host.Scenes.CreateScene("Bench");
        var blur = new BlurPostProcessingVolume();
        blur.BlurAmount.Value = BlurAmount;
        scene.CreateGameObject("Volume").AddComponent<Volume>(v => v.Profile.Add(blur));
        var data = new RendererData("Blurred");
        data.Add(new BlurRenderFeature(new BlurSettings { BlurShader = BuiltinShaders.Blur }, VolumeStack.Of(_host.Loop), new SilentLoggerFactory()));
        var camera = scene.CreateGameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c =>
        {
            c.TargetTexture = new RenderTexture(1080 / Divisor, 1920 / Divisor);
            c.RendererIndex = RenderPipeline.Of(_host.Loop).AddRendererData(data);
        });
        var quad = scene.CreateGameObject("Quad");
        quad.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Quad(4f, 4f));
        quad.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BuiltinShaders.Unlit) { Color = new Color(240, 200, 60, 255) });
        Shader.WarmUpAll();
        _host.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Close();
        if (_dataPath.Length > 0 && Directory.Exists(_dataPath))
        {
            Directory.Delete(_dataPath, true);
        }
    }

    [Benchmark]
    public bool Frame() => _host?.RunFrame() ?? false;
}
