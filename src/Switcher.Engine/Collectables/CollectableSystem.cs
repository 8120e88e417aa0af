namespace Switcher.Engine.Collectables;

/// <summary>Takes collectables off the board once they rest where nothing leads further down.</summary>
public sealed class CollectableSystem : BaseSystem
{
    public CollectableSystem(Board board)
        : base(board)
    {
    }
}
