using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>The three stages a world is rebuilt in after the one it opens with.</summary>
public sealed class StageUnlocksData
{
    [JsonProperty("stage1", Required = Required.Always)]
    public StageUnlockData Stage1 { get; init; } = new(200);

    [JsonProperty("stage2", Required = Required.Always)]
    public StageUnlockData Stage2 { get; init; } = new(400);

    [JsonProperty("stage3", Required = Required.Always)]
    public StageUnlockData Stage3 { get; init; } = new(800);
}
