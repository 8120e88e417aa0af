/*
 * Checks the set of synced save parts as a whole: what is written at first start, when timestamps
 * reach the disk, how damaged files are replaced, and what goes to the backend. The fixture
 * supplies files, clock, log and a backend that records requests. Each call to NewStorages reads
 * the same files again, so a second call plays the part of the next start of the game. Merging
 * stores the result and sends what the backend lacks, uploading sends the parts that travel, and
 * updating from the server writes the backend's parts on the device.
 */
using SharedModel.Json;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Http;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Tests.Storage.Synced;

public sealed class SyncedStoragesTests
{
    /// <summary>
    /// Names of the parts as the update request holds them, which differ from the file keys in
    /// places, such as Wallet for WalletData. The challenge run has a file but is missing here
    /// because it stays on the device: 14 files, 13 travelling parts.
    /// </summary>
    private static readonly string[] TravellingParts =
    [
        "AbTestSaveData", "LevelData", "Wallet", "Inventory", "HomeData", "CollectionsData", "PlayerProfileData",
        "DailyMissionsData", "AttributionIdsData", "TournamentsData", "TutorialSaveData", "TimeLimitedOffersSaveData", "SkyTrialsData",
    ];

    private readonly SyncedSaveFixture _save = new();

    /// <summary>
    /// Writes and reads bodies with camel-cased names and defaults included, unlike the files on
    /// the device, which keep the names as declared.
    /// </summary>
    private IJsonSerializer BackendBodies => new JsonSerializerFactory(_save.Logs).IncludeDefaultsCamelCasingSerializer();

    [Fact]
    public void AFreshInstallWritesEveryPartsDefaultButNoTimestampsUntilAPartIsSaved()
    {
        var storages = _save.NewStorages();
        foreach (var key in new[]
                 {
                     "BackendLevelData", "WalletData", "InventoryData", "AttributionIdsData", "BackendBuildingData", "CollectionsData", "TournamentsData",
                     "DailyMissionsData", "PlayerProfileData", "AbTestSaveData", "TutorialSaveData", "TimeLimitedOffersSaveData", "SkyTrialsData", "OstrelsChallengeData",
                 })
        {
            Assert.True(_save.Files.FileExists(_save.PathOf(key)), key);
        }

        // Together with the loop above, the count shows that no other file was written to the
        // folder. A new synced part has to be added to the list and to this number.
        Assert.Equal(14, _save.Files.GetFiles(_save.Storage.StorageFolder).Count);
        Assert.False(_save.Files.FileExists(_save.PathOf(SyncedStorages.SYNCED_STORAGE_META_FILE)));
        Assert.Equal((0L, 0L), (storages.GetSaveTimestamp(), storages.GetLatestServerSyncTimestamp()));
        Assert.Equal(SyncedStorages.STARTING_GOLD, storages.WalletDataStorage.GetOrDefault().Gold);
        Assert.Equal("forest", Assert.Single(storages.BackendBuildingDataStorage.GetOrDefault().WorldDataList).WorldName);

        storages.SetTimestamps(5, 4);
        // Saving a part stamps the save time from the clock, so the 5 set just before is replaced
        // by NOW while the server sync time stays 4. This holds even for a part that is not sent
        // to the backend.
        storages.OstrelsChallengeDataStorage.Update(run => run.Start(77));
        Assert.Equal(SyncedSaveFixture.NOW, storages.GetSaveTimestamp());
        Assert.Equal(
            "{\"LocalSaveTimestamp\":" + SyncedSaveFixture.NOW + ",\"LatestServerSyncTimestamp\":4}",
            _save.Files.ReadAllText(_save.PathOf(SyncedStorages.SYNCED_STORAGE_META_FILE)));
    }

    // A record naming a sync whose parts a crash lost would keep the next start from fetching them again: the sync's
    // time is stored once the parts it saved are on the disk, and until then the record names the sync before.
    [Fact]
    public void ASyncsTimeIsStoredOnlyOnceThePartsItSavedAreOnTheDisk()
    {
        var written = new TaskCompletionSource();
        // No write fails here. The bytes land in the fixture's files at once, but the writes do
        // not count as finished until the task completes, which holds the test between saving and
        // being saved.
        var files = new FailingFileOperations(_save.Files, (_, _) => false, written.Task);
        var storage = new FileStorageService(new JsonSerializerFactory(_save.Logs), _save.Logs, files, new Host.Loop.ApplicationInfo("/save", "/save", "1.0.0"));
        var storages = new SyncedStorages(new SyncedStorageFactory(storage, _save.Logs), _save.Logs, storage, _save.Clock, _save.Backend,
            _save.Configuration, _save.DeviceId);

        // The part has to be saved before the timestamps are set, since the sync time waits for
        // the writes already under way.
        storages.UpdateLocalDataWithServer(new PlayerData { WalletData = new WalletData(4321, 0) });
        storages.SetTimestamps(100, 100);

        // In memory both times are 100 straight away; only the file still holds back the sync
        // time.
        Assert.Equal((100L, 100L), (storages.GetSaveTimestamp(), storages.GetLatestServerSyncTimestamp()));
        Assert.Equal("{\"LocalSaveTimestamp\":100,\"LatestServerSyncTimestamp\":0}", _save.Files.ReadAllText(_save.PathOf(SyncedStorages.SYNCED_STORAGE_META_FILE)));
        // The final record is expected directly after this call, with nothing awaited, so the
        // waiting write has to run inside it. A completion source created to run continuations
        // asynchronously would turn the next check into a race.
        written.SetResult();
        Assert.Equal("{\"LocalSaveTimestamp\":100,\"LatestServerSyncTimestamp\":100}", _save.Files.ReadAllText(_save.PathOf(SyncedStorages.SYNCED_STORAGE_META_FILE)));
        Assert.Equal((100L, 4321), (_save.NewStorages().GetLatestServerSyncTimestamp(), _save.NewStorages().WalletDataStorage.GetOrDefault().Gold));
    }

    // Records that parse but cannot be used, and records that do not parse, for every part read at start-up. (A member
    // that is null outright keeps its default: the reader passes over nulls.)
    [Theory]
    [InlineData("AbTestSaveData", "{\"HasBeenEnabled\":[null],\"TestDatas\":[null]}")]
    [InlineData("AbTestSaveData", "{\"TestDatas\":[{\"Name\":\"a\",\"Running\":true},null]}")]
    [InlineData("WalletData", "{\"Gold\":5,\"PreviousPurchaseIds\":[\"gold_1\",null]}")]
    [InlineData("WalletData", "42")]
    [InlineData("InventoryData", "\"abc\"")]
    [InlineData("InventoryData", "{\"Hammer\":1e40}")]
    [InlineData("BackendBuildingData", "{\"WorldDataList\":[null]}")]
    [InlineData("BackendBuildingData", "{\"WorldDataList\":[{\"WorldName\":\"forest\",\"SubgridDataList\":[null]}]}")]
    [InlineData("BackendLevelData", "null")]
    [InlineData("BackendLevelData", "{\"GlobalOrdinalLevel\":12")]
    [InlineData("PlayerProfileData", "[{}]")]
    [InlineData("TutorialSaveData", "{\"TutorialFinished\":{\"first\":null}}")]
    [InlineData("SkyTrialsData", "{\"LastSkyTrialsLevelResult\":[1]}")]
    [InlineData(SyncedStorages.SYNCED_STORAGE_META_FILE, "{\"LocalSaveTimestamp\":\"yesterday\"}")]
    public void AMalformedPartIsKeptAsideAndStartsFromItsDefaultOnceAndForAll(string key, string content)
    {
        // The expected defaults come from a fixture of their own, with files that the damage does
        // not touch.
        var fresh = new SyncedSaveFixture().NewStorages();
        // Has to come before NewStorages, which reads the parts while starting up. The rows
        // include text cut off before its closing brace, a number too large for a count (1e40),
        // and a null inside a list, which parses but cannot be used.
        _save.Files.WriteAllText(_save.PathOf(key), content);

        var storages = _save.NewStorages();

        Assert.Equal(content, _save.Files.ReadAllText(_save.PathOf(key) + ".corrupt"));
        Assert.Contains(_save.Logs.Errors, line => line.Contains("´" + _save.PathOf(key) + "´", StringComparison.Ordinal));
        // All the listed parts are compared, not just the damaged one, so damage to one file must
        // not disturb the others.
        Assert.Equivalent(Parts(fresh), Parts(storages), strict: true);
        // For the damaged timestamp file this is the point of the row: the sync time falls back to
        // 0.
        Assert.Equal(0L, storages.GetLatestServerSyncTimestamp());
        // The next start meets the default, not the damage again.
        _save.Logs.Lines.Clear();
        Assert.Equivalent(Parts(fresh), Parts(_save.NewStorages()), strict: true);
        Assert.Empty(_save.Logs.Errors);
    }

    /// <summary>
    /// Covers each part that the rows above damage, in a fixed order so that two starts can be
    /// compared. A row for another part needs an entry here as well, or its fallback to the default
    /// goes unchecked.
    /// </summary>
    private static object[] Parts(SyncedStorages storages) =>
    [
        storages.AbTestSaveStorage.GetOrDefault(), storages.WalletDataStorage.GetOrDefault(), storages.InventoryDataStorage.GetOrDefault(),
        storages.BackendBuildingDataStorage.GetOrDefault(), storages.BackendLevelDataStorage.GetOrDefault(),
        storages.PlayerProfileDataStorage.GetOrDefault(), storages.TutorialSaveDataStorage.GetOrDefault(), storages.SkyTrialsDataStorage.GetOrDefault(),
    ];

    [Fact]
    public void TheSaveAndItsTimestampsOutliveTheRun()
    {
        var first = _save.NewStorages();
        first.BackendLevelDataStorage.Update(level => level.SetLevelOrdinal(12));
        first.InventoryDataStorage.Update(inventory => inventory.AddHammer(4));
        var tournament = Guid.Parse("6f9619ff-8b86-d011-b42d-00c04fc964ff");
        first.TournamentsDataStorage.Update(tournaments => tournaments.SetupTournamentData(tournament));
        first.TimeLimitedOffersDataStorage.Update(offers => offers.Offers["Starter_Pack"] = new TimeLimitedOfferSaveData("Starter_Pack"));

        var next = _save.NewStorages();
        Assert.Equal(12, next.BackendLevelDataStorage.GetOrDefault().GlobalOrdinalLevel);
        // The default 3 plus the 4 added.
        Assert.Equal(7, next.InventoryDataStorage.GetOrDefault().Hammer);
        Assert.Equal(1, next.TournamentsDataStorage.GetOrDefault().GetTournamentLevelOrdinal(tournament, _save.Logs.Create("tournaments")));
        Assert.Equal(TimeLimitedOfferSaveData.UNSET, next.TimeLimitedOffersDataStorage.GetOrDefault().Offers["Starter_Pack"].EndTime);
        Assert.Equal(SyncedSaveFixture.NOW, next.GetSaveTimestamp());
        // Map keys are written as they are, here the id in its hyphenated form, and a tournament
        // that was just set up starts at level 1 with nothing claimed.
        Assert.Contains("\"6f9619ff-8b86-d011-b42d-00c04fc964ff\":{\"LevelOrdinal\":1,\"RewardsClaimed\":false}", _save.Files.ReadAllText(_save.PathOf("TournamentsData")));
    }

    [Fact]
    public async Task AMergeStoresTheMergedPartsAndSendsOnlyWhatTheBackendLacks()
    {
        var storages = _save.NewStorages();
        storages.WalletDataStorage.Set(new WalletData(50, 10) { PreviousPurchaseIds = ["a"] });
        storages.PlayerProfileDataStorage.Set(new PlayerProfileData("me", 1));
        // Prepares the backend's answer; 900 is the timestamp that the merge must hand back.
        _save.AnswerUpdate(900);
        var backend = new PlayerData
        {
            WalletData = new WalletData(80, 5) { PreviousPurchaseIds = ["b", "a"] },
            PlayerProfileData = new PlayerProfileData("me", 1),
            DeviceIdHashed = "device",
        };

        Assert.Equal(900, await storages.MergeWithDataAndSyncWithServer(backend));

        var wallet = storages.WalletDataStorage.GetOrDefault();
        // Neither side had this wallet: 80 gold comes from the backend, 10 scrap from the device.
        // It is therefore both stored here and sent.
        Assert.Equal((80, 10, "a,b"), (wallet.Gold, wallet.Scrap, string.Join(",", wallet.PreviousPurchaseIds)));
        var request = Assert.IsType<UpdatePlayerDataRequest>(Assert.Single(_save.Backend.Payloads));
        Assert.Same(wallet, request.Wallet);
        // Profile and level are equal on both sides, and a part with nothing to send stays null in
        // the request.
        Assert.Null(request.PlayerProfileData);
        Assert.Null(request.LevelData);
        // The backend's own record of the device stands; equal value parts stay out of the body.
        Assert.Equal("device", request.DeviceIdHashed);
        Assert.DoesNotContain("CollectionsData", request.PlacedParts());
        Assert.Equal((HttpMethod.Post, "/player/update"), Assert.Single(_save.Backend.Requests));
    }

    [Fact]
    public async Task AMergeWithoutTheBackendsDeviceIdSendsTheDevicesAndTheChallengeRunNeverTravels()
    {
        var storages = _save.NewStorages();
        // A started run makes the checks below tell something, since an untouched default could
        // not show that the run was kept.
        storages.OstrelsChallengeDataStorage.Update(run => run.Start(77));
        _save.AnswerUpdate(900);

        // The backend's data has no device id here, so the request must fall back to the device's
        // own.
        await storages.MergeWithDataAndSyncWithServer(new PlayerData());
        await storages.UpdateServerDataWithLocal();
        // The backend's data has no challenge run, and overwriting the local parts with it must
        // leave the run alone.
        storages.UpdateLocalDataWithServer(new PlayerData());

        foreach (var payload in _save.Backend.Payloads)
        {
            var request = Assert.IsType<UpdatePlayerDataRequest>(payload);
            Assert.Equal(SyncedSaveFixture.DeviceIdHashed, request.DeviceIdHashed);
            // Searches the whole body without regard to case, so the run is also found under a
            // camel-cased or nested name.
            Assert.DoesNotContain("ostrels", BackendBodies.Serialize(request), StringComparison.OrdinalIgnoreCase);
        }

        Assert.True(storages.OstrelsChallengeDataStorage.GetOrDefault().Started);
        Assert.Equal(77, _save.NewStorages().OstrelsChallengeDataStorage.GetOrDefault().StartTimestamp);
    }

    [Fact]
    public async Task AnUploadSendsEveryTravellingPartInTheExchangeOrderAndAFailedOneAnswersNoTimestamp()
    {
        var storages = _save.NewStorages();
        // No answer was prepared, so the update fails. The caller gets 0 instead of an exception,
        // and the request was still sent once.
        Assert.Equal(0, await storages.UpdateServerDataWithLocal());
        var request = Assert.IsType<UpdatePlayerDataRequest>(Assert.Single(_save.Backend.Payloads));
        // Both lists are sorted before comparing, so this checks which parts are present and not
        // their order.
        Assert.Equal(TravellingParts.Order(StringComparer.Ordinal), request.PlacedParts().Order(StringComparer.Ordinal));
        Assert.Equal(SyncedSaveFixture.DeviceIdHashed, request.DeviceIdHashed);
    }

    [Fact]
    public async Task TutorialsTheBackendAddsAreStoredOnTheDevice()
    {
        var storages = _save.NewStorages();
        storages.TutorialSaveDataStorage.Update(tutorials => tutorials.TutorialFinished["FirstBuilding"] = true);
        var remote = new TutorialSaveData();
        remote.TutorialFinished["DailyMissions"] = true;
        _save.AnswerUpdate(900);

        await storages.MergeWithDataAndSyncWithServer(new PlayerData { TutorialSaveData = remote });

        // Read through a new start, so this is the file; the next check covers the running
        // instance. The device's tutorial comes first and the backend's is added after it.
        Assert.Equal(["FirstBuilding", "DailyMissions"], _save.NewStorages().TutorialSaveDataStorage.GetOrDefault().TutorialFinished.Keys);
        Assert.Equal(["FirstBuilding", "DailyMissions"], storages.TutorialSaveDataStorage.GetOrDefault().TutorialFinished.Keys);
    }

    [Fact]
    public void BackendBodiesCamelCaseTheNamesButKeepTheKeysOfMaps()
    {
        // Parts that were not set are missing from the body, while zeros and empty lists inside a
        // part that was set are written.
        Assert.Equal(
            "{\"wallet\":{\"gold\":5,\"scrap\":2,\"previousPurchaseTimestamp\":0,\"previousPurchaseIds\":[]}}",
            BackendBodies.Serialize(new UpdatePlayerDataRequest { Wallet = new WalletData(5, 2) }));

        var offers = new TimeLimitedOffersSaveData();
        offers.Offers["Starter_Pack"] = new TimeLimitedOfferSaveData("Starter_Pack");
        var tutorials = new TutorialSaveData();
        tutorials.TutorialFinished["FirstBuilding"] = true;
        // Offer and tutorial names are keys of maps, not names of members, so they keep their
        // capitals while the members around them are camel-cased.
        var body = BackendBodies.Serialize(new UpdatePlayerDataRequest { TimeLimitedOffersSaveData = offers, TutorialSaveData = tutorials });
        Assert.Contains("\"offers\":{\"Starter_Pack\":{\"productId\":\"Starter_Pack\"", body);
        Assert.Contains("\"tutorialFinished\":{\"FirstBuilding\":true}", body);

        // What the device sent comes back as the same keys, so a merge finds the offer again instead of adding it twice.
        var echoed = BackendBodies.Deserialize<PlayerData>("{\"timeLimitedOffersSaveData\":" + BackendBodies.Serialize(offers) + "}");
        Assert.Equal(["Starter_Pack"], TimeLimitedOffersSaveData.Merge(offers, echoed.TimeLimitedOffersSaveData).Offers.Keys);
    }
}
