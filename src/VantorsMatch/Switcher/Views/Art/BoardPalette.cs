using Host.Drawing;
using SharedModel.Switcher;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Switcher.Views.Art;

/// <summary>The colours of the board, and the shape of each tile colour so that the board reads without colour vision.</summary>
public static class BoardPalette
{
    /// <summary>The board camera's clear colour: the deep blue behind everything.</summary>
    public static readonly Color Background = new(0, 25, 87, 255);

    /// <summary>The cubes of cells whose x + y is even.</summary>
    public static readonly Color DarkCube = new(46, 52, 138, 255);

    /// <summary>The cubes of the other cells.</summary>
    public static readonly Color LightCube = new(92, 110, 214, 255);

    /// <summary>Every tile that is not a matchable, until its own view exists.</summary>
    public static readonly Color PlainTile = new(176, 184, 204, 255);

    /// <summary>The face colour and the outline of a matchable of an engine colour (red, green, blue, white, yellow, orange).</summary>
    public static (Color Color, TileShape Shape) Matchable(int color) => (SwitcherColor)color switch
    {
        SwitcherColor.Red => (new Color(238, 58, 70, 255), TileShape.Circle),
        SwitcherColor.Green => (new Color(92, 204, 74, 255), TileShape.Triangle),
        SwitcherColor.Blue => (new Color(44, 156, 255, 255), TileShape.Diamond),
        SwitcherColor.White => (new Color(240, 238, 250, 255), TileShape.Hexagon),
        SwitcherColor.Yellow => (new Color(255, 206, 40, 255), TileShape.Star),
        SwitcherColor.Orange => (new Color(255, 134, 30, 255), TileShape.Square),
        _ => (PlainTile, TileShape.Square),
    };
}
