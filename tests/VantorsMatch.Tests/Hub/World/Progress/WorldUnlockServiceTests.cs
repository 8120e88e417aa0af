/*
 * Checks the unlock rules against in-memory storage, without booting a game. Service turns a text
 * such as "forest:3,city:1" into world records and builds the unlock service over them. The tests
 * then ask the service which world is due, or unlock worlds and read the records back.
 */
using SharedModel.Worlds;
using VantorsMatch.Hub.World.Progress;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Hub.World.Progress;

/// <summary>Which world is due, from the stored worlds against the shipped list (forest, city, funfair, ...).</summary>
public sealed class WorldUnlockServiceTests
{
    /// <summary>
    /// With "forest:3,funfair:3" the first locked world is city and forest before it is at stage 3,
    /// so city is due although funfair is already open. With "city:3" the first locked world is
    /// forest, which has none before it, so nothing is due.
    /// </summary>
    [Theory]
    [InlineData("forest:3", "city")]
    [InlineData("forest:2", null)]
    [InlineData("forest:3,city:1", null)]
    [InlineData("forest:3,city:3", "funfair")]
    [InlineData("city:3", null)]
    [InlineData("", null)]
    [InlineData("forest:3,funfair:3", "city")]
    [InlineData("forest:3,city:3,funfair:3,western:3,sakura:3,snow:3,haunted:3,food:3,penandpaper:3", null)]
    public void TheNextWorldIsDueOnlyWhenTheLastUnlockedOneBeforeTheFirstLockedIsAtTheLastStage(string stored, string? due)
    {
        var (service, _) = Service(stored);

        var (isDue, world) = service.ShouldUnlockNextWorld();

        Assert.Equal(due != null, isDue);
        Assert.Equal(due, world?.Id);
    }

    [Fact]
    public void UnlockingAWorldAlreadyThereLeavesTheBuildingsAsTheyWere()
    {
        var (service, storages) = Service("forest:3");
        service.UnlockWorld(new WorldData { WorldName = "city", StageLevel = 0 });
        // City is already stored at 0 and forest at 3, so this call must not raise the one, nor
        // the next call reset the other.
        service.UnlockWorld(new WorldData { WorldName = "city", StageLevel = 2 });
        service.UnlockWorld(new WorldData { WorldName = "forest", StageLevel = 0 });

        var worlds = storages.BackendBuildingDataStorage.GetOrDefault().WorldDataList;
        Assert.Equal(["forest:3", "city:0"], worlds.Select(w => w.WorldName + ":" + w.StageLevel));
        Assert.True(service.WorldAlreadyUnlocked("city"));
        // World names are matched with their case.
        Assert.False(service.WorldAlreadyUnlocked("City"));
    }

    private static (WorldUnlockService Service, InMemorySyncedStorages Storages) Service(string stored)
    {
        var storages = new InMemorySyncedStorages();
        storages.BackendBuildingDataStorage.Update(record =>
        {
            foreach (var entry in stored.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = entry.Split(':');
                record.WorldDataList.Add(new WorldData { WorldName = parts[0], StageLevel = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) });
            }
        });
        // The lambda reads the storage at each call, so the service also sees worlds unlocked
        // after it was built.
        var playerData = InterfaceStub<IPlayerDataService>.With(
            ("GetBuildingData", _ => new BuildingData(storages.BackendBuildingDataStorage.GetOrDefault().WorldDataList)));
        // Two dependencies are null, so these tests hold only while the paths they take leave both
        // alone.
        var service = new WorldUnlockService(playerData, ShippedWorlds.Progression(), null!, null!, new RecordingUiService(), storages);
        return (service, storages);
    }
}
