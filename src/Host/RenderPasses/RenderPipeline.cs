using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Ui;
using Raylib_cs;
using Color = Host.Drawing.Color;
using Material = Host.Materials.Material;

namespace Host.RenderPasses;

/// <summary>
/// How the cameras of one loop draw once 3D is in play. For each camera, into its target (or, when its renderer has
/// active features, into a texture of its own that is copied to the target at the end): clear, passes before
/// opaques, opaque renderers front to back with depth, passes after opaques, then everything transparent sorted
/// together by sorting order and distance (transparent renderers, the 2D sprites and shapes, and the canvases drawn by
/// this camera), then the passes after transparents. Renderers are culled by layer and by the view's frustum.
/// </summary>
public sealed class RenderPipeline : ICameraRenderer
{
    public const string CAMERA_TARGET = "_CameraColorTexture";
    private const string BLIT_COPY = "_BlitCopy";
    private const uint READ_FRAMEBUFFER = 0x8CA8;
    private const uint DRAW_FRAMEBUFFER = 0x8CA9;

    private static readonly Matrix4x4 UpsideDown = Matrix4x4.CreateScale(1f, -1f, 1f);

    /// <summary>Renderers of one mesh and material that are drawn as one instanced call from this many on.</summary>
    private const int MIN_INSTANCES = 4;

    private static readonly ConditionalWeakTable<MainLoop, RenderPipeline> Pipelines = new();

    private readonly MainLoop _loop;
    private readonly List<Renderer> _renderers = new();
    private readonly List<RendererData> _rendererDatas = new();
    private readonly GpuDrawer _drawer;
    private readonly RenderView _view = new();
    private readonly RenderView _passView = new();
    private readonly RenderView _flatView = new();
    private readonly List<OpaqueItem> _opaque = new();
    private readonly List<TransparentItem> _transparent = new();
    private readonly List<OpaqueItem> _passOpaque = new();
    private readonly List<TransparentItem> _passTransparent = new();
    private readonly List<IDrawable> _drawables = new();
    private readonly List<DrawList> _canvasLists = new();
    private readonly List<float> _canvasDepths = new();
    private readonly List<int> _canvasOrders = new();
    private readonly List<Matrix4x4> _instanceModels = new();
    private readonly List<OpaqueDraw> _opaqueDraws = new();
    private readonly Comparison<OpaqueDraw> _opaqueDrawOrder = OpaqueDraw.Compare;
    private readonly DrawList _list = new();
    private readonly RenderPassQueue _queue = new();
    private readonly RenderPassContext _context;
    private readonly Material _blit;
    private readonly MaterialPropertyBlock _overrides = new();
    private readonly Comparison<OpaqueItem> _opaqueOrder = OpaqueItem.Compare;
    private readonly Comparison<TransparentItem> _transparentOrder = TransparentItem.Compare;
    private readonly HashSet<RenderPass> _failedPasses = new();
    private readonly List<bool> _takingPart = new();
    private readonly TransparentBatchPlanner _transparentPlanner = new() { MinInstances = MIN_INSTANCES };
    private readonly List<DynamicGeometry> _merged = new();
    private readonly List<(int First, int Count)> _mergedRanges = new();
    private int _mergedUsed;
    private RenderTexture? _cameraTarget;
    private bool _finalPassRunning;
    private bool _cameraTargetWritten;

    // A camera that clears only its depth (the UI's) often draws nothing but canvases, which write no depth and pass
    // every test over a cleared one: its clear waits for the first draw that does read or write depth, and is left
    // out when none comes (a software GL pays for every pixel of a clear).
    private bool _depthClearPending;
    private RenderTexture? _bound;
    private RenderTexture.DrawingScope _scope;
    private bool _scopeOpen;

    private RenderPipeline(MainLoop loop)
    {
        _loop = loop;
        Globals = new ShaderGlobals();
        _drawer = new GpuDrawer(Globals, loop.Log);
        _context = new RenderPassContext(this);
        _blit = new Material(BuiltinShaders.Blit);
        _rendererDatas.Add(new RendererData("Default"));
    }

    /// <summary>Values and keywords every material of this loop sees.</summary>
    public ShaderGlobals Globals { get; }

    /// <summary>The renderers (feature sets) cameras choose from by <see cref="Camera.RendererIndex"/>; 0 has no features at first.</summary>
    public IReadOnlyList<RendererData> RendererDatas => _rendererDatas;

    public int RendererCount => _renderers.Count;

    /// <summary>Draw calls of the pipeline's own in the last drawn frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Renderers that passed the culling of the last camera drawn.</summary>
    public int LastVisibleRenderers { get; private set; }

    /// <summary>
    /// Counts up whenever a renderer joins or leaves the drawn set (enabled, disabled, made or destroyed): an image
    /// kept from an earlier frame is out of date once it moves, whatever moved in place.
    /// </summary>
    public int RendererSetVersion { get; private set; }

    /// <summary>The loop's frame being drawn (or last drawn): what a feature's work once a frame goes by.</summary>
    public long FrameCount => _loop.Time.FrameCount;

    /// <summary>The loop's unscaled time of the frame being drawn, in seconds.</summary>
    public double UnscaledTime => _loop.Time.UnscaledTime;

    internal TemporaryTargets Targets { get; } = new();

    internal GpuDrawer Drawer => _drawer;

    /// <summary>The pipeline of a loop, made the first time it is asked for; from then on it draws the loop's cameras.</summary>
    public static RenderPipeline Of(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return Pipelines.TryGetValue(loop, out var pipeline) ? pipeline : Attach(loop);
    }

    private static RenderPipeline Attach(MainLoop loop)
    {
        var pipeline = new RenderPipeline(loop);
        Pipelines.Add(loop, pipeline);
        SceneRenderer.Of(loop).CameraRenderer = pipeline;
        loop.Quitting += pipeline.ReleaseGpu;
        return pipeline;
    }

    /// <summary>Adds a renderer (feature set) and gives its index for <see cref="Camera.RendererIndex"/>.</summary>
    public int AddRendererData(RendererData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _rendererDatas.Add(data);
        return _rendererDatas.Count - 1;
    }

    /// <summary>The renderer a camera uses: its index, or renderer 0 for an index out of range.</summary>
    public RendererData RendererDataFor(Camera camera)
    {
        var index = camera.RendererIndex;
        return index >= 0 && index < _rendererDatas.Count ? _rendererDatas[index] : _rendererDatas[0];
    }

    /// <summary>Which renderers a camera would draw this frame (layer and frustum), opaque ones first; for tests and tools.</summary>
    public void CollectVisible(Camera camera, List<Renderer> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        _view.Set(camera, camera.WorldToCameraMatrix, camera.ProjectionMatrix, camera.PixelWidth, camera.PixelHeight);
        Gather(_view, camera.CullingMask, RenderQueueRange.All, _opaque, _transparent, withDrawablesOf: null);
        foreach (var item in _opaque)
        {
            results.Add(item.Renderer);
        }
        foreach (var item in _transparent)
        {
            results.Add(item.Renderer!);
        }
        _opaque.Clear();
        _transparent.Clear();
    }

    void ICameraRenderer.BeginFrame(GpuContext context)
    {
        Globals.Time = Time;
        LastDrawCalls = 0;
        _drawer.BeginFrame();
        _mergedUsed = 0;
    }

    // A feature's passes may publish textures (a blur behind dialogs) that others read after the camera is covered; a
    // covering camera of the same renderer publishes them again over the same screen, so the board's camera drawing
    // over the main camera with the board's renderer leaves the main camera nothing to add.
    bool ICameraRenderer.LeavesMoreThan(Camera camera, Camera later)
    {
        var data = RendererDataFor(camera);
        if (ReferenceEquals(data, RendererDataFor(later)))
        {
            return false;
        }
        var features = data.Features;
        for (var i = 0; i < features.Count; i++)
        {
            if (features[i].IsActive && !features[i].LeavesOnlyThePicture)
            {
                return true;
            }
        }
        return false;
    }

    void ICameraRenderer.RenderCamera(Camera camera, GpuContext context)
    {
        var width = camera.PixelWidth;
        var height = camera.PixelHeight;
        if (width <= 0 || height <= 0)
        {
            return;
        }
        Globals.Time = Time;
        // Before anything is bound: a cached layer's picture is drawn into a render texture of its own.
        UiSystem.Of(_loop).SettleCameraLayers(camera, context);
        var final = camera.TargetTexture;
        var data = RendererDataFor(camera);
        var takesPart = TakePart(data, camera, out var anyNeedsOwnTarget);
        // Features that only fill the target the camera draws into (a kept layer) spare it a texture of its own and
        // the closing copy of it, the dearest step of a kept frame in software GL; they fill the whole target, so a
        // camera that covers only part of it, or a target without depth, still draws into a texture of its own.
        var intermediate = takesPart && (anyNeedsOwnTarget || final is { HasDepth: false } || !HasSize(final, width, height));
        var colorTarget = intermediate ? Targets.Get(CAMERA_TARGET, width, height, depth: true) : final;
        _cameraTarget = final;
        _cameraTargetWritten = false;
        _context.Begin(camera, colorTarget, width, height);
        _queue.Clear();
        if (takesPart)
        {
            var features = data.Features;
            for (var i = 0; i < features.Count; i++)
            {
                if (_takingPart[i])
                {
                    features[i].AddRenderPasses(_queue, _context);
                }
            }
        }
        _view.Set(camera, camera.WorldToCameraMatrix, camera.ProjectionMatrix, width, height);
        _drawer.Begin(context);
        try
        {
            // A pass that shows an image it kept (a held backdrop) spares the camera its own drawing: what it would
            // draw lies under that image.
            var drawsScene = !_context.SceneDrawingSkipped;
            if (drawsScene && intermediate && camera.ClearFlags == CameraClearFlags.Nothing)
            {
                CopyFramebuffer(final, colorTarget!, width, height);
            }
            Bind(colorTarget);
            if (drawsScene)
            {
                if (!_context.ClearSkipped)
                {
                    Clear(camera);
                }
                Gather(_view, camera.CullingMask & ~_context.ExcludedLayers, RenderQueueRange.All, _opaque, _transparent, camera, except: _context.ExcludedRenderers);
            }
            LastVisibleRenderers = _opaque.Count;
            var next = RunPasses(0, RenderPassEvent.AfterRenderingOpaques, colorTarget);
            DrawOpaque(_opaque, _view);
            // The opaque draws (the board's tiles, the hub's world) are filled while the transparent ones and the
            // next cameras are recorded: in software GL the frame's pixels then no longer all wait for its end.
            if (_opaque.Count > 0)
            {
                Gl.Flush();
            }
            next = RunPasses(next, RenderPassEvent.AfterRenderingTransparents, colorTarget);
            DrawTransparent(_transparent, _view, context);
            RunPasses(next, (RenderPassEvent)int.MaxValue, colorTarget);
            if (intermediate && !_cameraTargetWritten)
            {
                CopyOrDraw(colorTarget!, final, width, height, null, 0);
            }
            Gl.Flush();
        }
        finally
        {
            // Every camera clears the depth it draws with (or fills it from a kept image), so a clear left out is
            // never read after this frame.
            _depthClearPending = false;
            Unbind();
            LastDrawCalls += _drawer.DrawCalls;
            _drawer.End();
            for (var i = 0; i < _queue.Count; i++)
            {
                _queue[i].FrameCleanup(_context);
            }
            _opaque.Clear();
            _transparent.Clear();
            Targets.ReleaseAll();
        }
    }

    internal void Add(Renderer renderer)
    {
        if (!_renderers.Contains(renderer))
        {
            _renderers.Add(renderer);
            RendererSetVersion++;
        }
    }

    internal void Remove(Renderer renderer)
    {
        if (_renderers.Remove(renderer))
        {
            RendererSetVersion++;
        }
    }

    /// <summary>
    /// Flat geometry (a UI graphic with a material) in the middle of a 2D submission, under the matrices Raylib's batch
    /// is drawing with; the GL state is left as the batch wants it.
    /// </summary>
    internal void DrawFlatGeometry(DynamicGeometry geometry, Material material, MaterialPropertyBlock? block, GpuContext context)
    {
        _drawer.Use(context);
        var view = Matrix4x4.Transpose(Rlgl.GetMatrixModelview());
        var projection = Matrix4x4.Transpose(Rlgl.GetMatrixProjection());
        _flatView.Set(null, in view, in projection, Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
        _drawer.DrawGeometry(geometry, material, block, _flatView, flat: true);
        LastDrawCalls++;
        _drawer.End();
    }

    /// <summary>
    /// Draws the source over the whole destination through the material's pass (a plain copy without one), outside any
    /// camera's frame; false without a window, or while something is being drawn.
    /// </summary>
    public bool TryBlit(Texture source, RenderTexture destination, Material? material = null, int pass = 0)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if (GpuContext.Current is not { IsDisposed: false } context || RenderTexture.IsDrawingAny)
        {
            return false;
        }
        _drawer.Begin(context);
        try
        {
            Blit(source, destination, material, pass);
        }
        finally
        {
            Unbind();
            _drawer.End();
            Targets.ReleaseAll();
        }
        return true;
    }

    internal void Blit(Texture source, RenderTexture destination, Material? material, int pass)
    {
        if (source == destination)
        {
            var copy = Targets.Get(BLIT_COPY, destination.Width, destination.Height, depth: false);
            Blit(source, copy, null, 0);
            source = copy;
        }
        CopyOrDraw(source, destination, destination.Width, destination.Height, material, pass);
    }

    // A plain copy where the framebuffers can make it (no material, one size), else the source drawn through the pass.
    private void CopyOrDraw(Texture source, RenderTexture? destination, int width, int height, Material? material, int pass)
    {
        if (source is RenderTexture { ScreenLayout: true } || destination is { ScreenLayout: true })
        {
            // A pass would read or write it the wrong way up.
            throw new ArgumentException("An image in the screen's layout is only drawn by renderers and copied with its depth.");
        }
        if (material == null && source is RenderTexture from && TryCopy(from, destination, width, height))
        {
            return;
        }
        Bind(destination);
        _overrides.Clear();
        _overrides.SetTexture(ShaderProperty.MainTexture, source);
        _drawer.DrawFullScreen(material ?? _blit, pass, _overrides, _view);
    }

    /// <summary>
    /// Whether the pass running now may draw the camera's last image straight into the camera's own target: it is the
    /// last pass of the camera's frame, and the closing copy it spares would have been a plain copy of the same size.
    /// </summary>
    internal bool CanBlitToCameraTarget(RenderTexture? colorTarget) =>
        colorTarget != null && colorTarget != _cameraTarget && _finalPassRunning && !_cameraTargetWritten && colorTarget.IsCreated
        && HasSize(_cameraTarget, colorTarget.Width, colorTarget.Height);

    /// <summary>Draws the camera's last image into its own target; the colour target is then left as it stands.</summary>
    internal void BlitToCameraTarget(Texture source, Material? material, int pass)
    {
        _cameraTarget?.Create();
        CopyOrDraw(source, _cameraTarget, _context.Width, _context.Height, material, pass);
        _cameraTargetWritten = true;
    }

    /// <summary>
    /// A plain copy between two targets of one size goes through the framebuffers: software GL then copies rows of
    /// pixels instead of running a shader for each, which is most of a blurred frame's cost there.
    /// </summary>
    private bool TryCopy(RenderTexture from, RenderTexture? to, int width, int height)
    {
        if (from == to || !from.IsCreated || from.Width != width || from.Height != height || !HasSize(to, width, height))
        {
            return false;
        }
        Unbind();
        CopyFramebuffer(from, to, width, height);
        return true;
    }

    // The screen's size when the target is the screen.
    private static bool HasSize(RenderTexture? target, int width, int height) =>
        target == null ? Raylib.GetRenderWidth() == width && Raylib.GetRenderHeight() == height : target.Width == width && target.Height == height;

    internal void DrawRenderersInto(RenderTexture target, int layerMask, RenderQueueRange range, Color? clear, Matrix4x4 view, Matrix4x4 projection,
        RendererSet? also = null)
    {
        Bind(target);
        if (clear is { } color)
        {
            Gl.Clear(color);
        }
        else
        {
            Gl.ClearDepth();
        }
        // An image in the screen's layout is stored from the top, so it is drawn upside down, every winding turned.
        var flipped = target.ScreenLayout;
        _passView.Set(_context.Camera, in view, flipped ? projection * UpsideDown : projection, target.Width, target.Height);
        Gather(_passView, layerMask, range, _passOpaque, _passTransparent, null, also: also, alsoMask: _context.Camera?.CullingMask ?? -1);
        if (flipped)
        {
            Gl.FrontFace(flipped: true);
        }
        try
        {
            DrawOpaque(_passOpaque, _passView);
            DrawTransparent(_passTransparent, _passView, _drawer.Context);
        }
        finally
        {
            if (flipped)
            {
                Rlgl.DrawRenderBatchActive();
                Gl.FrontFace(flipped: false);
            }
            _passOpaque.Clear();
            _passTransparent.Clear();
        }
    }

    /// <summary>
    /// Copies colour and depth between two targets of one size (a kept layer under what is drawn over it); a null
    /// <paramref name="to"/> is the screen.
    /// </summary>
    internal void CopyWithDepth(RenderTexture from, RenderTexture? to)
    {
        if (from == to || !from.HasDepth || to is { HasDepth: false } || !HasSize(to, from.Width, from.Height))
        {
            throw new ArgumentException("A copy with depth needs two targets of one size, both with depth.");
        }
        Unbind();
        from.Create();
        to?.Create();
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(READ_FRAMEBUFFER, from.Target.Id);
        Rlgl.BindFramebuffer(DRAW_FRAMEBUFFER, to == null ? 0u : to.Target.Id);
        to?.MarkWritten();
        if (from.ScreenLayout == (to?.ScreenLayout ?? false))
        {
            Gl.BlitColorAndDepth(from.Width, from.Height);
        }
        else
        {
            Gl.BlitAllFlipped(from.Width, from.Height);
        }
        Rlgl.DisableFramebuffer();
    }

    /// <summary>
    /// Whether what the renderer draws stays the same from frame to frame for as long as its placement, mesh, materials
    /// and own values do: the shader variants its materials draw with now read neither the clock ("_Time") nor a
    /// render texture (drawn into from frame to frame without the material knowing). False where that cannot be told
    /// (no window to compile a variant in, or one that fails to compile).
    /// </summary>
    public bool IsSteady(Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        if (!ShaderProgram.CanCompile)
        {
            return false;
        }
        for (var m = 0; m < renderer.MaterialCount; m++)
        {
            if (renderer.GetMaterial(m) is { } material && !IsSteady(material, renderer.Block))
            {
                return false;
            }
        }
        return true;
    }

    private bool IsSteady(Material material, MaterialPropertyBlock? block)
    {
        var passes = material.Shader.Passes;
        for (var i = 0; i < passes.Count; i++)
        {
            if (ShaderProgram.Get(passes[i], material.KeywordMask(passes[i], Globals), out _, _loop.Log) is not { ReadsTime: false } program)
            {
                return false;
            }
            foreach (var (uniform, _) in program.Uniforms)
            {
                if (uniform.Type == ShaderUniformType.Sampler2D && _drawer.Resolve(uniform.Id, material, block) is RenderTexture)
                {
                    return false;
                }
            }
        }
        return true;
    }

    // Those of CollectRenderers that the current camera's view reaches.
    internal void CollectRenderersInView(int layerMask, List<Renderer> results)
    {
        foreach (var renderer in _renderers)
        {
            if (renderer.IsActiveAndEnabled && (layerMask & (1 << renderer.Layer)) != 0 && renderer.HasContent && _view.IsVisible(renderer.WorldBounds))
            {
                results.Add(renderer);
            }
        }
    }

    /// <summary>The renderers of those layers that are drawn now (enabled, with something to draw), in no set order.</summary>
    public void CollectRenderers(int layerMask, List<Renderer> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (var renderer in _renderers)
        {
            if (renderer.IsActiveAndEnabled && (layerMask & (1 << renderer.Layer)) != 0 && renderer.HasContent)
            {
                results.Add(renderer);
            }
        }
    }

    private float Time => (float)_loop.Time.Time;

    // Each active feature is asked once whether it takes part in this camera's frame; the answers go to _takingPart.
    private bool TakePart(RendererData data, Camera camera, out bool anyNeedsOwnTarget)
    {
        anyNeedsOwnTarget = false;
        // By index: the features are a read-only list, whose enumerator would be a new object every frame.
        var features = data.Features;
        _takingPart.Clear();
        var any = false;
        for (var i = 0; i < features.Count; i++)
        {
            var feature = features[i];
            var takes = false;
            if (feature.IsActive)
            {
                feature.EnsureCreated();
                takes = feature.TakesPartIn(camera);
            }
            _takingPart.Add(takes);
            any |= takes;
            anyNeedsOwnTarget |= takes && !feature.DrawsIntoAnyTarget;
        }
        return any;
    }

    private int RunPasses(int next, RenderPassEvent before, RenderTexture? colorTarget)
    {
        while (next < _queue.Count && _queue[next].PassEvent < before)
        {
            var pass = _queue[next++];
            ClearPendingDepth();
            _finalPassRunning = next == _queue.Count && before == (RenderPassEvent)int.MaxValue;
            try
            {
                pass.Execute(_context);
            }
            catch (Exception exception)
            {
                if (_failedPasses.Add(pass))
                {
                    _loop.Log.Error($"RenderPipeline: the pass {pass.GetType().Name} failed");
                    _loop.Log.Exception(exception);
                }
            }
            _finalPassRunning = false;
            Bind(colorTarget);
            _drawer.Forget();
        }
        return next;
    }

    // The renderers on the mask's layers, less those of `except`, and those of `also` on the layers of `alsoMask`.
    private void Gather(RenderView view, int mask, RenderQueueRange range, List<OpaqueItem> opaque, List<TransparentItem> transparent, Camera? withDrawablesOf,
        RendererSet? except = null, RendererSet? also = null, int alsoMask = 0)
    {
        var sequence = 0;
        foreach (var renderer in _renderers)
        {
            var layer = renderer.Layer;
            var chosen = (mask & (1 << layer)) != 0
                ? except == null || !except.Contains(renderer)
                : also != null && (alsoMask & (1 << layer)) != 0 && also.Contains(renderer);
            if (!chosen || !renderer.IsActiveAndEnabled || !renderer.HasContent || !range.Contains(renderer.Queue))
            {
                continue;
            }
            var bounds = renderer.WorldBounds;
            if (!view.IsVisible(bounds))
            {
                continue;
            }
            var depth = view.Depth(bounds.Center);
            if (renderer.IsTransparent)
            {
                transparent.Add(new TransparentItem { Order = renderer.EffectiveSortingOrder, Depth = depth, Sequence = sequence++, Renderer = renderer, Canvas = -1 });
            }
            else
            {
                opaque.Add(OpaqueItem.For(renderer, depth));
            }
        }
        if (withDrawablesOf == null)
        {
            return;
        }
        SceneRenderer.Of(_loop).CollectVisible(withDrawablesOf, _drawables);
        foreach (var drawable in _drawables)
        {
            transparent.Add(new TransparentItem { Order = drawable.SortingOrder, Depth = view.Depth(drawable.SortPosition), Sequence = sequence++, Drawable = drawable, Canvas = -1 });
        }
        _drawables.Clear();
        var canvases = UiSystem.Of(_loop).BuildCameraCanvases(withDrawablesOf, _canvasLists, _canvasOrders, _canvasDepths);
        for (var i = 0; i < canvases; i++)
        {
            transparent.Add(new TransparentItem { Order = _canvasOrders[i], Depth = _canvasDepths[i], Sequence = sequence++, Canvas = i });
        }
    }

    private void DrawOpaque(List<OpaqueItem> items, RenderView view)
    {
        if (items.Count == 0)
        {
            return;
        }
        ClearPendingDepth();
        items.Sort(_opaqueOrder);
        // Runs of one mesh and one material without a property block become one instanced draw each: the model
        // matrices of all of them go to the GPU at once, before any is drawn.
        _instanceModels.Clear();
        _opaqueDraws.Clear();
        for (var i = 0; i < items.Count;)
        {
            var end = i + 1;
            while (end < items.Count && items[i].SharesInstancesWith(items[end]))
            {
                end++;
            }
            if (end - i < MIN_INSTANCES)
            {
                for (var k = i; k < end; k++)
                {
                    _opaqueDraws.Add(new OpaqueDraw(items[k].Queue, items[k].Depth, k, k + 1, -1));
                }
                i = end;
                continue;
            }
            // Items of a run come nearest first, so the run is as near as its first.
            _opaqueDraws.Add(new OpaqueDraw(items[i].Queue, items[i].Depth, i, end, _instanceModels.Count));
            for (var k = i; k < end; k++)
            {
                _instanceModels.Add(items[k].Renderer.Transform.LocalToWorldMatrix);
            }
            i = end;
        }
        // The draws go nearest first within a queue, so that the depth test spares a software renderer the pixels of
        // whatever lies behind (the board's cubes behind its tiles, the backdrop behind both).
        _opaqueDraws.Sort(_opaqueDrawOrder);
        foreach (var draw in _opaqueDraws)
        {
            if (draw.Model >= 0)
            {
                var item = items[draw.First];
                _drawer.DrawMeshInstanced(item.InstanceMesh!, 0, item.Renderer.SharedMaterial!,
                    CollectionsMarshal.AsSpan(_instanceModels).Slice(draw.Model, draw.End - draw.First), view);
                continue;
            }
            items[draw.First].Renderer.Render(_drawer, view);
        }
    }

    private void DrawTransparent(List<TransparentItem> items, RenderView view, GpuContext context)
    {
        items.Sort(_transparentOrder);
        _transparentPlanner.Plan(items, view);
        var order = _transparentPlanner.Items;
        var batches = _transparentPlanner.Batches;
        // The model matrices of every instanced batch, in batch order; each draw sends its own.
        _instanceModels.Clear();
        foreach (var batch in batches)
        {
            if (batch.Kind != TransparentBatchKind.Instanced)
            {
                continue;
            }
            for (var k = batch.First; k < batch.First + batch.Count; k++)
            {
                _instanceModels.Add(items[order[k]].Renderer!.Transform.LocalToWorldMatrix);
            }
        }
        // The merged batches of this pass share one geometry, each batch a range of its indices: one buffer to grow
        // to the largest pass rather than one per batch, each growing apart and still growing long after warm-up.
        var merged = MergeGeometryBatches(items, order, batches);
        var mergedIndex = 0;
        var model = 0;
        foreach (var batch in batches)
        {
            var first = items[order[batch.First]];
            switch (batch.Kind)
            {
                case TransparentBatchKind.Drawables:
                    _list.Clear();
                    _list.PixelsPerUnit = PixelsPerUnit(view);
                    var identity = Matrix4x4.Identity;
                    for (var k = batch.First; k < batch.First + batch.Count; k++)
                    {
                        items[order[k]].Drawable!.Draw(_list, in identity);
                    }
                    Flush2D(view, context);
                    break;
                case TransparentBatchKind.Instanced:
                    ClearPendingDepth();
                    _drawer.DrawMeshInstanced(OpaqueItem.InstanceMeshOf(first.Renderer!)!, 0, first.Renderer!.SharedMaterial!,
                        CollectionsMarshal.AsSpan(_instanceModels).Slice(model, batch.Count), view);
                    model += batch.Count;
                    break;
                case TransparentBatchKind.Geometry:
                    var range = _mergedRanges[mergedIndex++];
                    ClearPendingDepth();
                    _drawer.DrawGeometry(merged!, range.First, range.Count, first.Renderer!.SharedMaterial!, null, view);
                    break;
                default:
                    for (var k = batch.First; k < batch.First + batch.Count; k++)
                    {
                        DrawAlone(items[order[k]], view, context);
                    }
                    break;
            }
        }
    }

    private void DrawAlone(in TransparentItem item, RenderView view, GpuContext context)
    {
        if (item.Renderer is GeometryRenderer geometry)
        {
            ClearPendingDepth();
            // Its triangles were built for this view as the batches were planned.
            geometry.DrawBuilt(_drawer, view);
        }
        else if (item.Renderer != null)
        {
            ClearPendingDepth();
            item.Renderer.Render(_drawer, view);
        }
        else if (item.Canvas >= 0)
        {
            DrawCanvas(_canvasLists[item.Canvas], view, context);
        }
    }

    /// <summary>The triangles of every merged batch of a pass in one geometry; each batch's index range in <see cref="_mergedRanges"/>.</summary>
    private DynamicGeometry? MergeGeometryBatches(List<TransparentItem> items, ReadOnlySpan<int> order, ReadOnlySpan<TransparentBatch> batches)
    {
        _mergedRanges.Clear();
        DynamicGeometry? merged = null;
        foreach (var batch in batches)
        {
            if (batch.Kind != TransparentBatchKind.Geometry)
            {
                continue;
            }
            merged ??= NextMergedGeometry();
            var start = merged.IndexCount;
            for (var k = batch.First; k < batch.First + batch.Count; k++)
            {
                var renderer = items[order[k]].Renderer!;
                if (renderer is GeometryRenderer geometry)
                {
                    merged.Append(geometry.Geometry);
                }
                else
                {
                    merged.AppendMesh(((Meshes.MeshRenderer)renderer).Filter!.SharedMesh!, renderer.Transform.LocalToWorldMatrix);
                }
            }
            _mergedRanges.Add((start, merged.IndexCount - start));
        }
        return merged;
    }

    // Each pass of the frame has merged geometry of its own, so no buffer is rewritten while a draw still reads it.
    private DynamicGeometry NextMergedGeometry()
    {
        if (_mergedUsed == _merged.Count)
        {
            _merged.Add(new DynamicGeometry());
        }
        var geometry = _merged[_mergedUsed++];
        geometry.Clear();
        return geometry;
    }

    private static float PixelsPerUnit(RenderView view)
    {
        var camera = view.Camera;
        if (camera == null)
        {
            return 1f;
        }
        return camera.Orthographic
            ? view.Height / (2f * camera.OrthographicSize)
            : view.Height / (2f * MathF.Tan(camera.FieldOfView * HostMath.DEG_TO_RAD * 0.5f) * 10f);
    }

    // Sprites and shapes hide behind opaque meshes but write no depth of their own.
    private void Flush2D(RenderView view, GpuContext context) => Submit2D(_list, view.View, view.Projection, flat: false, context);

    // A canvas drawn by a camera is flat, in the target's pixels, and lies at the back of the depth range: what the
    // camera drew with depth (opaque meshes of the "UI" layer in front of it) stays in front of it.
    private void DrawCanvas(DrawList list, RenderView view, GpuContext context) =>
        Submit2D(list, Matrix4x4.Identity, ViewSubmission.ScreenProjection(view.Width, view.Height), flat: true, context);

    private void Submit2D(DrawList list, in Matrix4x4 view, in Matrix4x4 projection, bool flat, GpuContext context)
    {
        if (list.CommandCount == 0)
        {
            return;
        }
        _drawer.End();
        // Over a depth nothing has written yet the test passes everywhere, so it is left out.
        if (!_depthClearPending)
        {
            Rlgl.EnableDepthTest();
        }
        Rlgl.DisableDepthMask();
        try
        {
            ViewSubmission.Submit(list, context, in view, in projection, flat);
        }
        finally
        {
            Rlgl.DisableDepthTest();
            Rlgl.EnableDepthMask();
            _drawer.Forget();
        }
    }

    private void Clear(Camera camera)
    {
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            Gl.Clear(camera.BackgroundColor);
        }
        else
        {
            _depthClearPending = true;
        }
    }

    private void ClearPendingDepth()
    {
        if (!_depthClearPending)
        {
            return;
        }
        _depthClearPending = false;
        // What Raylib's batch holds was submitted before the clear and writes no depth; it goes first all the same.
        Rlgl.DrawRenderBatchActive();
        Gl.ClearDepth();
    }

    private void Bind(RenderTexture? target)
    {
        if (_scopeOpen && _bound == target)
        {
            return;
        }
        if (!_scopeOpen && target == null)
        {
            return;
        }
        Unbind();
        if (target != null)
        {
            _scope = target.BeginDrawing();
            _scopeOpen = true;
            _bound = target;
        }
        // Switching targets flushes Raylib's batch, which unbinds the program and resets some state.
        _drawer.Forget();
    }

    private void Unbind()
    {
        if (_scopeOpen)
        {
            _scope.Dispose();
            _scopeOpen = false;
            _drawer.Forget();
        }
        _bound = null;
    }

    // What the camera draws over (it clears nothing) is copied into its own texture first.
    private static void CopyFramebuffer(RenderTexture? from, RenderTexture? to, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        to?.Create();
        Rlgl.BindFramebuffer(READ_FRAMEBUFFER, from == null ? 0u : from.Target.Id);
        Rlgl.BindFramebuffer(DRAW_FRAMEBUFFER, to == null ? 0u : to.Target.Id);
        to?.MarkWritten();
        Gl.BlitColor(width, height);
        Rlgl.DisableFramebuffer();
    }

    private void ReleaseGpu()
    {
        Unbind();
        _drawer.ReleaseGpu();
        foreach (var geometry in _merged)
        {
            geometry.Release();
        }
        Targets.Dispose();
        foreach (var renderer in _renderers)
        {
            if (renderer is Meshes.MeshRenderer { Filter.SharedMesh: { } mesh })
            {
                mesh.ReleaseGpu();
            }
        }
        foreach (var shader in Materials.Shader.All)
        {
            foreach (var pass in shader.Passes)
            {
                ShaderProgram.Release(pass);
            }
        }
    }
}
