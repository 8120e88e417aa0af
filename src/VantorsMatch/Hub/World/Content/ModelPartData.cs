using System.Numerics;
using Host.Drawing;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>One solid of a model recipe: its shape, where its base stands, its size, turn and colour.</summary>
public sealed class ModelPartData
{
    [JsonProperty("shape", Required = Required.Always)]
    public ModelShape Shape { get; init; }

    /// <summary>The centre of the part's base, in model units (one unit is one cell of a plot).</summary>
    [JsonProperty("position")]
    public Vector3 Position { get; init; }

    /// <summary>Width, height and depth.</summary>
    [JsonProperty("size", Required = Required.Always)]
    public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>Degrees about the base's centre (z, then x, then y).</summary>
    [JsonProperty("rotation")]
    public Vector3 Rotation { get; init; }

    [JsonProperty("color", Required = Required.Always)]
    public Color Color { get; init; } = Color.White;

    /// <summary>Sides of a round shape.</summary>
    [JsonProperty("segments")]
    public int Segments { get; init; } = 8;

    /// <summary>The top's size as a share of the base's (boxes and cylinders); 0 makes a point.</summary>
    [JsonProperty("taper")]
    public float Taper { get; init; } = 1f;
}
