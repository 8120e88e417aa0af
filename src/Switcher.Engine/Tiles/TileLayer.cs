namespace Switcher.Engine.Tiles;

/// <summary>
/// The three tile layers of a cell: under the matchables (floors), the matchables that move and match, and covers
/// that block clicks and swaps of the tile below.
/// </summary>
public enum TileLayer
{
    Bottom = 0,
    Matchables = 1,
    OverMatchables = 2,
}
