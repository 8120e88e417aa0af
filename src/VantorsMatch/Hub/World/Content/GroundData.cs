using System.Numerics;
using Host.Drawing;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>
/// The ground a world stands on, turned with the world's layout: a square grid of cells, one row of digits a line,
/// each digit the number of a piece; and the three colours its pieces take (top, second top, walls).
/// </summary>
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

    [JsonProperty("pieces", Required = Required.Always)]
    public IReadOnlyList<GroundPieceData> Pieces { get; init; } = [];

    /// <summary>Rows from the back (-z) to the front, each as long as there are rows.</summary>
    [JsonProperty("layout", Required = Required.Always)]
    public IReadOnlyList<string> Layout { get; init; } = [];

    [JsonProperty("colors", Required = Required.Always)]
    public IReadOnlyList<Color> Colors { get; init; } = [];
}
