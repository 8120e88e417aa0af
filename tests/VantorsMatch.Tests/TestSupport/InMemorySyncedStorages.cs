using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced.DailyMissions;
using VantorsMatch.Storage.Synced.OstrelsChallenge;
using VantorsMatch.Storage.Synced.SkyTrials;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.TestSupport;

public sealed class InMemorySyncedStorages : ISyncedStorages
{
    public InMemorySyncedStorage<TutorialSaveData> Tutorials { get; } = new();

    public InMemorySyncedStorage<AbTestSaveData> AbTests { get; } = new();

    public InMemorySyncedStorage<BackendLevelData> Levels { get; } = new();

    public InMemorySyncedStorage<WalletData> Wallets { get; } = new();

    public InMemorySyncedStorage<InventoryData> Inventories { get; } = new();

    public ISyncedStorage<TutorialSaveData> TutorialSaveDataStorage => Tutorials;

    public ISyncedStorage<BackendLevelData> BackendLevelDataStorage => Levels;

    public ISyncedStorage<WalletData> WalletDataStorage => Wallets;

    public ISyncedStorage<InventoryData> InventoryDataStorage => Inventories;

    public ISyncedStorage<BackendBuildingData> BackendBuildingDataStorage { get; } = new InMemorySyncedStorage<BackendBuildingData>();

    public ISyncedStorage<PlayerProfileData> PlayerProfileDataStorage { get; } = new InMemorySyncedStorage<PlayerProfileData>();

    public ISyncedStorage<SkyTrialsData> SkyTrialsDataStorage { get; } = new InMemorySyncedStorage<SkyTrialsData>();

    public ISyncedStorage<CollectionsData> CollectionsDataStorage { get; } = new InMemorySyncedStorage<CollectionsData>();

    public ISyncedStorage<TournamentsData> TournamentsDataStorage { get; } = new InMemorySyncedStorage<TournamentsData>();

    public ISyncedStorage<AttributionIdsData> AttributionIdsDataStorage { get; } = new InMemorySyncedStorage<AttributionIdsData>();

    public ISyncedStorage<DailyMissionsData> DailyMissionDataStorage { get; } = new InMemorySyncedStorage<DailyMissionsData>();

    public ISyncedStorage<TimeLimitedOffersSaveData> TimeLimitedOffersDataStorage { get; } = new InMemorySyncedStorage<TimeLimitedOffersSaveData>();

    public ISyncedStorage<OstrelsChallengeData> OstrelsChallengeDataStorage { get; } = new InMemorySyncedStorage<OstrelsChallengeData>();

    public long GetSaveTimestamp() => 0;

    public void SetSaveTimestamp(long timestamp)
    {
    }

    public Task<long> MergeWithDataAndSyncWithServer(PlayerData playerData) => Task.FromResult(0L);

    public void UpdateLocalDataWithServer(PlayerData playerData)
    {
    }

    public Task<long> UpdateServerDataWithLocal() => Task.FromResult(0L);

    public long GetLatestServerSyncTimestamp() => 0;

    public void SetTimestamps(long latestSaveTimestamp, long latestServerSyncTimestamp)
    {
    }

    public ISyncedStorage<AbTestSaveData> AbTestSaveStorage => AbTests;
}
