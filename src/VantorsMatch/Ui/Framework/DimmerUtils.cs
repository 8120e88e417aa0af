using SharedModel.Grid;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// Which corner pieces a set of cut-out board cells needs so that neighbouring cut-outs join smoothly: a cut-out cell
/// squares its corners toward a cut-out neighbour, and a cell left dark between two cut-out neighbours rounds the
/// inner corner they make.
/// </summary>
public static class DimmerUtils
{
    /// <summary>
    /// Adds to <paramref name="corners"/> the pieces that the cut-out <paramref name="cell"/> needs toward its neighbour
    /// across <paramref name="direction"/> (one of (0, -1), (-1, 0), (0, 1), (1, 0)); a corner already listed for a cell
    /// is not added again.
    /// </summary>
    public static void GrabDimmerCoordCorners(Point cell, Point direction, Dictionary<Point, List<DimmerCorner>> corners,
        ICollection<Point> cutoutCells)
    {
        ArgumentNullException.ThrowIfNull(corners);
        ArgumentNullException.ThrowIfNull(cutoutCells);
        var neighbour = cell + direction;
        var neighbourIsCut = cutoutCells.Contains(neighbour);
        if (direction.x > 0)
        {
            Grab(cell, neighbour, neighbourIsCut, DimmerCorner.TopRight, DimmerCorner.BottomRight,
                new Point(0, -1), DimmerCorner.TopLeft, new Point(0, 1), DimmerCorner.BottomLeft, corners, cutoutCells);
        }
        else if (direction.x < 0)
        {
            Grab(cell, neighbour, neighbourIsCut, DimmerCorner.TopLeft, DimmerCorner.BottomLeft,
                new Point(0, -1), DimmerCorner.TopRight, new Point(0, 1), DimmerCorner.BottomRight, corners, cutoutCells);
        }
        else if (direction.y > 0)
        {
            Grab(cell, neighbour, neighbourIsCut, DimmerCorner.BottomRight, DimmerCorner.BottomLeft,
                new Point(1, 0), DimmerCorner.TopRight, new Point(-1, 0), DimmerCorner.TopLeft, corners, cutoutCells);
        }
        else if (direction.y < 0)
        {
            Grab(cell, neighbour, neighbourIsCut, DimmerCorner.TopRight, DimmerCorner.TopLeft,
                new Point(1, 0), DimmerCorner.BottomRight, new Point(-1, 0), DimmerCorner.BottomLeft, corners, cutoutCells);
        }
    }

    private static void Grab(Point cell, Point neighbour, bool neighbourIsCut, DimmerCorner first, DimmerCorner second,
        Point acrossA, DimmerCorner cornerA, Point acrossB, DimmerCorner cornerB,
        Dictionary<Point, List<DimmerCorner>> corners, ICollection<Point> cutoutCells)
    {
        if (neighbourIsCut)
        {
            TryAddCorner(cell, neighbour, first, corners, cutoutCells);
            TryAddCorner(cell, neighbour, second, corners, cutoutCells);
            return;
        }
        TryAddCorner(neighbour, neighbour + acrossA, cornerA, corners, cutoutCells);
        TryAddCorner(neighbour, neighbour + acrossB, cornerB, corners, cutoutCells);
    }

    private static void TryAddCorner(Point cell, Point checkCell, DimmerCorner corner,
        Dictionary<Point, List<DimmerCorner>> corners, ICollection<Point> cutoutCells)
    {
        if (!cutoutCells.Contains(checkCell))
        {
            return;
        }
        if (!corners.TryGetValue(cell, out var list))
        {
            corners[cell] = [corner];
            return;
        }
        if (!list.Contains(corner))
        {
            list.Add(corner);
        }
    }
}
