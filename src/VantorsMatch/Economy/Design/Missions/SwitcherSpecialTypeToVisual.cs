/*
 * Pairs one kind of special with a picture key; an entry that omits either is rejected while being
 * read.
 */
using Newtonsoft.Json;
using SharedModel.DailyMissions;

namespace VantorsMatch.Economy.Design.Missions;

public sealed class SwitcherSpecialTypeToVisual
{
    [JsonProperty("sprite", Required = Required.Always)]
    public string Sprite { get; init; } = string.Empty;

    [JsonProperty("specialType", Required = Required.Always)]
    public SwitcherSpecialType SpecialType { get; init; }
}
