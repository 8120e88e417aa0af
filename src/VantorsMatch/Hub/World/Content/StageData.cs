using System.Numerics;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>A stage of a world: the level at which it opens, where the camera looks then, and where its fog ends.</summary>
public sealed class StageData
{
    [JsonProperty("stageId", Required = Required.Always)]
    public int StageId { get; init; }

    [JsonProperty("focus", Required = Required.Always)]
    public Vector2 Focus { get; init; }

    /// <summary>
    /// How far along the world's stage axis this stage's fog begins; the ground beyond it belongs to this stage or a
    /// later one. The opening stage has none.
    /// </summary>
    [JsonProperty("fogEdge")]
    public float FogEdge { get; init; }
}
