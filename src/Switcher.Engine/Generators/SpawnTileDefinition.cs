using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Generators;

/// <summary>One tile a generation places, and when.</summary>
public readonly record struct SpawnTileDefinition(
    int Color,
    Point Coord,
    int Hp,
    int InvulnerabilityAfterSpawnDuration,
    TileLayer Layer,
    int[] SourceTileIds,
    int SpawnTimestamp,
    TileArchetypeType TileArchetypeToSpawn,
    TileSpawnEffect TileSpawnEffect);
