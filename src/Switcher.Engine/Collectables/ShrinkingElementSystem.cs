namespace Switcher.Engine.Collectables;

/// <summary>Removes the end tile of a shrinking group after each hit, after a delay.</summary>
public sealed class ShrinkingElementSystem : BaseSystem
{
    public ShrinkingElementSystem(Board board)
        : base(board)
    {
    }
}
