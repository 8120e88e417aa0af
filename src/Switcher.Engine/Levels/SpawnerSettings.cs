using System.ComponentModel;
using System.Runtime.Serialization;
using SharedModel.Switcher;

namespace Switcher.Engine.Levels;

/// <summary>One entry of a level's spawn table; its colour-tile entries also define the level's colours.</summary>
public sealed class SpawnerSettings : IEquatable<SpawnerSettings>, IComparable<SpawnerSettings>
{
    public SpawnerSettings()
    {
    }

    public SpawnerSettings(SpawnerSettings other)
    {
        Weight = other.Weight;
        Cap = other.Cap;
        PerMove = other.PerMove;
        TileData = other.TileData is null ? null : new LevelTileData(other.TileData);
        Condition = other.Condition;
    }

    /// <summary>Relative chance of this entry.</summary>
    [DataMember(Name = "weight")]
    [DefaultValue(1.0f)]
    public float Weight { get; set; } = 1.0f;

    /// <summary>At most this many tiles of the archetype on the board; -1 no limit, 0 never spawned.</summary>
    [DataMember(Name = "cap")]
    [DefaultValue(-1)]
    public int Cap { get; set; } = -1;

    /// <summary>At most this many spawns of the archetype per move; -1 no limit.</summary>
    [DataMember(Name = "perMove")]
    [DefaultValue(-1)]
    public int PerMove { get; set; } = -1;

    [DataMember(Name = "tileData")]
    public LevelTileData? TileData { get; set; }

    /// <summary>0: always allowed; any other value: only while the objectives for the archetype are not yet covered.</summary>
    [DataMember(Name = "condition")]
    [DefaultValue(0)]
    public int Condition { get; set; }

    public static SpawnerSettings FromColor(int color) =>
        WithLevelData(new LevelTileData(TileArchetypeType.ColorTile, color, 1));

    public static List<SpawnerSettings> FromColors(params int[] colors)
    {
        var settings = new List<SpawnerSettings>(colors.Length);
        foreach (int color in colors)
        {
            settings.Add(FromColor(color));
        }

        return settings;
    }

    public static List<SpawnerSettings> FromColors(params SwitcherColor[] colors)
    {
        var settings = new List<SpawnerSettings>(colors.Length);
        foreach (var color in colors)
        {
            settings.Add(FromColor((int)color));
        }

        return settings;
    }

    public static SpawnerSettings WithLevelData(LevelTileData tile) => new() { TileData = tile };

    /// <summary>Compares the two tiles by archetype, then colour.</summary>
    public int CompareTo(SpawnerSettings? other)
    {
        if (other is null)
        {
            return 1;
        }

        if (TileData is null || other.TileData is null)
        {
            return (TileData is null ? 0 : 1) - (other.TileData is null ? 0 : 1);
        }

        return TileData.CompareTo(other.TileData);
    }

    public bool Equals(SpawnerSettings? other) =>
        other is not null
        && Weight.Equals(other.Weight)
        && Cap == other.Cap
        && PerMove == other.PerMove
        && Equals(TileData, other.TileData)
        && Condition == other.Condition;

    public override bool Equals(object? obj) => obj is SpawnerSettings other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Weight, Cap, PerMove, TileData, Condition);
}
