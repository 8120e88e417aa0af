using SharedModel.Switcher;

namespace Switcher.Engine.Tiles;

/// <summary>Also maps properties back to their archetype; Undefined when no archetype has equal properties.</summary>
public interface IArchetypeReader : IArchetypeRestrictedReader
{
    TileArchetypeType GetArchetypeType(TileProperties properties);
}
