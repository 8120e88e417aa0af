using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced.DailyMissions;
using VantorsMatch.Storage.Synced.OstrelsChallenge;
using VantorsMatch.Storage.Synced.SkyTrials;

namespace VantorsMatch.Storage.Synced;

/// <summary>All synced parts of the player save, their sync timestamps and their exchange with the backend.</summary>
public interface ISyncedStorages
{
    ISyncedStorage<BackendLevelData> BackendLevelDataStorage { get; }

    ISyncedStorage<WalletData> WalletDataStorage { get; }

    ISyncedStorage<InventoryData> InventoryDataStorage { get; }

    ISyncedStorage<BackendBuildingData> BackendBuildingDataStorage { get; }

    ISyncedStorage<CollectionsData> CollectionsDataStorage { get; }

    ISyncedStorage<TournamentsData> TournamentsDataStorage { get; }

    ISyncedStorage<PlayerProfileData> PlayerProfileDataStorage { get; }

    ISyncedStorage<AttributionIdsData> AttributionIdsDataStorage { get; }

    ISyncedStorage<DailyMissionsData> DailyMissionDataStorage { get; }

    ISyncedStorage<AbTestSaveData> AbTestSaveStorage { get; }

    ISyncedStorage<TutorialSaveData> TutorialSaveDataStorage { get; }

    ISyncedStorage<TimeLimitedOffersSaveData> TimeLimitedOffersDataStorage { get; }

    ISyncedStorage<SkyTrialsData> SkyTrialsDataStorage { get; }

    /// <summary>The run record of Ostrel's Challenge: kept and merged on the device, never sent.</summary>
    ISyncedStorage<OstrelsChallengeData> OstrelsChallengeDataStorage { get; }

    /// <summary>Unix seconds of the last save of any part on the device; 0 when none was ever saved.</summary>
    long GetSaveTimestamp();

    void SetSaveTimestamp(long timestamp);

    /// <summary>Merges the backend's save into the parts and sends back what the backend lacks; the backend's new timestamp, or 0.</summary>
    Task<long> MergeWithDataAndSyncWithServer(PlayerData playerData);

    /// <summary>Overwrites the travelling parts with the backend's records, sending nothing.</summary>
    void UpdateLocalDataWithServer(PlayerData playerData);

    /// <summary>Sends every travelling part as stored; the backend's new timestamp, or 0.</summary>
    Task<long> UpdateServerDataWithLocal();

    long GetLatestServerSyncTimestamp();

    void SetTimestamps(long latestSaveTimestamp, long latestServerSyncTimestamp);
}
