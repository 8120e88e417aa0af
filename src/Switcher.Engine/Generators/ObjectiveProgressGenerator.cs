/*
 * Turns hits on the tiles of one element into collected objectives: accepted hits are counted, and
 * reaching the threshold raises the two collected events and restarts the count. The objective
 * tracker decides both ends of this, since a remaining amount of zero or less refuses further hits
 * and marks the generator done.
 */
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Generators;

/// <summary>Counts hits towards the level's objective for its element: every so many hits collect one.</summary>
public sealed class ObjectiveProgressGenerator : Generator
{
    private readonly int _damageBeforeGenerate;
    private int _currentDamageDealt;

    public ObjectiveProgressGenerator(
        BoardEvents boardEvents,
        TileProperties generatorProps,
        TileArchetypeType generatorArchetype,
        ILevelObjectiveTracker levelObjectiveTracker,
        int tileId,
        int damageBeforeGenerate)
        : base(boardEvents, generatorProps, generatorArchetype, levelObjectiveTracker, tileId)
    {
        _damageBeforeGenerate = damageBeforeGenerate;
    }

    /// <summary>
    /// With a threshold of 3 and two hits counted, 1 is left.
    /// </summary>
    public override int GetDamageBeforeGeneration() => _damageBeforeGenerate - _currentDamageDealt;

    /// <summary>Each hit counts one, whatever its amount: a destroying hit advances the count by one too.</summary>
    protected override bool HandleGeneratorDamageData(Tile tile, int amount, Damage damage)
    {
        if (!IsTileOfGeneratorType(tile) || RemainingObjective() <= 0)
        {
            return false;
        }

        _currentDamageDealt++;
        if (_currentDamageDealt >= _damageBeforeGenerate)
        {
            // Reset before the events, so a handler asking for the damage left gets the full
            // threshold. With a threshold of 1, each accepted hit collects.
            _currentDamageDealt = 0;
            BoardEvents.OnGeneratorObjectiveCollectedUpdateView?.Invoke(tile);
            BoardEvents.OnGeneratorObjectiveCollected?.Invoke(tile);
        }

        return true;
    }

    protected override bool IsDoneInternal() => RemainingObjective() <= 0;

    private int RemainingObjective() => LevelObjectiveTracker.GetRemainingAmountForObjective(GeneratorArchetype, -1);
}
