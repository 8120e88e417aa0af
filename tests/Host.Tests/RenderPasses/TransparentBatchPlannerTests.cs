/*
 * Plans batches for small hand-made lists of transparent items and compares them with a compact
 * text form. The constructor prepares a 400 by 400 orthographic view that the tests share with one
 * planner. A test places renderers, mostly through Quad, turns them into items with Items, runs
 * the planner and reads the outcome through Describe. Items runs a frame before it builds the
 * list, so the renderers have to be placed by then.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.Particles;
using Host.RenderPasses;
using Host.Scenes;
using Material = Host.Materials.Material;

namespace Host.Tests.RenderPasses;

/// <summary>
/// The transparent phase's batches: things of one material (small meshes of any shape, particles) go out together
/// when nothing between them in the drawing order covers the same part of the screen, and keep their order otherwise.
/// </summary>
public sealed class TransparentBatchPlannerTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly Scene _scene;
    private readonly RenderView _view = new();
    private readonly TransparentBatchPlanner _planner = new();
    /// <summary>
    /// Glow and smoke use the same shader, so it is the material instance that keeps them out of
    /// each other's batches.
    /// </summary>
    private readonly Material _glow = new(BuiltinShaders.Particle) { Name = "Glow" };
    private readonly Material _smoke = new(BuiltinShaders.Particle) { Name = "Smoke" };
    private readonly Mesh _triangle = Triangle();

    public TransparentBatchPlannerTests()
    {
        _scene = _host.Scenes.CreateScene("World");
        var eye = _scene.CreateGameObject("Camera");
        eye.Transform.Position = new Vector3(0, 0, -10);
        var camera = eye.AddComponent<Camera>(c => c.Orthographic = true);
        Display.Of(_host.Loop).SetSize(400, 400);
        _host.RunFrame();
        _view.Set(camera, camera.WorldToCameraMatrix, camera.ProjectionMatrix, 400, 400);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    // Glow at -3 and 3, smoke between them: clear of the smoke, the second glow joins the first.
    [InlineData(0f, "Geometry:0,2 Alone:1")]
    // The smoke reaches over the second glow, which stays on top of it.
    [InlineData(2.5f, "Alone:0 Alone:1 Alone:2")]
    public void ThingsOfOneMaterialGoOutTogetherUnlessSomethingBetweenCoversThem(float smokeX, string expected)
    {
        // The smoke is 2 wide: at 0 it spans -1 to 1 and misses the triangle at 2.5 to 3.5, while
        // at 2.5 it spans 1.5 to 3.5 and covers it.
        var items = Items(
            Quad(_glow, new Vector3(-3f, 0f, 0f), MeshPrimitives.Quad()),
            Quad(_smoke, new Vector3(smokeX, 0f, 0f), MeshPrimitives.Quad(2f, 2f)),
            Quad(_glow, new Vector3(3f, 0f, 0f), _triangle));

        _planner.Plan(items, _view);

        Assert.Equal(expected, Describe());
    }

    [Fact]
    public void MeshesAndParticlesOfOneMaterialShareACallAndCanvasesLetNothingPast()
    {
        var particles = _scene.CreateGameObject("Sparks").AddComponent<ParticleSystem>(p =>
        {
            p.SharedMaterial = _glow;
            p.RateOverTime = 0f;
            p.StartSpeed = 0f;
            p.Radius = 0.1f;
        });
        particles.Transform.Position = new Vector3(0f, 3f, 0f);
        particles.Emit(3);
        // The null becomes a canvas item. Nothing is known of the area it covers, so the last glow
        // quad may not move ahead of it to join items 0 and 1.
        var items = Items(Quad(_glow, new Vector3(-3f, 0f, 0f), MeshPrimitives.Quad()), particles, null, Quad(_glow, new Vector3(3f, 0f, 0f), _triangle));

        _planner.Plan(items, _view);

        Assert.Equal("Geometry:0,1 Alone:2 Alone:3", Describe());
    }

    [Fact]
    public void MeshesWhoseShaderReadsNormalsAreInstancedByMeshAndPropertyBlocksDrawAlone()
    {
        var unlit = new Material(BuiltinShaders.UnlitTransparent);
        var quad = MeshPrimitives.Quad();
        var blocked = Quad(unlit, new Vector3(0f, 3f, 0f), quad);
        var block = new MaterialPropertyBlock();
        block.SetFloat("_Anything", 1f);
        blocked.SetPropertyBlock(block);
        // Items 0 and 2 share mesh and material. Item 1 does too, but its property block keeps it
        // alone, and item 3 has another mesh. They stand apart, so overlap plays no part.
        var items = Items(Quad(unlit, new Vector3(-3f, 0f, 0f), quad), blocked, Quad(unlit, new Vector3(3f, 0f, 0f), quad), Quad(unlit, new Vector3(0f, -3f, 0f), _triangle));

        _planner.Plan(items, _view);

        Assert.Equal("Instanced:0,2 Alone:1 Alone:3", Describe());
    }

    /// <summary>
    /// The order of the arguments becomes the drawing order through Sequence. A null gives an item
    /// with Canvas 0 and no renderer; a renderer's item carries Canvas -1.
    /// </summary>
    private List<TransparentItem> Items(params Renderer?[] renderers)
    {
        _host.RunFrame();
        var items = new List<TransparentItem>();
        for (var i = 0; i < renderers.Length; i++)
        {
            items.Add(renderers[i] == null
                ? new TransparentItem { Sequence = i, Canvas = 0 }
                : new TransparentItem { Sequence = i, Renderer = renderers[i], Canvas = -1 });
        }
        return items;
    }

    /// <summary>
    /// First and Count select a run in the planner's own Items, which holds the reordered
    /// positions. A Geometry batch over the entries 0 and 2 reads "Geometry:0,2".
    /// </summary>
    private string Describe()
    {
        var items = _planner.Items.ToArray();
        return string.Join(" ", _planner.Batches.ToArray().Select(b => b.Kind + ":" + string.Join(",", items.Skip(b.First).Take(b.Count))));
    }

    private MeshRenderer Quad(Material material, Vector3 position, Mesh mesh)
    {
        var quad = _scene.CreateGameObject("Quad");
        quad.Transform.Position = position;
        quad.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
        return quad.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
    }

    /// <summary>
    /// One unit wide and high around the origin: a second shape that shows whether a batch can hold
    /// different meshes.
    /// </summary>
    private static Mesh Triangle()
    {
        var mesh = new Mesh("Triangle");
        mesh.SetVertices([new Vector3(-0.5f, -0.5f, 0f), new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, -0.5f, 0f)]);
        mesh.SetTriangles([0, 1, 2]);
        mesh.RecalculateBounds();
        return mesh;
    }
}
