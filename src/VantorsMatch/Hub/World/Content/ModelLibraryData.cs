using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>One file of model recipes: the set pieces of a world, their broken looks, decorations and props.</summary>
public sealed class ModelLibraryData
{
    [JsonProperty("models", Required = Required.Always)]
    public IReadOnlyList<ModelRecipeData> Models { get; init; } = [];

    /// <summary>The clips the file's models name in their animation.</summary>
    [JsonProperty("clips")]
    public IReadOnlyList<ModelClipData> Clips { get; init; } = [];

    /// <summary>How the file's models, and the cubes and props of its world, jump when tapped; a model may have its own.</summary>
    [JsonProperty("tap")]
    public ModelTapData? Tap { get; init; }
}
