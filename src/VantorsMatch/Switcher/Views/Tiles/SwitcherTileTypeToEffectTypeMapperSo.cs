namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>Which effects each tile look uses; a look may have several rows, or none.</summary>
public sealed class SwitcherTileTypeToEffectTypeMapperSo
{
    public List<TileTypeToEffectType> TileTypeToEffectTypes { get; set; } = new();
}
