using Newtonsoft.Json;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>The element pictures of the board's floating counters.</summary>
public sealed class SwitcherElementsAssetsSo
{
    [JsonProperty("switcherElements", Required = Required.Always)]
    public IReadOnlyList<SwitcherElementAsset> SwitcherElements { get; init; } = [];
}
