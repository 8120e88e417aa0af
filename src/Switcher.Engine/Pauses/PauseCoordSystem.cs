namespace Switcher.Engine.Pauses;

/// <summary>Pauses the cells under covers that pause their cell, for as long as the cover exists.</summary>
public sealed class PauseCoordSystem : BaseSystem
{
    public PauseCoordSystem(Board board)
        : base(board)
    {
    }
}
