namespace Switcher.Engine.Input;

/// <summary>Counts the moves the player has left.</summary>
public sealed class MovesSystem : BaseSystem
{
    public MovesSystem(Board board)
        : base(board)
    {
    }

    /// <summary>One move used; never below 0, and no event when nothing changed.</summary>
    public void DecrementMoves()
    {
        var state = Board.State;
        int previous = state.MovesLeft;
        int current = Math.Max(0, previous - 1);
        if (current == previous)
        {
            return;
        }

        state.MovesLeft = current;
        Board.Events.OnMovesLeftChanged?.Invoke(current, previous);
    }

    /// <summary>Moves added, as an extra-moves offer gives them.</summary>
    public void AddMoves(int amount)
    {
        var state = Board.State;
        int previous = state.MovesLeft;
        state.MovesLeft = previous + amount;
        if (amount != 0)
        {
            Board.Events.OnMovesLeftChanged?.Invoke(state.MovesLeft, previous);
        }
    }

    public override void OnBoardStable(BoardStablePhase boardStablePhase)
    {
        if (boardStablePhase == BoardStablePhase.JustWon)
        {
            Board.State.MovesLeftOnFinish = Board.State.MovesLeft;
        }
    }
}
