using Newtonsoft.Json;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Economy.Design.Missions;

/// <summary>The pictures and names of the colours, and the one sentence of every destroy mission: {0} the target, {1} the colour.</summary>
public sealed class SwitcherDestroyMatchableMissionViewDataSo : IMissionViewDataAsset
{
    [JsonProperty("colorToSpriteList", Required = Required.Always)]
    public IReadOnlyList<SwitcherColorToSprite> ColorToSpriteList { get; init; } = [];

    [JsonProperty("localizedString", Required = Required.Always)]
    public LocalizedStringReference LocalizedString { get; init; } = new();

    public IEnumerable<(string Label, LocalizedStringReference Reference)> Strings() =>
        ColorToSpriteList.Select(entry => (entry.Color + " localizedString", entry.LocalizedString)).Append(("localizedString", LocalizedString));
}
