/*
 * Sums the damaged objectives in the square around each of the swap's cells through the base class
 * and returns the higher sum, reversing the swap when cell A scores more than B.
 */
using SharedModel.Grid;
using Switcher.Engine.Objectives;

namespace Switcher.Engine.Hints;

/// <summary>Two bombs: the 9 × 9 square around the better of the two cells.</summary>
public sealed class BombBombSpecialHintCalculator : BaseSpecialHintCalculator
{
    public BombBombSpecialHintCalculator(Board board, ILevelObjectiveTracker levelObjectiveTracker)
        : base(board, levelObjectiveTracker)
    {
    }

    public override int CalculateScore(PossibleSwap possibleSwap, int scoreForBlockerDamage) =>
        CalculateBestScoreBetweenTwoBombSpecialTiles(possibleSwap, scoreForBlockerDamage);

    public int CalculateBestScoreBetweenTwoBombSpecialTiles(PossibleSwap possibleSwap, int scoreForBlockerDamage) =>
        BestOfBothCentres(possibleSwap, scoreForBlockerDamage);

    /// <summary>
    /// Four cells each way plus the centre make nine; AddScore clips whatever lies off the board.
    /// </summary>
    protected override int ScoreAround(Point centre, int scoreForBlockerDamage) =>
        AddScore(new Point(centre.x - 4, centre.y - 4), new Point(centre.x + 4, centre.y + 4), scoreForBlockerDamage);
}
