using Switcher.Engine.Objectives;

namespace Switcher.Engine.Pyramids;

/// <summary>Targets the tile that does most for the open objectives, drawing ties from the board's main stream.</summary>
public sealed class PyramidTargetProvider : IPyramidTargetProvider
{
    private readonly Board _board;
    private readonly ILevelObjectiveTracker _levelObjectiveTracker;

    public PyramidTargetProvider(Board board, ILevelObjectiveTracker levelObjectiveTracker)
    {
        _board = board;
        _levelObjectiveTracker = levelObjectiveTracker;
    }

    internal Board Board => _board;

    internal ILevelObjectiveTracker LevelObjectiveTracker => _levelObjectiveTracker;

    public void Init()
    {
    }
}
