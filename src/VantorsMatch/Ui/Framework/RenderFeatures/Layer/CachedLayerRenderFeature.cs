using Host.Drawing;
using Host.RenderPasses;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Layer;

/// <summary>
/// Keeps the renderers of its layer (the board's "Still" layer: its backdrop, frame and resting grid), and those of
/// its settling layers while they rest (the board's tiles, the hub's world), in an image of their own for the camera
/// of its renderer that clears to a colour: the camera then starts each frame from a copy of that image, colour and
/// depth, and draws only the rest over it. The image is drawn again only when something of it changed. While the
/// camera's view moves from frame to frame the camera draws everything live, straight into its target.
/// </summary>
public sealed class CachedLayerRenderFeature : RenderFeature
{
    /// <summary>The layer of the renderers that are kept: what seldom changes between moves.</summary>
    public const string STILL_LAYER = "Still";

    /// <summary>The layer of renderers that are kept while they rest (the board's tiles) and drawn live while they move.</summary>
    public const string SETTLING_LAYER = "Settling";

    private readonly RenderPipeline _pipeline;
    private readonly List<Renderer> _found = new();
    private readonly KeepRules _rules;
    private CachedLayerRenderPass? _pass;
    private int _checkedVersion = -1;
    private bool _hasRenderers;

    /// <param name="settlingMask">The layers whose renderers join the kept ones while they rest; none when 0.</param>
    public CachedLayerRenderFeature(RenderPipeline pipeline, int layer, int settlingMask = 0, KeepRules? rules = null)
    {
        ArgumentNullException.ThrowIfNull(pipeline);
        _pipeline = pipeline;
        Layer = layer;
        SettlingMask = settlingMask;
        _rules = rules ?? KeepRules.Board;
        Name = nameof(CachedLayerRenderFeature);
    }

    public int Layer { get; }

    public int SettlingMask { get; }

    private int LayerMask => (Layer >= 0 ? 1 << Layer : 0) | SettlingMask;

    /// <summary>The pass, once the feature has joined a renderer.</summary>
    public CachedLayerRenderPass? Pass => _pass;

    // Without anything on the layers the camera draws as it would without the feature, straight to its target.
    public override bool IsActive
    {
        get => base.IsActive && _pass != null && HasRenderers();
        set => base.IsActive = value;
    }

    // Its passes show what the camera would have drawn, and publish nothing.
    public override bool LeavesOnlyThePicture => true;

    // Its pass only fills the camera's target from the image, so the camera can draw straight into the screen.
    public override bool DrawsIntoAnyTarget => true;

    // A camera that draws over what lay there before has nothing to copy its image over; one whose view moves draws
    // live; and with nothing kept yet (the hub's world still settling) there is no image to start from.
    public override bool TakesPartIn(Camera camera)
    {
        if (_pass == null || camera.ClearFlags != CameraClearFlags.SolidColor)
        {
            return false;
        }
        _pass.Prepare(camera);
        return _pass.ViewIsStill(camera) && (_pass.KeptSettlingCount > 0 || HasStillRenderers());
    }

    // Looked for again only when the drawn set changed (a renderer enabled, disabled, made or destroyed).
    private bool HasRenderers()
    {
        if (_checkedVersion != _pipeline.RendererSetVersion)
        {
            _checkedVersion = _pipeline.RendererSetVersion;
            _found.Clear();
            _pipeline.CollectRenderers(LayerMask, _found);
            _hasRenderers = _found.Count > 0;
            _found.Clear();
            // Off the screens it serves (the hub, the board) the image and what it kept go.
            if (!_hasRenderers)
            {
                _pass?.Release();
            }
        }
        return _hasRenderers;
    }

    private bool HasStillRenderers()
    {
        if (Layer < 0)
        {
            return false;
        }
        _found.Clear();
        _pipeline.CollectRenderers(1 << Layer, _found);
        var any = _found.Count > 0;
        _found.Clear();
        return any;
    }

    protected override void Create() => _pass = new CachedLayerRenderPass(_pipeline, Layer, SettlingMask, _rules);

    public override void AddRenderPasses(RenderPassQueue queue, RenderPassContext context)
    {
        // A target without depth could not take the image's depth, which what is drawn live is tested against.
        if (_pass == null || !context.TargetHasDepth)
        {
            return;
        }
        if (Layer >= 0)
        {
            context.ExcludeLayers(1 << Layer);
        }
        context.ExcludeRenderers(_pass.Kept);
        // Its copy of the image covers the whole target, colour and depth, before anything is drawn.
        context.SkipClear();
        queue.Enqueue(_pass);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _pass?.Release();
        }
    }
}
