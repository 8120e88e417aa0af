/*
 * Scores a column band and a row band, each three cells wide and as long as the board, around both
 * cells of the swap, and leaves the better cell as B.
 */
using SharedModel.Grid;
using Switcher.Engine.Objectives;

namespace Switcher.Engine.Hints;

/// <summary>A bomb and a line blast: three whole columns and three whole rows around the better cell; their crossing counts twice.</summary>
public sealed class BombSnakeSpecialHintCalculator : BaseSpecialHintCalculator
{
    public BombSnakeSpecialHintCalculator(Board board, ILevelObjectiveTracker levelObjectiveTracker)
        : base(board, levelObjectiveTracker)
    {
    }

    public override int CalculateScore(PossibleSwap possibleSwap, int scoreForBlockerDamage) =>
        CalculateScoreBetweenBombAndLiner(possibleSwap, scoreForBlockerDamage);

    public int CalculateScoreBetweenBombAndLiner(PossibleSwap possibleSwap, int scoreForBlockerDamage) =>
        BestOfBothCentres(possibleSwap, scoreForBlockerDamage);

    protected override int ScoreAround(Point centre, int scoreForBlockerDamage)
    {
        var size = Board.State.Size;
        // An objective at the centre lies in both bands and adds twice scoreForBlockerDamage; one
        // four rows away in the same column adds it once.
        return AddScore(new Point(centre.x - 1, 0), new Point(centre.x + 1, size.y - 1), scoreForBlockerDamage)
            + AddScore(new Point(0, centre.y - 1), new Point(size.x - 1, centre.y + 1), scoreForBlockerDamage);
    }
}
