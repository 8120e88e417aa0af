using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Support;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage;
using VantorsMatch.Ui.Common;

namespace VantorsMatch.Root;

/// <summary>
/// Stands in for the services of features that are not built yet, so that the boot runs through their steps: nobody
/// syncs with the backend, the save lives in memory for the run and the player is on the first level. Each feature's
/// installer takes over its part when it lands.
/// </summary>
public sealed class UnbuiltServices :
    IPlayerDataService,
    ISyncedStorages,
    IAppsFlyerService,
    ITournamentService,
    ITimeLimitedEventService,
    IDailyMissionGenerator,
    IQualityLevelManager,
    IHelpshiftInitializer,
    IHelpshiftSessionHandler
{
    public ISyncedStorage<TutorialSaveData> TutorialSaveDataStorage { get; } = new InMemorySyncedStorage<TutorialSaveData>();

    public ISyncedStorage<AbTestSaveData> AbTestSaveStorage { get; } = new InMemorySyncedStorage<AbTestSaveData>();

    public PlayerLevelData GetPlayerLevelData() => new(1, 0);

    public Task SyncPlayerDataAsync() => Task.CompletedTask;

    public Task HandleMergeAsync(PlayerData serverPlayerData) => Task.CompletedTask;

    public void UpdateAppsflyerId(AppsFlyerIdPlatform appsFlyerIdPlatform)
    {
    }

    public int GetTournamentProgressionId() => -1;

    // Starting the attribution, the events, the missions, the quality level and the support chat does nothing here.
    void IAppsFlyerService.Initialize()
    {
    }

    public string StartSdk() => string.Empty;

    void ITimeLimitedEventService.Initialize()
    {
    }

    void IDailyMissionGenerator.Initialize()
    {
    }

    void IQualityLevelManager.Initialize()
    {
    }

    void IHelpshiftInitializer.Initialize()
    {
    }

    void IHelpshiftSessionHandler.Initialize()
    {
    }

    private sealed class InMemorySyncedStorage<T> : ISyncedStorage<T>
        where T : class, new()
    {
        private T? record;

        public T GetOrDefault() => record ?? new T();

        public void Set(T value) => record = value;
    }
}
