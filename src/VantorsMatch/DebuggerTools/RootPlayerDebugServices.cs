/*
 * Bundles nine player-related services so that a consumer can take them as one constructor
 * argument. The constructor copies each reference into a get-only property, so the set stays fixed
 * for the object's life, while the services behind it keep their own changing state. There is no
 * logic here and nothing is disposed: whoever supplied the services still looks after their
 * lifetime.
 */
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.DebuggerTools;

/// <summary>What the root page's player options work on: the level and streak, currencies and boosters, lives and the daily missions.</summary>
public sealed class RootPlayerDebugServices
{
    /// <summary>
    /// References are stored as given, without a null check, so a missing service would show only
    /// where an option first uses its property.
    /// </summary>
    public RootPlayerDebugServices(IPlayerDataService playerData, ISyncedStorages syncedStorages, SelectedLevelService selectedLevel,
        IDynamicLuckService dynamicLuck, IPlayerWalletService wallet, IPlayerInventoryService inventory, ITimeLimitedBoosterService timeLimitedBoosters,
        ILifeManager lives, IDailyMissionService dailyMissions)
    {
        PlayerData = playerData;
        SyncedStorages = syncedStorages;
        SelectedLevel = selectedLevel;
        DynamicLuck = dynamicLuck;
        Wallet = wallet;
        Inventory = inventory;
        TimeLimitedBoosters = timeLimitedBoosters;
        Lives = lives;
        DailyMissions = dailyMissions;
    }

    public IPlayerDataService PlayerData { get; }
    public ISyncedStorages SyncedStorages { get; }
    public SelectedLevelService SelectedLevel { get; }
    public IDynamicLuckService DynamicLuck { get; }
    public IPlayerWalletService Wallet { get; }
    public IPlayerInventoryService Inventory { get; }
    public ITimeLimitedBoosterService TimeLimitedBoosters { get; }
    public ILifeManager Lives { get; }
    public IDailyMissionService DailyMissions { get; }
}
