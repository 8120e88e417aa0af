using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.RenderPasses;
using TestSupport;
using Color = Host.Drawing.Color;
using Material = Host.Materials.Material;

namespace Host.Tests.RenderPasses;

/// <summary>
/// The pipelines a window draws with, noted as it draws them, and a list of them drawn ahead in another window: the
/// warm-up draws every line once into a target of its kind, leaves every pixel as it was and is not among what the
/// window is seen to draw.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class GpuPipelinesWindowTests
{
    [WindowFact]
    public void TheLitMeshesOfAFrameAreSeenAndTheirLinesDrawAheadShowNothing()
    {
        IReadOnlyList<string> seen;
        using (var window = new Window())
        {
            // Six cubes of one material (drawn as instances) and one alone, lit, before a black background.
            var material = new Material(BuiltinShaders.Lit) { Color = new Color(200, 120, 40, 255) };
            for (var i = 0; i < 6; i++)
            {
                window.Place(material, new Vector3(-2.5f + i, 1f, 0f));
            }
            window.Place(new Material(BuiltinShaders.Lit) { Color = Color.White }, new Vector3(0f, -2f, 0f));
            window.Host.RunFrames(3);
            seen = GpuPipelines.Seen;
        }
        Assert.Contains("instanced|Host/Lit|0|-|screen|-|default,default", seen);
        Assert.Contains("mesh|Host/Lit|0|-|screen|-|default,default", seen);
        Assert.Empty(GpuPipelines.Problems(seen));

        // Every kind of line: a pass's mesh, instances and built geometry on the screen and into both kinds of texture,
        // and a draw list's two programs.
        string[] lines =
        [
            .. seen,
            "mesh|Host/Lit|0|-|texture+depth|-|default,UncompressedR8G8B8A8.Bilinear.nomips.npot.pot",
            "geometry|Host/Blur|1|BLUR_FULL|texture|-|UncompressedR8G8B8A8.Bilinear.nomips.npot.npot,default,default",
            "instanced|Host/Unlit Transparent|0|-|screen|-|UncompressedGrayAlpha.Trilinear.mips.pot.pot",
            "list|solid|0|-|screen|Additive+write|-",
            "list|textured|0|-|texture+depth|Premultiplied+test|UncompressedGrayscale.Point.nomips.npot.npot",
            "mesh|Host/Nothing|0|-|screen|-|-",
        ];
        using (var window = new Window())
        {
            var drawn = -1;
            window.Host.Loop.AddDrawer(new Warming(2, () => drawn = GpuPipelines.WarmUp(window.Host.Loop, lines)));
            var capture = new FrameCapture(2, "pipelines-drawn-ahead.png");
            window.Host.Loop.AddDrawer(capture);
            window.Host.RunFrames(3);
            Assert.Equal(lines.Length - 1, drawn);
            // This window's camera draws nothing: the only pipelines it is seen to draw are the UI's own first-frame ones.
            Assert.DoesNotContain(GpuPipelines.Seen, line => !line.StartsWith("list|", StringComparison.Ordinal));
            Assert.Contains(window.Lines, line => line.Contains("\"mesh|Host/Nothing|0|-|screen|-|-\" is not drawn ahead: no shader is named 'Host/Nothing'", StringComparison.Ordinal));
            var pixels = capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");
            for (var y = 0; y < pixels.Height; y += 7)
            {
                for (var x = 0; x < pixels.Width; x += 7)
                {
                    Assert.Equal(Color.Black, pixels.At(x, y));
                }
            }
            Assert.Equal(Color.Black, pixels.At(0, pixels.Height - 1));
            Assert.Equal(Color.Black, pixels.At(0, 0));
        }
    }

    // Runs once, in the frame given, after the cameras and before the capture.
    private sealed class Warming(long frame, Action warm) : IFrameDrawer
    {
        public int DrawOrder => int.MinValue;

        public void Draw(HostTime time)
        {
            if (time.FrameCount == frame)
            {
                warm();
            }
        }
    }

    private sealed class Window : IDisposable
    {
        private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-pipelines-" + Guid.NewGuid().ToString("N"));
        private readonly StringWriter _log = new();
        private readonly Host.Scenes.Scene _scene;
        private readonly Mesh _cube = MeshPrimitives.Cube(0.8f);

        public Window()
        {
            Host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = _dataPath, LogOutput = _log, Width = 320, Height = 240, Resizable = false });
            WindowPresentation.Attach(Host.Loop);
            Host.Open();
            _scene = Host.Scenes.CreateScene("Pipelines");
            var eye = _scene.CreateGameObject("Camera");
            eye.Transform.Position = new Vector3(0f, 0f, -10f);
            eye.AddComponent<Camera>(c => c.BackgroundColor = Color.Black);
        }

        public DesktopGameHost Host { get; }

        public IEnumerable<string> Lines => _log.ToString().Split('\n');

        public void Place(Material material, Vector3 at)
        {
            var cube = _scene.CreateGameObject("Cube");
            cube.Transform.Position = at;
            cube.AddComponent<MeshFilter>(f => f.SharedMesh = _cube);
            cube.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
        }

        public void Dispose()
        {
            Host.Close();
            Directory.Delete(_dataPath, true);
        }
    }
}
