using Switcher.Engine.Tiles;

namespace Switcher.Engine.Boosters;

/// <summary>Flies specials onto the board, each replacing a plain matchable it picks.</summary>
public sealed class BoosterSpawnSystem : BaseSystem
{
    private readonly IArchetypeRestrictedReader _archetypeRestrictedReader;

    public BoosterSpawnSystem(Board board, IArchetypeRestrictedReader archetypeRestrictedReader)
        : base(board)
    {
        _archetypeRestrictedReader = archetypeRestrictedReader;
    }

    internal IArchetypeRestrictedReader ArchetypeRestrictedReader => _archetypeRestrictedReader;
}
