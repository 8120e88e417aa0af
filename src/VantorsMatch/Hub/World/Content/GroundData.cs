using System.Numerics;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>The plain ground a world stands on: a slab turned with the world's layout.</summary>
public sealed class GroundData
{
    /// <summary>The centre on the ground (x, z).</summary>
    [JsonProperty("center", Required = Required.Always)]
    public Vector2 Center { get; init; }

    /// <summary>Width and depth.</summary>
    [JsonProperty("size", Required = Required.Always)]
    public Vector2 Size { get; init; }

    /// <summary>Degrees about the vertical.</summary>
    [JsonProperty("rotation")]
    public float Rotation { get; init; }
}
