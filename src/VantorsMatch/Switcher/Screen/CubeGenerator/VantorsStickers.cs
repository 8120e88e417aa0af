using System.Numerics;
using Host.Drawing;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Screen.CubeGenerator;

/// <summary>
/// The six sticker colours of the cube, by the board's colour index (0 red, 1 green, 2 blue, 3 white, 4 yellow,
/// 5 orange): their names as sticker names carry them, their tile colours and shape marks, and the outward normal of
/// a sticker of that colour in its own space.
/// </summary>
public static class VantorsStickers
{
    public const int COLOR_COUNT = 6;

    private static readonly string[] Names = ["red", "green", "blue", "white", "yellow", "orange"];

    // Unity-style right, back, forward, up, down, left: the side each colour takes on a solved cube.
    private static readonly Vector3[] Normals =
    [
        Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitX,
    ];

    // The order in which a sticker's name is matched: "yellow" before "white", as the progress cube reads them.
    private static readonly int[] MatchOrder = [0, 1, 2, 4, 3, 5];

    public static string Name(int color) => Names[color];

    public static Color TileColor(int color) => BoardPalette.Matchable(color).Color;

    /// <summary>The outward normal of a sticker of the colour, in the sticker's own space.</summary>
    public static Vector3 Normal(int color) => Normals[color];

    /// <summary>The colour whose name the sticker's lower-cased name ends with; -1 for none.</summary>
    public static int ColorOfStickerName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var lower = name.ToLowerInvariant();
        foreach (var color in MatchOrder)
        {
            if (lower.EndsWith(Names[color], StringComparison.Ordinal))
            {
                return color;
            }
        }
        return -1;
    }

    /// <summary>The colour's tile shape as an outline of about the radius: circle, triangle, diamond, hexagon, star, square.</summary>
    public static Vector2[] ShapeMark(int color, float radius)
    {
        // The board's outlines are about half a cell in radius.
        var outline = TileLooks.Outline(BoardPalette.Matchable(color).Shape);
        var marks = new Vector2[outline.Count];
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i] = outline[i] * (radius / 0.5f);
        }
        return marks;
    }
}
