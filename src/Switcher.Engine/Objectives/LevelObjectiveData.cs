/*
 * Describes one objective as a mutable record with value equality. The copy constructor chains to
 * the full one, so a copy can have its amount changed without touching the record it came from.
 */
using System.ComponentModel;
using System.Runtime.Serialization;
using SharedModel.Switcher;

namespace Switcher.Engine.Objectives;

/// <summary>A level goal: how many tiles of an archetype and colour to collect (or, in the tracker's records, how many remain).</summary>
public sealed class LevelObjectiveData : IEquatable<LevelObjectiveData>
{
    /// <summary>
    /// Leaves the initializers in force: 10 tiles of ColorTile, colour 0, priority 1.
    /// </summary>
    public LevelObjectiveData()
    {
    }

    public LevelObjectiveData(TileArchetypeType archetypeType, int color, int amount, int priority = 1)
    {
        ArchetypeType = archetypeType;
        Color = color;
        Amount = amount;
        Priority = priority;
    }

    public LevelObjectiveData(LevelObjectiveData other)
        : this(other.ArchetypeType, other.Color, other.Amount, other.Priority)
    {
    }

    /// <summary>A colour value; -1 for tiles without colour.</summary>
    [DataMember(Name = "color")]
    [DefaultValue(0)]
    public int Color { get; set; }

    [DataMember(Name = "archetypeType")]
    [DefaultValue(TileArchetypeType.ColorTile)]
    public TileArchetypeType ArchetypeType { get; set; } = TileArchetypeType.ColorTile;

    [DataMember(Name = "amount")]
    [DefaultValue(10)]
    public int Amount { get; set; } = 10;

    [DataMember(Name = "objectivePriority")]
    [DefaultValue(1)]
    public int Priority { get; set; } = 1;

    /// <summary>
    /// Amount takes part, so two records for the same archetype and colour are unequal once one
    /// stands at 10 and the other at 9; finding an objective by its target needs a comparison of
    /// archetype and colour alone.
    /// </summary>
    public bool Equals(LevelObjectiveData? other) =>
        other is not null
        && Color == other.Color
        && ArchetypeType == other.ArchetypeType
        && Amount == other.Amount
        && Priority == other.Priority;

    public override bool Equals(object? obj) => obj is LevelObjectiveData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Color, ArchetypeType, Amount, Priority);

    /// <summary>
    /// A default record reads "10 × ColorTile colour 0 priority 1".
    /// </summary>
    public override string ToString() => Amount + " × " + ArchetypeType + " colour " + Color + " priority " + Priority;
}
