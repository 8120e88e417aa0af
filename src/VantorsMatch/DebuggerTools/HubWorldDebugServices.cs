/*
 * Groups eight injected references into one constructor parameter for the code that changes worlds
 * from the console. The constructor only stores them, with no null check, and the get-only
 * properties hand out the same instances afterwards. Neither the constructor nor a property loads,
 * saves or unlocks anything, so creating the holder has no effect on the player's save. Any order
 * between a world change and a save is up to the caller.
 */
using Host.Scenes;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.World.Progress;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Storage.Tutorials;

namespace VantorsMatch.DebuggerTools;

/// <summary>What the hub page's world options work on: the worlds, their plots and buildings, and the save that keeps them.</summary>
public sealed class HubWorldDebugServices
{
    public HubWorldDebugServices(IPlayerDataService playerData, ISyncedStorages syncedStorages, ITutorialSaveService tutorials, WorldProvider worlds,
        ISubgridService subgrids, SceneManager scenes, GameProgressionDataSo progression, IWorldUnlockService worldUnlock)
    {
        PlayerData = playerData;
        SyncedStorages = syncedStorages;
        Tutorials = tutorials;
        Worlds = worlds;
        Subgrids = subgrids;
        Scenes = scenes;
        Progression = progression;
        WorldUnlock = worldUnlock;
    }

    public IPlayerDataService PlayerData { get; }
    public ISyncedStorages SyncedStorages { get; }
    public ITutorialSaveService Tutorials { get; }
    public WorldProvider Worlds { get; }
    public ISubgridService Subgrids { get; }
    public SceneManager Scenes { get; }
    public GameProgressionDataSo Progression { get; }
    public IWorldUnlockService WorldUnlock { get; }
}
