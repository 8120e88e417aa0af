using Host.Container;
using Host.Loop;
using Newtonsoft.Json.Linq;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.GameStates;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Root;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.Root;

/// <summary>The whole game booted in the LOCAL environment against the local backend fake, twice on one device.</summary>
public sealed class LocalBackendFlowTests : IDisposable
{
    private static readonly string[] TravellingParts =
    [
        "inventory", "wallet", "levelData", "homeData", "playerProfileData", "collectionsData", "dailyMissionsData",
        "attributionIdsData", "abTestSaveData", "tournamentsData", "tutorialSaveData", "timeLimitedOffersSaveData", "skyTrialsData",
    ];

    private readonly LocalBackendFake _backend = new();
    private readonly TemporaryFolder _device = new();

    public void Dispose()
    {
        _backend.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void TheSaveTravelsToTheBackendWholeAndARestartKeepsIt()
    {
        string name;
        string deviceId;
        using (var first = Boot())
        {
            var root = first.Root;
            name = root.Container.Resolve<IPlayerProfileService>().GetPlayerProfile().PlayerName!;
            root.Container.Resolve<IPlayerInventoryService>().AddBooster(BoosterType.Hammer, 2);
            root.Container.Resolve<IPlayerWalletService>().Deposit(50, CurrencyType.Gold, GoldTransactionId.Testing);
            root.Container.Resolve<ISyncedStorages>().TimeLimitedOffersDataStorage.Update(offers => offers.Offers["Starter_Pack"] = new TimeLimitedOfferSaveData("Starter_Pack"));
            deviceId = root.Container.Resolve<IDeviceIdProvider>().GetDeviceIdHashed();
            first.Await(root.Container.Resolve<IPlayerDataService>().SyncPlayerDataAsync());
            AssertQuiet(first);
        }

        // The pass after the changes fetched first, found nothing newer and uploaded every travelling part.
        Assert.Equal(["/player/sync", "/player/update"], PlayerDataRequests().TakeLast(2));
        var uploads = _backend.Updates.Count;
        var upload = _backend.Updates[^1];
        Assert.Equal(TravellingParts.Append("deviceIdHashed").Order(StringComparer.Ordinal), upload.Properties().Select(part => part.Name).Order(StringComparer.Ordinal));
        Assert.Equal(deviceId, upload.Value<string>("deviceIdHashed"));
        Assert.Matches("^[0-9a-f]{64}$", deviceId);
        Assert.Equal("Starter_Pack", ((JObject)upload["timeLimitedOffersSaveData"]!["offers"]!).Properties().Single().Name);
        Assert.Equal(name, upload["playerProfileData"]!.Value<string>("playerName"));
        Assert.Equal(1050, upload["wallet"]!.Value<int>("gold"));

        using var second = Boot();
        var services = second.Root.Container;
        Assert.Equal(new PlayerProfileData(name, 0), services.Resolve<IPlayerProfileService>().GetPlayerProfile());
        Assert.Equal(5, services.Resolve<IPlayerDataService>().GetInventory().Hammer);
        Assert.Equal(1050, services.Resolve<IPlayerWalletService>().GoldBalance);
        // The restart's boot, signed in again with the stored token, asks for news since its last upload.
        Assert.Equal(
            "POST /player/sync {\"latestSyncTimestamp\":" + (LocalBackendFake.FIRST_TIMESTAMP + uploads) + "}",
            _backend.Log.Last(line => line.StartsWith("POST /player/sync", StringComparison.Ordinal)));
        AssertQuiet(second);
    }

    private static void AssertQuiet(Run run) =>
        Assert.DoesNotContain(run.Lines, line => line.StartsWith("[ERROR]", StringComparison.Ordinal) || line.StartsWith("[WARN]", StringComparison.Ordinal));

    private IEnumerable<string> PlayerDataRequests() =>
        _backend.Log.Select(line => line.Split(' ')[1]).Where(path => path is "/player/sync" or "/player/update");

    private Run Boot()
    {
        var run = new Run(_device.Path, _backend.BaseUri);
        run.ToMenu();
        return run;
    }

    private sealed class Run : IDisposable
    {
        // Frames are far shorter than a loopback round trip, so a request spans many of them.
        private const int NETWORK_FRAMES = 500_000;

        private readonly HeadlessGameHost _host;
        private RootLifetimeScope? _root;

        public Run(string dataPath, string backend)
        {
            _host = new HeadlessGameHost(new HeadlessHostOptions { PersistentDataPath = dataPath });
            GameScenes.Register(_host.Scenes, scope =>
            {
                _root = scope;
                scope.Environment = FixedEnvironmentProvider.Service(Environment.LOCAL);
                scope.AddInstallation(builder =>
                {
                    builder.Register<ISystemLanguageProvider, EnglishLanguage>(Lifetime.Singleton);
                    builder.RegisterInstance(new BackendConfiguration { BaseUri = backend });
                });
            });
            _host.Scenes.Register(RootLifetimeScope.DEBUGGER_SCENE, scene => scene.CreateGameObject("DebugTools"));
        }

        public RootLifetimeScope Root => _root!;

        public IEnumerable<string> Lines => _host.LogLines.Select(line => line.Line);

        public void ToMenu()
        {
            _host.Scenes.LoadSceneAsync(GameScenes.BOOT);
            _host.RunUntil(() => _root is { IsBuilt: true }, 1200);
            BootDialogAnswers.AnswerEvery(_root!.Container.Resolve<UiService>());
            _host.RunUntil(() => _root.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Menu, NETWORK_FRAMES);
        }

        // The backend answers on another thread, in its own time: the loop runs on until the answer has come back to it.
        public void Await(Task task)
        {
            _host.RunUntil(() => task.IsCompleted, NETWORK_FRAMES);
            task.GetAwaiter().GetResult();
        }

        public void Dispose() => _host.Dispose();
    }

    private sealed class EnglishLanguage : ISystemLanguageProvider
    {
        public SystemLanguage GetSystemLanguage() => SystemLanguage.English;

        public void SetCulture()
        {
        }
    }
}
