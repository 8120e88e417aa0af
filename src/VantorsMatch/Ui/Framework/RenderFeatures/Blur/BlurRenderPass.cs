using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.RenderPasses;
using SharedModel.Logging;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Blur;

/// <summary>
/// Blurs what the camera drew: a sharp copy, a downsample to half size, ping-pong steps between the half- and the
/// quarter-size target, then the composite of the sharp copy and the blur through the mask over the camera's image.
/// A full blur (a dialog's backdrop) is kept at the size it was made: while the view, the target's size, the blur's
/// values and the set of renderers stay as they were, the next frames show the kept blur and the camera draws nothing
/// under it, until something of those changes or <see cref="Invalidate"/> is called. The kept blur is also kept as
/// shown, at the camera's size, so that a held frame is a plain copy rather than the quarter-size blur stretched
/// through the composite again.
/// </summary>
public sealed class BlurRenderPass : RenderPass
{
    public const string MASK_TEX = "_MaskTex";
    public const string BLUR_AMOUNT = "_BlurAmount";
    public const string BLUR_MASK_AMOUNT = "_BlurMaskAmount";
    public const string BLUR_RT1 = "_BlurRT1";
    public const string BLUR_RT2 = "_BlurRT2";
    public const string BLUR_TEX = "_BlurTex";
    public const string TEMP_SOURCE = "_TempSource";

    public const string VOLUME_NOT_FOUND = "Volume not found! please create a volume and assign the Blur effect to it.";
    public const string MISSING_MATERIAL = "Please specify the blur material.";

    private const int BLUR_STEP_PASS = 0;
    private const int COMPOSITE_PASS = 1;

    private static readonly int MaskTexId = ShaderProperty.ToId(MASK_TEX);
    private static readonly int BlurAmountId = ShaderProperty.ToId(BLUR_AMOUNT);
    private static readonly int BlurMaskAmountId = ShaderProperty.ToId(BLUR_MASK_AMOUNT);

    private readonly Material? _material;
    private readonly bool _enabled;
    private readonly Texture? _maskTexture;
    private readonly int _passes;
    private readonly VolumeStack _volumes;
    private readonly ILogger _logger;
    private RenderTexture? _source;
    private RenderTexture? _held;
    private RenderTexture? _shown;
    private bool _shownStale;
    private BackdropKey _heldKey;
    private bool _holding;
    private int _revision;
    private long _lastRunFrame = -1;

    /// <param name="maskTexture">None blurs everywhere: an unbound mask reads as plain white.</param>
    public BlurRenderPass(Material? material, bool enabled, Texture? maskTexture, RenderPassEvent passEvent, int passes,
        string profilingName, VolumeStack volumes, ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(volumes);
        ArgumentNullException.ThrowIfNull(logger);
        _material = material;
        _enabled = enabled;
        _maskTexture = maskTexture;
        _passes = Math.Clamp(passes, BlurSettings.MIN_BLUR_PASSES, BlurSettings.MAX_BLUR_PASSES);
        _volumes = volumes;
        _logger = logger;
        PassEvent = passEvent;
        ProfilingName = profilingName;
    }

    public string ProfilingName { get; }

    /// <summary>The mask bound on the last run (none reads as white).</summary>
    public Texture? BoundMaskTexture { get; private set; }

    /// <summary>Whether a camera's frame would run the blur: the pass is on, it has a material and the volume asks for it.</summary>
    public bool WouldBlur => _enabled && _material != null && _volumes.GetComponent<BlurPostProcessingVolume>() is { } volume && volume.IsActive();

    /// <summary>The image the pass blurs; the camera's colour target of the frame unless set.</summary>
    public void Setup(RenderTexture source) => _source = source;

    /// <summary>Whether the last run showed the kept blur rather than blurring the camera's image again.</summary>
    public bool HeldLastFrame { get; private set; }

    /// <summary>The kept blur, while there is one (a full blur's last result, at the size it was made).</summary>
    public RenderTexture? HeldBackdrop => _held;

    /// <summary>The next frame blurs the camera's image again (what lies behind changed in a way the pass cannot see).</summary>
    public void Invalidate() => _revision++;

    /// <summary>
    /// Called as the pass is queued, before the camera draws: whether this frame will show the kept blur, so that the
    /// camera need not draw what lies under it.
    /// </summary>
    public bool PrepareFrame(RenderPassContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // Kept only from one frame to the next: after a frame without the blur the camera's image is made again.
        var frame = FrameOf(context);
        _holding = _held != null && _lastRunFrame == frame - 1 && !SourceIsNotTarget(context) && TryKey(context, out var key) && key == _heldKey;
        _lastRunFrame = frame;
        return _holding;
    }

    // A full blur without a mask shows the blur alone, so only then can the blur stand for the whole image.
    private bool TryKey(RenderPassContext context, out BackdropKey key)
    {
        key = default;
        if (!_enabled || _material == null || _maskTexture != null || _volumes.GetComponent<BlurPostProcessingVolume>() is not { } volume
            || volume.BlurAmount.Value < 1f)
        {
            return false;
        }
        var steps = volume.BlurPasses.OverrideState ? volume.BlurPasses.Value : _passes;
        key = new BackdropKey(context.Camera, context.View, context.Projection, context.Width, context.Height, volume.BlurAmount.Value, steps,
            context.RendererSetVersion, _revision);
        return true;
    }

    public override void Execute(RenderPassContext context)
    {
        var volume = _volumes.GetComponent<BlurPostProcessingVolume>();
        if (volume == null)
        {
            _logger.Warn(VOLUME_NOT_FOUND);
            return;
        }
        // Every camera of the host is a game camera, so the scene-view switch of the volume never applies.
        if (!_enabled || volume.BlurAmount.Value <= 0f || _material == null)
        {
            if (_material == null)
            {
                _logger.Warn(MISSING_MATERIAL);
            }
            return;
        }

        var source = _source ?? context.ColorTarget!;
        var width = context.Width;
        var height = context.Height;
        HeldLastFrame = _holding;
        if (_holding)
        {
            ShowHeld(context, source);
            return;
        }
        _material.SetFloat(BlurAmountId, volume.BlurAmount.Value);
        _material.SetFloat(BlurMaskAmountId, volume.BlurMaskAmount.Value);
        _material.SetTexture(MaskTexId, _maskTexture);
        // Without a mask the composite need not read one: it would read plain white at every pixel. Without one and
        // at an amount of 1 or more (a dialog's blur) the composite shows the blur alone and need not read the sharp
        // copy either: at full size, that read is the dearest of the pass.
        var blurOnly = _maskTexture == null && volume.BlurAmount.Value >= 1f;
        SetKeyword(BuiltinShaders.BLUR_MASK_KEYWORD, _maskTexture != null);
        SetKeyword(BuiltinShaders.BLUR_FULL_KEYWORD, blurOnly);
        BoundMaskTexture = _maskTexture;

        var current = context.GetTemporary(BLUR_RT1, width / 2, height / 2);
        var other = context.GetTemporary(BLUR_RT2, width / 4, height / 4);
        // As the camera's last pass the composite goes straight to the camera's own target: the source is then only
        // read, and neither the sharp copy nor the camera's closing copy of the source is needed. Otherwise it writes
        // over the source, so it reads a sharp copy; showing the blur alone it reads none.
        var direct = source == context.ColorTarget && context.CanBlitToCameraTarget;
        RenderTexture? sharp = null;
        if (!blurOnly && !direct)
        {
            sharp = context.GetTemporary(TEMP_SOURCE, width, height);
            context.Blit(source, sharp);
        }
        context.Blit(source, current, _material, BLUR_STEP_PASS);
        var steps = volume.BlurPasses.OverrideState ? volume.BlurPasses.Value : _passes;
        // A full blur's last step goes into the texture it is kept in.
        var keeps = TryKey(context, out var key) && !SourceIsNotTarget(context);
        for (var i = 0; i < steps; i++)
        {
            var destination = keeps && i == steps - 1 ? Held(other.Width, other.Height) : other;
            context.Blit(current, destination, _material, BLUR_STEP_PASS);
            (current, other) = (destination, current);
        }
        if (keeps)
        {
            _heldKey = key;
            _shownStale = true;
        }
        else
        {
            ReleaseHeld();
        }
        context.SetGlobalTexture(BLUR_TEX, current);
        if (direct)
        {
            context.TryBlitToCameraTarget(blurOnly ? current : source, _material, COMPOSITE_PASS);
            return;
        }
        context.Blit(sharp ?? current, source, _material, COMPOSITE_PASS);
    }

    // Only a full blur is kept; a partial one lets the live image through, so it is made again each frame.
    private RenderTexture Held(int width, int height)
    {
        if (_held == null || _held.Width != width || _held.Height != height)
        {
            ReleaseHeld();
            _held = new RenderTexture(width, height, depth: false);
        }
        return _held;
    }

    private bool SourceIsNotTarget(RenderPassContext context) => _source != null && _source != context.ColorTarget;

    private static long FrameOf(RenderPassContext context) => context.Camera.GameObject.Scene.Manager.Loop.Time.FrameCount;

    private void ShowHeld(RenderPassContext context, RenderTexture source)
    {
        var held = _held!;
        SetKeyword(BuiltinShaders.BLUR_MASK_KEYWORD, false);
        SetKeyword(BuiltinShaders.BLUR_FULL_KEYWORD, true);
        BoundMaskTexture = null;
        context.SetGlobalTexture(BLUR_TEX, held);
        // Stretching the blur over every pixel through the composite is a held frame's dearest step in software GL,
        // and its result does not change while the blur is held: it is made once at full size and then copied.
        var shown = Shown(context.Width, context.Height);
        if (_shownStale)
        {
            context.Blit(held, shown, _material, COMPOSITE_PASS);
            _shownStale = false;
        }
        if (!context.TryBlitToCameraTarget(shown))
        {
            context.Blit(shown, source);
        }
    }

    private RenderTexture Shown(int width, int height)
    {
        if (_shown == null || _shown.Width != width || _shown.Height != height)
        {
            _shown?.Dispose();
            _shown = new RenderTexture(width, height, depth: false);
            _shownStale = true;
        }
        return _shown;
    }

    /// <summary>Lets the kept blur go (the blur was turned down or off, or the pass is done with).</summary>
    public void ReleaseHeld()
    {
        _held?.Dispose();
        _held = null;
        _shown?.Dispose();
        _shown = null;
        _heldKey = default;
        _holding = false;
    }

    private readonly record struct BackdropKey(Camera? Camera, Matrix4x4 View, Matrix4x4 Projection, int Width, int Height, float Amount,
        int Steps, int RendererSetVersion, int Revision);

    private void SetKeyword(string keyword, bool enabled)
    {
        if (enabled)
        {
            _material!.EnableKeyword(keyword);
        }
        else
        {
            _material!.DisableKeyword(keyword);
        }
    }

    public override void FrameCleanup(RenderPassContext context)
    {
        context.ReleaseTemporary(BLUR_RT1);
        context.ReleaseTemporary(BLUR_RT2);
        context.ReleaseTemporary(TEMP_SOURCE);
        _source = null;
    }
}
