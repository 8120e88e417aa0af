/*
 * Checks the render pipeline's decisions that need no window: which renderers a camera sees and in
 * what order, how passes are queued, which renderer data a camera uses and when a covered camera
 * still matters. The constructor sets up a headless host, one scene and one camera that the tests
 * share as fields and change freely, since xUnit builds a new instance for each test. Small passes
 * and features that draw nothing stand in for real ones, so only order, counts and identity are
 * compared.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.RenderPasses;
using Host.Scenes;
using Material = Host.Materials.Material;

namespace Host.Tests.RenderPasses;

public sealed class RenderPipelineTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly RenderPipeline _pipeline;
    private readonly Scene _scene;
    private readonly Camera _camera;

    public RenderPipelineTests()
    {
        _pipeline = RenderPipeline.Of(_host.Loop);
        _scene = _host.Scenes.CreateScene("World");
        var eye = _scene.CreateGameObject("Camera");
        eye.Transform.Position = new Vector3(0, 0, -10);
        // Layers 0 and 8 are seen; the shifts bind before the |, giving a mask of 257.
        _camera = eye.AddComponent<Camera>(c => c.CullingMask = 1 << 0 | 1 << 8);
        Display.Of(_host.Loop).SetSize(400, 400);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ACameraSeesTheRenderersOfItsLayersInsideItsViewOpaqueOnesFirst()
    {
        var front = Cube("Front", Vector3.Zero, 0, BuiltinShaders.LitTransparent);
        var behind = Cube("Behind", new Vector3(0, 0, 5), 8, BuiltinShaders.Lit);
        Cube("Hidden layer", Vector3.Zero, 9, BuiltinShaders.Lit);
        // The camera stands at z -10 and looks along +z, so z -20 is at its back.
        Cube("Behind the camera", new Vector3(0, 0, -20), 0, BuiltinShaders.Lit);
        Cube("Far to the side", new Vector3(50, 0, 0), 0, BuiltinShaders.Lit);
        _host.RunFrame();

        var visible = new List<Renderer>();
        _pipeline.CollectVisible(_camera, visible);

        // The transparent cube is nearer and was created first, yet comes last: neither creation
        // order nor nearest-first would give this list.
        Assert.Equal([behind, front], visible);
        // The count covers registered renderers, including the three this camera does not see.
        Assert.Equal(5, _pipeline.RendererCount);
        Assert.False(_camera.Render());
    }

    [Fact]
    public void ABlitOutsideAFrameDrawsNothingWithoutAWindow()
    {
        using var source = new RenderTexture(8, 8, depth: false);
        using var destination = new RenderTexture(8, 8, depth: false);

        Assert.False(_pipeline.TryBlit(source, destination, new Material(BuiltinShaders.Blit)));
    }

    [Fact]
    public void PassesRunByEventInTheOrderQueuedAndCamerasPickTheirRendererByIndex()
    {
        var queue = new RenderPassQueue();
        var late = new NamedPass("late", RenderPassEvent.AfterRenderingTransparents);
        var first = new NamedPass("first", RenderPassEvent.AfterRenderingOpaques);
        var second = new NamedPass("second", RenderPassEvent.AfterRenderingOpaques);
        var early = new NamedPass("early", RenderPassEvent.BeforeRenderingOpaques);
        // Queued out of event order on purpose; first and second share an event, so their relative
        // order shows that ties keep the order of queueing.
        foreach (var pass in new[] { late, first, second, early })
        {
            queue.Enqueue(pass);
        }
        Assert.Equal([early, first, second, late], Enumerable.Range(0, queue.Count).Select(i => queue[i]));

        var blur = new RendererData("Blur");
        var feature = blur.Add(new CountingFeature());
        var index = _pipeline.AddRendererData(blur);
        // Adding the feature and registering its data must together call Create exactly once.
        Assert.Equal(1, feature.Created);
        Assert.Same(_pipeline.RendererDatas[0], _pipeline.RendererDataFor(_camera));
        _camera.RendererIndex = index;
        Assert.Same(blur, _pipeline.RendererDataFor(_camera));
        // An index with no renderer data behind it falls back to entry 0 instead of throwing.
        _camera.RendererIndex = 7;
        Assert.Same(_pipeline.RendererDatas[0], _pipeline.RendererDataFor(_camera));
        Assert.Same(feature, blur.Find<CountingFeature>());
    }

    [Theory]
    // Nothing active: the covered camera publishes nothing.
    [InlineData(false, false, false)]
    // Its passes publish textures that the covering camera, drawing with another renderer, does not publish again.
    [InlineData(true, false, true)]
    // The covering camera draws with the same renderer and publishes the same textures over the same screen.
    [InlineData(true, true, false)]
    public void ACoveredCameraLeavesMoreOnlyWhenItsActivePassesAreNotTheCoveringCamerasOwn(bool active, bool sameRenderer, bool leavesMore)
    {
        var data = new RendererData("Blurred");
        // Add returns the feature it was given, so the flag is set on the instance the data holds.
        data.Add(new CountingFeature()).IsActive = active;
        var index = _pipeline.AddRendererData(data);
        _camera.RendererIndex = index;
        // Index 0 is the pipeline's first renderer data, so it differs from the one just
        // registered.
        var later = _scene.CreateGameObject("Board camera").AddComponent<Camera>(c => c.RendererIndex = sameRenderer ? index : 0);

        // The covered camera is the first argument and the covering one the second; swapping them
        // asks the opposite question.
        Assert.Equal(leavesMore, ((ICameraRenderer)_pipeline).LeavesMoreThan(_camera, later));
    }

    /// <summary>
    /// Returns the renderer rather than the game object, so a test can compare it directly with the
    /// collected list.
    /// </summary>
    private MeshRenderer Cube(string name, Vector3 position, int layer, Shader shader)
    {
        var cube = _scene.CreateGameObject(name);
        cube.Layer = layer;
        cube.Transform.Position = position;
        cube.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Cube());
        return cube.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(shader));
    }

    private sealed class NamedPass : RenderPass
    {
        public NamedPass(string name, RenderPassEvent passEvent)
        {
            Name = name;
            PassEvent = passEvent;
        }

        public string Name { get; }

        public override void Execute(RenderPassContext context)
        {
        }

        /// <summary>
        /// Lets a failed order assertion print pass names; the comparison itself is by reference.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Queues no passes, yet the theory's second case expects true for it: the pipeline's answer
    /// follows the feature's IsActive flag, not what the feature would enqueue.
    /// </summary>
    private sealed class CountingFeature : RenderFeature
    {
        public int Created { get; private set; }

        public override void AddRenderPasses(RenderPassQueue queue, RenderPassContext context)
        {
        }

        protected override void Create() => Created++;
    }
}
