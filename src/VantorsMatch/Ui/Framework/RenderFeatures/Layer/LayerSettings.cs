using Host.RenderPasses;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Layer;

/// <summary>What a layer feature draws, into what size, when, through which camera and under which light.</summary>
public sealed class LayerSettings
{
    public const string DEFAULT_TARGET_GLOBAL_TEXTURE_NAME = "_TargetGlobalTexture";
    public const string COLOR_SUFFIX = "_COLOR";
    public const string DEPTH_SUFFIX = "_DEPTH";

    /// <summary>The global texture name the colour result is published under.</summary>
    public string TargetGlobalTextureName { get; set; } = DEFAULT_TARGET_GLOBAL_TEXTURE_NAME;

    public bool OverrideTextureSize { get; set; }

    public int CustomTextureWidth { get; set; } = 512;

    public int CustomTextureHeight { get; set; } = 512;

    public RenderPassEvent RenderPassEvent { get; set; } = RenderPassEvent.AfterRenderingOpaques;

    /// <summary>Bit i set: objects on layer i are drawn.</summary>
    public int LayerMask { get; set; } = -1;

    public CustomCameraSettings CameraSettings { get; set; } = new();

    public LightOverrideSettings LightOverrideSettings { get; set; } = new();
}
