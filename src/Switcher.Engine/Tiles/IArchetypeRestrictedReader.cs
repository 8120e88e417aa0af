using SharedModel.Switcher;

namespace Switcher.Engine.Tiles;

/// <summary>Looks up the properties of an archetype; none for an archetype outside the table.</summary>
public interface IArchetypeRestrictedReader
{
    TileProperties? GetTileProperties(TileArchetypeType archetype);
}
