using System.Numerics;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>A decoration slot beside a plot: shown when the plot's piece is built.</summary>
public sealed class DecorationData
{
    [JsonProperty("model", Required = Required.Always)]
    public string Model { get; init; } = string.Empty;

    /// <summary>From the plot's centre, in the plot's own axes.</summary>
    [JsonProperty("offset", Required = Required.Always)]
    public Vector2 Offset { get; init; }

    [JsonProperty("rotation")]
    public float Rotation { get; init; }

    [JsonProperty("scale")]
    public float Scale { get; init; } = 1f;
}
