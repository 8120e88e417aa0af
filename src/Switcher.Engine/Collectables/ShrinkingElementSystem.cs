using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Collectables;

/// <summary>Removes the end tile of a shrinking group after each hit, after a delay.</summary>
public sealed class ShrinkingElementSystem : BaseSystem
{
    public ShrinkingElementSystem(Board board)
        : base(board)
    {
    }

    /// <summary>
    /// Queues the removal of a shrinking group's end tile after a hit. The shrinking groups are not built yet, so
    /// until they are nothing is queued and the group stays whole.
    /// </summary>
    public void QueueDestroyEndTile(Damage damage, TileGroup tileGroup, bool handleGroup)
    {
    }
}
