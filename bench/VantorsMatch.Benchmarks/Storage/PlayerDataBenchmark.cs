/*
 * Measures a wallet deposit and a merge of a backend save, with the storage services wired by hand
 * over a temporary folder. Setup builds one SyncedStorages, shared by the wallet, player data and
 * tournament services, and fills it with the large save before either benchmark runs. WalletUpdate
 * enters through the wallet service while MergePass calls the storages directly, so both work on
 * the same stored parts. The nested classes answer for the clock, device, network, backend and
 * game states with constants, which keeps network time out of the figures.
 */
using System.Net;
using BenchmarkDotNet.Attributes;
using Host.Files;
using Host.Loop;
using SharedModel.Json;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Benchmarks.Analytics;
using VantorsMatch.Benchmarks.Engine;
using VantorsMatch.Economy.Player;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.EndOfContent;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Storage.Synced;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Benchmarks.Storage;

/// <summary>
/// The save's costs on the main thread with a large save (200 tournaments, 100 offers) on the disk, written as the
/// game writes it, through the host's background writer: one wallet change (the part read, changed and handed to the
/// writer with the sync timestamps, one transaction tracked), and one merge pass of the backend's copy into every
/// part with the update built (the backend answers at once).
/// </summary>
[MemoryDiagnoser]
public class PlayerDataBenchmark
{
    private const int TOURNAMENTS = 200;
    private const int OFFERS = 100;

    private string _folder = string.Empty;
    private BackgroundFileWriter _writer = null!;
    private SyncedStorages _storages = null!;
    private PlayerWalletService _wallet = null!;
    /// <summary>
    /// Built once and passed to every merge pass, so a later pass meets storages that an earlier
    /// one has already merged it into.
    /// </summary>
    private PlayerData _backendSave = null!;

    [GlobalSetup]
    public void Setup()
    {
        // A new Guid in the name gives each setup an empty folder, so no run reads a save left by
        // another.
        _folder = Path.Combine(Path.GetTempPath(), "vantors-bench-" + Guid.NewGuid().ToString("N"));
        var loggers = new SilentLoggerFactory();
        _writer = new BackgroundFileWriter(new HostLog(null));
        var storage = new FileStorageService(new JsonSerializerFactory(loggers), loggers, new EngineFileOperations(new HostLog(null), _writer), new ApplicationInfo(_folder, _folder, "1.0"));
        // The folder has to exist before the Set calls below store the large save.
        Directory.CreateDirectory(storage.StorageFolder);
        var backend = new AnsweringBackend();
        var configuration = new BackendConfiguration();
        var clock = new FixedClock();
        _storages = new SyncedStorages(new SyncedStorageFactory(storage, loggers), loggers, storage, clock, backend, configuration, new FixedDevice());
        var playerData = new PlayerDataService(new Reachable(), loggers, _storages, backend, configuration, new FixedDevice());
        var tournaments = new TournamentService(loggers, backend, configuration, storage, clock, _storages, playerData, new DroppingTracker(), new NoGameStates(), new Reachable());
        _wallet = new PlayerWalletService(_storages, new DroppingTracker(), new TransactionContextProvider(playerData, tournaments, loggers), clock, loggers);

        _storages.TournamentsDataStorage.Set(Tournaments(level: 2));
        _storages.TimeLimitedOffersDataStorage.Set(Offers(version: 2));
        // Holds the same tournament and offer keys as the local save. Each tournament is at level
        // 3 against the local 2, so the first merge finds them different, while the offers carry
        // version 2 on both sides.
        _backendSave = new PlayerData
        {
            TournamentsData = Tournaments(level: 3),
            TimeLimitedOffersSaveData = Offers(version: 2),
            WalletData = new WalletData(5, 5),
        };
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The writer works on files in this folder, so it is disposed before the folder is
        // deleted.
        _writer.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Each operation adds 1 gold to what the previous one left, so the balance grows through the
    /// run.
    /// </summary>
    [Benchmark]
    public void WalletUpdate() => _wallet.Deposit(1, CurrencyType.Gold, GoldTransactionId.Testing);

    /// <summary>
    /// Blocks until the merge is complete, so the whole pass counts as one operation; the backend's
    /// tasks are already finished when returned.
    /// </summary>
    [Benchmark]
    public long MergePass() => _storages.MergeWithDataAndSyncWithServer(_backendSave).GetAwaiter().GetResult();

    private static TournamentsData Tournaments(int level)
    {
        var data = new TournamentsData();
        for (var i = 0; i < TOURNAMENTS; i++)
        {
            // The index is the Guid's first part, so 199 gives
            // 000000c7-0000-0000-0000-000000000000. Keys are distinct within a save and equal
            // between the local and backend saves, which lets their entries meet in a merge.
            data.Tournaments[new Guid(i, 0, 0, new byte[8])] = new TournamentSaveData(level, false);
        }

        return data;
    }

    private static TimeLimitedOffersSaveData Offers(long version)
    {
        var data = new TimeLimitedOffersSaveData();
        for (var i = 0; i < OFFERS; i++)
        {
            // Ids run from offer_0 to offer_99 and depend on the index alone, so both saves name
            // the same offers.
            var id = "offer_" + i;
            data.Offers[id] = new TimeLimitedOfferSaveData(id, 100, 200, -1, -1, i, -1, version);
        }

        return data;
    }

    private sealed class AnsweringBackend : IBackendConnection
    {
        private static readonly BackendResult<SyncResponse> Synced = new(BackendResultStatus.Success, HttpStatusCode.OK, null, new SyncResponse { LatestSyncTimestamp = 7 });

        public Task<BackendResult> SendAsync(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null) =>
            Task.FromResult(BackendResult.CreateSuccess(HttpStatusCode.OK));

        /// <summary>
        /// The cast through object compiles for any T but succeeds only when T is SyncResponse; a
        /// request for another type throws InvalidCastException.
        /// </summary>
        public Task<BackendResult<T>> SendAsync<T>(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null) =>
            Task.FromResult((BackendResult<T>)(object)Synced);
    }

    /// <summary>
    /// Drops every subscriber and raises no event; enqueueing completes at once and leaves both
    /// state ids at None.
    /// </summary>
    private sealed class NoGameStates : IGameStateService
    {
        public event GameStateDelegate? GameStateEntering
        {
            add { }
            remove { }
        }

        public event GameStateDelegate? GameStateEntered
        {
            add { }
            remove { }
        }

        public event GameStateDelegate? GameStateExiting
        {
            add { }
            remove { }
        }

        public event GameStateDelegate? GameStateExited
        {
            add { }
            remove { }
        }

        public GameStateId CurrentGameStateId => GameStateId.None;

        public GameStateId PreviousGameStateId => GameStateId.None;

        public Task EnqueueGameStateAsync(GameStateId gameStateId) => Task.CompletedTask;

        public Task EnqueueGameStateAsync(GameStateId gameStateId, ParameterCollection gameStateParameters) => Task.CompletedTask;
    }

    private sealed class FixedClock : ITimeProvider
    {
        public float ElapsedTimeSinceAppStart => 0;

        public long UnixTimestampUtc => 1_700_000_000;

        /// <summary>
        /// Exactly 19,675 days of 86,400 seconds, so a midnight in UTC, 80,000 seconds before the
        /// timestamp above. Keep the two on the same day if either changes.
        /// </summary>
        public long UnixTimestampUtcFromDate => 1_699_920_000;

        public void Add(TimeSpan span)
        {
        }
    }

    private sealed class FixedDevice : IDeviceIdProvider
    {
        public string GetDeviceIdHashed() => "0035969ec53f6e7f0fb40f08cc9ed4783aa99c2000cf1ebe4187c10dd0d8370f";
    }

    private sealed class Reachable : IInternetReachabilityService
    {
        public bool IsInternetReachable() => true;
    }
}
