/*
 * Opens a real window and counts draw calls to show that culling works per sub-mesh and not per
 * mesh. The same scene is drawn twice, first with a narrow orthographic view and then with a wide
 * one, and the count is read after each run. A captured frame also proves that the one call drew
 * the visible quad. The assertions wait until the host is closed and its data folder deleted, so a
 * failing one leaves neither behind.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.RenderPasses;
using TestSupport;
using Color = Host.Drawing.Color;
using Material = Host.Materials.Material;

namespace Host.Tests.Meshes;

/// <summary>
/// One opaque mesh of two sub-meshes, a red quad in the middle of the view and a second far to its right: only the
/// part in view is drawn, and both once the camera has both in view.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class SubMeshCullingWindowTests
{
    private static readonly Color RED = new(230, 30, 30, 255);

    [WindowFact]
    public void OnlyTheSubMeshesInViewAreDrawn()
    {
        // A new GUID gives each run its own folder, so runs cannot meet in each other's data.
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-submesh-culling-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture(4, "submesh-culling.png");
        Camera camera;
        int oneInView;
        int bothInView;
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            var scene = host.Scenes.CreateScene("Parts");
            var eye = scene.CreateGameObject("Camera");
            eye.Transform.Position = new Vector3(0f, 0f, -10f);
            camera = eye.AddComponent<Camera>(c =>
            {
                c.Orthographic = true;
                // The size is half the view's height. At 540 by 960 the view reaches 5 * 540 /
                // 960, about 2.8, to each side, so the quad starting at x = 49 is outside.
                c.OrthographicSize = 5f;
                c.BackgroundColor = Color.Black;
            });
            var mesh = new Mesh("Parts");
            mesh.SetVertices([
                new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f),
                new(49f, -1f, 0f), new(49f, 1f, 0f), new(51f, 1f, 0f), new(51f, -1f, 0f),
            ]);
            mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
            mesh.SetTriangles([4, 5, 6, 4, 6, 7], 1);
            mesh.RecalculateBounds();
            var shape = scene.CreateGameObject("Shape");
            shape.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
            shape.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BuiltinShaders.Unlit) { Color = RED });
            host.Loop.AddDrawer(capture);
            host.RunFrames(5);
            // Read before the camera widens, as later frames replace this count.
            oneInView = RenderPipeline.Of(host.Loop).LastDrawCalls;

            // Half the width is now 100 * 540 / 960 = 56.25, which takes in the second quad's far
            // edge at x = 51.
            camera.OrthographicSize = 100f;
            host.RunFrames(2);
            bothInView = RenderPipeline.Of(host.Loop).LastDrawCalls;
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }

        var pixels = capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");
        // The camera looks down the z axis at the origin, so the middle pixel falls inside the
        // first quad, which spans -1 to 1 both ways.
        var middle = pixels.At(pixels.Width / 2, pixels.Height / 2);
        Assert.True(FramePixels.Near(RED, middle, 40), $"the quad in view: expected {RED}, got {middle}");
        Assert.Equal(1, oneInView);
        Assert.Equal(2, bothInView);
    }
}
