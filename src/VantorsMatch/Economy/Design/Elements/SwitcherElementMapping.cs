using Newtonsoft.Json;
using SharedModel.Switcher;

namespace VantorsMatch.Economy.Design.Elements;

/// <summary>One row of the element map: a board element type, its tile archetype and the key of its sprite.</summary>
public sealed class SwitcherElementMapping
{
    public SwitcherElementMapping()
    {
    }

    public SwitcherElementMapping(SwitcherElementType elementType)
    {
        ElementType = elementType;
    }

    /// <summary>A label for the designers.</summary>
    [JsonProperty("name")]
    public string? Name { get; init; }

    [JsonProperty("elementType", Required = Required.Always)]
    public SwitcherElementType ElementType { get; init; }

    [JsonProperty("tileArchetypeType")]
    public TileArchetypeType TileArchetypeType { get; init; }

    [JsonProperty("sprite")]
    public string? Sprite { get; init; }
}
