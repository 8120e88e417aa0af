/*
 * Ties eight separately stored records to one pair of timestamps and to the backend's update
 * request. The constructor builds each part with its default and merge rule, hooks its saved
 * event, then loads the timestamps kept under their own key. An exchange either merges a backend
 * copy into the parts and sends what they return, or sends the local data as it is; a third path
 * overwrites the parts and sends nothing. Both sending paths end in SendAsync and hand back the
 * backend's sync time, which the caller has to store through SetTimestamps.
 */
using System.Globalization;
using SharedModel.Logging;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.LiveEvents.SkyTrials;

namespace VantorsMatch.Storage;

/// <summary>
/// Owns the synced parts of the player's save, stamps the local save time whenever a part is saved and carries out
/// the exchanges with the backend. When to exchange is the player data service's decision.
/// </summary>
public sealed class SyncedStorages : ISyncedStorages
{
    /// <summary>
    /// The same key serves HasKey, Load and Save, so under a changed key timestamps already on the
    /// device would no longer be found.
    /// </summary>
    public const string SYNCED_STORAGE_META_FILE = "SyncedStorageMeta";

    /// <summary>The gold a new player starts with.</summary>
    public const int STARTING_GOLD = 1000;

    public const string FIRST_WORLD_NAME = "forest";

    private readonly IStorageService storageService;
    private readonly ITimeProvider timeProvider;
    private readonly IBackendConnection backendConnection;
    private readonly BackendConfiguration backendConfiguration;
    private readonly ILogger logger;
    private readonly IServerSyncedStorage<BackendLevelData> levelData;
    private readonly IServerSyncedStorage<WalletData> wallet;
    private readonly IServerSyncedStorage<InventoryData> inventory;
    private readonly IServerSyncedStorage<BackendBuildingData> buildingData;
    private readonly IServerSyncedStorage<PlayerProfileData> playerProfile;
    private readonly IServerSyncedStorage<AbTestSaveData> abTests;
    private readonly IServerSyncedStorage<TutorialSaveData> tutorials;
    private readonly IServerSyncedStorage<SkyTrialsData> skyTrials;
    /// <summary>
    /// The in-memory copy that the getters answer from; after construction only Store replaces it,
    /// which keeps it in step with the saved one.
    /// </summary>
    private DataSyncTimestamps dataSyncTimestamps;

    public SyncedStorages(
        SyncedStorageFactory factory,
        ILoggerFactory loggerFactory,
        IStorageService storageService,
        ITimeProvider timeProvider,
        IBackendConnection backendConnection,
        BackendConfiguration backendConfiguration)
    {
        this.storageService = storageService;
        this.timeProvider = timeProvider;
        this.backendConnection = backendConnection;
        this.backendConfiguration = backendConfiguration;
        // Each string is the data part name given to the storage, and it need not follow the
        // field's name: tutorials is stored as tutorialFinishedData.
        levelData = Part(factory, () => new BackendLevelData(), SyncedStorageMergeRules.MergeLevelData, "levelData");
        // The amount is passed explicitly because the parameterless WalletData starts at 0 gold,
        // not at STARTING_GOLD.
        wallet = Part(factory, () => new WalletData(STARTING_GOLD, 0), SyncedStorageMergeRules.MergeWallet, "wallet");
        inventory = Part(factory, () => new InventoryData(), SyncedStorageMergeRules.MergeInventory, "inventoryData");
        buildingData = Part(factory, NewBuildingData, SyncedStorageMergeRules.MergeBuildingData, "buildingData");
        playerProfile = Part(factory, () => new PlayerProfileData(), SyncedStorageMergeRules.MergeProfile, "playerProfile");
        abTests = Part(factory, () => new AbTestSaveData(), SyncedStorageMergeRules.MergeAbTests, "abTestData");
        tutorials = Part(factory, () => new TutorialSaveData(), SyncedStorageMergeRules.MergeTutorials, "tutorialFinishedData");
        skyTrials = Part(factory, () => new SkyTrialsData(), SyncedStorageMergeRules.MergeSkyTrials, "skyTrialsData");
        // Set before the timestamps are read, because the catch block below logs through it.
        logger = loggerFactory.Create<SyncedStorages>();
        // Without a saved entry the field keeps its default value, and nothing is written until a
        // part is saved or a caller sets a timestamp.
        if (storageService.HasKey(SYNCED_STORAGE_META_FILE))
        {
            try
            {
                dataSyncTimestamps = storageService.Load<DataSyncTimestamps>(SYNCED_STORAGE_META_FILE);
            }
            catch (FileNotFoundException exception)
            {
                // Unreadable timestamps only cost a full exchange: the next save stamps them again.
                logger.Warn("The sync timestamps could not be read, starting from never synced: " + exception.Message);
            }
        }
    }

    /// <summary>
    /// Parts are handed out as ISyncedStorage, while the exchanges below use the
    /// IServerSyncedStorage references held in the fields.
    /// </summary>
    public ISyncedStorage<BackendLevelData> BackendLevelDataStorage => levelData;

    public ISyncedStorage<WalletData> WalletDataStorage => wallet;

    public ISyncedStorage<InventoryData> InventoryDataStorage => inventory;

    public ISyncedStorage<BackendBuildingData> BackendBuildingDataStorage => buildingData;

    public ISyncedStorage<PlayerProfileData> PlayerProfileDataStorage => playerProfile;

    public ISyncedStorage<AbTestSaveData> AbTestSaveStorage => abTests;

    public ISyncedStorage<TutorialSaveData> TutorialSaveDataStorage => tutorials;

    public ISyncedStorage<SkyTrialsData> SkyTrialsDataStorage => skyTrials;

    public long GetSaveTimestamp() => dataSyncTimestamps.LocalSaveTimestamp;

    public long GetLatestServerSyncTimestamp() => dataSyncTimestamps.LatestServerSyncTimestamp;

    /// <summary>
    /// Moves only the local time: with 100 saved and 90 synced, a call with 120 stores 120 and 90.
    /// </summary>
    public void SetSaveTimestamp(long timestamp) => Store(dataSyncTimestamps with { LocalSaveTimestamp = timestamp });

    /// <summary>
    /// Replaces both values at once, save time first. A part saved after this call stamps the local
    /// time again, so a caller that wants the pair to stand makes it after the parts have been
    /// merged or overwritten.
    /// </summary>
    public void SetTimestamps(long latestSaveTimestamp, long latestServerSyncTimestamp) =>
        Store(new DataSyncTimestamps(latestSaveTimestamp, latestServerSyncTimestamp));

    /// <summary>
    /// Returns the backend's sync timestamp, or 0 when the exchange did not succeed; it does not
    /// store that value itself.
    /// </summary>
    public async Task<long> MergeWithDataAndSyncWithServer(PlayerData playerData)
    {
        logger.Info("Starting to sync with backend");
        // The initializer merges the parts one by one before anything is sent, and a failed send
        // does not undo those merges. Placed turns a part without updates into null, and also a
        // value of another type, so each type argument must match its part's record.
        var request = new UpdatePlayerDataRequest
        {
            AbTestSaveData = Placed<AbTestSaveData>(abTests.MergeFromServer(playerData.AbTestSaveData)),
            LevelData = Placed<BackendLevelData>(levelData.MergeFromServer(playerData.BackendLevelData)),
            Wallet = Placed<WalletData>(wallet.MergeFromServer(playerData.WalletData)),
            Inventory = Placed<InventoryData>(inventory.MergeFromServer(playerData.InventoryData)),
            HomeData = Placed<BackendBuildingData>(buildingData.MergeFromServer(playerData.BackendBuildingData)),
            PlayerProfileData = Placed<PlayerProfileData>(playerProfile.MergeFromServer(playerData.PlayerProfileData)),
            TutorialSaveData = Placed<TutorialSaveData>(tutorials.MergeFromServer(playerData.TutorialSaveData)),
            SkyTrialsData = Placed<SkyTrialsData>(skyTrials.MergeFromServer(playerData.SkyTrialsData)),
            DeviceIdHashed = playerData.DeviceIdHashed,
        };
        return await SendAsync(request);
    }

    public async Task<long> UpdateServerDataWithLocal()
    {
        logger.Info("Starting to sync local data to backend");
        // No merge takes place here: the parts supply their local data, and DeviceIdHashed stays
        // unset because there is no PlayerData to copy it from.
        var request = new UpdatePlayerDataRequest
        {
            AbTestSaveData = Placed<AbTestSaveData>(abTests.GetServerUpdateRequestWithLocalData()),
            LevelData = Placed<BackendLevelData>(levelData.GetServerUpdateRequestWithLocalData()),
            Wallet = Placed<WalletData>(wallet.GetServerUpdateRequestWithLocalData()),
            Inventory = Placed<InventoryData>(inventory.GetServerUpdateRequestWithLocalData()),
            HomeData = Placed<BackendBuildingData>(buildingData.GetServerUpdateRequestWithLocalData()),
            PlayerProfileData = Placed<PlayerProfileData>(playerProfile.GetServerUpdateRequestWithLocalData()),
            TutorialSaveData = Placed<TutorialSaveData>(tutorials.GetServerUpdateRequestWithLocalData()),
            SkyTrialsData = Placed<SkyTrialsData>(skyTrials.GetServerUpdateRequestWithLocalData()),
        };
        return await SendAsync(request);
    }

    /// <summary>
    /// Takes the backend's copy part by part without sending a request or setting the sync
    /// timestamp. The cached values follow through each wrapped storage's OnUpdateFromServer event,
    /// not through this call directly.
    /// </summary>
    public void UpdateLocalDataWithServer(PlayerData playerData)
    {
        abTests.UpdateFromServer(playerData.AbTestSaveData);
        levelData.UpdateFromServer(playerData.BackendLevelData);
        wallet.UpdateFromServer(playerData.WalletData);
        inventory.UpdateFromServer(playerData.InventoryData);
        buildingData.UpdateFromServer(playerData.BackendBuildingData);
        playerProfile.UpdateFromServer(playerData.PlayerProfileData);
        tutorials.UpdateFromServer(playerData.TutorialSaveData);
        skyTrials.UpdateFromServer(playerData.SkyTrialsData);
    }

    /// <summary>
    /// Builds a new object on each call, since records are changed in place and a shared default
    /// would carry those changes along. The single world starts at stage 0 with an empty building
    /// list.
    /// </summary>
    private static BackendBuildingData NewBuildingData() => new()
    {
        WorldDataList = [new WorldData { WorldName = FIRST_WORLD_NAME, StageLevel = 0 }],
    };

    // A part is placed by its record type; a part with nothing to send stays out of the body.
    private static T? Placed<T>(ServerUpdateRequest request)
        where T : class =>
        ReferenceEquals(request, ServerUpdateRequest.NoUpdates()) ? null : request.Value as T;

    /// <summary>
    /// Creates a part with its cache and ties it to the save time; a part built without this method
    /// would save without moving the local timestamp.
    /// </summary>
    private IServerSyncedStorage<T> Part<T>(SyncedStorageFactory factory, Func<T> defaultProvider, MergeHandler<T> mergeHandler, string partName)
        where T : class
    {
        var part = factory.Create(defaultProvider, mergeHandler, partName, addCaching: true);
        // Attached after creation, so a save raised while the cache makes its first read would not
        // be stamped. The cache passes on the wrapped storage's event, so saves made by that
        // storage count too.
        part.OnSaved += SaveFileUpdated;
        return part;
    }

    /// <summary>
    /// Runs for a save of any part, so the local time tells when the latest one happened, not which
    /// part it was.
    /// </summary>
    private void SaveFileUpdated() => SetSaveTimestamp(timeProvider.UnixTimestampUtc);

    private void Store(DataSyncTimestamps timestamps)
    {
        // Memory changes before the write, so if Save throws, the getters already return the new
        // pair while the stored one is still old.
        dataSyncTimestamps = timestamps;
        storageService.Save(SYNCED_STORAGE_META_FILE, timestamps);
    }

    private async Task<long> SendAsync(UpdatePlayerDataRequest request)
    {
        // Callers have no token to pass, so they cannot cancel a send once it has begun; an
        // exception from the connection reaches them through the returned task.
        var result = await backendConnection.SendAsync<SyncResponse>(HttpMethod.Post, backendConfiguration.UpdatePlayerUri, CancellationToken.None, request);
        logger.Info(string.Format(CultureInfo.InvariantCulture, "Backend sync completed {0}", result.Status));
        // A success without a reply body carries no timestamp: it counts as not synced.
        return result.Status == BackendResultStatus.Success && result.Value is not null ? result.Value.LatestSyncTimestamp : 0;
    }
}
