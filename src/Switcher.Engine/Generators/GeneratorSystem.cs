using Switcher.Engine.Objectives;

namespace Switcher.Engine.Generators;

/// <summary>Keeps one generator per generator element, takes its hits and decides when it generates.</summary>
public sealed class GeneratorSystem : BaseSystem
{
    private readonly ILevelObjectiveTracker _levelObjectiveTracker;

    public GeneratorSystem(Board board, ILevelObjectiveTracker levelObjectiveTracker)
        : base(board)
    {
        _levelObjectiveTracker = levelObjectiveTracker;
    }

    internal ILevelObjectiveTracker LevelObjectiveTracker => _levelObjectiveTracker;
}
