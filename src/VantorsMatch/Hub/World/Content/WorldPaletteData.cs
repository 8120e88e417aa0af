using Host.Drawing;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>A world's colours: sky, ground and platforms, the three colours of its cubes, its light and its fog.</summary>
public sealed class WorldPaletteData
{
    [JsonProperty("sky", Required = Required.Always)]
    public Color Sky { get; init; }

    [JsonProperty("ground", Required = Required.Always)]
    public Color Ground { get; init; }

    /// <summary>The ground's rim and the ground of the later stages, a shade apart from the first stage's.</summary>
    [JsonProperty("groundEdge", Required = Required.Always)]
    public Color GroundEdge { get; init; }

    [JsonProperty("platform", Required = Required.Always)]
    public Color Platform { get; init; }

    /// <summary>The platforms' three bands (top, sides, underside); without them, shades of the platform colour.</summary>
    [JsonProperty("platformColors")]
    public IReadOnlyList<Color>? PlatformColors { get; init; }

    /// <summary>The three colours a buildable plot's puzzle cube is scrambled in.</summary>
    [JsonProperty("cubeColors", Required = Required.Always)]
    public IReadOnlyList<Color> CubeColors { get; init; } = [];

    [JsonProperty("darkCube", Required = Required.Always)]
    public Color DarkCube { get; init; }

    [JsonProperty("premiumCube", Required = Required.Always)]
    public Color PremiumCube { get; init; }

    [JsonProperty("light", Required = Required.Always)]
    public Color Light { get; init; }

    [JsonProperty("ambient", Required = Required.Always)]
    public Color Ambient { get; init; }

    /// <summary>The tint of the sides that face away from the light.</summary>
    [JsonProperty("shadow", Required = Required.Always)]
    public Color Shadow { get; init; }

    [JsonProperty("secondaryLight", Required = Required.Always)]
    public Color SecondaryLight { get; init; }

    [JsonProperty("fogPrimary", Required = Required.Always)]
    public Color FogPrimary { get; init; }

    [JsonProperty("fogSecondary", Required = Required.Always)]
    public Color FogSecondary { get; init; }
}
