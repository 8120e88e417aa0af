using System.Numerics;
using Host.Animation;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>One animated value of a clip: the object it moves (a path below the animated object), what it drives and its keys.</summary>
public sealed class ModelClipCurveData
{
    /// <summary>Child names joined by "/"; empty for the animated object itself.</summary>
    [JsonProperty("path")]
    public string Path { get; init; } = string.Empty;

    [JsonProperty("property", Required = Required.Always)]
    public AnimatedProperty Property { get; init; }

    /// <summary>Time in seconds and value; keys are smooth, flat at each key.</summary>
    [JsonProperty("keys", Required = Required.Always)]
    public IReadOnlyList<Vector2> Keys { get; init; } = [];
}
