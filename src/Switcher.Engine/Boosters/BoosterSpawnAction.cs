using SharedModel.Switcher;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Boosters;

/// <summary>A special in flight: what lands, when, and on which plain tile.</summary>
public readonly struct BoosterSpawnAction
{
    public BoosterSpawnAction(
        BoosterSpawnActionType spawnActionType,
        TileArchetypeType archetypeType,
        int timestamp,
        Tile targetTileToReplace)
    {
        SpawnActionType = spawnActionType;
        ArchetypeType = archetypeType;
        Timestamp = timestamp;
        TargetTileToReplace = targetTileToReplace;
    }

    public TileArchetypeType ArchetypeType { get; }

    /// <summary>The board clock at or after which the special lands.</summary>
    public int Timestamp { get; }

    public Tile TargetTileToReplace { get; }

    public BoosterSpawnActionType SpawnActionType { get; }
}
