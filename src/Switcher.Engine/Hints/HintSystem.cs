using Switcher.Engine.Objectives;

namespace Switcher.Engine.Hints;

/// <summary>Lists and scores the possible swaps and hands out the best as hints, one per request; it does nothing per tick.</summary>
public sealed class HintSystem : BaseSystem
{
    private readonly ILevelObjectiveTracker _levelObjectiveTracker;

    public HintSystem(Board board, ILevelObjectiveTracker levelObjectiveTracker)
        : base(board)
    {
        _levelObjectiveTracker = levelObjectiveTracker;
    }

    internal ILevelObjectiveTracker LevelObjectiveTracker => _levelObjectiveTracker;
}
