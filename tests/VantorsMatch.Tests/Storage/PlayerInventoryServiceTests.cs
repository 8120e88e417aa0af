/*
 * Checks that PlayerInventoryService stops at zero when removing boosters, saves its changes and
 * announces each of the two calls.
 */
using SharedModel.Switcher;
using VantorsMatch.Storage;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Storage;

public sealed class PlayerInventoryServiceTests
{
    private readonly SyncedSaveFixture save = new();
    private readonly SyncedStorages storages;

    public PlayerInventoryServiceTests()
    {
        storages = save.NewStorages();
    }

    [Fact]
    public void RemovingMoreBoostersThanHeldLeavesNoneAndStillAnnouncesTheChange()
    {
        var inventory = new PlayerInventoryService(storages);
        var announced = 0;
        inventory.OnInventoryUpdated += () => announced++;
        inventory.RemoveBooster(BoosterType.Hammer, 5);
        inventory.AddBooster(BoosterType.Bomb, 2);
        // Five bombs are the starting three plus two, read through new storages so that only a
        // saved value passes.
        Assert.Equal((0, 5, 2), (storages.InventoryDataStorage.GetOrDefault().Hammer, save.NewStorages().InventoryDataStorage.GetOrDefault().Bomb, announced));
    }
}
