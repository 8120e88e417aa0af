using Newtonsoft.Json;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Economy.Design.Elements;

/// <summary>One board element of the unlock track: the level it arrives at, its icon and its name and tutorial texts.</summary>
public sealed class NewFeatureUnlockEntry
{
    /// <summary>A label for the designers.</summary>
    [JsonProperty("name")]
    public string? Name { get; init; }

    /// <summary>The level ordinal of the main progression at which the element arrives.</summary>
    [JsonProperty("level")]
    public int Level { get; init; }

    [JsonProperty("elementType", Required = Required.Always)]
    public SwitcherElementType ElementType { get; init; }

    /// <summary>The key of the element's icon.</summary>
    [JsonProperty("elementSprite")]
    public string? ElementSprite { get; init; }

    [JsonProperty("nameString", Required = Required.Always)]
    public LocalizedStringReference NameString { get; init; } = new();

    [JsonProperty("tutorialString", Required = Required.Always)]
    public LocalizedStringReference TutorialString { get; init; } = new();
}
