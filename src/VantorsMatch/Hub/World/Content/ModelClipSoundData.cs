using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>A sound a clip asks for at a time: its sound string (a group name, then "vol:", "pitch:", "prob:" and the like).</summary>
public sealed class ModelClipSoundData
{
    [JsonProperty("time", Required = Required.Always)]
    public float Time { get; init; }

    [JsonProperty("sound", Required = Required.Always)]
    public string Sound { get; init; } = string.Empty;
}
