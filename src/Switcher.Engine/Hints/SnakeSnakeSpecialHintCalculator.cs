/*
 * Rates a swap of two line blasts: both public methods end in BestOfBothCentres, and ScoreAround
 * supplies the value of a single centre.
 */
using SharedModel.Grid;
using Switcher.Engine.Objectives;

namespace Switcher.Engine.Hints;

/// <summary>Two line blasts: the whole row and the whole column of the better cell; the cell itself counts twice.</summary>
public sealed class SnakeSnakeSpecialHintCalculator : BaseSpecialHintCalculator
{
    public SnakeSnakeSpecialHintCalculator(Board board, ILevelObjectiveTracker levelObjectiveTracker)
        : base(board, levelObjectiveTracker)
    {
    }

    public override int CalculateScore(PossibleSwap possibleSwap, int scoreForBlockerDamage) =>
        CalculateScoreBetweenLinerAndLiner(possibleSwap, scoreForBlockerDamage);

    public int CalculateScoreBetweenLinerAndLiner(PossibleSwap possibleSwap, int scoreForBlockerDamage) =>
        BestOfBothCentres(possibleSwap, scoreForBlockerDamage);

    /// <summary>
    /// Depends only on the centre and the board size, so the directions of the two blasts play no
    /// part.
    /// </summary>
    protected override int ScoreAround(Point centre, int scoreForBlockerDamage)
    {
        var size = Board.State.Size;
        // Coordinates start at 0, hence the minus 1: on an 8 by 10 board, centre (3, 4) gives (0,
        // 4) to (7, 4) plus (3, 0) to (3, 9).
        return AddScore(new Point(0, centre.y), new Point(size.x - 1, centre.y), scoreForBlockerDamage)
            + AddScore(new Point(centre.x, 0), new Point(centre.x, size.y - 1), scoreForBlockerDamage);
    }
}
