using System.Numerics;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// Lays a view that stands for a whole group of cells over all of them: its drawing moved from its first cell to the
/// middle of the group's box and stretched to the box's size, so a 2 x 2 piece is one piece drawn across its four
/// cells rather than a small one in the corner. The view itself stays on its first cell, where the board keeps it.
/// </summary>
public static class GroupSpan
{
    /// <summary>The node under the view's root that holds its model and shadow.</summary>
    public const string NODE = "Span";

    /// <summary>The group's box, in cells: its middle's offset from <paramref name="coord"/> (board rows grow downwards) and its size.</summary>
    public static (Vector2 Offset, Vector2 Size) Measure(Point coord, IReadOnlyList<Point>? cells)
    {
        if (cells is not { Count: > 1 })
        {
            return (Vector2.Zero, Vector2.One);
        }
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        for (var i = 0; i < cells.Count; i++)
        {
            minX = Math.Min(minX, cells[i].x);
            maxX = Math.Max(maxX, cells[i].x);
            minY = Math.Min(minY, cells[i].y);
            maxY = Math.Max(maxY, cells[i].y);
        }
        var middle = new Vector2((minX + maxX) * 0.5f, (minY + maxY) * 0.5f);
        return (middle - new Vector2(coord.x, coord.y), new Vector2(maxX - minX + 1, maxY - minY + 1));
    }

    /// <summary>
    /// Spreads the view's <see cref="NODE"/> over its cells; a single cell puts the node back, so a reused view starts
    /// from its own cell. A view without the node is left as it is.
    /// </summary>
    public static void Spread(BaseTileView view, Point coord, IReadOnlyList<Point>? cells)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (view.Transform.Find(NODE) is not { } span)
        {
            return;
        }
        var (offset, size) = Measure(coord, cells);
        // A cell is one unit of the view's space, and the board's rows run down it.
        span.LocalPosition = new Vector3(offset.X, -offset.Y, 0f);
        span.LocalScale = new Vector3(size.X, size.Y, MathF.Min(size.X, size.Y));
    }
}
