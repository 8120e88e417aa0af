/*
 * Ties a generator archetype to its list of weighted tile choices, with equality based on the
 * contents. Both copying constructors build a new list, and since the entries are structs, editing
 * a copy leaves its source untouched.
 */
using SharedModel.Switcher;

namespace Switcher.Engine.Levels;

/// <summary>The weighted choice of the tile a generator archetype produces.</summary>
public sealed class TileSpawnerSpawnRates : IEquatable<TileSpawnerSpawnRates>
{
    public TileSpawnerSpawnRates()
    {
    }

    public TileSpawnerSpawnRates(TileArchetypeType spawnerType, IEnumerable<TileSpawnerSpawnRate> spawnRates)
    {
        SpawnerType = spawnerType;
        // Needs a non-null sequence: the List constructor throws ArgumentNullException on null,
        // while the copy constructor below lets a null list through.
        SpawnRates = new List<TileSpawnerSpawnRate>(spawnRates);
    }

    public TileSpawnerSpawnRates(TileSpawnerSpawnRates other)
    {
        SpawnerType = other.SpawnerType;
        SpawnRates = other.SpawnRates is null ? null : new List<TileSpawnerSpawnRate>(other.SpawnRates);
    }

    /// <summary>The generator archetype these rates belong to.</summary>
    public TileArchetypeType SpawnerType { get; set; }

    public List<TileSpawnerSpawnRate>? SpawnRates { get; set; } = new();

    public bool Equals(TileSpawnerSpawnRates? other) =>
        other is not null
        && SpawnerType == other.SpawnerType
        && LevelDataEquality.ListEquals(SpawnRates, other.SpawnRates);

    public override bool Equals(object? obj) => obj is TileSpawnerSpawnRates other && Equals(other);

    /// <summary>
    /// Hashes the list through LevelDataEquality, as a List's own hash follows its identity and
    /// would differ between equal records.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(SpawnerType, LevelDataEquality.ListHash(SpawnRates));
}
