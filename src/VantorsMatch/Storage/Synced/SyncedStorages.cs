/*
 * Joins each part's storage to its merge rule and its place in the exchange messages, so that one
 * loop serves records of different types. The constructor builds the parts, registers those that
 * travel and then loads the timestamps. One exchange merges a backend record into the parts and
 * sends the outcome, one sends the local data as it is, and one overwrites the parts and sends
 * nothing. The sending methods return a sync time or 0, which takes effect only through
 * SetTimestamps. That time is held twice, in memory and as the value the disk may name, and the
 * second catches up once pending saves are done.
 */
using System.Globalization;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.LiveEvents.DailyMissions;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Http;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Storage.Synced;

/// <summary>
/// Owns the fourteen synced parts of the player's save, stamps the local save time whenever a part is saved and
/// carries out the exchanges with the backend. Thirteen parts travel; the Ostrel's Challenge run stays on the
/// device. When to exchange is the player data service's decision.
/// </summary>
public sealed class SyncedStorages : ISyncedStorages
{
    /// <summary>
    /// Written straight through the storage service and not as a part, so saving it raises no
    /// part's OnSaved and cannot stamp itself again.
    /// </summary>
    public const string SYNCED_STORAGE_META_FILE = "SyncedStorageMeta";

    /// <summary>The gold a new player starts with.</summary>
    public const int STARTING_GOLD = 1000;

    public const string FIRST_WORLD_NAME = "forest";

    private readonly IStorageService _storageService;
    private readonly ITimeProvider _timeProvider;
    private readonly IBackendConnection _backendConnection;
    private readonly BackendConfiguration _backendConfiguration;
    private readonly ILogger _logger;
    private readonly string _deviceIdHashed;
    private readonly IServerSyncedStorage<BackendLevelData> _levelData;
    private readonly IServerSyncedStorage<WalletData> _wallet;
    private readonly IServerSyncedStorage<InventoryData> _inventory;
    private readonly IServerSyncedStorage<AttributionIdsData> _attributionIds;
    private readonly IServerSyncedStorage<BackendBuildingData> _buildingData;
    private readonly IServerSyncedStorage<CollectionsData> _collections;
    private readonly IServerSyncedStorage<TournamentsData> _tournaments;
    private readonly IServerSyncedStorage<DailyMissionsData> _dailyMissions;
    private readonly IServerSyncedStorage<PlayerProfileData> _playerProfile;
    private readonly IServerSyncedStorage<AbTestSaveData> _abTests;
    private readonly IServerSyncedStorage<TutorialSaveData> _tutorials;
    private readonly IServerSyncedStorage<TimeLimitedOffersSaveData> _offers;
    private readonly IServerSyncedStorage<SkyTrialsData> _skyTrials;
    private readonly IServerSyncedStorage<OstrelsChallengeData> _ostrelsChallenge;
    /// <summary>
    /// Filled only by the Travels calls in the constructor; both sending methods and the overwrite
    /// walk it in that order.
    /// </summary>
    private readonly List<TravellingPart> _travelling = new();
    /// <summary>
    /// The current times, which the getters answer from; the copy on the disk may name an older
    /// sync.
    /// </summary>
    private DataSyncTimestamps _dataSyncTimestamps;
    /// <summary>
    /// The sync time the disk may name. With 100 here and 200 in memory, a save stamped 250 writes
    /// 250 and 100 to the disk; once the wait ends, this becomes 200 and the disk gets 250 and 200.
    /// </summary>
    private long _storedServerSyncTimestamp;

    public SyncedStorages(
        SyncedStorageFactory factory,
        ILoggerFactory loggerFactory,
        IStorageService storageService,
        ITimeProvider timeProvider,
        IBackendConnection backendConnection,
        BackendConfiguration backendConfiguration,
        IDeviceIdProvider deviceIdProvider)
    {
        // Set before the parts are made, because a part's OnSaved handler needs the storage
        // service and the clock.
        this._storageService = storageService;
        this._timeProvider = timeProvider;
        this._backendConnection = backendConnection;
        this._backendConfiguration = backendConfiguration;
        // Made first: the attribution ids' merge rule logs through it.
        _logger = loggerFactory.Create<SyncedStorages>();
        _levelData = Part(factory, () => new BackendLevelData(), SyncedStorageMergeRules.MergeLevelData, "levelData");
        // The default takes part in merging like any stored wallet: a new device's 1000 gold
        // against 4000 on the backend gives 4000, since the larger count wins.
        _wallet = Part(factory, () => new WalletData(STARTING_GOLD, 0), SyncedStorageMergeRules.MergeWallet, "wallet");
        _inventory = Part(factory, () => new InventoryData(), SyncedStorageMergeRules.MergeInventory, "inventoryData");
        _attributionIds = Part(
            factory, () => new AttributionIdsData(), (local, remote) => SyncedStorageMergeRules.MergeAttributionIds(local, remote, _logger), "attributionIdsData");
        _buildingData = Part(factory, NewBuildingData, SyncedStorageMergeRules.MergeBuildingData, "buildingData");
        _collections = Part(factory, () => new CollectionsData(), SyncedStorageMergeRules.MergeCollections, "collectionsData");
        _tournaments = Part(factory, () => new TournamentsData(), SyncedStorageMergeRules.MergeTournaments, "tournamentsData");
        _dailyMissions = Part(factory, () => new DailyMissionsData(), SyncedStorageMergeRules.MergeDailyMissions, "dailyMissions");
        _playerProfile = Part(factory, () => new PlayerProfileData(), SyncedStorageMergeRules.MergeProfile, "playerProfile");
        _abTests = Part(factory, () => new AbTestSaveData(), SyncedStorageMergeRules.MergeAbTests, "abTestData");
        _tutorials = Part(factory, () => new TutorialSaveData(), SyncedStorageMergeRules.MergeTutorials, "tutorialFinishedData");
        _offers = Part(factory, () => new TimeLimitedOffersSaveData(), TimeLimitedOffersSaveData.Merge, "timeLimitedOffersData");
        _skyTrials = Part(factory, () => new SkyTrialsData(), SyncedStorageMergeRules.MergeSkyTrials, "skyTrialsData");
        // Made through Part like the others, so its saves move the local save time too; without a
        // Travels call, no exchange here merges, sends or overwrites it.
        _ostrelsChallenge = Part(factory, () => new OstrelsChallengeData(), SyncedStorageMergeRules.MergeOstrelsChallenge, "ostrelsChallengeData");

        // The exchange order; the Ostrel's Challenge run is not among them.
        Travels(_abTests, data => data.AbTestSaveData, (request, part) => request.AbTestSaveData = part);
        // Pairs the PlayerData field a part is read from with the request field it is written to;
        // the names can differ, as BackendLevelData and LevelData do.
        Travels(_levelData, data => data.BackendLevelData, (request, part) => request.LevelData = part);
        Travels(_wallet, data => data.WalletData, (request, part) => request.Wallet = part);
        Travels(_inventory, data => data.InventoryData, (request, part) => request.Inventory = part);
        Travels(_buildingData, data => data.BackendBuildingData, (request, part) => request.HomeData = part);
        Travels(_collections, data => data.CollectionsData, (request, part) => request.CollectionsData = part);
        Travels(_playerProfile, data => data.PlayerProfileData, (request, part) => request.PlayerProfileData = part);
        Travels(_dailyMissions, data => data.DailyMissionsData, (request, part) => request.DailyMissionsData = part);
        Travels(_attributionIds, data => data.AttributionIdsData, (request, part) => request.AttributionIdsData = part);
        Travels(_tournaments, data => data.TournamentsData, (request, part) => request.TournamentsData = part);
        Travels(_tutorials, data => data.TutorialSaveData, (request, part) => request.TutorialSaveData = part);
        Travels(_offers, data => data.TimeLimitedOffersSaveData, (request, part) => request.TimeLimitedOffersSaveData = part);
        Travels(_skyTrials, data => data.SkyTrialsData, (request, part) => request.SkyTrialsData = part);

        // With no stored record both times stay at zero, their default.
        if (storageService.HasKey(SYNCED_STORAGE_META_FILE))
        {
            try
            {
                _dataSyncTimestamps = storageService.Load<DataSyncTimestamps>(SYNCED_STORAGE_META_FILE);
            }
            catch (FileNotFoundException exception)
            {
                // Unreadable timestamps only cost a full exchange: the next save stamps them again.
                _logger.Warn("The sync timestamps could not be read, starting from never synced: " + exception.Message);
            }
        }
        // Starts from what the disk already names, so a save before the next sync writes the same
        // sync time back.
        _storedServerSyncTimestamp = _dataSyncTimestamps.LatestServerSyncTimestamp;

        _deviceIdHashed = deviceIdProvider.GetDeviceIdHashed();
    }

    /// <summary>
    /// Callers get the same cached object the exchanges work on, so data taken from the backend
    /// shows in their next read.
    /// </summary>
    public ISyncedStorage<BackendLevelData> BackendLevelDataStorage => _levelData;

    public ISyncedStorage<WalletData> WalletDataStorage => _wallet;

    public ISyncedStorage<InventoryData> InventoryDataStorage => _inventory;

    public ISyncedStorage<BackendBuildingData> BackendBuildingDataStorage => _buildingData;

    public ISyncedStorage<CollectionsData> CollectionsDataStorage => _collections;

    public ISyncedStorage<TournamentsData> TournamentsDataStorage => _tournaments;

    public ISyncedStorage<PlayerProfileData> PlayerProfileDataStorage => _playerProfile;

    public ISyncedStorage<AttributionIdsData> AttributionIdsDataStorage => _attributionIds;

    public ISyncedStorage<DailyMissionsData> DailyMissionDataStorage => _dailyMissions;

    public ISyncedStorage<AbTestSaveData> AbTestSaveStorage => _abTests;

    public ISyncedStorage<TutorialSaveData> TutorialSaveDataStorage => _tutorials;

    public ISyncedStorage<TimeLimitedOffersSaveData> TimeLimitedOffersDataStorage => _offers;

    public ISyncedStorage<SkyTrialsData> SkyTrialsDataStorage => _skyTrials;

    public ISyncedStorage<OstrelsChallengeData> OstrelsChallengeDataStorage => _ostrelsChallenge;

    public long GetSaveTimestamp() => _dataSyncTimestamps.LocalSaveTimestamp;

    /// <summary>
    /// Answers from memory, so it gives a new sync time as soon as SetTimestamps is called, before
    /// the disk names it.
    /// </summary>
    public long GetLatestServerSyncTimestamp() => _dataSyncTimestamps.LatestServerSyncTimestamp;

    /// <summary>
    /// Changes the save time alone; the sync time in memory is carried over.
    /// </summary>
    public void SetSaveTimestamp(long timestamp) => Store(_dataSyncTimestamps with { LocalSaveTimestamp = timestamp });

    public void SetTimestamps(long latestSaveTimestamp, long latestServerSyncTimestamp)
    {
        // Must come before the wait below, which stores its time only if it equals the one in
        // memory. It also writes the new save time at once, still beside the old sync time.
        Store(new DataSyncTimestamps(latestSaveTimestamp, latestServerSyncTimestamp));
        // Not awaited, so the caller goes on while saves are pending; a failure goes to the logger
        // instead of the caller.
        StoreServerSyncOnceSavedAsync(latestServerSyncTimestamp).Forget(_logger.Exception);
    }

    /// <summary>
    /// Returns the backend's sync time, or 0 when there is none, without recording it.
    /// </summary>
    public async Task<long> MergeWithDataAndSyncWithServer(PlayerData playerData)
    {
        _logger.Info("Starting to sync with backend");
        var request = new UpdatePlayerDataRequest();
        foreach (var part in _travelling)
        {
            // Every part is merged before the request goes out, and a failed send does not undo
            // the merges.
            part.Place(request, part.Merge(playerData));
        }

        // Only null falls back to this device's id; any other value in the backend's record is
        // sent back unchanged.
        request.DeviceIdHashed = playerData.DeviceIdHashed ?? _deviceIdHashed;
        return await SendAsync(request);
    }

    public async Task<long> UpdateServerDataWithLocal()
    {
        _logger.Info("Starting to sync local data to backend");
        var request = new UpdatePlayerDataRequest();
        foreach (var part in _travelling)
        {
            // Takes no backend record, so no merge rule chooses here: the backend is offered the
            // device's side as it stands.
            part.Place(request, part.LocalRequest());
        }

        request.DeviceIdHashed = _deviceIdHashed;
        return await SendAsync(request);
    }

    /// <summary>
    /// Replaces without merging. A save raised by a part on the way still stamps the current time,
    /// so a SetTimestamps call made afterwards has the last word on both times.
    /// </summary>
    public void UpdateLocalDataWithServer(PlayerData playerData)
    {
        foreach (var part in _travelling)
        {
            part.Overwrite(playerData);
        }
    }

    /// <summary>
    /// Builds a new record and list at each call, so no two defaults share a list that one of them
    /// might change.
    /// </summary>
    private static BackendBuildingData NewBuildingData() => new()
    {
        WorldDataList = [new WorldData { WorldName = FIRST_WORLD_NAME, StageLevel = 0 }],
    };

    private IServerSyncedStorage<T> Part<T>(SyncedStorageFactory factory, Func<T> defaultProvider, MergeHandler<T> mergeHandler, string partName)
        where T : class
    {
        var part = factory.Create(defaultProvider, mergeHandler, partName, addCaching: true);
        // Attached after the cache has read its first value, so nothing raised while the part is
        // being built stamps a save time.
        part.OnSaved += SaveFileUpdated;
        return part;
    }

    // A part is placed in the update by its record type; a part with nothing to send stays out of the body.
    private void Travels<T>(IServerSyncedStorage<T> storage, Func<PlayerData, T> remoteOf, Action<UpdatePlayerDataRequest, T> place)
        where T : class =>
        _travelling.Add(new TravellingPart(
            data => storage.MergeFromServer(remoteOf(data)),
            storage.GetServerUpdateRequestWithLocalData,
            data => storage.UpdateFromServer(remoteOf(data)),
            (request, update) =>
            {
                // The reference test needs NoUpdates to hand out one shared instance. The type
                // test also drops a null value, so a request field is only set from a record of
                // its own type.
                if (!ReferenceEquals(update, ServerUpdateRequest.NoUpdates()) && update.Value is T value)
                {
                    place(request, value);
                }
            }));

    /// <summary>
    /// Runs once for each save reported, so an exchange that saves three parts stamps and writes
    /// the timestamps three times.
    /// </summary>
    private void SaveFileUpdated() => SetSaveTimestamp(_timeProvider.UnixTimestampUtc);

    // The stored record names a sync only once every part that sync saved is on the disk: one that named it sooner,
    // with the parts lost in a crash, would keep the next start from fetching them again. Until then it names the
    // sync before, from which the next start fetches and merges again, which is harmless.
    private void Store(DataSyncTimestamps timestamps)
    {
        // Memory takes the times as given; only the written copy has its sync time held back.
        _dataSyncTimestamps = timestamps;
        _storageService.Save(SYNCED_STORAGE_META_FILE, timestamps with { LatestServerSyncTimestamp = _storedServerSyncTimestamp });
    }

    private async Task StoreServerSyncOnceSavedAsync(long serverSyncTimestamp)
    {
        // If syncs 200 and 300 both wait here, the wait for 200 finds 300 in memory and stores
        // nothing, and the wait for 300 stores its own.
        await _storageService.WhenSavedAsync();
        // A later sync may have come meanwhile: only the newest one's wait stores its time.
        if (serverSyncTimestamp != _storedServerSyncTimestamp && serverSyncTimestamp == _dataSyncTimestamps.LatestServerSyncTimestamp)
        {
            // Set before Store, which writes this field as the sync time; the other way round the
            // disk would get the old one again.
            _storedServerSyncTimestamp = serverSyncTimestamp;
            // Passes the times as they are now, so a save stamped during the wait keeps its newer
            // save time.
            Store(_dataSyncTimestamps);
        }
    }

    private async Task<long> SendAsync(UpdatePlayerDataRequest request)
    {
        // Takes no caller's token, so a sync once begun cannot be cancelled from outside; an
        // exception from the connection passes to whoever awaits the exchange.
        var result = await _backendConnection.SendAsync<SyncResponse>(HttpMethod.Post, _backendConfiguration.UpdatePlayerUri, CancellationToken.None, request);
        _logger.Info(string.Format(CultureInfo.InvariantCulture, "Backend sync completed {0}", result.Status));
        // A success without a reply body carries no timestamp: it counts as not synced.
        return result.Status == BackendResultStatus.Success && result.Value is not null ? result.Value.LatestSyncTimestamp : 0;
    }

    /// <summary>
    /// Hides each part's record type behind delegates, which lets parts of different types share
    /// one list. Merge and LocalRequest yield an update, and Place puts it into the request.
    /// </summary>
    private sealed record TravellingPart(
        Func<PlayerData, ServerUpdateRequest> Merge,
        Func<ServerUpdateRequest> LocalRequest,
        Action<PlayerData> Overwrite,
        Action<UpdatePlayerDataRequest, ServerUpdateRequest> Place);
}
