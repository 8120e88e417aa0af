using SharedModel.Switcher;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.Player;

/// <summary>The booster counts over their synced part.</summary>
public sealed class PlayerInventoryService : IPlayerInventoryService
{
    private readonly ISyncedStorage<InventoryData> _inventoryStorage;

    public PlayerInventoryService(ISyncedStorages syncedStorages)
    {
        _inventoryStorage = syncedStorages.InventoryDataStorage;
    }

    public event Action? OnInventoryUpdated;

    public void AddBooster(BoosterType boosterType, int amount)
    {
        _inventoryStorage.Update(inventory => inventory.AddBooster(boosterType, amount));
        OnInventoryUpdated?.Invoke();
    }

    public void RemoveBooster(BoosterType boosterType, int amount) => AddBooster(boosterType, -amount);
}
