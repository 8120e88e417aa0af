/*
 * Holds the per-level settings of one generator archetype as plain data: what tile it produces, in
 * which colour, how many, and which cells are barred. The copy constructor passes through the full
 * constructor, so the list of barred cells is duplicated in one place and two records never share
 * it through copying. Equality and hash cover the same five values, with the list handed to
 * LevelDataEquality because List compares by reference.
 */
using System.ComponentModel;
using System.Runtime.Serialization;
using SharedModel.Grid;
using SharedModel.Switcher;

namespace Switcher.Engine.Levels;

/// <summary>How much one generator archetype produces, and the cells where it must not place tiles.</summary>
public sealed class TileGeneratorSpawnData : IEquatable<TileGeneratorSpawnData>
{
    public TileGeneratorSpawnData()
    {
    }

    public TileGeneratorSpawnData(
        TileArchetypeType spawnerType,
        TileArchetypeType spawnedTileType,
        int spawnedTileColor,
        int spawnCount,
        IEnumerable<Point>? spawnRestrictionCoords)
    {
        SpawnerType = spawnerType;
        SpawnedTileType = spawnedTileType;
        SpawnedTileColor = spawnedTileColor;
        SpawnCount = spawnCount;
        // A new list keeps later additions or removals in the caller's collection out of this
        // record. Null stays null rather than becoming an empty list.
        SpawnRestrictionCoords = spawnRestrictionCoords is null ? null : new List<Point>(spawnRestrictionCoords);
    }

    public TileGeneratorSpawnData(TileGeneratorSpawnData other)
        : this(other.SpawnerType, other.SpawnedTileType, other.SpawnedTileColor, other.SpawnCount, other.SpawnRestrictionCoords)
    {
    }

    [DataMember(Name = "SpawnerType")]
    [DefaultValue(TileArchetypeType.Undefined)]
    public TileArchetypeType SpawnerType { get; set; }

    /// <summary>The kind of tile produced, as pyramid targeting and shuffling see it.</summary>
    [DataMember(Name = "SpawnedTileType")]
    [DefaultValue(TileArchetypeType.Undefined)]
    public TileArchetypeType SpawnedTileType { get; set; }

    /// <summary>
    /// The initializer repeats the -1 because DefaultValue is only metadata and does not set the
    /// property.
    /// </summary>
    [DataMember(Name = "SpawnedTileColor")]
    [DefaultValue(-1)]
    public int SpawnedTileColor { get; set; } = -1;

    /// <summary>Tiles per generation; 1 for a record made in code, -1 for one read without a count.</summary>
    [DataMember(Name = "SpawnCount")]
    [DefaultValue(-1)]
    public int SpawnCount { get; set; } = 1;

    [DataMember(Name = "SpawnRestrictionCoords")]
    public List<Point>? SpawnRestrictionCoords { get; set; } = new();

    public bool Equals(TileGeneratorSpawnData? other) =>
        other is not null
        && SpawnerType == other.SpawnerType
        && SpawnedTileType == other.SpawnedTileType
        && SpawnedTileColor == other.SpawnedTileColor
        && SpawnCount == other.SpawnCount
        && LevelDataEquality.ListEquals(SpawnRestrictionCoords, other.SpawnRestrictionCoords);

    public override bool Equals(object? obj) => obj is TileGeneratorSpawnData other && Equals(other);

    /// <summary>
    /// The hash is built from settable properties, so changing a record while it is a key in a
    /// dictionary or set makes it unfindable there.
    /// </summary>
    public override int GetHashCode() =>
        HashCode.Combine(SpawnerType, SpawnedTileType, SpawnedTileColor, SpawnCount, LevelDataEquality.ListHash(SpawnRestrictionCoords));
}
