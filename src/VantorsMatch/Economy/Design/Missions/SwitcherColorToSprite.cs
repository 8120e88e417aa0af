/*
 * Pairs one tile colour with its picture key and its localized name; the destroy-mission asset
 * lists these entries and labels each name by its colour when it reports its texts.
 */
using Newtonsoft.Json;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Economy.Design.Missions;

public sealed class SwitcherColorToSprite
{
    [JsonProperty("sprite", Required = Required.Always)]
    public string Sprite { get; init; } = string.Empty;

    [JsonProperty("color", Required = Required.Always)]
    public SwitcherColor Color { get; init; }

    /// <summary>The colour's name, for the sentence's {1}.</summary>
    [JsonProperty("localizedString", Required = Required.Always)]
    public LocalizedStringReference LocalizedString { get; init; } = new();
}
