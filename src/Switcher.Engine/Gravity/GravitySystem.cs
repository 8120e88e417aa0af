namespace Switcher.Engine.Gravity;

/// <summary>Moves matchables into empty cells along each cell's gravity, slides them diagonally and lands them.</summary>
public sealed class GravitySystem : BaseSystem
{
    public GravitySystem(Board board)
        : base(board)
    {
    }
}
