using System.ComponentModel;
using System.Runtime.Serialization;
using Switcher.Engine.Gravity;

namespace Switcher.Engine.Levels;

/// <summary>One board cell as a level describes it.</summary>
public sealed class LevelCellData : IEquatable<LevelCellData>
{
    public LevelCellData()
    {
    }

    public LevelCellData(LevelCellData other)
    {
        IsHole = other.IsHole;
        GravityDirection = other.GravityDirection;
        CellSpawner = other.CellSpawner is null ? null : new CellSpawner(other.CellSpawner);
        IsPassthrough = other.IsPassthrough;
        HasBoosterRestriction = other.HasBoosterRestriction;
    }

    /// <summary>
    /// A passthrough hole pulling south, without a spawner. Each use makes a new record, so editing one cell of a
    /// level never changes the others or this value.
    /// </summary>
    public static LevelCellData DEFAULT_HOLE => new() { IsHole = true, GravityDirection = GravityDir.South, IsPassthrough = true };

    /// <summary>The cell is not part of the board.</summary>
    [DataMember(Name = "hole")]
    [DefaultValue(false)]
    public bool IsHole { get; set; }

    [DataMember(Name = "gravityDir")]
    [DefaultValue(GravityDir.South)]
    public GravityDir GravityDirection { get; set; }

    [DataMember(Name = "cellSpawner")]
    public CellSpawner? CellSpawner { get; set; }

    /// <summary>Tiles may fall through this hole.</summary>
    [DataMember(Name = "passthrough")]
    [DefaultValue(false)]
    public bool IsPassthrough { get; set; }

    /// <summary>Booster spawns that avoid restricted cells do not use this cell.</summary>
    [DataMember(Name = "boosterRestriction")]
    [DefaultValue(false)]
    public bool HasBoosterRestriction { get; set; }

    [IgnoreDataMember]
    public bool IsSpawner => CellSpawner is not null && CellSpawner.IsSpawner;

    public bool Equals(LevelCellData? other) =>
        other is not null
        && IsHole == other.IsHole
        && GravityDirection == other.GravityDirection
        && Equals(CellSpawner, other.CellSpawner)
        && IsPassthrough == other.IsPassthrough
        && HasBoosterRestriction == other.HasBoosterRestriction;

    public override bool Equals(object? obj) => obj is LevelCellData other && Equals(other);

    public override int GetHashCode() =>
        HashCode.Combine(IsHole, GravityDirection, CellSpawner, IsPassthrough, HasBoosterRestriction);
}
