using Host.Materials;
using Host.RenderPasses;
using SharedModel.Logging;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Blur;

/// <summary>
/// Adds the blur pass to every camera of its renderer. While the volume asks for no blur the feature reports itself
/// inactive, so its cameras draw straight to their targets and pay nothing for it.
/// </summary>
public sealed class BlurRenderFeature : RenderFeature
{
    public const string MISSING_SHADER = "Missing Blur Shader";

    private readonly VolumeStack _volumes;
    private readonly ILogger _logger;
    private BlurRenderPass? _pass;
    private bool _active = true;

    public BlurRenderFeature(BlurSettings settings, VolumeStack volumes, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(volumes);
        ArgumentNullException.ThrowIfNull(loggerFactory);
        Settings = settings;
        _volumes = volumes;
        _logger = loggerFactory.Create<BlurRenderFeature>();
        Name = nameof(BlurRenderFeature);
    }

    public BlurSettings Settings { get; }

    /// <summary>The pass, once the feature is created with a shader.</summary>
    public BlurRenderPass? Pass => _pass;

    public override bool IsActive
    {
        // Without a volume the pass still runs, to say so; without a shader there is no pass to run.
        get => _active && _pass != null && (_volumes.GetComponent<BlurPostProcessingVolume>() == null || _pass.WouldBlur);
        set => _active = value;
    }

    protected override void Create()
    {
        if (Settings.BlurShader == null)
        {
            _logger.Error(MISSING_SHADER);
            return;
        }
        _pass = new BlurRenderPass(new Material(Settings.BlurShader), Settings.BlurEnabled, Settings.MaskTexture,
            Settings.PassEvent, Settings.BlurPasses, Name, _volumes, _logger);
    }

    public override void AddRenderPasses(RenderPassQueue queue, RenderPassContext context)
    {
        if (_pass == null)
        {
            return;
        }
        // A feature that reads the camera's image has the camera draw into a texture of its own.
        _pass.Setup(context.ColorTarget!);
        if (_pass.PrepareFrame(context))
        {
            context.SkipSceneDrawing();
        }
        queue.Enqueue(_pass);
    }
}
