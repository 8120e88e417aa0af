using System.Numerics;
using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>The box in which the hub camera may move over a world: its centre and its half-extents.</summary>
public sealed class WorldCameraBoundData
{
    [JsonProperty("center", Required = Required.Always)]
    public Vector3 Center { get; init; } = new(0f, 0f, -5f);

    [JsonProperty("extents", Required = Required.Always)]
    public Vector3 Extents { get; init; } = new(7.5f, 0f, 14f);
}
