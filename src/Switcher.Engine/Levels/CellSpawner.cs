using System.ComponentModel;
using System.Runtime.Serialization;

namespace Switcher.Engine.Levels;

/// <summary>A cell's spawner record; new tiles enter the board at cells whose spawner is set.</summary>
public sealed class CellSpawner : IEquatable<CellSpawner>
{
    public CellSpawner()
    {
    }

    public CellSpawner(bool isSpawner)
    {
        IsSpawner = isSpawner;
    }

    public CellSpawner(CellSpawner other)
    {
        IsSpawner = other.IsSpawner;
        foreach (var tile in other.ArchetypesToNotSpawn)
        {
            ArchetypesToNotSpawn.Add(new LevelTileData(tile));
        }
    }

    [DataMember(Name = "IsSpawner")]
    [DefaultValue(false)]
    public bool IsSpawner { get; set; }

    /// <summary>
    /// Tiles this spawner must not produce; a colour-tile entry names one colour. The list always exists: reading
    /// adds the file's entries to it.
    /// </summary>
    [DataMember(Name = "ArchetypesToNotSpawn")]
    public List<LevelTileData> ArchetypesToNotSpawn { get; } = new();

    // An empty list is the value an absent one reads as, so it is left out like every other default.
    public bool ShouldSerializeArchetypesToNotSpawn() => ArchetypesToNotSpawn.Count > 0;

    public void AllowSpawning(bool allow) => IsSpawner = allow;

    public void AddArchetypeToNotSpawn(LevelTileData tile)
    {
        if (!CheckIfThisArchetypeIsRestricted(tile))
        {
            ArchetypesToNotSpawn.Add(tile);
        }
    }

    public void RemoveArchetypeToNotSpawn(LevelTileData tile) => ArchetypesToNotSpawn.Remove(tile);

    /// <summary>Whether an equal tile (colour, archetype, hit points and colour hit points) is listed.</summary>
    public bool CheckIfThisArchetypeIsRestricted(LevelTileData tile) => ArchetypesToNotSpawn.Contains(tile);

    public bool Equals(CellSpawner? other) =>
        other is not null
        && IsSpawner == other.IsSpawner
        && LevelDataEquality.ListEquals(ArchetypesToNotSpawn, other.ArchetypesToNotSpawn);

    public override bool Equals(object? obj) => obj is CellSpawner other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(IsSpawner, LevelDataEquality.ListHash(ArchetypesToNotSpawn));
}
