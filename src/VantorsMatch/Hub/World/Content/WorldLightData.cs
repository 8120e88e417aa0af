using Host.Drawing;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>
/// A world's themed light beyond its palette: the two height fog bands (each grows from its start height to its end
/// height, by its colour's alpha), the vignette (from its end radius to its start radius, the screen's half-diagonal
/// being about 0.7) and the secondary light's strength. Missing values keep the themed light's own defaults.
/// </summary>
public sealed class WorldLightData
{
    [JsonProperty("secondaryIntensity")]
    public float SecondaryIntensity { get; init; } = 0.35f;

    [JsonProperty("fogTopStart")]
    public float FogTopStart { get; init; } = 6f;

    [JsonProperty("fogTopEnd")]
    public float FogTopEnd { get; init; } = 12f;

    [JsonProperty("fogColorTop")]
    public Color FogColorTop { get; init; } = new(255, 255, 255, 0);

    [JsonProperty("fogBottomStart")]
    public float FogBottomStart { get; init; }

    [JsonProperty("fogBottomEnd")]
    public float FogBottomEnd { get; init; } = -1.5f;

    [JsonProperty("fogColorBottom")]
    public Color FogColorBottom { get; init; } = new(255, 255, 255, 0);

    [JsonProperty("vignetteStart")]
    public float VignetteStart { get; init; } = 0.684f;

    [JsonProperty("vignetteEnd")]
    public float VignetteEnd { get; init; } = 0.548f;

    [JsonProperty("vignetteColor")]
    public Color VignetteColor { get; init; } = new(0, 0, 0, 102);

    [JsonProperty("fogDetailScale")]
    public float FogDetailScale { get; init; } = 0.08125f;

    [JsonProperty("fogDetailDistortion")]
    public float FogDetailDistortion { get; init; } = 0.03125f;
}
