using Newtonsoft.Json;
using SharedModel.Switcher;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>The picture of one board element in the board's HUD: a sprite name that the HUD's drawn icons know.</summary>
public sealed class SwitcherElementAsset
{
    [JsonProperty("elementType", Required = Required.Always)]
    public SwitcherElementType ElementType { get; init; }

    [JsonProperty("sprite", Required = Required.Always)]
    public string Sprite { get; init; } = string.Empty;
}
