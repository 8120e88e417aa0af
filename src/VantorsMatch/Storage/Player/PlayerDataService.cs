/*
 * Reads the player's save from its synced parts and runs the passes that reconcile it with the
 * backend. A pass asks for changes since the last server sync: when there are none it uploads
 * newer local data, and when a save comes back it hands it to HandleMergeAsync. After either
 * succeeds, the save and server-sync timestamps are set to one value, and comparing them tells the
 * next pass whether local data has changed. Erasing the player's data and recording attribution
 * ids happen outside these passes.
 */
using System.Net;
using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Http;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Storage.Synced;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Storage.Player;

/// <summary>The game's door to the player's save as a whole and to its sync passes with the backend.</summary>
public sealed class PlayerDataService : IPlayerDataService
{
    private readonly IInternetReachabilityService _internetReachabilityService;
    private readonly ILogger _logger;
    private readonly ISyncedStorages _syncedStorages;
    private readonly IBackendConnection _backendConnection;
    private readonly BackendConfiguration _backendConfiguration;
    private readonly IDeviceIdProvider _deviceIdProvider;
    private readonly ISyncedStorage<BackendLevelData> _levelData;
    private readonly ISyncedStorage<InventoryData> _inventory;
    private readonly ISyncedStorage<BackendBuildingData> _buildingData;
    private readonly ISyncedStorage<AttributionIdsData> _attributionIds;
    private readonly ISyncedStorage<TournamentsData> _tournaments;
    /// <summary>
    /// The latest pass, or null before the first. It stays here once finished, but only an
    /// unfinished one is joined, so a failed pass does not block the next.
    /// </summary>
    private Task? _runningPass;

    public PlayerDataService(
        IInternetReachabilityService internetReachabilityService,
        ILoggerFactory loggerFactory,
        ISyncedStorages syncedStorages,
        IBackendConnection backendConnection,
        BackendConfiguration backendConfiguration,
        IDeviceIdProvider deviceIdProvider)
    {
        this._internetReachabilityService = internetReachabilityService;
        _logger = loggerFactory.Create(this);
        this._syncedStorages = syncedStorages;
        this._backendConnection = backendConnection;
        this._backendConfiguration = backendConfiguration;
        this._deviceIdProvider = deviceIdProvider;
        _levelData = syncedStorages.BackendLevelDataStorage;
        _inventory = syncedStorages.InventoryDataStorage;
        _buildingData = syncedStorages.BackendBuildingDataStorage;
        _attributionIds = syncedStorages.AttributionIdsDataStorage;
        _tournaments = syncedStorages.TournamentsDataStorage;
    }

    public bool PlayerDataLoaded { get; private set; }

    // Two passes at once would fetch from the same timestamp and upload the same parts twice; the second joins the first.
    public Task SyncPlayerDataAsync()
    {
        if (_runningPass is { IsCompleted: false } running)
        {
            return running;
        }

        // The pass runs synchronously up to its first unfinished await, so an offline pass is
        // already complete when it is stored here.
        return _runningPass = RunSyncPassAsync();
    }

    public async Task<bool> DeletePlayerAsync(string email)
    {
        if (!_internetReachabilityService.IsInternetReachable())
        {
            return false;
        }

        try
        {
            var result = await _backendConnection.SendAsync(
                HttpMethod.Delete, _backendConfiguration.RequestErasureUri, CancellationToken.None, new ErasureRequest { Email = email });
            if (result.Status == BackendResultStatus.Success)
            {
                return true;
            }

            // A refusal may come without an exception; then the error's message is logged, or the
            // status code when there is no message either.
            if (result.Error?.Exception is { } failure)
            {
                _logger.Exception(failure);
            }
            else
            {
                _logger.Error("Failed to delete user : " + (result.Error?.Message ?? result.StatusCode.ToString()));
            }

            return false;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // Failures thrown while sending also become false; only a cancellation passes through
            // to the caller.
            _logger.Error("Failed to delete user : " + exception.Message);
            return false;
        }
    }

    /// <summary>
    /// The answer is returned uninterpreted: RunSyncPassAsync takes NoContent as nothing changed
    /// since the timestamp, and OK with a value as a save to merge.
    /// </summary>
    public Task<BackendResult<PlayerData>> GetPlayerDataAsync(long latestSyncTimestamp) =>
        _backendConnection.SendAsync<PlayerData>(
            HttpMethod.Post, _backendConfiguration.GetPlayerDataUri, CancellationToken.None, new SyncResponse { LatestSyncTimestamp = latestSyncTimestamp });

    public Inventory GetInventory() => _inventory.GetOrDefault().AsImmutable();

    public PlayerLevelData GetPlayerLevelData() => _levelData.GetOrDefault().AsImmutable();

    public BuildingData GetBuildingData() => _buildingData.GetOrDefault().AsImmutable();

    public void DebugSetOrdinal(int level) => _levelData.Update(record => record.SetLevelOrdinal(level));

    public async Task HandleMergeAsync(PlayerData serverPlayerData)
    {
        long timestamp;
        try
        {
            timestamp = await _syncedStorages.MergeWithDataAndSyncWithServer(serverPlayerData);
        }
        catch (Exception exception)
        {
            // Callers see one exception type for whatever went wrong in the merge, with the cause
            // kept as the inner exception. The timestamps are not touched in that case.
            throw new InvalidOperationException("Failed to handle merge and sync player data.", exception);
        }

        // A failed update keeps the old timestamps, so the next pass fetches from the same point again.
        if (timestamp != 0)
        {
            _syncedStorages.SetTimestamps(timestamp, timestamp);
        }
    }

    public void UpdateAttributionId(AttributionIdPlatform attributionIdPlatform)
    {
        // An attribution service that has not started answers no id; there is nothing to keep then.
        if (string.IsNullOrEmpty(attributionIdPlatform.Id))
        {
            _logger.Debug("No attribution id to keep");
            return;
        }

        var attributionIds = _attributionIds.GetOrDefault();
        if (attributionIds.Contains(attributionIdPlatform))
        {
            return;
        }

        // The record may be a new default that the storage does not hold yet, so adding to its
        // list is not enough: Set stores it and keeps it for the next sync.
        attributionIds.Ids.Add(attributionIdPlatform);
        _attributionIds.Set(attributionIds);
    }

    public TournamentsData GetTournamentsData() => _tournaments.GetOrDefault().AsImmutable();

    private async Task RunSyncPassAsync()
    {
        // A save timestamp of 0 means there is no local save yet, so no request is sent.
        if (!_internetReachabilityService.IsInternetReachable() || _syncedStorages.GetSaveTimestamp() == 0)
        {
            PlayerDataLoaded = true;
            return;
        }

        var result = await GetPlayerDataAsync(_syncedStorages.GetLatestServerSyncTimestamp());
        if (result.Status != BackendResultStatus.Success)
        {
            _logger.Warn("Failed to get the player from backend: " + result.StatusCode + ", " + (result.Error?.Message ?? string.Empty));
            PlayerDataLoaded = true;
            return;
        }

        if (result.StatusCode == HttpStatusCode.NoContent)
        {
            _logger.Debug("No player data changes from server");
            // Equal timestamps mean nothing was saved locally since the last sync. With a save at
            // 120 and a sync at 100 the upload below runs; if it returns 130, both become 130 and
            // the next pass without server changes stops here.
            if (_syncedStorages.GetSaveTimestamp() == _syncedStorages.GetLatestServerSyncTimestamp())
            {
                _logger.Debug("No data saves since last sync to backend. No need to sync local data to server");
                return;
            }

            var timestamp = await _syncedStorages.UpdateServerDataWithLocal();
            // A failed upload keeps both timestamps, so the next pass finds the save newer again and retries.
            if (timestamp != 0)
            {
                _syncedStorages.SetTimestamps(timestamp, timestamp);
            }

            PlayerDataLoaded = true;
            return;
        }

        // A success with another code, or without a value, merges nothing and only marks the data
        // as loaded.
        if (result.StatusCode == HttpStatusCode.OK && result.Value is not null)
        {
            var serverPlayerData = result.Value;
            // Filled in before the merge so that the merge sees it; a hash the server already sent
            // is kept.
            serverPlayerData.DeviceIdHashed ??= _deviceIdProvider.GetDeviceIdHashed();
            // This also uploads the merged save and moves the timestamps, so the pass has no
            // upload step of its own here.
            await HandleMergeAsync(serverPlayerData);
            _logger.Debug("Fetch user from backend and comparison complete.");
        }

        PlayerDataLoaded = true;
    }
}
