using Host.Drawing;
using Host.RenderPasses;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Layer;

/// <summary>
/// Keeps the renderers of the "Still" layer (a board's backdrop, frame and resting grid), and those of the "Settling"
/// layer while they rest (its tiles), in an image of their own for
/// every camera of its renderer that clears to a colour: the camera then starts each frame from a copy of that image,
/// colour and depth, and draws only the rest over it. The image is drawn again only when something of it changed.
/// </summary>
public sealed class CachedLayerRenderFeature : RenderFeature
{
    /// <summary>The layer of the renderers that are kept: what seldom changes between moves.</summary>
    public const string STILL_LAYER = "Still";

    /// <summary>The layer of renderers that are kept while they rest (the board's tiles) and drawn live while they move.</summary>
    public const string SETTLING_LAYER = "Settling";

    private readonly RenderPipeline _pipeline;
    private readonly List<Renderer> _found = new();
    private CachedLayerRenderPass? _pass;
    private int _checkedVersion = -1;
    private bool _hasRenderers;

    /// <param name="settlingLayer">Renderers that join the kept ones while they rest; none when negative.</param>
    public CachedLayerRenderFeature(RenderPipeline pipeline, int layer, int settlingLayer = -1)
    {
        ArgumentNullException.ThrowIfNull(pipeline);
        _pipeline = pipeline;
        Layer = layer;
        SettlingLayer = settlingLayer;
        Name = nameof(CachedLayerRenderFeature);
    }

    public int Layer { get; }

    public int SettlingLayer { get; }

    private int LayerMask => (1 << Layer) | (SettlingLayer >= 0 ? 1 << SettlingLayer : 0);

    /// <summary>The pass, once the feature has joined a renderer.</summary>
    public CachedLayerRenderPass? Pass => _pass;

    // Without anything on the layer the camera draws as it would without the feature, straight to its target.
    public override bool IsActive
    {
        get => base.IsActive && _pass != null && HasRenderers();
        set => base.IsActive = value;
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
            // Off the board (the hub, the menu) the image and the tiles it kept go.
            if (!_hasRenderers)
            {
                _pass?.Release();
            }
        }
        return _hasRenderers;
    }

    protected override void Create() => _pass = new CachedLayerRenderPass(Layer, SettlingLayer);

    public override void AddRenderPasses(RenderPassQueue queue, RenderPassContext context)
    {
        // A camera that draws over what lay there before has nothing to copy its image over.
        if (_pass == null || context.Camera.ClearFlags != CameraClearFlags.SolidColor)
        {
            return;
        }
        context.ExcludeLayers(1 << Layer);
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
