using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.RenderPasses;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Layer;

/// <summary>
/// Draws the renderers of its layer, and those of its settling layers that rest, into an image of the camera's size,
/// with depth, and copies that image into the camera's target before anything else is drawn. The image is drawn
/// again only on a frame where the camera's view, the target's size, the background, the globals (lights, fog,
/// published textures) or one of the renderers kept in it (which ones there are, their placement, layer, material
/// values, own values or mesh) differ from the frame it was drawn in. A renderer of the settling layers joins the
/// kept ones once it has not changed for a while (as its <see cref="KeepRules"/> say) and goes back to being drawn
/// live, in its camera's own drawing, as soon as it changes, leaves or is hidden.
/// </summary>
public sealed class CachedLayerRenderPass : RenderPass
{
    /// <summary>Frames a settling renderer stays as it is before it is kept with the layer (the board's rule).</summary>
    public const int SETTLE_FRAMES = 20;

    /// <summary>
    /// How long the camera's view stays as it is before its frames start from the image: a camera moved by the fixed
    /// steps stands still on the frames between them while it pans.
    /// </summary>
    public const double VIEW_REST_SECONDS = 0.05;

    private readonly RenderPipeline _pipeline;
    private readonly int _layerMask;
    private readonly int _settlingMask;
    private readonly KeepRules _rules;
    private readonly RendererSet _kept = new();
    private readonly Dictionary<Renderer, KeptSince> _keptStamps = new();
    private readonly Dictionary<Renderer, Quiet> _settling = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<Renderer> _changed = new();
    private List<RendererStamp> _stamps = new();
    private List<RendererStamp> _next = new();
    private RenderTexture? _image;
    private ImageStamp _drawn;
    private long _settledFrame = -1;
    private long _readySince = -1;
    private Camera? _viewCamera;
    private ViewStamp _view;
    private long _viewFrame = -1;
    private int _viewStillFrames;
    private double _viewChangedAt;

    /// <param name="settlingMask">The layers whose renderers are kept while they rest; none when 0.</param>
    public CachedLayerRenderPass(RenderPipeline pipeline, int layer, int settlingMask = 0, KeepRules? rules = null)
    {
        ArgumentNullException.ThrowIfNull(pipeline);
        _pipeline = pipeline;
        _layerMask = layer >= 0 ? 1 << layer : 0;
        _settlingMask = settlingMask & ~_layerMask;
        _rules = rules ?? KeepRules.Board;
        PassEvent = RenderPassEvent.BeforeRenderingOpaques;
    }

    /// <summary>Settling renderers kept with the layer now.</summary>
    public int KeptSettlingCount => _kept.Count;

    /// <summary>The settling renderers kept now, which the camera leaves out of its own drawing.</summary>
    public RendererSet Kept => _kept;

    /// <summary>Frames on which the kept image was drawn again (for tests and tools).</summary>
    public int Redraws { get; private set; }

    /// <summary>Whether the last frame drew the kept image again rather than copying it as it was.</summary>
    public bool RedrewLastFrame { get; private set; }

    /// <summary>The kept image, once drawn.</summary>
    public RenderTexture? Image => _image;

    /// <summary>
    /// Whether the camera's view has stayed as it is for a frame and <see cref="VIEW_REST_SECONDS"/>: a view that
    /// moves from frame to frame (a pan, a shake) would draw the image again each time, dearer than drawing live.
    /// </summary>
    public bool ViewIsStill(Camera camera) =>
        camera == _viewCamera && _viewStillFrames > 0 && _pipeline.UnscaledTime - _viewChangedAt >= VIEW_REST_SECONDS;

    /// <summary>
    /// Once a frame, before the camera draws: settling renderers that changed leave the kept ones, resting ones join
    /// them, and the camera's view is compared with the frame before.
    /// </summary>
    public void Prepare(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var frame = _pipeline.FrameCount;
        if (_settlingMask != 0 && _settledFrame != frame)
        {
            _settledFrame = frame;
            Settle(frame);
        }
        var view = new ViewStamp(camera.WorldToCameraMatrix, camera.ProjectionMatrix, camera.PixelWidth, camera.PixelHeight);
        if (camera != _viewCamera || (_viewFrame != frame && view != _view))
        {
            _viewCamera = camera;
            _viewStillFrames = 0;
            _viewChangedAt = _pipeline.UnscaledTime;
        }
        else if (_viewFrame != frame)
        {
            _viewStillFrames++;
        }
        _view = view;
        _viewFrame = frame;
    }

    public override void Execute(RenderPassContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        RedrewLastFrame = false;
        if (context.SceneDrawingSkipped || !context.TargetHasDepth)
        {
            return;
        }
        if (!IsCurrent(context))
        {
            if (_image == null || _image.Width != context.Width || _image.Height != context.Height)
            {
                _image?.Dispose();
                // In the screen's layout, so that its copy into the screen each frame is a plain copy of memory.
                _image = new RenderTexture(context.Width, context.Height, depth: true, screenLayout: true);
            }
            context.DrawRenderers(_image, _layerMask, _kept, RenderQueueRange.All, context.Camera.BackgroundColor);
            (_stamps, _next) = (_next, _stamps);
            Redraws++;
            RedrewLastFrame = true;
        }
        context.CopyIntoTarget(_image!);
    }

    /// <summary>Lets the kept image go (the next frame draws it again) and gives the settling renderers back to live drawing.</summary>
    public void Release()
    {
        _image?.Dispose();
        _image = null;
        _stamps.Clear();
        _drawn = default;
        _kept.Clear();
        _keptStamps.Clear();
        _settling.Clear();
        _readySince = -1;
    }

    // Kept renderers that changed go back to being drawn live; resting ones join the kept ones together, so that the
    // image is drawn again once for them.
    private void Settle(long frame)
    {
        _changed.Clear();
        foreach (var (renderer, kept) in _keptStamps)
        {
            if (!renderer.IsActiveAndEnabled || (_settlingMask & (1 << renderer.Layer)) == 0 || RendererStamp.Of(renderer) != kept.Stamp)
            {
                _changed.Add(renderer);
            }
        }
        foreach (var renderer in _changed)
        {
            _keptStamps.Remove(renderer, out var kept);
            _kept.Remove(renderer);
            var backOff = _rules.BackOff && frame - kept.Since < KeepRules.BACK_OFF_WINDOW ? Math.Min(kept.BackOff + 1, KeepRules.MAX_BACK_OFF) : 0;
            // Counted afresh below as one that moved this frame, if it is still drawn.
            _settling[renderer] = new Quiet(default, 0, -1, backOff);
        }
        _renderers.Clear();
        _pipeline.CollectRenderers(_settlingMask, _renderers);
        var moving = false;
        var ready = 0;
        foreach (var renderer in _renderers)
        {
            if (_kept.Contains(renderer))
            {
                continue;
            }
            var stamp = RendererStamp.Of(renderer);
            var quiet = _settling.TryGetValue(renderer, out var before)
                ? before.Stamp == stamp ? before with { Frames = before.Frames + 1, Seen = frame } : before with { Stamp = stamp, Frames = 0, Seen = frame }
                : new Quiet(stamp, 0, frame, 0);
            _settling[renderer] = quiet;
            moving |= quiet.Frames == 0;
            ready += IsReady(renderer, quiet) ? 1 : 0;
        }
        _readySince = ready == 0 ? -1 : _readySince < 0 ? frame : _readySince;
        var join = ready > 0 && (!moving || (_rules.JoinWhileOthersMove && frame - _readySince >= _rules.SettleFrames));
        _changed.Clear();
        foreach (var (renderer, quiet) in _settling)
        {
            if (quiet.Seen != frame || (join && IsReady(renderer, quiet)))
            {
                _changed.Add(renderer);
            }
        }
        foreach (var renderer in _changed)
        {
            if (_settling.Remove(renderer, out var quiet) && quiet.Seen == frame)
            {
                _kept.Add(renderer);
                _keptStamps[renderer] = new KeptSince(quiet.Stamp, frame, quiet.BackOff);
            }
        }
        if (join)
        {
            _readySince = -1;
        }
        _renderers.Clear();
        _changed.Clear();
    }

    private bool IsReady(Renderer renderer, in Quiet quiet) =>
        quiet.Frames >= _rules.SettleFrames << quiet.BackOff && MayKeep(renderer, quiet.Stamp);

    // A mesh of one material only, whose picture changes only with what the stamp sees (not with the clock, nor with
    // a render texture drawn into on other frames).
    private bool MayKeep(Renderer renderer, in RendererStamp stamp) =>
        stamp.Mesh != null && renderer.MaterialCount == 1 && stamp.Material is { } material && (!_rules.OpaqueOnly || !material.IsTransparent)
        && _pipeline.IsSteady(renderer);

    // Compares this frame's view and kept renderers with those the image was drawn from; this frame's go to _next.
    private bool IsCurrent(RenderPassContext context)
    {
        var globals = context.Globals;
        var image = new ImageStamp(new ViewStamp(context.View, context.Projection, context.Width, context.Height), context.Camera.BackgroundColor,
            globals.Version, globals.KeywordVersion, _kept.Version);
        var current = _image != null && image == _drawn;
        _drawn = image;
        // Only what the view reaches is in the image: a renderer moving out of sight (a backdrop's cube drifting
        // past the edge) changes nothing of it until it comes into view, and then the list differs.
        _renderers.Clear();
        context.CollectRenderersInView(_layerMask, _renderers);
        _next.Clear();
        foreach (var renderer in _renderers)
        {
            _next.Add(RendererStamp.Of(renderer));
        }
        _renderers.Clear();
        if (!current || _next.Count != _stamps.Count)
        {
            return false;
        }
        for (var i = 0; i < _next.Count; i++)
        {
            // Anything but a plain mesh (particles, trails, geometry made each frame) can change without a sign of it.
            if (_next[i] != _stamps[i] || _next[i].Mesh == null)
            {
                return false;
            }
        }
        return true;
    }

    private readonly record struct Quiet(RendererStamp Stamp, int Frames, long Seen, int BackOff);

    private readonly record struct KeptSince(RendererStamp Stamp, long Since, int BackOff);

    private readonly record struct ViewStamp(Matrix4x4 View, Matrix4x4 Projection, int Width, int Height);

    private readonly record struct ImageStamp(ViewStamp View, Color Background, int Globals, int GlobalKeywords, int KeptVersion);

    private readonly record struct RendererStamp(Renderer Renderer, Matrix4x4 Placement, int Layer, Material? Material, int MaterialVersion, int Keywords,
        int OwnValues, Mesh? Mesh, int Geometry, int Vertices, int Colors)
    {
        public static RendererStamp Of(Renderer renderer)
        {
            var material = renderer.SharedMaterial;
            var mesh = (renderer as MeshRenderer)?.Filter?.SharedMesh;
            return new RendererStamp(renderer, renderer.Transform.LocalToWorldMatrix, renderer.Layer, material, material?.Version ?? 0,
                material?.KeywordVersion ?? 0, renderer.PropertyBlockVersion, mesh, mesh?.GeometryVersion ?? 0, mesh?.VertexVersion ?? 0, mesh?.ColorVersion ?? 0);
        }
    }
}
