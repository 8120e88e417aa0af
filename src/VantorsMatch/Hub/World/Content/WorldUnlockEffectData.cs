using Host.Drawing;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>
/// A world's look in the unlock effect: the colours its full plane and side effects run between, the colour of the
/// cubes' pieces, and the decorations that come alive on the grid.
/// </summary>
public sealed class WorldUnlockEffectData
{
    [JsonProperty("startColor", Required = Required.Always)]
    public Color StartColor { get; init; }

    [JsonProperty("endColor", Required = Required.Always)]
    public Color EndColor { get; init; }

    [JsonProperty("pieceColor", Required = Required.Always)]
    public Color PieceColor { get; init; }

    /// <summary>Placed on the grid (x across its nine columns, z along its rows, both from its centre).</summary>
    [JsonProperty("decorations")]
    public IReadOnlyList<DecorationData> Decorations { get; init; } = [];
}
