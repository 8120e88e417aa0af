using System.Globalization;
using SharedModel.Logging;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Http;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Storage.Synced;

/// <summary>
/// Owns the synced parts of the player's save, stamps the local save time whenever a part is saved and carries out
/// the exchanges with the backend. When to exchange is the player data service's decision.
/// </summary>
public sealed class SyncedStorages : ISyncedStorages
{
    public const string SYNCED_STORAGE_META_FILE = "SyncedStorageMeta";

    /// <summary>The gold a new player starts with.</summary>
    public const int STARTING_GOLD = 1000;

    public const string FIRST_WORLD_NAME = "forest";

    private readonly IStorageService _storageService;
    private readonly ITimeProvider _timeProvider;
    private readonly IBackendConnection _backendConnection;
    private readonly BackendConfiguration _backendConfiguration;
    private readonly ILogger _logger;
    private readonly IServerSyncedStorage<BackendLevelData> _levelData;
    private readonly IServerSyncedStorage<WalletData> _wallet;
    private readonly IServerSyncedStorage<InventoryData> _inventory;
    private readonly IServerSyncedStorage<BackendBuildingData> _buildingData;
    private readonly IServerSyncedStorage<PlayerProfileData> _playerProfile;
    private readonly IServerSyncedStorage<AbTestSaveData> _abTests;
    private readonly IServerSyncedStorage<TutorialSaveData> _tutorials;
    private readonly IServerSyncedStorage<SkyTrialsData> _skyTrials;
    private DataSyncTimestamps _dataSyncTimestamps;

    public SyncedStorages(
        SyncedStorageFactory factory,
        ILoggerFactory loggerFactory,
        IStorageService storageService,
        ITimeProvider timeProvider,
        IBackendConnection backendConnection,
        BackendConfiguration backendConfiguration)
    {
        this._storageService = storageService;
        this._timeProvider = timeProvider;
        this._backendConnection = backendConnection;
        this._backendConfiguration = backendConfiguration;
        _levelData = Part(factory, () => new BackendLevelData(), SyncedStorageMergeRules.MergeLevelData, "levelData");
        _wallet = Part(factory, () => new WalletData(STARTING_GOLD, 0), SyncedStorageMergeRules.MergeWallet, "wallet");
        _inventory = Part(factory, () => new InventoryData(), SyncedStorageMergeRules.MergeInventory, "inventoryData");
        _buildingData = Part(factory, NewBuildingData, SyncedStorageMergeRules.MergeBuildingData, "buildingData");
        _playerProfile = Part(factory, () => new PlayerProfileData(), SyncedStorageMergeRules.MergeProfile, "playerProfile");
        _abTests = Part(factory, () => new AbTestSaveData(), SyncedStorageMergeRules.MergeAbTests, "abTestData");
        _tutorials = Part(factory, () => new TutorialSaveData(), SyncedStorageMergeRules.MergeTutorials, "tutorialFinishedData");
        _skyTrials = Part(factory, () => new SkyTrialsData(), SyncedStorageMergeRules.MergeSkyTrials, "skyTrialsData");
        _logger = loggerFactory.Create<SyncedStorages>();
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
    }

    public ISyncedStorage<BackendLevelData> BackendLevelDataStorage => _levelData;

    public ISyncedStorage<WalletData> WalletDataStorage => _wallet;

    public ISyncedStorage<InventoryData> InventoryDataStorage => _inventory;

    public ISyncedStorage<BackendBuildingData> BackendBuildingDataStorage => _buildingData;

    public ISyncedStorage<PlayerProfileData> PlayerProfileDataStorage => _playerProfile;

    public ISyncedStorage<AbTestSaveData> AbTestSaveStorage => _abTests;

    public ISyncedStorage<TutorialSaveData> TutorialSaveDataStorage => _tutorials;

    public ISyncedStorage<SkyTrialsData> SkyTrialsDataStorage => _skyTrials;

    public long GetSaveTimestamp() => _dataSyncTimestamps.LocalSaveTimestamp;

    public long GetLatestServerSyncTimestamp() => _dataSyncTimestamps.LatestServerSyncTimestamp;

    public void SetSaveTimestamp(long timestamp) => Store(_dataSyncTimestamps with { LocalSaveTimestamp = timestamp });

    public void SetTimestamps(long latestSaveTimestamp, long latestServerSyncTimestamp) =>
        Store(new DataSyncTimestamps(latestSaveTimestamp, latestServerSyncTimestamp));

    public async Task<long> MergeWithDataAndSyncWithServer(PlayerData playerData)
    {
        _logger.Info("Starting to sync with backend");
        var request = new UpdatePlayerDataRequest
        {
            AbTestSaveData = Placed<AbTestSaveData>(_abTests.MergeFromServer(playerData.AbTestSaveData)),
            LevelData = Placed<BackendLevelData>(_levelData.MergeFromServer(playerData.BackendLevelData)),
            Wallet = Placed<WalletData>(_wallet.MergeFromServer(playerData.WalletData)),
            Inventory = Placed<InventoryData>(_inventory.MergeFromServer(playerData.InventoryData)),
            HomeData = Placed<BackendBuildingData>(_buildingData.MergeFromServer(playerData.BackendBuildingData)),
            PlayerProfileData = Placed<PlayerProfileData>(_playerProfile.MergeFromServer(playerData.PlayerProfileData)),
            TutorialSaveData = Placed<TutorialSaveData>(_tutorials.MergeFromServer(playerData.TutorialSaveData)),
            SkyTrialsData = Placed<SkyTrialsData>(_skyTrials.MergeFromServer(playerData.SkyTrialsData)),
            DeviceIdHashed = playerData.DeviceIdHashed,
        };
        return await SendAsync(request);
    }

    public async Task<long> UpdateServerDataWithLocal()
    {
        _logger.Info("Starting to sync local data to backend");
        var request = new UpdatePlayerDataRequest
        {
            AbTestSaveData = Placed<AbTestSaveData>(_abTests.GetServerUpdateRequestWithLocalData()),
            LevelData = Placed<BackendLevelData>(_levelData.GetServerUpdateRequestWithLocalData()),
            Wallet = Placed<WalletData>(_wallet.GetServerUpdateRequestWithLocalData()),
            Inventory = Placed<InventoryData>(_inventory.GetServerUpdateRequestWithLocalData()),
            HomeData = Placed<BackendBuildingData>(_buildingData.GetServerUpdateRequestWithLocalData()),
            PlayerProfileData = Placed<PlayerProfileData>(_playerProfile.GetServerUpdateRequestWithLocalData()),
            TutorialSaveData = Placed<TutorialSaveData>(_tutorials.GetServerUpdateRequestWithLocalData()),
            SkyTrialsData = Placed<SkyTrialsData>(_skyTrials.GetServerUpdateRequestWithLocalData()),
        };
        return await SendAsync(request);
    }

    public void UpdateLocalDataWithServer(PlayerData playerData)
    {
        _abTests.UpdateFromServer(playerData.AbTestSaveData);
        _levelData.UpdateFromServer(playerData.BackendLevelData);
        _wallet.UpdateFromServer(playerData.WalletData);
        _inventory.UpdateFromServer(playerData.InventoryData);
        _buildingData.UpdateFromServer(playerData.BackendBuildingData);
        _playerProfile.UpdateFromServer(playerData.PlayerProfileData);
        _tutorials.UpdateFromServer(playerData.TutorialSaveData);
        _skyTrials.UpdateFromServer(playerData.SkyTrialsData);
    }

    private static BackendBuildingData NewBuildingData() => new()
    {
        WorldDataList = [new WorldData { WorldName = FIRST_WORLD_NAME, StageLevel = 0 }],
    };

    // A part is placed by its record type; a part with nothing to send stays out of the body.
    private static T? Placed<T>(ServerUpdateRequest request)
        where T : class =>
        ReferenceEquals(request, ServerUpdateRequest.NoUpdates()) ? null : request.Value as T;

    private IServerSyncedStorage<T> Part<T>(SyncedStorageFactory factory, Func<T> defaultProvider, MergeHandler<T> mergeHandler, string partName)
        where T : class
    {
        var part = factory.Create(defaultProvider, mergeHandler, partName, addCaching: true);
        part.OnSaved += SaveFileUpdated;
        return part;
    }

    private void SaveFileUpdated() => SetSaveTimestamp(_timeProvider.UnixTimestampUtc);

    private void Store(DataSyncTimestamps timestamps)
    {
        _dataSyncTimestamps = timestamps;
        _storageService.Save(SYNCED_STORAGE_META_FILE, timestamps);
    }

    private async Task<long> SendAsync(UpdatePlayerDataRequest request)
    {
        var result = await _backendConnection.SendAsync<SyncResponse>(HttpMethod.Post, _backendConfiguration.UpdatePlayerUri, CancellationToken.None, request);
        _logger.Info(string.Format(CultureInfo.InvariantCulture, "Backend sync completed {0}", result.Status));
        // A success without a reply body carries no timestamp: it counts as not synced.
        return result.Status == BackendResultStatus.Success && result.Value is not null ? result.Value.LatestSyncTimestamp : 0;
    }
}
