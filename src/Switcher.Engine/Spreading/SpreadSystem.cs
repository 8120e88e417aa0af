namespace Switcher.Engine.Spreading;

/// <summary>Spreads a level's spreading floor to the cells that matches, swaps and explosions touch.</summary>
public sealed class SpreadSystem : BaseSystem
{
    public SpreadSystem(Board board)
        : base(board)
    {
    }
}
