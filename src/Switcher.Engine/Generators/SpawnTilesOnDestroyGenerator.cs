/*
 * Makes a generator produce once, on the first accepted hit that finds its tile at zero hit points
 * or below. Hit points are only read here, so they must be reduced before the hit arrives.
 * HandleGeneratorDamageData chooses the source tile ids, and TrySpawnOnDestroy guards the single
 * production.
 */
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Generators;

/// <summary>Produces its pattern once, when a hit leaves its tile without hit points; later hits produce nothing.</summary>
public sealed class SpawnTilesOnDestroyGenerator : TileGenerator
{
    /// <summary>
    /// Set once and not reset; a group's tiles share it through their one generator.
    /// </summary>
    private bool _destroyed;

    public SpawnTilesOnDestroyGenerator(Board board, TileProperties generatorProps, TileArchetypeType generatorArchetype, Tile generatorTile)
        : base(board, generatorProps, generatorArchetype, generatorTile)
    {
    }

    protected override bool HandleGeneratorDamageData(Tile tile, int amount, Damage damage)
    {
        if (tile.GroupType != TileGroupType.Ungrouped)
        {
            bool inGroup = false;
            var groups = Board.State.TileGroups;
            for (int i = 0; i < groups.Length; i++)
            {
                if (GroupHolds(groups[i], tile.Id))
                {
                    inGroup = true;
                    if (TrySpawnOnDestroy(tile, groups[i].TileIds))
                    {
                        break;
                    }
                }
            }

            // A tile marked as grouped but held by no group is refused.
            if (!inGroup)
            {
                return false;
            }
        }
        else
        {
            if (tile.Id != TileId)
            {
                return false;
            }

            TrySpawnOnDestroy(tile, OwnSource);
        }

        // Reported for each accepted hit, whether or not it produced anything.
        BoardEvents.OnGeneratorDamaged?.Invoke(tile, amount, damage);
        return true;
    }

    private bool TrySpawnOnDestroy(Tile tile, int[] sources)
    {
        if (_destroyed || tile.Hp > 0)
        {
            return false;
        }

        // Set before generating, so a hit arriving during generation cannot start a second one.
        _destroyed = true;
        GenerateTile(tile, sources);
        return true;
    }
}
