namespace Switcher.Engine.Pauses;

/// <summary>Its presence switches on the spawner's estimate of the colours around a new tile; its tick does nothing.</summary>
public sealed class LimitCascadesSystem : BaseSystem
{
    public LimitCascadesSystem(Board board)
        : base(board)
    {
    }
}
