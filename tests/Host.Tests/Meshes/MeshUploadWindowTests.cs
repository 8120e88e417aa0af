using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using TestSupport;
using Color = Host.Drawing.Color;
using Material = Host.Materials.Material;

namespace Host.Tests.Meshes;

/// <summary>
/// A mesh swapped into a renderer in the middle of play (a colour's burst, a counter's digit) made its GPU copy in the
/// frame that first drew it; one uploaded ahead is drawn that first time without anything made.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class MeshUploadWindowTests
{
    [WindowFact]
    public void A_mesh_uploaded_ahead_is_first_drawn_without_anything_made()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-mesh-upload-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 180, Height = 320, Resizable = false });
        long uploadedAhead;
        long notUploaded;
        try
        {
            host.Open();
            var scene = host.Scenes.CreateScene("Swaps");
            var eye = scene.CreateGameObject("Camera");
            eye.Transform.Position = new Vector3(0f, 0f, -10f);
            eye.AddComponent<Camera>(c =>
            {
                c.Orthographic = true;
                c.OrthographicSize = 5f;
                c.BackgroundColor = Color.Black;
            });
            var shape = scene.CreateGameObject("Shape");
            MeshFilter filter = null!;
            shape.AddComponent<MeshFilter>(f => { filter = f; f.SharedMesh = Quad("First"); });
            shape.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BuiltinShaders.Unlit) { Color = Color.White });
            // Without UVs, as the board's flat shapes are: their GPU copy makes filler arrays as well as itself.
            var ahead = Quad("Ahead");
            var late = Quad("Late");
            host.RunFrames(10);

            ahead.Upload();
            filter.SharedMesh = ahead;
            uploadedAhead = Made(host);
            filter.SharedMesh = late;
            notUploaded = Made(host);
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }

        Assert.Equal(0, uploadedAhead);
        Assert.True(notUploaded > 0, "The frame that first drew a mesh not uploaded made nothing: the test no longer sees the upload.");
    }

    [Fact]
    public void Without_a_window_an_upload_makes_no_GPU_copy()
    {
        var mesh = Quad("Headless");
        mesh.Upload();
        Assert.Null(mesh.Gpu);
    }

    private static long Made(DesktopGameHost host)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(1);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static Mesh Quad(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices([new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        mesh.RecalculateBounds();
        return mesh;
    }
}
