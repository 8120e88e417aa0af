using Switcher.Engine.Objectives;

namespace Switcher.Engine.Hints;

/// <summary>A pyramid and a vertical line blast: the whole column of the tile the pyramid would strike.</summary>
public sealed class PyramidVerticalSnakeSpecialHintCalculator : BaseSpecialHintCalculator
{
    public PyramidVerticalSnakeSpecialHintCalculator(Board board, ILevelObjectiveTracker levelObjectiveTracker)
        : base(board, levelObjectiveTracker)
    {
    }

    public override int CalculateScore(PossibleSwap possibleSwap, int scoreForBlockerDamage) =>
        ScorePyramidStrikeLine(false, scoreForBlockerDamage);
}
