using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>
/// The clips a model plays once placed, by name: the idle it repeats, the break between idles and the tap. A
/// narrative building's broken model also names the repair that turns it into the fixed one.
/// </summary>
public sealed class ModelAnimationData
{
    [JsonProperty("idle")]
    public string? Idle { get; init; }

    [JsonProperty("break")]
    public string? Break { get; init; }

    [JsonProperty("tap")]
    public string? Tap { get; init; }

    [JsonProperty("repair")]
    public string? Repair { get; init; }

    /// <summary>The first idle starts at a random point, so that neighbours do not move in step.</summary>
    [JsonProperty("randomStart")]
    public bool RandomStart { get; init; } = true;
}
