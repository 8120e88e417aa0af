using Newtonsoft.Json;
using SharedModel.Switcher;

namespace VantorsMatch.Economy.Design.Elements;

/// <summary>
/// Maps each board element type to its tile archetype and sprite. The authoring check keeps one row per element type
/// (a few need none); the game only looks rows up.
/// </summary>
public sealed class SwitcherElementMapSo : ISwitcherElementMap
{
    /// <summary>The element types that need no row.</summary>
    public static readonly IReadOnlyList<SwitcherElementType> EXCEPTIONS = [SwitcherElementType.Element16, SwitcherElementType.Element23];

    /// <summary>Every element type, in declaration order.</summary>
    public static readonly IReadOnlyList<SwitcherElementType> SwitcherElementTypes = Enum.GetValues<SwitcherElementType>();

    [JsonProperty("map", Required = Required.Always)]
    public List<SwitcherElementMapping>? Map { get; set; } = new();

    public SwitcherElementMapping? GetMapping<TKey>(TKey key)
    {
        if (Map == null)
        {
            return null;
        }
        if (key is SwitcherElementType elementType)
        {
            foreach (var row in Map)
            {
                if (row.ElementType == elementType)
                {
                    return row;
                }
            }
        }
        else if (key is TileArchetypeType archetype)
        {
            foreach (var row in Map)
            {
                if (row.TileArchetypeType == archetype)
                {
                    return row;
                }
            }
        }
        return null;
    }

    public string? GetSprite<TKey>(TKey key) => GetMapping(key)?.Sprite;

    /// <summary>The authoring check: an empty map is first filled with a bare row per element type, then validated.</summary>
    public void ValidateInEditor()
    {
        Create();
        Validate();
    }

    /// <summary>Fills an empty map with one row per element type, in order; a missing or filled map is left alone.</summary>
    public void Create()
    {
        if (Map is not { Count: 0 })
        {
            return;
        }
        foreach (var elementType in SwitcherElementTypes)
        {
            Map.Add(new SwitcherElementMapping(elementType));
        }
    }

    /// <summary>Throws at the first element type (other than the exceptions) without exactly one row.</summary>
    public void Validate()
    {
        foreach (var elementType in SwitcherElementTypes)
        {
            if (EXCEPTIONS.Contains(elementType))
            {
                continue;
            }
            int rows = 0;
            foreach (var row in Map ?? [])
            {
                if (row.ElementType == elementType)
                {
                    rows++;
                }
            }
            if (rows == 0)
            {
                throw new InvalidOperationException($"Missing mapping of SwitcherElementType {elementType} in SwitcherElementMap");
            }
            if (rows > 1)
            {
                throw new InvalidOperationException($"Duplicate mapping of SwitcherElementType {elementType} in SwitcherElementMap");
            }
        }
    }
}
