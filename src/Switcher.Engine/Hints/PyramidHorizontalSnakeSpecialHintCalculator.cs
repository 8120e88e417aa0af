using Switcher.Engine.Objectives;

namespace Switcher.Engine.Hints;

/// <summary>A pyramid and a horizontal line blast: the whole row of the tile the pyramid would strike.</summary>
public sealed class PyramidHorizontalSnakeSpecialHintCalculator : BaseSpecialHintCalculator
{
    public PyramidHorizontalSnakeSpecialHintCalculator(Board board, ILevelObjectiveTracker levelObjectiveTracker)
        : base(board, levelObjectiveTracker)
    {
    }

    public override int CalculateScore(PossibleSwap possibleSwap, int scoreForBlockerDamage) =>
        ScorePyramidStrikeLine(true, scoreForBlockerDamage);
}
