using System.Numerics;
using SharedModel.Grid;

namespace VantorsMatch.Switcher.Views;

/// <summary>
/// Engine cells and fixed-point positions to view space and back. View space: one unit per cell, x to the right, y up,
/// the board in the plane z = 0; engine rows count from the top, so cell (x, y) has its centre at
/// (x + 0.5, rows - 1 - y + 0.5, 0).
/// </summary>
public interface IViewPositionConverter
{
    /// <summary>A fixed-point model position (1,000,000 units per cell) to view space.</summary>
    Vector3 ModelPosToViewPos(Point modelPosition);

    /// <summary>The centre of a cell.</summary>
    Vector3 CoordToViewPos(Point coord);

    /// <summary>The same formula for a fractional cell (the middle of a group of cells).</summary>
    Vector3 CoordToViewPos(Vector2 coord);

    /// <summary>The cell a view position lies in; off the board it gives cells outside it.</summary>
    Point ViewPosToCoord(Vector3 viewPosition);

    /// <summary>
    /// Always writes the cell; true only when the position lies at least <paramref name="deadZoneBorder"/> away from
    /// each edge of that cell (exactly at that distance counts as inside). The board's bounds are not tested.
    /// </summary>
    bool TryGetViewPosToCoord(Vector3 viewPosition, float deadZoneBorder, out Point coord);
}
