using Switcher.Engine.DamageHandling;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Generators;

/// <summary>Keeps one generator per generator element, takes its hits and decides when it generates.</summary>
public sealed class GeneratorSystem : BaseSystem
{
    private readonly ILevelObjectiveTracker _levelObjectiveTracker;

    public GeneratorSystem(Board board, ILevelObjectiveTracker levelObjectiveTracker)
        : base(board)
    {
        _levelObjectiveTracker = levelObjectiveTracker;
    }

    internal ILevelObjectiveTracker LevelObjectiveTracker => _levelObjectiveTracker;

    /// <summary>
    /// Takes a hit on a generator tile, which the damage handler hands over instead of reporting it. The generators
    /// themselves are not built yet, so until they are a hit on a generator changes nothing.
    /// </summary>
    public void Damage(Tile tile, int damageAmount, Damage damage, int timestamp)
    {
    }

    /// <summary>How much damage the generator of the tile takes before it generates; 0 while no generator is registered.</summary>
    public int GetDamageBeforeGeneratorGenerates(int tileId) => 0;
}
