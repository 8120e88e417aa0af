using SharedModel.Worlds;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Hub.World.Progress;

/// <summary>Whether the next world is due, and the way there: unlocked, travelled to, introduced.</summary>
public interface IWorldUnlockService
{
    /// <summary>Adds the world to the synced buildings; a world already there is left as it is.</summary>
    void UnlockWorld(WorldData worldData);

    /// <summary>The next world when it is due (unlocked, travelled to, its intro played), else the screens shown again.</summary>
    Task UnlockNextWorldIfApplicableAsync();

    /// <summary>Due when the last unlocked world, in list order before the first locked one, is at the last stage.</summary>
    (bool Due, IWorld? World) ShouldUnlockNextWorld();
}
