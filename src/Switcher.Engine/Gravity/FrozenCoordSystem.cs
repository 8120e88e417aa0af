namespace Switcher.Engine.Gravity;

/// <summary>
/// Keeps the board counted as changing while any cell is frozen, so the clock runs on until the cells thaw and the
/// board cannot settle before.
/// </summary>
public sealed class FrozenCoordSystem : BaseSystem
{
    public FrozenCoordSystem(Board board)
        : base(board)
    {
    }

    public override bool Tick()
    {
        var state = Board.State;
        var frozen = state.FrozenCoordTimestamps;
        int now = state.Timestamp;
        for (int i = 0; i < frozen.Length; i++)
        {
            if (frozen[i] > now)
            {
                return true;
            }
        }

        return false;
    }
}
