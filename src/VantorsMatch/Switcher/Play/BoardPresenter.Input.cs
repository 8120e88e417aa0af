using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Explosions;
using Switcher.Engine.Input;

namespace VantorsMatch.Switcher.Play;

// The view's input, turned into the engine's input queue. Whether a move is allowed by the rules is the engine's
// business; here only frozen cells and a tutorial's forced move are checked.
public sealed partial class BoardPresenter
{
    public void OnSwapInput(Point a, Point b)
    {
        if (_board is not { } board || board.GetSystem<InputQueueSystem>() is not { } input || board.IsCoordFrozen(a) || board.IsCoordFrozen(b))
        {
            return;
        }
        if (_forcedMove && !_forcedMoveCoords.EqualsOrEqualsReverse(new PointPair(a, b)))
        {
            return;
        }
        ClearForcedMove();
        input.QueueInputSwap(a, b);
    }

    public void OnClickInput(Point coord)
    {
        if (_board is not { } board || board.GetSystem<InputQueueSystem>() is not { } input || board.IsCoordFrozen(coord))
        {
            return;
        }
        // A forced tap is stored as the same cell twice.
        if (_forcedMove && (_forcedMoveCoords.A != coord || _forcedMoveCoords.B != coord))
        {
            return;
        }
        ClearForcedMove();
        input.QueueInputClick(coord);
    }

    /// <summary>The player pressed during the intro: the engine's pause runs on at once to its last stretch.</summary>
    public void OnIntroSpedUp()
    {
        if (_board is not { } board)
        {
            return;
        }
        var until = board.State.PreGameData.IntroPause - board.Config.BoardIntroMinSkipTime;
        // Bounded, so that a board whose clock stood still could not hold the frame for ever.
        for (var ticks = 0; board.State.Timestamp < until && ticks < until; ticks++)
        {
            board.Tick();
        }
    }

    public void OnDebugReplaceTile(Point coord, ExplosionType explosionType)
    {
    }

    public void OnDebugUnstable(Point coord)
    {
        if (_board?.State.GetTopMostTile(coord) is not { } tile)
        {
            return;
        }
        _logger.Debug(coord.ToString());
        _logger.Debug(tile.ToString() ?? string.Empty);
        _logger.Debug("Matchable: " + tile.Props.Matchable);
        _logger.Debug("Swappable: " + tile.Props.Swappable);
        _logger.Debug("AffectedByGravity: " + tile.Props.AffectedByGravity);
        _logger.Debug("Color: " + tile.Color);
    }
}
