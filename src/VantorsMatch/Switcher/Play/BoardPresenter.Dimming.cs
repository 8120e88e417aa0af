using Host.Drawing;
using SharedModel.Grid;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Play;

// Tutorials darken the board around chosen cells; the board screen, which owns the dimming, is handed the cells as
// world rectangles with the corner pieces that join neighbouring holes.
public sealed partial class BoardPresenter
{
    private static readonly Point[] CutoutNeighbours = [new(0, -1), new(-1, 0), new(0, 1), new(1, 0)];

    public void DimAndCutoutCoords(IReadOnlyList<Point> coords, bool clearCutouts, UiDimmer? dimmer)
    {
        ArgumentNullException.ThrowIfNull(coords);
        if (_uiPresenter is not { } hud)
        {
            return;
        }
        var cut = new HashSet<Point>(coords);
        var corners = new Dictionary<Point, List<DimmerCorner>>();
        var rects = new List<Rect>(coords.Count);
        foreach (var cell in coords)
        {
            rects.Add(CellRect(cell));
            foreach (var direction in CutoutNeighbours)
            {
                DimmerUtils.GrabDimmerCoordCorners(cell, direction, corners, cut);
            }
        }
        var cornerRects = new List<DimmerRectCorner>(corners.Count);
        foreach (var (cell, pieces) in corners)
        {
            cornerRects.Add(new DimmerRectCorner(CellRect(cell), pieces));
        }
        hud.DimAndCutoutWorldRects(rects, cornerRects, clearCutouts, dimmer);
    }

    // A booster tool picked on the board screen darkens the screen around the board: every cell that is no hole is
    // cut out, so the taps that use the tool reach the board.
    private void OnCutoutAllCoordsRequested(UiDimmer dimmer, bool clearCutouts)
    {
        if (_board is not { } board)
        {
            return;
        }
        var state = board.State;
        var cells = new List<Point>(state.Width * state.Height);
        for (var y = 0; y < state.Height; y++)
        {
            for (var x = 0; x < state.Width; x++)
            {
                if (!state.Cells[state.GetIndex(new Point(x, y))].hole)
                {
                    cells.Add(new Point(x, y));
                }
            }
        }
        DimAndCutoutCoords(cells, clearCutouts, dimmer);
    }

    private Rect CellRect(Point cell)
    {
        var centre = _viewPositionConverter.CoordToViewPos(cell);
        return new Rect(centre.X - 0.5f, centre.Y - 0.5f, 1f, 1f);
    }
}
