namespace SharedModel.Switcher;

/// <summary>The effect shown when a generator spawns a tile.</summary>
public enum TileSpawnEffect
{
    Pc = 0,
    VendingMachine = 1,
    FannyPack = 2,
    SlideFromSourceToPositionElement18 = 3,
    SchoolBag = 4,
}
