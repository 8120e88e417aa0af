using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Generators;

/// <summary>
/// One generator element: takes the hits dealt to its tiles and decides when it produces something. A generator that
/// cannot be destroyed waits one board tick before handling a hit, so the hit's own tick can finish first.
/// </summary>
public abstract class Generator
{
    private readonly Queue<GeneratorDamageData> _unhandledDamage = new();

    protected Generator(
        BoardEvents boardEvents,
        TileProperties generatorProps,
        TileArchetypeType generatorArchetype,
        ILevelObjectiveTracker levelObjectiveTracker,
        int tileId)
    {
        BoardEvents = boardEvents;
        GeneratorProps = generatorProps;
        GeneratorArchetype = generatorArchetype;
        LevelObjectiveTracker = levelObjectiveTracker;
        TileGeneratorSpawnBehavior = generatorProps.TileGeneratorSpawnBehavior;
        TileGeneratorData = GetTileGeneratorData(TileGeneratorSpawnBehavior);
        TileId = tileId;
    }

    /// <summary>Id of the generator's tile: the source tile of its group.</summary>
    public int TileId { get; }

    public TileGeneratorData TileGeneratorData { get; }

    /// <summary>Becomes true once the generator has nothing left to do, and stays so.</summary>
    public bool IsDone { get; private set; }

    protected BoardEvents BoardEvents { get; }

    protected TileProperties GeneratorProps { get; }

    protected TileArchetypeType GeneratorArchetype { get; }

    protected ILevelObjectiveTracker LevelObjectiveTracker { get; }

    protected TileGeneratorSpawnBehavior TileGeneratorSpawnBehavior { get; }

    /// <summary>Further tiles that share this generator.</summary>
    protected List<Tile> GeneratorTiles { get; } = new();

    /// <summary>What each spawn behaviour produces and whether its products raise an objective.</summary>
    public static TileGeneratorData GetTileGeneratorData(TileGeneratorSpawnBehavior behavior) => behavior switch
    {
        TileGeneratorSpawnBehavior.None => default,
        TileGeneratorSpawnBehavior.AdjacentSquareShapeFourByFourElement2s =>
            new TileGeneratorData(TileArchetypeType.Element12, true, -1, TileArchetypeType.Element2),
        TileGeneratorSpawnBehavior.Element14ReplaceSourceTile =>
            new TileGeneratorData(TileArchetypeType.Element14, false, -1, TileArchetypeType.Undefined),
        TileGeneratorSpawnBehavior.ThreeHpMatchableGenerator =>
            new TileGeneratorData(TileArchetypeType.Element16, false, (int)SwitcherColor.White, TileArchetypeType.ColorTile),
        TileGeneratorSpawnBehavior.SpawnElement19AroundTile =>
            new TileGeneratorData(TileArchetypeType.Element18, true, -1, TileArchetypeType.Element19),
        TileGeneratorSpawnBehavior.SpawnOnTopRow =>
            new TileGeneratorData(TileArchetypeType.Element24, false, -1, TileArchetypeType.Element3),
        _ => throw new NotImplementedException(
            "TileArchetypeType for TileGeneratorSpawnBehavior: '" + behavior + "' not implemented."),
    };

    /// <summary>A generator that can be destroyed handles the hit at once; any other queues it.</summary>
    public void Damage(Tile tile, int amount, Damage damage, int timestamp)
    {
        if (GeneratorProps.Destroyable)
        {
            HandleGeneratorDamageData(tile, amount, damage);
            return;
        }

        _unhandledDamage.Enqueue(new GeneratorDamageData(amount, damage, tile, timestamp));
    }

    /// <summary>Handles the oldest queued hit once the clock has passed its stamp; true while a hit waits or was handled.</summary>
    public bool HandleDamage(int timestamp)
    {
        if (_unhandledDamage.Count == 0)
        {
            return false;
        }

        if (_unhandledDamage.Peek().Timestamp >= timestamp)
        {
            return true;
        }

        var data = _unhandledDamage.Dequeue();
        return HandleGeneratorDamageData(data.TargetTile, data.Amount, data.Damage);
    }

    public bool IsTileOfGeneratorType(Tile tile) => tile.Props == GeneratorProps;

    public void RegisterCollectionGenerator(Tile tile)
    {
        if (!GeneratorTiles.Contains(tile))
        {
            GeneratorTiles.Add(tile);
        }
    }

    public bool HasGeneratorTile(int tileId)
    {
        for (int i = 0; i < GeneratorTiles.Count; i++)
        {
            if (GeneratorTiles[i].Id == tileId)
            {
                return true;
            }
        }

        return false;
    }

    public void UpdateIsDone()
    {
        if (!IsDone)
        {
            IsDone = IsDoneInternal();
        }
    }

    /// <summary>The damage still needed before the generator next generates.</summary>
    public abstract int GetDamageBeforeGeneration();

    /// <summary>Answers false when the hit was refused.</summary>
    protected abstract bool HandleGeneratorDamageData(Tile tile, int amount, Damage damage);

    protected abstract bool IsDoneInternal();
}
