using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>One row of the tile-to-effect table: the effects a tile look uses, filled at the level's start.</summary>
public sealed class TileTypeToEffectType
{
    /// <summary>A label for the designers; the game does not read it.</summary>
    public string Name { get; set; } = string.Empty;

    public TileViewType TileType { get; set; }

    public List<EffectType> EffectType { get; set; } = new();
}
