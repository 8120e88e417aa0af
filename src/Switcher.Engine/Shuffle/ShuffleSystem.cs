using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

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

    /// <summary>
    /// The last resort when nothing can be moved: the first uncovered matchable from the top left becomes a vertical
    /// line blast with 1 hit point. Nothing happens on a board without one.
    /// </summary>
    public void ReplaceFirstMatchableWithSpecial()
    {
        var state = Board.State;
        var matchables = state.TilesMatchablesLayer;
        var covers = state.TilesOverMatchablesLayer;
        for (int index = 0; index < matchables.Length; index++)
        {
            if (matchables[index] is { Props.Matchable: true } && covers[index] is null)
            {
                var coord = new Point(index % state.Width, index / state.Width);
                Board.RemoveTile(coord, DamageBase.DEFAULT, false, TileLayer.Matchables, -1);
                Board.CreateTile(coord, TileArchetypeType.VerticalSnake, 1);
                return;
            }
        }
    }

    /// <summary>
    /// Queues the shuffle of the shuffle booster to run after the delay. The shuffle itself is not built yet, so
    /// until it is the booster queues nothing.
    /// </summary>
    public void BoosterToolShuffle(bool allowMatches, int delay)
    {
    }
}
