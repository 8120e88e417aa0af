namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>The checkerboard shade of a cell: dark where x + y is even.</summary>
public enum BoardTileType
{
    LightTile = 0,
    DarkTile = 1,
}
