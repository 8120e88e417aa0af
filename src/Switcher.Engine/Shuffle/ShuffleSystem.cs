using Switcher.Engine.Objectives;

namespace Switcher.Engine.Shuffle;

/// <summary>Reshuffles the board when no move is left, and runs the shuffle booster.</summary>
public sealed class ShuffleSystem : BaseSystem
{
    private readonly ILevelCompleteService _levelCompleteService;

    public ShuffleSystem(Board board, ILevelCompleteService levelCompleteService)
        : base(board)
    {
        _levelCompleteService = levelCompleteService;
    }

    internal ILevelCompleteService LevelCompleteService => _levelCompleteService;
}
