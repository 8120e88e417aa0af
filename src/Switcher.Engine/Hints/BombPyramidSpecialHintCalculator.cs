/*
 * Asks the board's pyramid targeting for a strike tile and scores the objectives around it,
 * without changing the swap's order.
 */
using SharedModel.Grid;
using Switcher.Engine.Objectives;

namespace Switcher.Engine.Hints;

/// <summary>A bomb and a pyramid: the 5 × 5 square around the tile the pyramid would strike.</summary>
public sealed class BombPyramidSpecialHintCalculator : BaseSpecialHintCalculator
{
    public BombPyramidSpecialHintCalculator(Board board, ILevelObjectiveTracker levelObjectiveTracker)
        : base(board, levelObjectiveTracker)
    {
    }

    public override int CalculateScore(PossibleSwap possibleSwap, int scoreForBlockerDamage)
    {
        // These half-extents must match the square scored below, so that the target is chosen for
        // the same area.
        var target = PyramidTarget(new Point(2, 2));
        if (target is null)
        {
            return 0;
        }

        var c = target.Coord;
        return AddScore(new Point(c.x - 2, c.y - 2), new Point(c.x + 2, c.y + 2), scoreForBlockerDamage);
    }
}
