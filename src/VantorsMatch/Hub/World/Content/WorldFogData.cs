using System.Numerics;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>
/// A world's stage fog: whether it has one, the last stage level that shows it, and the ground direction in which
/// the later stages lie (the stages' fog edges are measured along it).
/// </summary>
public sealed class WorldFogData
{
    [JsonProperty("on")]
    public bool On { get; init; } = true;

    [JsonProperty("fadeOutFrame")]
    public int FadeOutFrame { get; init; } = 2;

    /// <summary>On the ground (x, z); need not be of unit length.</summary>
    [JsonProperty("axis", Required = Required.Always)]
    public Vector2 Axis { get; init; }

    [JsonProperty("fadeOutTime")]
    public float FadeOutTime { get; init; } = 0.8f;
}
