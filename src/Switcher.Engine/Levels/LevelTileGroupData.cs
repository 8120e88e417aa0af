using SharedModel.Grid;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Levels;

/// <summary>Tiles of one layer that form one multi-cell element; the first coordinate is the group's source tile.</summary>
public sealed class LevelTileGroupData : IEquatable<LevelTileGroupData>
{
    /// <summary>The layer that holds the group's tiles.</summary>
    public TileLayer Layer { get; set; }

    public TileGroupType GroupType { get; set; }

    public List<Point>? Coords { get; set; } = new();

    /// <summary>The designer's id; -1 for a group made in code, 0 for one read without an id.</summary>
    public int GroupId { get; set; } = -1;

    public bool Equals(LevelTileGroupData? other) =>
        other is not null
        && Layer == other.Layer
        && GroupType == other.GroupType
        && LevelDataEquality.ListEquals(Coords, other.Coords)
        && GroupId == other.GroupId;

    public override bool Equals(object? obj) => obj is LevelTileGroupData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Layer, GroupType, LevelDataEquality.ListHash(Coords), GroupId);
}
