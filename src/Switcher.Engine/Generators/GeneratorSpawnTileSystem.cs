using SharedModel.Switcher;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Generators;

/// <summary>Places the tiles a generation produces once their delay has passed.</summary>
public sealed class GeneratorSpawnTileSystem : BaseSystem
{
    private readonly IArchetypeReader _archetypeReader;

    public GeneratorSpawnTileSystem(Board board, IArchetypeReader archetypeReader)
        : base(board)
    {
        _archetypeReader = archetypeReader;
    }

    internal IArchetypeReader ArchetypeReader => _archetypeReader;

    /// <summary>How many pending spawn definitions place tiles of the archetype and colour; none until generation runs.</summary>
    public int GetSpawnTileDefinitionsOfType(TileArchetypeType archetype, int color) => 0;
}
