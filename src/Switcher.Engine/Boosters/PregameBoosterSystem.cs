namespace Switcher.Engine.Boosters;

/// <summary>Places the pre-game boosters and the win-streak specials at level start.</summary>
public sealed class PregameBoosterSystem : BaseSystem
{
    public PregameBoosterSystem(Board board)
        : base(board)
    {
    }
}
