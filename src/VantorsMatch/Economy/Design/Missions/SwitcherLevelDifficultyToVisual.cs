/*
 * Pairs one level difficulty with a picture key; both must be present in JSON, so neither silently
 * keeps its default.
 */
using Newtonsoft.Json;
using SharedModel.Levels;

namespace VantorsMatch.Economy.Design.Missions;

public sealed class SwitcherLevelDifficultyToVisual
{
    [JsonProperty("sprite", Required = Required.Always)]
    public string Sprite { get; init; } = string.Empty;

    [JsonProperty("difficulty", Required = Required.Always)]
    public SwitcherLevelDifficulty Difficulty { get; init; }
}
