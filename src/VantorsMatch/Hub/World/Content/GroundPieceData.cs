using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>
/// One ground piece of a world: a unit cell block from its bottom to its top (both zero: an empty cell), its top in
/// colour band 0 or 1 and its walls in band 2 of the world's ground colours.
/// </summary>
public sealed class GroundPieceData
{
    [JsonProperty("top")]
    public float Top { get; init; }

    [JsonProperty("bottom")]
    public float Bottom { get; init; }

    /// <summary>0 takes the ground's first colour, 1 its second.</summary>
    [JsonProperty("topBand")]
    public int TopBand { get; init; }
}
