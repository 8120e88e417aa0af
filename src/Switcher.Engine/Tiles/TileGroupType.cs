namespace Switcher.Engine.Tiles;

public enum TileGroupType
{
    Ungrouped = 0,

    /// <summary>The group has one pool of hit points.</summary>
    SharedHp = 1,

    /// <summary>Each tile of the group keeps its own hit points.</summary>
    IndividualHp = 2,
}
