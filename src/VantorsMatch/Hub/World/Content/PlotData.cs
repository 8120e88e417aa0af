using System.Numerics;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>A plot of a world: its id, stage and build group, its set piece, where it lies and what decorates it.</summary>
public sealed class PlotData
{
    [JsonProperty("id", Required = Required.Always)]
    public string Id { get; init; } = string.Empty;

    [JsonProperty("stage", Required = Required.Always)]
    public int Stage { get; init; }

    [JsonProperty("group", Required = Required.Always)]
    public int Group { get; init; }

    [JsonProperty("setPiece", Required = Required.Always)]
    public string SetPiece { get; init; } = string.Empty;

    /// <summary>The centre on the ground (x, z).</summary>
    [JsonProperty("position", Required = Required.Always)]
    public Vector2 Position { get; init; }

    /// <summary>Degrees about the vertical, a multiple of 90.</summary>
    [JsonProperty("rotation")]
    public float Rotation { get; init; }

    /// <summary>A building that stands broken from the start and is repaired rather than built.</summary>
    [JsonProperty("narrative")]
    public bool Narrative { get; init; }

    /// <summary>A narrative building's broken look.</summary>
    [JsonProperty("brokenModel")]
    public string? BrokenModel { get; init; }

    [JsonProperty("decorations")]
    public IReadOnlyList<DecorationData> Decorations { get; init; } = [];
}
