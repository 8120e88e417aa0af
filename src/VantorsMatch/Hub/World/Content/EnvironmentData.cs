using System.Numerics;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>A prop of a world's dressing: a tree, a rock, a fence; shown at every stage level unless its list says otherwise.</summary>
public sealed class EnvironmentData
{
    [JsonProperty("model", Required = Required.Always)]
    public string Model { get; init; } = string.Empty;

    [JsonProperty("position", Required = Required.Always)]
    public Vector2 Position { get; init; }

    [JsonProperty("rotation")]
    public float Rotation { get; init; }

    [JsonProperty("scale")]
    public float Scale { get; init; } = 1f;

    /// <summary>The stage levels at which it is shown; none means always.</summary>
    [JsonProperty("reveal")]
    public IReadOnlyList<int>? Reveal { get; init; }

    /// <summary>How it comes and goes when its list changes at a level-up.</summary>
    [JsonProperty("appear")]
    public EnvironmentAppear Appear { get; init; } = EnvironmentAppear.Scale;
}
