using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>A keyframe clip that the models of a file share by name: an idle, a break, a tap or a repair.</summary>
public sealed class ModelClipData
{
    /// <summary>Unique over every model file: the world's name comes first ("forest/sway").</summary>
    [JsonProperty("name", Required = Required.Always)]
    public string Name { get; init; } = string.Empty;

    [JsonProperty("curves", Required = Required.Always)]
    public IReadOnlyList<ModelClipCurveData> Curves { get; init; } = [];

    /// <summary>The sounds it plays, through the animated object's sound trigger.</summary>
    [JsonProperty("sounds")]
    public IReadOnlyList<ModelClipSoundData> Sounds { get; init; } = [];
}
