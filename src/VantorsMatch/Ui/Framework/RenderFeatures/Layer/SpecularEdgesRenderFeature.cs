using Host.Drawing;
using Host.Materials;
using Host.RenderPasses;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Layer;

/// <summary>
/// Highlights the edges of the objects on the mask's layers: they are drawn a second time, with the keyword
/// "SPECULAR_EDGE_MASK" on, into a texture named "_MainTex", which the post material then turns into a highlight
/// over the camera's image.
/// </summary>
public sealed class SpecularEdgesRenderFeature : RenderFeature
{
    public const string K_NORMALS_RENDER_HANDLE_NAME = "_MainTex";
    public const string SPECULAR_EDGE_MASK = "SPECULAR_EDGE_MASK";

    private readonly Camera? _mainCamera;
    private SpecularEdgesRenderPass1? _pass1;
    private SpecularEdgesRenderPass2? _pass2;
    private SpecularEdgesRenderPass3? _pass3;
    private RenderTexture? _maskTexture;
    private bool _passesAdded;

    public SpecularEdgesRenderFeature(SpecularEdgesRenderFeatureSettings settings, Camera? mainCamera)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Settings = settings;
        _mainCamera = mainCamera;
        Name = nameof(SpecularEdgesRenderFeature);
    }

    public SpecularEdgesRenderFeatureSettings Settings { get; }

    /// <summary>The texture the masked objects are drawn into, made for the camera's size.</summary>
    public RenderTexture? MaskTexture => _maskTexture;

    public bool PassesAdded => _passesAdded;

    protected override void Create()
    {
        _pass1 = new SpecularEdgesRenderPass1();
        _pass2 = new SpecularEdgesRenderPass2(Settings.Mask, Settings.PostMaterial) { PassEvent = Settings.RenderPassEvent };
        _pass3 = new SpecularEdgesRenderPass3(this, Settings.PostMaterial) { PassEvent = Settings.RenderPassEvent };
    }

    public override void AddRenderPasses(RenderPassQueue queue, RenderPassContext context)
    {
        if (_passesAdded || _pass1 == null || _pass2 == null || _pass3 == null)
        {
            return;
        }
        if (_maskTexture == null || _maskTexture.Width != context.Width || _maskTexture.Height != context.Height || _maskTexture.IsDisposed)
        {
            _maskTexture?.Dispose();
            _maskTexture = new RenderTexture(context.Width, context.Height);
        }
        _pass2.SetTarget(_maskTexture);
        // A feature that draws over the camera's image has the camera draw into a texture of its own.
        _pass3.SetTarget(context.ColorTarget!);
        queue.Enqueue(_pass1);
        queue.Enqueue(_pass2);
        queue.Enqueue(_pass3);
        _passesAdded = true;
    }

    /// <summary>After the main camera has drawn, its next frame queues the passes again.</summary>
    public void ResetAfterFrame(Camera camera)
    {
        if (_mainCamera == null || camera == _mainCamera)
        {
            _passesAdded = false;
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _maskTexture?.Dispose();
            _maskTexture = null;
        }
    }
}
