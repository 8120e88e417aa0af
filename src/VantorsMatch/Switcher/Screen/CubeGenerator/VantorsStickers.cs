using System.Numerics;
using Host.Drawing;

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

    private static readonly Color[] Colors =
    [
        new(238, 58, 70, 255),
        new(92, 204, 74, 255),
        new(44, 156, 255, 255),
        new(240, 238, 250, 255),
        new(255, 206, 40, 255),
        new(255, 134, 30, 255),
    ];

    // Unity-style right, back, forward, up, down, left: the side each colour takes on a solved cube.
    private static readonly Vector3[] Normals =
    [
        Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitX,
    ];

    // The order in which a sticker's name is matched: "yellow" before "white", as the progress cube reads them.
    private static readonly int[] MatchOrder = [0, 1, 2, 4, 3, 5];

    public static string Name(int color) => Names[color];

    public static Color TileColor(int color) => Colors[color];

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

    /// <summary>The colour's tile shape as an outline of the radius: circle, triangle, diamond, hexagon, star, square.</summary>
    public static Vector2[] ShapeMark(int color, float radius) => color switch
    {
        0 => PolygonMeshBuilder.Polygon(18, radius * 0.9f, 0f),
        1 => PolygonMeshBuilder.Polygon(3, radius, 90f),
        2 => PolygonMeshBuilder.Polygon(4, radius, 90f),
        3 => PolygonMeshBuilder.Polygon(6, radius * 0.95f, 90f),
        4 => PolygonMeshBuilder.Polygon(5, radius, 90f, radius * 0.45f),
        _ => PolygonMeshBuilder.Polygon(4, radius, 45f),
    };
}
