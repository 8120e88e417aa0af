/*
 * Follows one player's save from the device to the backend and into a second run of the game. The
 * test changes the inventory, wallet and offers, syncs, inspects the last upload that the fake
 * recorded, then boots again over the same folder and compares. The fake and the folder last for
 * the whole test, while the first game is disposed before the second boots, so what the second
 * knows comes from those two.
 */
using Host.Container;
using Host.Loop;
using Newtonsoft.Json.Linq;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.GameStates;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.Root;

/// <summary>The whole game booted in the LOCAL environment against the local backend fake, twice on one device.</summary>
public sealed class LocalBackendFlowTests : IDisposable
{
    /// <summary>
    /// Compared with the whole upload regardless of order, so a part added to or dropped from the
    /// save has to change here too.
    /// </summary>
    private static readonly string[] TravellingParts =
    [
        "inventory", "wallet", "levelData", "homeData", "playerProfileData", "collectionsData", "dailyMissionsData",
        "attributionIdsData", "abTestSaveData", "tournamentsData", "tutorialSaveData", "timeLimitedOffersSaveData", "skyTrialsData",
    ];

    private readonly LocalBackendFake _backend = new();
    private readonly TemporaryFolder _device = new();

    public void Dispose()
    {
        _backend.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void TheSaveTravelsToTheBackendWholeAndARestartKeepsIt()
    {
        string name;
        string deviceId;
        using (var first = Boot())
        {
            var root = first.Root;
            // The boot has already named the player; the name is kept to compare with the upload
            // and with the restart.
            name = root.Container.Resolve<IPlayerProfileService>().GetPlayerProfile().PlayerName!;
            root.Container.Resolve<IPlayerInventoryService>().AddBooster(BoosterType.Hammer, 2);
            root.Container.Resolve<IPlayerWalletService>().Deposit(50, CurrencyType.Gold, GoldTransactionId.Testing);
            root.Container.Resolve<ISyncedStorages>().TimeLimitedOffersDataStorage.Update(offers => offers.Offers["Starter_Pack"] = new TimeLimitedOfferSaveData("Starter_Pack"));
            deviceId = root.Container.Resolve<IDeviceIdProvider>().GetDeviceIdHashed();
            first.Await(root.Container.Resolve<IPlayerDataService>().SyncPlayerDataAsync());
            AssertQuiet(first);
        }

        // The pass after the changes fetched first, found nothing newer and uploaded every travelling part.
        Assert.Equal(["/player/sync", "/player/update"], PlayerDataRequests().TakeLast(2));
        // Counted before the restart, which may upload again; the expected timestamp below is
        // FIRST_TIMESTAMP plus this count, so 3 uploads give FIRST_TIMESTAMP + 3.
        var uploads = _backend.Updates.Count;
        var upload = _backend.Updates[^1];
        Assert.Equal(TravellingParts.Append("deviceIdHashed").Order(StringComparer.Ordinal), upload.Properties().Select(part => part.Name).Order(StringComparer.Ordinal));
        Assert.Equal(deviceId, upload.Value<string>("deviceIdHashed"));
        // 64 hex digits, the length of a 256-bit hash.
        Assert.Matches("^[0-9a-f]{64}$", deviceId);
        Assert.Equal("Starter_Pack", ((JObject)upload["timeLimitedOffersSaveData"]!["offers"]!).Properties().Single().Name);
        Assert.Equal(name, upload["playerProfileData"]!.Value<string>("playerName"));
        // The 50 deposited come on top of 1000 that the new player already held.
        Assert.Equal(1050, upload["wallet"]!.Value<int>("gold"));

        using var second = Boot();
        var services = second.Root.Container;
        Assert.Equal(new PlayerProfileData(name, 0), services.Resolve<IPlayerProfileService>().GetPlayerProfile());
        // Likewise 3 hammers at the start and 2 added.
        Assert.Equal(5, services.Resolve<IPlayerDataService>().GetInventory().Hammer);
        Assert.Equal(1050, services.Resolve<IPlayerWalletService>().GoldBalance);
        // The restart's boot, signed in again with the stored token, asks for news since its last upload.
        Assert.Equal(
            "POST /player/sync {\"latestSyncTimestamp\":" + (LocalBackendFake.FIRST_TIMESTAMP + uploads) + "}",
            _backend.Log.Last(line => line.StartsWith("POST /player/sync", StringComparison.Ordinal)));
        AssertQuiet(second);
    }

    private static void AssertQuiet(LocalGame run) =>
        Assert.DoesNotContain(run.Lines, line => line.StartsWith("[ERROR]", StringComparison.Ordinal) || line.StartsWith("[WARN]", StringComparison.Ordinal));

    /// <summary>
    /// A log line reads method, path, body, as in "POST /player/sync {...}", so index 1 is the
    /// path.
    /// </summary>
    private IEnumerable<string> PlayerDataRequests() =>
        _backend.Log.Select(line => line.Split(' ')[1]).Where(path => path is "/player/sync" or "/player/update");

    /// <summary>
    /// No level is won here, so the restart is expected on the board as well, not in the hub.
    /// </summary>
    private LocalGame Boot() => new LocalGame(_device.Path, _backend.BaseUri).Boot(GameStateId.Switcher);
}
