using Host.RenderPasses;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Blur;

/// <summary>
/// The blur's strength in the global post-processing volume: the background blur animates <see cref="BlurAmount"/>
/// and <see cref="BlurMaskAmount"/>, and a blur of amount 0 does nothing.
/// </summary>
public sealed class BlurPostProcessingVolume : VolumeComponent
{
    public VolumeParameter<bool> EnableInSceneView { get; } = new(false, overrideState: true);

    public ClampedFloatParameter BlurAmount { get; } = new(1f, 0f, 5f, overrideState: true);

    public ClampedFloatParameter BlurMaskAmount { get; } = new(1f, 0f, 1f, overrideState: true);

    /// <summary>Counts only while overridden; otherwise the renderer's own setting holds.</summary>
    public ClampedIntParameter BlurPasses { get; } = new(1, BlurSettings.MIN_BLUR_PASSES, BlurSettings.MAX_BLUR_PASSES);

    public override bool IsActive() => Active && BlurAmount.Value > 0f;

    /// <summary>The pass needs nothing but full-screen blits, which tiled renderers handle.</summary>
    public bool IsTileCompatible() => true;
}
