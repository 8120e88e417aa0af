using Host.Meshes;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// The fourteen quarter meshes of a patch drawn as one shape (outer edges, outer corners, inner creases), and the
/// choice of each quarter's mesh from its three neighbours on its side. Quarters: 0 top-left, 1 top-right,
/// 2 bottom-left, 3 bottom-right.
/// </summary>
public sealed class NeighbourQuarters
{
    public Mesh? Filled { get; set; }

    public Mesh? Top { get; set; }

    public Mesh? Bottom { get; set; }

    public Mesh? Left { get; set; }

    public Mesh? Right { get; set; }

    public Mesh? CornerTopLeft { get; set; }

    public Mesh? CornerTopRight { get; set; }

    public Mesh? CornerBottomLeft { get; set; }

    public Mesh? CornerBottomRight { get; set; }

    /// <summary>The other top-left outer corner, for cells with x + y odd.</summary>
    public Mesh? CornerTopLeft2 { get; set; }

    public Mesh? CreaseTopLeft { get; set; }

    public Mesh? CreaseTopRight { get; set; }

    public Mesh? CreaseBottomLeft { get; set; }

    public Mesh? CreaseBottomRight { get; set; }

    /// <summary>The neighbour bits of a quarter (reading order: bit 1, 2, 4) in a grid whose entry 1 marks a cell of the element.</summary>
    public static int Mask(int quarter, int x, int y, int[,] grid)
    {
        return quarter switch
        {
            0 => Bit(grid, x - 1, y - 1, 1) | Bit(grid, x, y - 1, 2) | Bit(grid, x - 1, y, 4),
            1 => Bit(grid, x, y - 1, 1) | Bit(grid, x + 1, y - 1, 2) | Bit(grid, x + 1, y, 4),
            2 => Bit(grid, x - 1, y, 1) | Bit(grid, x - 1, y + 1, 2) | Bit(grid, x, y + 1, 4),
            _ => Bit(grid, x + 1, y, 1) | Bit(grid, x, y + 1, 2) | Bit(grid, x + 1, y + 1, 4),
        };
    }

    /// <summary>The quarter's mesh for its neighbour mask.</summary>
    public Mesh? MeshFor(int quarter, int mask, bool oddCell) => (quarter, mask) switch
    {
        (_, 7) => Filled,
        (0, 0 or 1) => oddCell ? CornerTopLeft2 : CornerTopLeft,
        (0, 2 or 3) => Left,
        (0, 4 or 5) => Top,
        (0, _) => CreaseTopLeft,
        (1, 0 or 2) => CornerTopRight,
        (1, 1 or 3) => Right,
        (1, 4 or 6) => Top,
        (1, _) => CreaseTopRight,
        (2, 0 or 2) => CornerBottomLeft,
        (2, 1 or 3) => Bottom,
        (2, 4 or 6) => Left,
        (2, _) => CreaseBottomLeft,
        (_, 0) => CornerBottomRight,
        (_, 1 or 5) => Bottom,
        (_, 2 or 6) => Right,
        (_, 3) => CreaseBottomRight,
        _ => CornerBottomRight,
    };

    private static int Bit(int[,] grid, int x, int y, int bit) =>
        x >= 0 && y >= 0 && x < grid.GetLength(0) && y < grid.GetLength(1) && grid[x, y] == 1 ? bit : 0;
}
