namespace VantorsMatch.Hub.World.Subgrids;

/// <summary>Index arithmetic of grids kept in flat arrays.</summary>
public static class ArrayUtils
{
    /// <summary>The index of (column, row) in a row-major array of the given width.</summary>
    public static int Get2DArrayIndex(int column, int row, int width) => column + row * width;
}
