/*
 * Holds what a complete-level mission row can show: a list of picture keys by difficulty and six
 * sentences, worded for levels or for tournament rounds. The JSON reader fills the properties and
 * rejects a file where one is missing or null. Strings() then hands out the sentence references
 * themselves, so that an id set on one of them is seen through the asset's own property.
 */
using Newtonsoft.Json;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Economy.Design.Missions;

/// <summary>The pictures of the complete-level missions by difficulty, and their sentences for levels and for tournament rounds.</summary>
public sealed class SwitcherCompleteLevelMissionViewDataSo : IMissionViewDataAsset
{
    [JsonProperty("list", Required = Required.Always)]
    public IReadOnlyList<SwitcherLevelDifficultyToVisual> List { get; init; } = [];

    [JsonProperty("nextLevelLocalizedString", Required = Required.Always)]
    public LocalizedStringReference NextLevelLocalizedString { get; init; } = new();

    [JsonProperty("nextRoundLocalizedString", Required = Required.Always)]
    public LocalizedStringReference NextRoundLocalizedString { get; init; } = new();

    /// <summary>With the target as {0}.</summary>
    [JsonProperty("nLevelsLocalizedString", Required = Required.Always)]
    public LocalizedStringReference NLevelsLocalizedString { get; init; } = new();

    /// <summary>With the target as {0}.</summary>
    [JsonProperty("nRoundsLocalizedString", Required = Required.Always)]
    public LocalizedStringReference NRoundsLocalizedString { get; init; } = new();

    [JsonProperty("superHardLevelLocalizedString", Required = Required.Always)]
    public LocalizedStringReference SuperHardLevelLocalizedString { get; init; } = new();

    [JsonProperty("superHardRoundLocalizedString", Required = Required.Always)]
    public LocalizedStringReference SuperHardRoundLocalizedString { get; init; } = new();

    /// <summary>
    /// The labels repeat the JSON property names, so that a load error points at the key in the
    /// design file. List adds nothing here because its entries carry only a picture and a
    /// difficulty. A new sentence property must be added by hand, or its reference is not reported.
    /// </summary>
    public IEnumerable<(string Label, LocalizedStringReference Reference)> Strings() =>
    [
        ("nextLevelLocalizedString", NextLevelLocalizedString),
        ("nextRoundLocalizedString", NextRoundLocalizedString),
        ("nLevelsLocalizedString", NLevelsLocalizedString),
        ("nRoundsLocalizedString", NRoundsLocalizedString),
        ("superHardLevelLocalizedString", SuperHardLevelLocalizedString),
        ("superHardRoundLocalizedString", SuperHardRoundLocalizedString),
    ];
}
