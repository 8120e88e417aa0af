namespace VantorsMatch.Economy.Design.Elements;

/// <summary>The picture of a board element, for screens that show one beside a text.</summary>
public interface ISwitcherElementMap
{
    /// <summary>
    /// The first row whose element type (for a <c>SwitcherElementType</c> key) or tile archetype (for a
    /// <c>TileArchetypeType</c> key) equals the key; null for a key of any other type.
    /// </summary>
    SwitcherElementMapping? GetMapping<TKey>(TKey key);

    /// <summary>The sprite key of <see cref="GetMapping{TKey}"/>'s row; null without a row.</summary>
    string? GetSprite<TKey>(TKey key);
}
