/*
 * Holds each generation as a list of tile definitions until their ticks come. QueueSpawnTileAction
 * stores the list, locks the target cells and announces the spawns; Tick places the definitions
 * that are due, takes them off their list and reports the generation finished once the list is
 * empty. The two queries look at the same lists, so they see only what has yet to be placed. The
 * caller's own list is kept and emptied here, so a caller must not reuse it after queueing.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Generators;

/// <summary>Places the tiles a generation produces once their delay has passed.</summary>
public sealed class GeneratorSpawnTileSystem : BaseSystem
{
    private readonly IArchetypeReader _archetypeReader;
    /// <summary>
    /// One inner list per generation, shrinking as its tiles are placed.
    /// </summary>
    private readonly List<List<SpawnTileDefinition>> _spawnActions = new();

    public GeneratorSpawnTileSystem(Board board, IArchetypeReader archetypeReader)
        : base(board)
    {
        _archetypeReader = archetypeReader;
    }

    internal IArchetypeReader ArchetypeReader => _archetypeReader;

    /// <summary>
    /// Queues one generation. Matchable cells stay frozen, and a tile already in a target slot stays put and
    /// unharmed, until the new tile has been placed and its invulnerability has run out.
    /// </summary>
    public void QueueSpawnTileAction(List<SpawnTileDefinition> definitions)
    {
        _spawnActions.Add(definitions);
        var state = Board.State;
        for (int i = 0; i < definitions.Count; i++)
        {
            var definition = definitions[i];
            // A spawn due at tick 120 with 10 ticks of invulnerability locks its cell until 130.
            int lockedUntil = definition.SpawnTimestamp + definition.InvulnerabilityAfterSpawnDuration;
            if (definition.Layer == TileLayer.Matchables)
            {
                Board.FreezeCoord(definition.Coord, lockedUntil);
            }

            int delay = definition.SpawnTimestamp - state.Timestamp;
            var present = state.GetTile(definition.Coord, definition.Layer);
            // No spawn effect is announced where the same kind of tile already stands, because
            // Place will keep that tile and only set its hit points.
            if (present is null || !IsSameKind(present, definition))
            {
                Board.Events.OnPlayTileSpawn?.Invoke(definition.TileSpawnEffect, definition.SourceTileIds, definition.Coord, delay);
            }

            if (present is not null)
            {
                present.GravityDisabledUntil = lockedUntil;
                present.InvulnerableUntil = lockedUntil;
            }
        }
    }

    /// <summary>
    /// True whenever a generation was pending at the start of the tick, even if nothing was due
    /// yet.
    /// </summary>
    public override bool Tick()
    {
        if (_spawnActions.Count == 0)
        {
            return false;
        }

        var state = Board.State;
        for (int a = 0; a < _spawnActions.Count; a++)
        {
            var action = _spawnActions[a];
            // Stays Undefined when nothing is placed for this generation in this tick, as with a
            // list queued empty, which is reported finished on the next tick.
            var lastPlaced = TileArchetypeType.Undefined;
            for (int i = 0; i < action.Count; i++)
            {
                var definition = action[i];
                // Definitions of one generation may carry different ticks in any order, so one
                // that is not due is skipped instead of ending the loop.
                if (state.Timestamp < definition.SpawnTimestamp)
                {
                    continue;
                }

                Place(definition);
                lastPlaced = definition.TileArchetypeToSpawn;
                action.RemoveAt(i);
                // The next definition has moved into this index; without the step back it would be
                // passed over.
                i--;
            }

            if (action.Count == 0)
            {
                // Removed before the event is raised, so a handler that queries pending spawns no
                // longer meets this generation.
                _spawnActions.RemoveAt(a);
                a--;
                Board.Events.OnSpawnerInstanceFinished?.Invoke(lastPlaced, -1);
            }
        }

        return true;
    }

    /// <summary>Pending definitions that will place the archetype in the colour.</summary>
    public int GetSpawnTileDefinitionsOfType(TileArchetypeType archetype, int color)
    {
        int count = 0;
        for (int a = 0; a < _spawnActions.Count; a++)
        {
            var action = _spawnActions[a];
            for (int i = 0; i < action.Count; i++)
            {
                if (action[i].TileArchetypeToSpawn == archetype && action[i].Color == color)
                {
                    count++;
                }
            }
        }

        return count;
    }

    public bool GetHasPendingSpawnActionForCoord(Point coord, TileLayer layer)
    {
        for (int a = 0; a < _spawnActions.Count; a++)
        {
            var action = _spawnActions[a];
            for (int i = 0; i < action.Count; i++)
            {
                if (action[i].Coord == coord && action[i].Layer == layer)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void Place(SpawnTileDefinition definition)
    {
        // Looked up afresh, since the slot may have changed between queueing and placing.
        var present = Board.State.GetTile(definition.Coord, definition.Layer);
        if (present is not null && IsSameKind(present, definition))
        {
            if (present.Hp != definition.Hp)
            {
                present.Hp = definition.Hp;
                Board.Events.OnTileGainedHp?.Invoke(present, definition.Hp);
            }

            return;
        }

        // A tile of another kind is removed first, so that the slot is free for the new one.
        if (present is not null)
        {
            Board.RemoveTile(definition.Coord, DamageBase.DEFAULT, true, definition.Layer, -1);
        }

        var tile = Board.CreateTile(
            definition.Color,
            definition.Coord,
            definition.TileArchetypeToSpawn,
            definition.Hp,
            definition.InvulnerabilityAfterSpawnDuration);
        // Creation can yield no tile, and then no landing is reported.
        if (tile is not null)
        {
            Board.Events.OnTileLanded?.Invoke(tile, 0);
        }
    }

    /// <summary>
    /// Hit points are left out of the comparison, so a tile that differs only in those is adjusted
    /// in Place, not replaced.
    /// </summary>
    private bool IsSameKind(Tile tile, SpawnTileDefinition definition) =>
        tile.Color == definition.Color && _archetypeReader.GetArchetypeType(tile.Props) == definition.TileArchetypeToSpawn;
}
