namespace Switcher.Engine.Collectables;

/// <summary>Feeds colour collectors with the matchables of their colour destroyed anywhere, and removes empty ones.</summary>
public sealed class ColorCollectorElementSystem : BaseSystem
{
    public ColorCollectorElementSystem(Board board)
        : base(board)
    {
    }
}
