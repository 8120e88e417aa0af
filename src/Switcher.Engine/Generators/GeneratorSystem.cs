/*
 * Links generator tiles to the objects that count their hits. Generators arise from two events:
 * initialised objectives empty the list and scan the whole board, while a newly created tile is
 * checked alone; both paths end in Register. Damage passes a hit to the generator that Find
 * returns, which handles it at once or queues it. Tick then works off queued hits and refreshes
 * the done flags. The constructor's event subscriptions last until Dispose.
 */
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Generators;

/// <summary>Keeps one generator per generator element, takes its hits and decides when it generates.</summary>
public sealed class GeneratorSystem : BaseSystem
{
    private readonly ILevelObjectiveTracker _levelObjectiveTracker;
    private readonly List<Generator> _collectionGenerators = new();

    public GeneratorSystem(Board board, ILevelObjectiveTracker levelObjectiveTracker)
        : base(board)
    {
        _levelObjectiveTracker = levelObjectiveTracker;
        _levelObjectiveTracker.OnLevelObjectivesInitialized += OnLevelObjectivesInitialized;
        Board.Events.OnTileCreated += OnTileCreated;
    }

    public IReadOnlyList<Generator> Generators => _collectionGenerators;

    /// <summary>Each generator handles at most one waiting hit; true while any hit waits or was handled.</summary>
    public override bool Tick()
    {
        bool worked = false;
        int now = Board.State.Timestamp;
        for (int i = 0; i < _collectionGenerators.Count; i++)
        {
            // The |= operator evaluates its right side regardless, so each generator gets its turn
            // even after an earlier one has worked.
            worked |= _collectionGenerators[i].HandleDamage(now);
        }

        if (worked)
        {
            // A second pass, run once the hits of this tick are handled, so that each done check
            // sees the progress made by the others.
            for (int i = 0; i < _collectionGenerators.Count; i++)
            {
                _collectionGenerators[i].UpdateIsDone();
            }
        }

        return worked;
    }

    /// <summary>Hands a hit to the generator of the tile; the damage handler stamps it with the board clock + 1.</summary>
    public void Damage(Tile tile, int damageAmount, Damage damage, int timestamp) =>
        Find(tile.Id)?.Damage(tile, damageAmount, damage, timestamp);

    /// <summary>
    /// Compares with the generator's own TileId only. A further tile sharing the generator gets 0,
    /// as does an unknown id.
    /// </summary>
    public int GetDamageBeforeGeneratorGenerates(int tileId)
    {
        for (int i = 0; i < _collectionGenerators.Count; i++)
        {
            if (_collectionGenerators[i].TileId == tileId)
            {
                return _collectionGenerators[i].GetDamageBeforeGeneration();
            }
        }

        return 0;
    }

    /// <summary>
    /// An id without a generator counts as not done.
    /// </summary>
    public bool IsGeneratorDone(int tileId) => Find(tileId)?.IsDone ?? false;

    public void AddGenerator(Generator generator, Tile tile) => generator.RegisterCollectionGenerator(tile);

    /// <summary>
    /// Looks at TileId alone, not at tiles that share a generator, so Register passes it the source
    /// tile of a group.
    /// </summary>
    public bool IsTileRegisteredAsCollectionGenerator(Tile tile)
    {
        for (int i = 0; i < _collectionGenerators.Count; i++)
        {
            if (_collectionGenerators[i].TileId == tile.Id)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Undoes the constructor's subscriptions; otherwise the tracker and the board events would go
    /// on calling this system.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        _levelObjectiveTracker.OnLevelObjectivesInitialized -= OnLevelObjectivesInitialized;
        Board.Events.OnTileCreated -= OnTileCreated;
    }

    /// <summary>
    /// Matches the generator's own tile or any tile registered with it; the first generator in
    /// order of registration wins.
    /// </summary>
    private Generator? Find(int tileId)
    {
        for (int i = 0; i < _collectionGenerators.Count; i++)
        {
            var generator = _collectionGenerators[i];
            if (generator.TileId == tileId || generator.HasGeneratorTile(tileId))
            {
                return generator;
            }
        }

        return null;
    }

    private void OnLevelObjectivesInitialized(List<LevelObjectiveData> objectives)
    {
        // Starts from nothing, so that generators of tiles from an earlier level cannot absorb
        // hits or block registration.
        _collectionGenerators.Clear();
        var tiles = Board.State.Tiles;
        for (int layer = 0; layer < tiles.Length; layer++)
        {
            var slots = tiles[layer];
            for (int i = 0; i < slots.Length; i++)
            {
                var tile = slots[i];
                if (tile is not null && tile.Props.Generator)
                {
                    // Meeting a tile again does no harm: Register neither builds a second
                    // generator for it nor lists it twice.
                    Register(tile);
                }
            }
        }
    }

    private void OnTileCreated(Tile tile)
    {
        if (tile.Props.Generator)
        {
            Register(tile);
        }
    }

    /// <summary>
    /// Tiles with a spawn behaviour get one generator per group, or per tile if ungrouped. Tiles
    /// without one share a generator among all those with equal Props.
    /// </summary>
    private void Register(Tile tile)
    {
        var props = tile.Props;
        var archetype = Board.ArchetypeReader.GetArchetypeType(props);
        if (props.TileGeneratorSpawnBehavior != TileGeneratorSpawnBehavior.None)
        {
            // If a group's ids are 7, 8 and 9 and tile 7 exists, all three tiles resolve to tile
            // 7, so only the first to arrive builds a generator.
            var generatorTile = GroupSourceTile(tile);
            if (IsTileRegisteredAsCollectionGenerator(generatorTile))
            {
                return;
            }

            // Destroyable tiles produce when destroyed, and their hits skip the queue in
            // Generator.Damage.
            TileGenerator generator = props.Destroyable
                ? new SpawnTilesOnDestroyGenerator(Board, props, archetype, generatorTile)
                : new TileGenerator(Board, props, archetype, generatorTile);
            if (generator.TileGeneratorData.SpawnedTileArchetypeType != TileArchetypeType.Undefined)
            {
                // Raised before the generator joins the list, so a handler cannot find it through
                // this system yet.
                Board.Events.OnNewObjectiveSpawnerAdded?.Invoke(generator.TileGeneratorData);
            }

            _collectionGenerators.Add(generator);
            return;
        }

        // Every tile of one objective element shares one generator, so hits anywhere count towards one total.
        for (int i = 0; i < _collectionGenerators.Count; i++)
        {
            if (_collectionGenerators[i].IsTileOfGeneratorType(tile))
            {
                _collectionGenerators[i].RegisterCollectionGenerator(tile);
                return;
            }
        }

        // The first tile of its kind lends the shared generator its id; later ones are only
        // registered with it.
        var progress = new ObjectiveProgressGenerator(
            Board.Events, props, archetype, _levelObjectiveTracker, tile.Id, props.DamageBeforeGeneratorGenerates);
        progress.RegisterCollectionGenerator(tile);
        _collectionGenerators.Add(progress);
    }

    /// <summary>
    /// Falls back to the given tile when the group has no ids or its first id no longer finds a
    /// tile.
    /// </summary>
    private Tile GroupSourceTile(Tile tile)
    {
        if (tile.GroupType == TileGroupType.Ungrouped)
        {
            return tile;
        }

        var ids = Board.State.TileGroups[tile.GroupId].TileIds;
        return ids.Length > 0 ? Board.State.GetTileById(ids[0]) ?? tile : tile;
    }
}
