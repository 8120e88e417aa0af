/*
 * Pairs a tile archetype with an integer weight as a value type, so assigning or passing it copies
 * both fields. An element read from a List is such a copy, and a changed one must be stored back
 * by index.
 */
using SharedModel.Switcher;

namespace Switcher.Engine.Levels;

/// <summary>One weighted choice of a generator: the tile it produces and its integer weight.</summary>
public struct TileSpawnerSpawnRate : IEquatable<TileSpawnerSpawnRate>
{
    public TileSpawnerSpawnRate(TileArchetypeType tileArchetypeType, int spawnRate)
    {
        TileArchetypeType = tileArchetypeType;
        SpawnRate = spawnRate;
    }

    public TileArchetypeType TileArchetypeType { get; set; }

    public int SpawnRate { get; set; }

    /// <summary>
    /// The typed overload lets generic collections compare entries without boxing them.
    /// </summary>
    public readonly bool Equals(TileSpawnerSpawnRate other) =>
        TileArchetypeType == other.TileArchetypeType && SpawnRate == other.SpawnRate;

    public override readonly bool Equals(object? obj) => obj is TileSpawnerSpawnRate other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(TileArchetypeType, SpawnRate);
}
