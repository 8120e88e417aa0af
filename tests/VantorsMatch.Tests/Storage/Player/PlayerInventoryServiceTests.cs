/*
 * Exercises the booster inventory against a synced save, checking that removal stops at zero and
 * that changes persist.
 */
using SharedModel.Switcher;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Storage.Player;

public sealed class PlayerInventoryServiceTests
{
    private readonly SyncedSaveFixture _save = new();
    private readonly SyncedStorages _storages;

    public PlayerInventoryServiceTests()
    {
        _storages = _save.NewStorages();
    }

    [Fact]
    public void RemovingMoreBoostersThanHeldLeavesNoneAndStillAnnouncesTheChange()
    {
        var inventory = new PlayerInventoryService(_storages, _save.Logs);
        var announced = 0;
        inventory.OnInventoryUpdated += () => announced++;
        inventory.RemoveBooster(BoosterType.Hammer, 5);
        inventory.AddBooster(BoosterType.Bomb, 2);
        // Hammer is clamped to 0 although 5 were removed. Bomb reads 5 through newly made
        // storages, so the 2 added reached the save, and each call announced once, making 2.
        Assert.Equal((0, 5, 2), (_storages.InventoryDataStorage.GetOrDefault().Hammer, _save.NewStorages().InventoryDataStorage.GetOrDefault().Bomb, announced));
    }
}
