using System.ComponentModel;
using System.Runtime.Serialization;
using SharedModel.Switcher;

namespace Switcher.Engine.Levels;

/// <summary>One tile as a level describes it. An empty object in a file is a Void tile.</summary>
public sealed class LevelTileData : IEquatable<LevelTileData>, IComparable<LevelTileData>
{
    public LevelTileData()
    {
    }

    public LevelTileData(TileArchetypeType archetype, int color, int hp, List<int>? hpPerColor = null)
    {
        Archetype = archetype;
        Color = color;
        Hp = hp;
        HpPerColor = hpPerColor;
    }

    public LevelTileData(LevelTileData other)
    {
        Color = other.Color;
        Archetype = other.Archetype;
        Hp = other.Hp;
        HpPerColor = other.HpPerColor is null ? null : new List<int>(other.HpPerColor);
    }

    /// <summary>A colour tile whose colour the loader chooses.</summary>
    public static LevelTileData DefaultTile => new(TileArchetypeType.ColorTile, -1, 1);

    /// <summary>No tile.</summary>
    public static LevelTileData EmptyTile => new(TileArchetypeType.Void, -1, 1);

    /// <summary>A colour value, or -1 for none or to be chosen.</summary>
    [DataMember(Name = "color")]
    [DefaultValue(-1)]
    public int Color { get; set; } = -1;

    [DataMember(Name = "archetype")]
    [DefaultValue(TileArchetypeType.Void)]
    public TileArchetypeType Archetype { get; set; } = TileArchetypeType.Void;

    [DataMember(Name = "hp")]
    [DefaultValue(1)]
    public int Hp { get; set; } = 1;

    /// <summary>Extra hit points per colour, Red first, for tiles damaged by colour.</summary>
    [DataMember(Name = "hpPerColor")]
    public List<int>? HpPerColor { get; set; }

    [IgnoreDataMember]
    public int TotalHp
    {
        get
        {
            int total = Hp;
            if (HpPerColor is not null)
            {
                foreach (int hp in HpPerColor)
                {
                    total += hp;
                }
            }

            return total;
        }
    }

    /// <summary>Takes the other's values; an empty colour list becomes none.</summary>
    public void CopyFrom(LevelTileData other)
    {
        Color = other.Color;
        Archetype = other.Archetype;
        Hp = other.Hp;
        HpPerColor = other.HpPerColor is { Count: > 0 } ? new List<int>(other.HpPerColor) : null;
    }

    /// <summary>By archetype, then by colour.</summary>
    public int CompareTo(LevelTileData? other) =>
        other is null ? 1 : ((int)Archetype - (int)other.Archetype) * 1000 + (Color - other.Color);

    public bool Equals(LevelTileData? other) =>
        other is not null
        && Color == other.Color
        && Archetype == other.Archetype
        && Hp == other.Hp
        && LevelDataEquality.ListEquals(HpPerColor, other.HpPerColor);

    public override bool Equals(object? obj) => obj is LevelTileData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Color, Archetype, Hp, LevelDataEquality.ListHash(HpPerColor));

    public override string ToString() => Archetype + " colour " + Color + " hp " + Hp;
}
