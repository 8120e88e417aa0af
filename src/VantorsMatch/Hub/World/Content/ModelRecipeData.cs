using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>A model drawn by code: its asset key, its name (a set piece's ends in "_WxD", its footprint) and its solids.</summary>
public sealed class ModelRecipeData
{
    [JsonProperty("key", Required = Required.Always)]
    public string Key { get; init; } = string.Empty;

    [JsonProperty("name", Required = Required.Always)]
    public string Name { get; init; } = string.Empty;

    [JsonProperty("parts", Required = Required.Always)]
    public IReadOnlyList<ModelPartData> Parts { get; init; } = [];

    /// <summary>The clips the placed model plays; none keeps it still.</summary>
    [JsonProperty("animation")]
    public ModelAnimationData? Animation { get; init; }

    /// <summary>Its own jump when tapped; none takes its file's.</summary>
    [JsonProperty("tap")]
    public ModelTapData? Tap { get; init; }
}
