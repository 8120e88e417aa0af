using Host.Drawing;
using Host.Materials;
using Host.Objects;
using Host.RenderPasses;

namespace VantorsMatch.Foundation.Cameras;

/// <summary>
/// Takes a blurred snapshot of what a camera sees into a half-size texture, for a backdrop that must not cost a
/// camera every frame: the snapshot is taken once per <see cref="TakeRt"/> and then only read.
/// </summary>
public sealed class BackgroundRt : Component
{
    public const int BLUR_ROUND_TRIPS = 3;

    private RenderTexture? _renderTexture;
    private RenderTexture? _dstRenderTexture;

    public Camera? RtCamera { get; set; }

    public Material? BlurMaterial { get; set; }

    /// <summary>Does the drawing; the host's pipeline unless a test sets another.</summary>
    public IRenderTextureBlitter? Blitter { get; set; }

    /// <summary>The blurred snapshot; made at the first snapshot or when the component wakes.</summary>
    public RenderTexture? RenderTexture => _dstRenderTexture;

    protected override void Awake() => EnsureTargets();

    protected override void OnDestroy()
    {
        _renderTexture?.Dispose();
        _dstRenderTexture?.Dispose();
        _renderTexture = null;
        _dstRenderTexture = null;
    }

    public void TakeRt()
    {
        if (RtCamera == null || BlurMaterial == null)
        {
            Log.Warning(nameof(BackgroundRt) + " on \"" + GameObject.Name + "\" has no camera or blur material; no snapshot is taken.");
            return;
        }
        EnsureTargets();
        var source = _renderTexture!;
        var blurred = _dstRenderTexture!;
        var blitter = Blitter ??= new PipelineRenderTextureBlitter(RenderPipeline.Of(Loop));
        GameObject.SetActive(true);
        RtCamera.TargetTexture = source;
        blitter.Render(RtCamera);
        for (var i = 0; i < BLUR_ROUND_TRIPS; i++)
        {
            blitter.Blit(source, blurred, BlurMaterial);
            blitter.Blit(blurred, source, BlurMaterial);
        }
        blitter.Blit(source, blurred, BlurMaterial);
        GameObject.SetActive(false);
        RtCamera.TargetTexture = null;
    }

    // Half the screen is enough for a blurred image, and no depth is needed to blur one.
    private void EnsureTargets()
    {
        if (_renderTexture != null)
        {
            return;
        }
        var display = Display.Of(Loop);
        var width = Math.Max(1, display.Width / 2);
        var height = Math.Max(1, display.Height / 2);
        _renderTexture = new RenderTexture(width, height, depth: false);
        _dstRenderTexture = new RenderTexture(width, height, depth: false);
    }
}
