using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>
/// The template of one hub world, as the designers lay it out: the asset key it is loaded by (the world's template
/// key in the design data), its palette, ground and fog, its stages, its plots and the props around them.
/// </summary>
public sealed class WorldTemplateData
{
    [JsonProperty("key", Required = Required.Always)]
    public string Key { get; init; } = string.Empty;

    /// <summary>The id of the world in the design data.</summary>
    [JsonProperty("world", Required = Required.Always)]
    public string World { get; init; } = string.Empty;

    [JsonProperty("palette", Required = Required.Always)]
    public WorldPaletteData Palette { get; init; } = new();

    [JsonProperty("ground", Required = Required.Always)]
    public GroundData Ground { get; init; } = new();

    [JsonProperty("fog", Required = Required.Always)]
    public WorldFogData Fog { get; init; } = new();

    [JsonProperty("light")]
    public WorldLightData Light { get; init; } = new();

    /// <summary>Stages 0 to 3, in order.</summary>
    [JsonProperty("stages", Required = Required.Always)]
    public IReadOnlyList<StageData> Stages { get; init; } = [];

    [JsonProperty("plots", Required = Required.Always)]
    public IReadOnlyList<PlotData> Plots { get; init; } = [];

    [JsonProperty("environment")]
    public IReadOnlyList<EnvironmentData> Environment { get; init; } = [];

    /// <summary>The world's look when the unlock effect plays for it; none plays the effect without a world look.</summary>
    [JsonProperty("unlockEffect")]
    public WorldUnlockEffectData? UnlockEffect { get; init; }
}
