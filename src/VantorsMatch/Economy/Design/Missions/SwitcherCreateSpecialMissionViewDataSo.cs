/*
 * Holds what a create-special mission row can show: picture keys listed by kind of special, and a
 * separate sentence property for each wording. The JSON reader requires all of them, so a file
 * lacking one fails while it is read. Strings() passes the same reference objects on, which lets
 * an id set on them reach the properties.
 */
using Newtonsoft.Json;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Economy.Design.Missions;

/// <summary>The pictures of the create-special missions by kind of special, and one sentence per kind, with the target as {0}.</summary>
public sealed class SwitcherCreateSpecialMissionViewDataSo : IMissionViewDataAsset
{
    [JsonProperty("list", Required = Required.Always)]
    public IReadOnlyList<SwitcherSpecialTypeToVisual> List { get; init; } = [];

    [JsonProperty("anySpecialLocalizedString", Required = Required.Always)]
    public LocalizedStringReference AnySpecialLocalizedString { get; init; } = new();

    [JsonProperty("linerLocalizedString", Required = Required.Always)]
    public LocalizedStringReference LinerLocalizedString { get; init; } = new();

    [JsonProperty("bombLocalizedString", Required = Required.Always)]
    public LocalizedStringReference BombLocalizedString { get; init; } = new();

    /// <summary>The pyramid's sentence.</summary>
    [JsonProperty("trigonLocalizedString", Required = Required.Always)]
    public LocalizedStringReference TrigonLocalizedString { get; init; } = new();

    [JsonProperty("vantorsLocalizedString", Required = Required.Always)]
    public LocalizedStringReference VantorsLocalizedString { get; init; } = new();

    /// <summary>
    /// Written out by hand, with each label equal to its JSON property name; a sentence added to
    /// the class must be added here too. The picture list is left out because its entries hold no
    /// text.
    /// </summary>
    public IEnumerable<(string Label, LocalizedStringReference Reference)> Strings() =>
    [
        ("anySpecialLocalizedString", AnySpecialLocalizedString),
        ("linerLocalizedString", LinerLocalizedString),
        ("bombLocalizedString", BombLocalizedString),
        ("trigonLocalizedString", TrigonLocalizedString),
        ("vantorsLocalizedString", VantorsLocalizedString),
    ];
}
