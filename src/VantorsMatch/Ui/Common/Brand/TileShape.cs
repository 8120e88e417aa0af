namespace VantorsMatch.Ui.Common.Brand;

/// <summary>The shape of a tile colour, so the tiles read without colour vision.</summary>
public enum TileShape
{
    Circle = 0,
    Square = 1,
    Diamond = 2,
    Triangle = 3,
    Star = 4,
    Hexagon = 5,
}
