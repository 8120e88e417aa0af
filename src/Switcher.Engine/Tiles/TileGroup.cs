using SharedModel.Grid;

namespace Switcher.Engine.Tiles;

/// <summary>Tiles that form one element over several cells; the first id is the group's source tile.</summary>
public sealed class TileGroup
{
    public TileGroup(int groupId, TileGroupType groupType, int hp, int[] tileIds, List<Point> coords)
    {
        GroupId = groupId;
        GroupType = groupType;
        Hp = hp;
        TileIds = tileIds;
        Coords = coords;
    }

    public TileGroup(TileGroup other)
        : this(other.GroupId, other.GroupType, other.Hp, (int[])other.TileIds.Clone(), new List<Point>(other.Coords))
    {
    }

    public TileGroupType GroupType { get; set; }

    /// <summary>The shared hit points of a SharedHp group.</summary>
    public int Hp { get; set; }

    public int[] TileIds { get; set; }

    public List<Point> Coords { get; set; }

    public int GroupId { get; set; }

    public bool IsSourceTile(int tileId) => TileIds.Length > 0 && TileIds[0] == tileId;
}
