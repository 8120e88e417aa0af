using Host.Objects;
using Host.RenderPasses;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Blur;

/// <summary>Names the global post-processing volume of the root scene, whose profile carries the blur.</summary>
public sealed class PostProcessingVolumeManager : Component
{
    public Volume Volume { get; set; } = null!;

    /// <summary>The blur component of the global volume's profile; null when the profile has none.</summary>
    public BlurPostProcessingVolume? Blur => Volume != null && Volume.Profile.TryGet<BlurPostProcessingVolume>(out var blur) ? blur : null;
}
