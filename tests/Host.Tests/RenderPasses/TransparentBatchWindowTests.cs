using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.RenderPasses;
using Host.Scenes;
using TestSupport;
using Color = Host.Drawing.Color;
using Material = Host.Materials.Material;

namespace Host.Tests.RenderPasses;

/// <summary>
/// Transparent things drawn together in a 540 x 960 window: a row of red quads and triangles of one material (merged),
/// a row of green quads of one mesh and material (instanced), a blue quad over one red quad and a red quad of the
/// first material over the blue one. Every shape shows where it stands, each overlap in its drawing order, in a few
/// draw calls. The frame is kept as "screenshots/transparent-batches.png".
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class TransparentBatchWindowTests
{
    private static readonly Color RED = new(230, 30, 30, 255);
    private static readonly Color GREEN = new(30, 220, 60, 255);
    private static readonly Color BLUE = new(40, 60, 240, 255);

    [WindowFact]
    public void BatchedTransparentShapesShowWhereTheyStandAndKeepTheOrderOfTheirOverlaps()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-transparent-batches-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture(4, "transparent-batches.png");
        var reds = new List<Vector3>();
        var greens = new List<Vector3>();
        var blueAt = new Vector3(0.45f, 0.5f, -1f);
        var topAt = new Vector3(0.75f, 0.5f, -2f);
        Camera camera;
        int drawCalls;
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            var scene = host.Scenes.CreateScene("Batches");
            var eye = scene.CreateGameObject("Camera");
            eye.Transform.Position = new Vector3(0f, 0f, -10f);
            camera = eye.AddComponent<Camera>(c =>
            {
                c.Orthographic = true;
                c.OrthographicSize = 5f;
                c.BackgroundColor = Color.Black;
            });
            var red = new Material(BuiltinShaders.Particle) { Color = RED };
            var green = new Material(BuiltinShaders.UnlitTransparent) { Color = GREEN };
            var quad = MeshPrimitives.Quad(0.5f, 0.5f);
            var triangle = Triangle();
            for (var i = 0; i < 6; i++)
            {
                var at = new Vector3(-2.25f + 0.9f * i, 2f, 0f);
                reds.Add(at);
                Place(scene, red, at, i % 2 == 0 ? quad : triangle);
                var below = new Vector3(-2.25f + 0.9f * i, -2f, 0f);
                greens.Add(below);
                Place(scene, green, below, quad);
            }
            Place(scene, red, new Vector3(0.45f, 0.5f, 0f), quad);
            Place(scene, new Material(BuiltinShaders.UnlitTransparent) { Color = BLUE }, blueAt, quad);
            Place(scene, red, topAt, quad);
            host.Loop.AddDrawer(capture);
            host.RunFrames(5);
            drawCalls = RenderPipeline.Of(host.Loop).LastDrawCalls;
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }

        var pixels = capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");
        Color At(Vector3 world)
        {
            var screen = camera.WorldToScreenPoint(world);
            return pixels.At((int)screen.X, pixels.Height - 1 - (int)screen.Y);
        }
        Assert.All(reds, at => AssertNear(RED, At(at - new Vector3(0f, 0.1f, 0f)), "a red shape"));
        Assert.All(greens, at => AssertNear(GREEN, At(at), "a green quad"));
        AssertNear(Color.Black, At(new Vector3(-1.8f, 2f, 0f)), "between the red shapes");
        // The blue quad covers the red one behind it; the red one in front covers the blue one.
        AssertNear(BLUE, At(blueAt - new Vector3(0.2f, 0f, 0f)), "blue over red");
        AssertNear(RED, At(topAt + new Vector3(0.1f, 0f, 0f)), "red over blue");
        // Reds, greens, the blue quad and the red one over it.
        Assert.True(drawCalls <= 4, $"{drawCalls} draw calls");
    }

    private static void Place(Scene scene, Material material, Vector3 position, Mesh mesh)
    {
        var shape = scene.CreateGameObject("Shape");
        shape.Transform.Position = position;
        shape.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
        shape.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
    }

    private static Mesh Triangle()
    {
        var mesh = new Mesh("Triangle");
        mesh.SetVertices([new Vector3(-0.25f, -0.25f, 0f), new Vector3(0f, 0.25f, 0f), new Vector3(0.25f, -0.25f, 0f)]);
        mesh.SetTriangles([0, 1, 2]);
        mesh.RecalculateBounds();
        return mesh;
    }

    private static void AssertNear(Color expected, Color actual, string what) =>
        Assert.True(FramePixels.Near(expected, actual, 40), $"{what}: expected {expected}, got {actual}");
}
