namespace Switcher.Engine.Input;

/// <summary>Animates swaps over their ticks, then commits them, starts combinations and specials, or sends the tiles back.</summary>
public sealed class SwappingSystem : BaseSystem
{
    public SwappingSystem(Board board)
        : base(board)
    {
    }
}
