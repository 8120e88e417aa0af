namespace Switcher.Engine.Rewards;

/// <summary>Holds the extra-moves offers and applies the one the player takes.</summary>
public sealed class EgpRewardSystem : BaseSystem
{
    public EgpRewardSystem(Board board)
        : base(board)
    {
    }
}
