using Host.Drawing;
using Host.Materials;
using Host.RenderPasses;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Blur;

/// <summary>How a renderer's blur feature is set up: its shader, when it runs, its mask and its default number of steps.</summary>
public sealed class BlurSettings
{
    public const int MIN_BLUR_PASSES = 1;
    public const int MAX_BLUR_PASSES = 5;

    private int _blurPasses = 2;

    /// <summary>Pass 0 is one blur step, pass 1 the composite; without a shader the feature makes no pass.</summary>
    public Shader? BlurShader { get; set; }

    public RenderPassEvent PassEvent { get; set; } = RenderPassEvent.AfterRenderingTransparents;

    public bool BlurEnabled { get; set; } = true;

    /// <summary>Where the blur applies (its red channel); none blurs everywhere.</summary>
    public Texture? MaskTexture { get; set; }

    /// <summary>Ping-pong steps when the volume does not override them.</summary>
    public int BlurPasses
    {
        get => _blurPasses;
        set => _blurPasses = Math.Clamp(value, MIN_BLUR_PASSES, MAX_BLUR_PASSES);
    }
}
