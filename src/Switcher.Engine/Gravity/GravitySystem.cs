using SharedModel.Grid;

namespace Switcher.Engine.Gravity;

/// <summary>Moves matchables into empty cells along each cell's gravity, slides them diagonally and lands them.</summary>
public sealed class GravitySystem : BaseSystem
{
    public GravitySystem(Board board)
        : base(board)
    {
    }

    /// <summary>
    /// Whether something leads further down from the cell: one step along its direction reaches a cell of the
    /// board, passing through passthrough holes.
    /// </summary>
    public bool DoesCoordHaveDownstream(Point coord)
    {
        var state = Board.State;
        // A cycle of passthrough holes would never end; no walk is longer than the board has cells.
        for (int steps = 0; steps <= state.Cells.Length; steps++)
        {
            if (!state.IsCoordValid(coord))
            {
                return false;
            }

            var next = coord + GravityUtils.GetCoordDir(state.GetCell(coord).gravityDir);
            if (!state.IsCoordValid(next))
            {
                return false;
            }

            var cell = state.GetCell(next);
            if (!cell.hole)
            {
                return true;
            }

            if (!cell.passthrough)
            {
                return false;
            }

            coord = next;
        }

        return false;
    }
}
