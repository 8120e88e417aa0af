/*
 * Changes booster counts in the synced inventory part and tells listeners afterwards. It keeps no
 * counts itself; adding and removing both run through AddBooster, so they share one update path
 * and one event.
 */
using SharedModel.Logging;
using SharedModel.Switcher;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.Player;

/// <summary>The booster counts over their synced part.</summary>
public sealed class PlayerInventoryService : IPlayerInventoryService
{
    private readonly ISyncedStorage<InventoryData> _inventoryStorage;
    private readonly ILogger _logger;

    public PlayerInventoryService(ISyncedStorages syncedStorages, ILoggerFactory loggerFactory)
    {
        _inventoryStorage = syncedStorages.InventoryDataStorage;
        _logger = loggerFactory.Create<InventoryData>();
    }

    public event Action? OnInventoryUpdated;

    public void AddBooster(BoosterType boosterType, int amount)
    {
        _inventoryStorage.Update(inventory => inventory.AddBooster(boosterType, amount, _logger));
        // Raised after the update, so a listener that reads the inventory sees the new count. It
        // carries no data and also fires for an amount of zero.
        OnInventoryUpdated?.Invoke();
    }

    /// <summary>
    /// Removing 3 is adding -3, so any lower limit on the count has to be kept by the record's own
    /// AddBooster.
    /// </summary>
    public void RemoveBooster(BoosterType boosterType, int amount) => AddBooster(boosterType, -amount);
}
