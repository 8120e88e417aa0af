namespace Switcher.Engine.Spawning;

/// <summary>Fills empty spawner cells with new tiles drawn from the spawner stream.</summary>
public sealed class SpawnSystem : BaseSystem
{
    public SpawnSystem(Board board)
        : base(board)
    {
    }
}
