using Host.Loop;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>The synced save over an in-memory file system, a stopped clock, a scripted backend and a fixed device.</summary>
public sealed class SyncedSaveFixture
{
    public const long NOW = 1_700_000_000;

    /// <summary>The hashed id of the fixture's device.</summary>
    public static readonly string DeviceIdHashed = Tracker.HexSHA256("device-1");

    public SyncedSaveFixture()
    {
        Files.CreateDirectory("/save");
        Files.CreateDirectory(Storage.StorageFolder);
    }

    public InMemoryFileOperations Files { get; } = new();

    public RecordingLoggerFactory Logs { get; } = new();

    public BackendFixture.StoppedClock Clock { get; } = new() { UnixTimestampUtc = NOW };

    public FakeBackend Backend { get; } = new();

    public BackendConfiguration Configuration { get; } = new();

    public FixedReachability Reachability { get; } = new();

    public IDeviceIdProvider DeviceId { get; } = new DeviceIdProvider(new FakeTrackerHost("/save"));

    public FileStorageService Storage => new(new JsonSerializerFactory(Logs), Logs, Files, new ApplicationInfo("/save", "/save", "1.0.0"));

    public string PathOf(string key) => Storage.GetFilePath(key);

    /// <summary>A new set of synced storages, as a new run of the game would build it.</summary>
    public SyncedStorages NewStorages()
    {
        var storage = Storage;
        return new SyncedStorages(new SyncedStorageFactory(storage, Logs), Logs, storage, Clock, Backend, Configuration, DeviceId);
    }

    public void AnswerUpdate(long timestamp) =>
        Backend.Answers[typeof(SyncResponse)] = new BackendResult<SyncResponse>(
            BackendResultStatus.Success, System.Net.HttpStatusCode.OK, null, new SyncResponse { LatestSyncTimestamp = timestamp });
}
