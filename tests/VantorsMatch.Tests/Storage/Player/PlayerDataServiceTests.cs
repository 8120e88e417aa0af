/*
 * Tests the service that keeps the device's save and the backend's in step. A pass fetches from
 * /player/sync, then uploads to /player/update if the device has newer data or the fetch returned
 * a save to merge. Two timestamps steer this, the last local save and the last server sync, and a
 * successful upload sets both to the value the backend answers. Tests seed the storages, script
 * the backend's answers by type, run passes and read the recorded requests and timestamps.
 */
using System.Net;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Http;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced.DailyMissions;
using VantorsMatch.Storage.Synced.OstrelsChallenge;
using VantorsMatch.Storage.Synced.SkyTrials;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Tests.Storage.Player;

public sealed class PlayerDataServiceTests
{
    private readonly SyncedSaveFixture _save = new();
    private readonly SyncedStorages _storages;
    private readonly IPlayerDataService _service;

    public PlayerDataServiceTests()
    {
        // The service and the tests hold the same storages, so a test can seed what the service
        // reads and look at what it wrote.
        _storages = _save.NewStorages();
        _service = new PlayerDataService(_save.Reachability, _save.Logs, _storages, _save.Backend, _save.Configuration, _save.DeviceId);
    }

    /// <summary>
    /// Either lack is enough to skip the backend. PlayerDataLoaded still turns true, so code that
    /// depends on it is not held up when offline or on a first start.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task APassWithoutNetworkOrWithoutALocalSaveAsksNothing(bool reachable, bool saved)
    {
        _save.Reachability.Reachable = reachable;
        if (saved)
        {
            _storages.WalletDataStorage.Set(new WalletData(1));
        }

        await _service.SyncPlayerDataAsync();
        Assert.Empty(_save.Backend.Requests);
        Assert.True(_service.PlayerDataLoaded);
    }

    [Fact]
    public async Task NothingNewOnTheBackendUploadsOnlyWhenTheDeviceSavedSinceTheLastSync()
    {
        // Setting a record stamps the save time, while the sync time is still 0, so the device
        // counts as ahead and has something to upload.
        _storages.WalletDataStorage.Set(new WalletData(1));
        AnswerFetch(HttpStatusCode.NoContent, null);
        _save.AnswerUpdate(1234);

        await _service.SyncPlayerDataAsync();
        Assert.Equal(["/player/sync", "/player/update"], _save.Backend.Requests.Select(request => request.Path));
        Assert.Equal((1234L, 1234L), (_storages.GetSaveTimestamp(), _storages.GetLatestServerSyncTimestamp()));

        await _service.SyncPlayerDataAsync();
        // Both timestamps are now 1234, so the second pass only fetches: two requests before and
        // one more make three.
        Assert.Equal(3, _save.Backend.Requests.Count);
        // Index 2 is the second pass's fetch, which tells the backend the timestamp of the last
        // successful sync.
        Assert.Equal(1234L, Assert.IsType<SyncResponse>(_save.Backend.Payloads[2]).LatestSyncTimestamp);
    }

    [Fact]
    public async Task AFailedUploadKeepsBothTimestampsSoTheNextPassTriesAgain()
    {
        // The order matters: Set stamps the save time with NOW. Were the timestamps set after it,
        // both would be 10 and there would be nothing to upload.
        _storages.SetTimestamps(10, 10);
        _storages.WalletDataStorage.Set(new WalletData(1));
        AnswerFetch(HttpStatusCode.NoContent, null);

        // No answer to the update has been set up yet, which is what makes this upload fail. The
        // save time stays ahead of the sync time, so the next pass uploads again.
        await _service.SyncPlayerDataAsync();
        Assert.Equal((SyncedSaveFixture.NOW, 10L), (_storages.GetSaveTimestamp(), _storages.GetLatestServerSyncTimestamp()));

        _save.AnswerUpdate(1234);
        await _service.SyncPlayerDataAsync();
        Assert.Equal(["/player/sync", "/player/update", "/player/sync", "/player/update"], _save.Backend.Requests.Select(request => request.Path));
        // The fetch still reports 10, since the failed upload did not count as a sync.
        Assert.Equal(10L, Assert.IsType<SyncResponse>(_save.Backend.Payloads[2]).LatestSyncTimestamp);
        Assert.Equal((1234L, 1234L), (_storages.GetSaveTimestamp(), _storages.GetLatestServerSyncTimestamp()));
    }

    /// <summary>
    /// A missing device id is filled with this device's hashed one, while an id from another device
    /// is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("other-device", false)]
    public async Task ABackendSaveWithoutADeviceIdIsMergedWithTheDevicesOwn(string? backendDevice, bool filled)
    {
        _storages.WalletDataStorage.Set(new WalletData(1));
        AnswerFetch(HttpStatusCode.OK, new PlayerData { DeviceIdHashed = backendDevice });
        _save.AnswerUpdate(1234);

        await _service.SyncPlayerDataAsync();

        // The last payload is the upload that follows the merge, so it shows the merged data as
        // the backend receives it.
        var update = Assert.IsType<UpdatePlayerDataRequest>(_save.Backend.Payloads[^1]);
        Assert.Equal(filled ? SyncedSaveFixture.DeviceIdHashed : backendDevice, update.DeviceIdHashed);
        Assert.Equal(64, SyncedSaveFixture.DeviceIdHashed.Length);
        Assert.Equal((1234L, 1234L), (_storages.GetSaveTimestamp(), _storages.GetLatestServerSyncTimestamp()));
    }

    [Fact]
    public async Task APassAskedForWhileOneRunsJoinsItAndALaterOneStartsAfresh()
    {
        // The gate holds the first pass inside its fetch, so the second call surely arrives while
        // that pass is running.
        var backend = new GatedBackend();
        var service = new PlayerDataService(_save.Reachability, _save.Logs, _storages, backend, _save.Configuration, _save.DeviceId);
        _storages.WalletDataStorage.Set(new WalletData(1));

        var first = service.SyncPlayerDataAsync();
        var second = service.SyncPlayerDataAsync();
        // The second caller gets the very same task, not a second pass with an equal outcome, and
        // there is only one fetch.
        Assert.Same(first, second);
        Assert.Equal(1, backend.Fetches);

        backend.Release();
        // The first pass must have ended before the next call, which would otherwise join it again
        // and leave the count at 1.
        await first;
        await service.SyncPlayerDataAsync();
        Assert.Equal(2, backend.Fetches);
    }

    [Fact]
    public async Task ABackendSaveIsMergedAndAFailedUpdateKeepsTheTimestamps()
    {
        _storages.SetTimestamps(10, 10);
        // The device is at level 3 and the backend at 8; the merge leaves 8. No answer to the
        // update is set up, so the merged level stays on the device although the upload fails and
        // the sync time remains 10.
        _storages.BackendLevelDataStorage.Set(new BackendLevelData { GlobalOrdinalLevel = 3 });
        AnswerFetch(HttpStatusCode.OK, new PlayerData { BackendLevelData = new BackendLevelData { GlobalOrdinalLevel = 8 } });

        await _service.SyncPlayerDataAsync();

        Assert.Equal(8, _service.GetPlayerLevelData().GlobalOrdinalLevel);
        Assert.Equal(10, _storages.GetLatestServerSyncTimestamp());
        Assert.True(_service.PlayerDataLoaded);
    }

    [Fact]
    public async Task AFailedFetchIsLoggedAndChangesNothing()
    {
        // With no answer scripted for the fetch, the backend reports a failure. The pass logs it
        // and ends without throwing.
        _storages.WalletDataStorage.Set(new WalletData(1));
        await _service.SyncPlayerDataAsync();
        Assert.Contains(_save.Logs.Lines, line => line.Contains("Failed to get the player from backend", StringComparison.Ordinal));
        Assert.Equal(1, _storages.WalletDataStorage.GetOrDefault().Gold);
        Assert.Equal(0, _storages.GetLatestServerSyncTimestamp());
    }

    [Fact]
    public async Task AMergeThatFailsEndsWithItsOwnErrorAroundTheCause()
    {
        // Calls the merge directly, so the only thing that can fail is the storage, whose
        // IOException must survive as the inner exception.
        var failing = new PlayerDataService(_save.Reachability, _save.Logs, new ThrowingStorages(_storages), _save.Backend, _save.Configuration, _save.DeviceId);
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => failing.HandleMergeAsync(new PlayerData()));
        Assert.Equal("Failed to handle merge and sync player data.", error.Message);
        Assert.IsType<IOException>(error.InnerException);
    }

    /// <summary>
    /// True needs both a network and the backend's consent. Offline the answer is false without a
    /// request, so Sent stays 0.
    /// </summary>
    [Theory]
    [InlineData(true, HttpStatusCode.OK, true)]
    [InlineData(true, HttpStatusCode.NotFound, false)]
    [InlineData(false, HttpStatusCode.OK, false)]
    public async Task TheErasureAnswersWhetherTheBackendAcceptedIt(bool reachable, HttpStatusCode status, bool erased)
    {
        _save.Reachability.Reachable = reachable;
        var backend = new ErasureBackend(status);
        var erasing = new PlayerDataService(_save.Reachability, _save.Logs, _storages, backend, _save.Configuration, _save.DeviceId);
        Assert.Equal(erased, await erasing.DeletePlayerAsync("me@example.org"));
        Assert.Equal(reachable ? 1 : 0, backend.Sent);
    }

    [Fact]
    public void TheDebugLevelSkipMovesThePlayerAndTheEndOfContentLooksAhead()
    {
        _service.DebugSetOrdinal(5);
        Assert.Equal(5, _service.GetPlayerLevelData().GlobalOrdinalLevel);
        // Looks ahead from level 5: zero levels on there is still content, a million levels on
        // there is none.
        Assert.False(_service.IsEndOfContentIn(0));
        Assert.True(_service.IsEndOfContentIn(1_000_000));
    }

    [Fact]
    public void AnAttributionIdIsKeptOnceAndAnEmptyOneNotAtAll()
    {
        _service.UpdateAttributionId(new AttributionIdPlatform("att-1", "android"));
        var saved = _storages.GetSaveTimestamp();
        // Sets the save time to zero so that any further save would show. It is still 0 after the
        // repeated id and the empty one, so neither was written.
        _storages.SetTimestamps(0, 0);
        _service.UpdateAttributionId(new AttributionIdPlatform("att-1", "android"));
        _service.UpdateAttributionId(new AttributionIdPlatform(string.Empty, "linux"));

        Assert.Equal(SyncedSaveFixture.NOW, saved);
        Assert.Equal(0, _storages.GetSaveTimestamp());
        // Reads through newly made storages, which shows that the id was persisted and not just
        // held in memory.
        Assert.Equal(["att-1"], _save.NewStorages().AttributionIdsDataStorage.GetOrDefault().Ids.Select(entry => entry.Id));
    }

    [Fact]
    public void TheViewsReadTheStoredPartsAndTheTournamentsShareTheirMap()
    {
        _storages.InventoryDataStorage.Update(inventory => inventory.AddBomb(2));
        _storages.BackendBuildingDataStorage.Update(buildings => buildings.UpdateStageLevel("forest", 3));
        // Adding 2 gives 5, so a new inventory starts with 3 bombs.
        Assert.Equal(5, _service.GetInventory().Bomb);
        Assert.Equal(3, _service.GetBuildingData().GetCurrentStageLevel("forest"));

        var first = _service.GetTournamentsData();
        // Each call returns a new view, yet a tournament set up through the first one appears in
        // the stored data, because the views work on the stored map and not on a copy.
        Assert.NotSame(first, _service.GetTournamentsData());
        var tournament = Guid.NewGuid();
        first.SetupTournamentData(tournament);
        Assert.True(_storages.TournamentsDataStorage.GetOrDefault().Tournaments.ContainsKey(tournament));
    }

    /// <summary>
    /// The result counts as a success whatever the HTTP status, so the code decides what follows:
    /// 204 means nothing new, 200 brings a save to merge. Data is null for the 204.
    /// </summary>
    private void AnswerFetch(HttpStatusCode status, PlayerData? data) =>
        _save.Backend.Answers[typeof(PlayerData)] = new BackendResult<PlayerData>(BackendResultStatus.Success, status, null, data!);

    // Holds every fetch until released, as a backend that is slow to answer.
    private sealed class GatedBackend : IBackendConnection
    {
        private readonly TaskCompletionSource _gate = new();

        public int Fetches { get; private set; }

        /// <summary>
        /// May be called once, as a second SetResult throws. The gate then stays open, so later
        /// fetches pass straight through.
        /// </summary>
        public void Release() => _gate.SetResult();

        public Task<BackendResult> SendAsync(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null) =>
            throw new NotSupportedException();

        public async Task<BackendResult<T>> SendAsync<T>(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null)
        {
            // Counted before the wait, so the test can see a fetch that is still held.
            Fetches++;
            await _gate.Task;
            // Ends every fetch as a failure, so a pass stops there and the test needs no scripted
            // upload.
            return BackendResult.CreateError<T>(HttpStatusCode.ServiceUnavailable, "busy");
        }
    }

    /// <summary>
    /// Takes only the send without a typed reply, the one an erasure uses, and counts its calls.
    /// The typed one throws, so an unexpected sync would not go unnoticed.
    /// </summary>
    private sealed class ErasureBackend(HttpStatusCode status) : IBackendConnection
    {
        public int Sent { get; private set; }

        public Task<BackendResult> SendAsync(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null)
        {
            Sent++;
            Assert.Equal((HttpMethod.Delete, "/data-protection/erasure"), (method, path));
            return Task.FromResult(status == HttpStatusCode.OK ? BackendResult.CreateSuccess(status) : BackendResult.CreateError(status, "refused"));
        }

        public Task<BackendResult<T>> SendAsync<T>(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null) =>
            throw new NotSupportedException();
    }

    /// <summary>
    /// Forwards each member to the real storages except the merge, so a failure in the test can be
    /// traced to that one call.
    /// </summary>
    private sealed class ThrowingStorages(ISyncedStorages inner) : ISyncedStorages
    {
        public ISyncedStorage<BackendLevelData> BackendLevelDataStorage => inner.BackendLevelDataStorage;

        public ISyncedStorage<WalletData> WalletDataStorage => inner.WalletDataStorage;

        public ISyncedStorage<InventoryData> InventoryDataStorage => inner.InventoryDataStorage;

        public ISyncedStorage<BackendBuildingData> BackendBuildingDataStorage => inner.BackendBuildingDataStorage;

        public ISyncedStorage<PlayerProfileData> PlayerProfileDataStorage => inner.PlayerProfileDataStorage;

        public ISyncedStorage<AbTestSaveData> AbTestSaveStorage => inner.AbTestSaveStorage;

        public ISyncedStorage<TutorialSaveData> TutorialSaveDataStorage => inner.TutorialSaveDataStorage;

        public ISyncedStorage<SkyTrialsData> SkyTrialsDataStorage => inner.SkyTrialsDataStorage;

        public ISyncedStorage<CollectionsData> CollectionsDataStorage => inner.CollectionsDataStorage;

        public ISyncedStorage<TournamentsData> TournamentsDataStorage => inner.TournamentsDataStorage;

        public ISyncedStorage<AttributionIdsData> AttributionIdsDataStorage => inner.AttributionIdsDataStorage;

        public ISyncedStorage<DailyMissionsData> DailyMissionDataStorage => inner.DailyMissionDataStorage;

        public ISyncedStorage<TimeLimitedOffersSaveData> TimeLimitedOffersDataStorage => inner.TimeLimitedOffersDataStorage;

        public ISyncedStorage<OstrelsChallengeData> OstrelsChallengeDataStorage => inner.OstrelsChallengeDataStorage;

        public long GetSaveTimestamp() => inner.GetSaveTimestamp();

        public void SetSaveTimestamp(long timestamp) => inner.SetSaveTimestamp(timestamp);

        /// <summary>
        /// Throws at the call itself and returns no faulted task, so the service has to make the
        /// call inside its try block to wrap the error.
        /// </summary>
        public Task<long> MergeWithDataAndSyncWithServer(PlayerData playerData) => throw new IOException("disk full");

        public void UpdateLocalDataWithServer(PlayerData playerData) => inner.UpdateLocalDataWithServer(playerData);

        public Task<long> UpdateServerDataWithLocal() => inner.UpdateServerDataWithLocal();

        public long GetLatestServerSyncTimestamp() => inner.GetLatestServerSyncTimestamp();

        public void SetTimestamps(long latestSaveTimestamp, long latestServerSyncTimestamp) => inner.SetTimestamps(latestSaveTimestamp, latestServerSyncTimestamp);
    }
}
