/*
 * Decides in which direction the save moves between device and backend. SyncPlayerDataAsync asks
 * for changes since the last server sync: a reply with data is merged, while an empty one leads to
 * an upload if the local save has moved on. HandleMergeAsync is also called directly at sign-in,
 * when the account already has a player. The synced storages hold the timestamps that steer all
 * this, so they are advanced only after an exchange with the server. Account deletion and level
 * access are separate, simple calls.
 */
using System.Net;
using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.Reachability;

namespace VantorsMatch.Storage;

/// <summary>The game's door to the player's save as a whole and to its sync passes with the backend.</summary>
public sealed class PlayerDataService : IPlayerDataService
{
    private readonly IInternetReachabilityService internetReachabilityService;
    private readonly ILogger logger;
    private readonly ISyncedStorages syncedStorages;
    private readonly IBackendConnection backendConnection;
    private readonly BackendConfiguration backendConfiguration;
    private readonly ISyncedStorage<BackendLevelData> levelData;

    public PlayerDataService(
        IInternetReachabilityService internetReachabilityService,
        ILoggerFactory loggerFactory,
        ISyncedStorages syncedStorages,
        IBackendConnection backendConnection,
        BackendConfiguration backendConfiguration)
    {
        this.internetReachabilityService = internetReachabilityService;
        logger = loggerFactory.Create(this);
        this.syncedStorages = syncedStorages;
        this.backendConnection = backendConnection;
        this.backendConfiguration = backendConfiguration;
        levelData = syncedStorages.BackendLevelDataStorage;
    }

    /// <summary>
    /// True does not mean that server data arrived: it is also set when the device is offline or
    /// the fetch failed, so the game can go on with the local save.
    /// </summary>
    public bool PlayerDataLoaded { get; private set; }

    public async Task SyncPlayerDataAsync()
    {
        // With a save timestamp of zero the backend is not asked at all, just as when offline.
        if (!internetReachabilityService.IsInternetReachable() || syncedStorages.GetSaveTimestamp() == 0)
        {
            PlayerDataLoaded = true;
            return;
        }

        // Sending the last sync time lets the backend answer NoContent when it holds nothing
        // newer.
        var result = await GetPlayerDataAsync(syncedStorages.GetLatestServerSyncTimestamp());
        if (result.Status != BackendResultStatus.Success)
        {
            logger.Warn("Failed to get the player from backend");
            PlayerDataLoaded = true;
            return;
        }

        if (result.StatusCode == HttpStatusCode.NoContent)
        {
            logger.Debug("No player data changes from server");
            // Equal timestamps mean no local change since the last sync. With a sync at 500 and a
            // save at 520, the local data is uploaded instead.
            if (syncedStorages.GetSaveTimestamp() == syncedStorages.GetLatestServerSyncTimestamp())
            {
                logger.Debug("No data saves since last sync to backend. No need to sync local data to server");
                return;
            }

            var timestamp = await syncedStorages.UpdateServerDataWithLocal();
            // Passing one value for both makes them equal, so the next pass sees nothing to upload
            // until another local save.
            syncedStorages.SetTimestamps(timestamp, timestamp);
            PlayerDataLoaded = true;
            return;
        }

        // Any other successful status, or OK without a body, merges nothing and leaves the
        // timestamps as they are.
        if (result.StatusCode == HttpStatusCode.OK && result.Value is not null)
        {
            await HandleMergeAsync(result.Value);
            logger.Debug("Fetch user from backend and comparison complete.");
        }

        PlayerDataLoaded = true;
    }

    /// <summary>
    /// Returns true only when the backend reports success. Being offline, an error result and a
    /// thrown exception all give false, the last two with a log entry; a cancellation still reaches
    /// the caller. The local save is not touched here.
    /// </summary>
    public async Task<bool> DeletePlayerAsync(string email)
    {
        if (!internetReachabilityService.IsInternetReachable())
        {
            return false;
        }

        try
        {
            var result = await backendConnection.SendAsync(
                HttpMethod.Delete, backendConfiguration.RequestErasureUri, CancellationToken.None, new ErasureRequest { Email = email });
            if (result.Status == BackendResultStatus.Success)
            {
                return true;
            }

            // An error result may carry an exception, only a message, or neither; the status code
            // is the last resort for the log.
            if (result.Error?.Exception is { } failure)
            {
                logger.Exception(failure);
            }
            else
            {
                logger.Error("Failed to delete user : " + (result.Error?.Message ?? result.StatusCode.ToString()));
            }

            return false;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            logger.Error("Failed to delete user : " + exception.Message);
            return false;
        }
    }

    public Task<BackendResult<PlayerData>> GetPlayerDataAsync(long latestSyncTimestamp) =>
        backendConnection.SendAsync<PlayerData>(
            HttpMethod.Post, backendConfiguration.GetPlayerDataUri, CancellationToken.None, new SyncResponse { LatestSyncTimestamp = latestSyncTimestamp });

    /// <summary>
    /// Hands out an immutable view, so level changes have to go through the storage's Update.
    /// </summary>
    public PlayerLevelData GetPlayerLevelData() => levelData.GetOrDefault().AsImmutable();

    public void DebugSetOrdinal(int level) => levelData.Update(record => record.SetLevelOrdinal(level));

    /// <summary>
    /// Merges the server's save into the local parts and sends the outcome back in one storage
    /// call. Sign-in relies on it to take over an existing player's save.
    /// </summary>
    public async Task HandleMergeAsync(PlayerData serverPlayerData)
    {
        long timestamp;
        try
        {
            timestamp = await syncedStorages.MergeWithDataAndSyncWithServer(serverPlayerData);
        }
        catch (Exception exception)
        {
            // Callers get a single exception type for any failure, a cancellation included, with
            // the cause kept as the inner exception. The timestamps stay unchanged in that case.
            throw new InvalidOperationException("Failed to handle merge and sync player data.", exception);
        }

        // A failed update keeps the old timestamps, so the next pass fetches from the same point again.
        if (timestamp != 0)
        {
            syncedStorages.SetTimestamps(timestamp, timestamp);
        }
    }

    // The attribution ids have no synced part yet; there is nowhere to keep them.
    public void UpdateAppsflyerId(AppsFlyerIdPlatform appsFlyerIdPlatform) =>
        logger.Debug("Attribution ids are not kept in the save yet");
}
