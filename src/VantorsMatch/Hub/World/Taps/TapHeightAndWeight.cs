using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Taps;

/// <summary>One height a tapped model may jump, and how often it is drawn against the others.</summary>
public sealed record TapHeightAndWeight
{
    [JsonProperty("jumpPower", Required = Required.Always)]
    public float JumpPower { get; init; }

    [JsonProperty("weight", Required = Required.Always)]
    public float Weight { get; init; }
}
