namespace Switcher.Engine.Input;

/// <summary>Counts the moves the player has left.</summary>
public sealed class MovesSystem : BaseSystem
{
    public MovesSystem(Board board)
        : base(board)
    {
    }
}
