using Host.Container;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Boot;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Consent;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Support;
using VantorsMatch.Foundation.VersionCheck;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Foundation.Boot;

public sealed class BootGameStateTests : IDisposable
{
    private readonly List<string> journal = new();
    private readonly BootFakes fakes;
    private readonly FakePlayerIdentity identity;
    private readonly RecordingUiService ui;
    private readonly LocalUserPreferences preferences;
    private RootScopeHarness harness = null!;
    private bool termsScreenStarts = true;

    public BootGameStateTests()
    {
        fakes = new BootFakes(journal);
        identity = new FakePlayerIdentity(journal) { AuthenticationStatus = AuthenticationStatus.Unauthenticated };
        ui = new RecordingUiService(journal) { ScreenShown = Listen };
        preferences = new LocalUserPreferences(FileStorageService.StorageServiceForTesting("/data"), new SharedModel.Tests.TestSupport.RecordingLoggerFactory());
        preferences.Initialize();
    }

    public void Dispose() => harness?.Dispose();

    private IGameStateService States => harness.Resolve<IGameStateService>();

    // Without the initializer nothing boots by itself, so a test can ask for the boot with its own parameters.
    private void Start(bool bootByItself = true)
    {
        harness = new RootScopeHarness(builder => Install(builder, bootByItself), options: new Host.Loop.HeadlessHostOptions { Version = "1.2.3" });
        harness.Host.Scenes.Register(BootGameState.BOOT_SCENE_ASSET_KEY, scene => scene.CreateGameObject("BootScene"));
        harness.Host.Scenes.Register("Scenes/Menu", scene => scene.CreateGameObject("MenuScene"));
        var events = harness.Resolve<SceneLoadingEvents>();
        events.OnSceneLoadingInitStarted = () => journal.Add("scene loading started");
        events.OnSceneLoadingInitCompleted = scene => journal.Add("scene loading completed " + scene);
        events.OnSceneExitStarted = () => journal.Add("scene exit started");
        var userEvents = harness.Resolve<UserEvents>();
        userEvents.OnTermsCompleted = () => journal.Add("terms completed");
        ui.DialogShown = dialog =>
        {
            if (dialog == typeof(UiTermsPrivacyScreen) && termsScreenStarts)
            {
                userEvents.OnTermsPresented?.Invoke();
            }
        };
    }

    private void Install(ContainerBuilder builder, bool bootByItself)
    {
        ContainerInstaller.Configure(builder);
        BreadcrumbInstaller.Configure(builder);
        AssetInstaller.Configure(builder);
        if (bootByItself)
        {
            GameStateServiceInstaller.Configure(builder);
        }
        else
        {
            builder.Register<IGameStateService, GameStateService>(Lifetime.Singleton);
            builder.RegisterGameState<BootGameState>(GameStateId.Boot);
            builder.RegisterGameState<VantorsMatch.Foundation.Menu.MenuGameState>(GameStateId.Menu);
        }
        builder.RegisterGameState<Arrival>(GameStateId.Hub);
        builder.RegisterInstance(journal);
        SystemInfoInstaller.Configure(builder);
        LocalizationInstaller.Configure(builder);
        AnalyticsEventsInstaller.Configure(builder);
        AttInstaller.Configure(builder);
        builder.RegisterInstance<ITracker>(new RecordingTracker());
        builder.RegisterInstance<IUserPreferences>(preferences);
        builder.RegisterInstance<IUiService>(ui);
        builder.RegisterInstance<IPlayerIdentityService>(identity);
        builder.RegisterInstance(fakes).As<IPlayerDataService, IVersionCheckService, IAppsFlyerService>();
        builder.RegisterInstance(fakes).As<ILevelOverrideService, IAbTestingService, ITimeLimitedEventService>();
        builder.RegisterInstance(fakes).As<IDailyMissionGenerator, IQualityLevelManager, IHelpshiftInitializer>();
        builder.RegisterInstance(fakes).As<IHelpshiftSessionHandler, IFeatureAvailabilityService, ISystemLanguageProvider>();
        builder.RegisterInstance(fakes).As<IConfigurationService>();
        builder.Register<SceneSelector>(Lifetime.Singleton);
        builder.Register<PlayerDataSyncService>(Lifetime.Singleton);
        builder.RegisterInstance<VantorsMatch.Foundation.GameEvents.IGameEventService>(new VantorsMatch.Foundation.GameEvents.GameEventService(
            new VantorsMatch.Economy.Levels.SelectedLevelService(), new SharedModel.Logging.ConsoleLoggerFactory(), new VantorsMatch.Foundation.PublicBoardEvents.PublicBoardEventPropagator()));
        builder.Register<LevelEndPersistenceService>(Lifetime.Singleton);
    }

    private void Listen(IUiScreenHandle screen, object[] parameters)
    {
        if (parameters is [UiBootScreenParameters boot])
        {
            boot.ProgressUpdated += (text, progress) => journal.Add($"progress {text} {progress:0.0}");
            boot.AppVersionUpdated += version => journal.Add("version " + version);
            boot.PlayerIdUpdated += id => journal.Add("player id " + id);
        }
    }

    private void RunUntilIn(GameStateId state)
    {
        harness.Host.RunUntil(() => States.CurrentGameStateId == state && journal[^1] is "hide transition" or "entered hub", 600);
    }

    [Fact]
    public void ANewDeviceRunsEveryStepInOrderWithTheProgressAndEndsInTheMenu()
    {
        Start();
        RunUntilIn(GameStateId.Menu);

        Assert.Equal(
        [
            "set culture", "scene loading started", "ui initialize", "show screen UiBootScreen", "scene loading completed Boot",
            "progress Signing in… 0.1", "version 1.2.3",
            "dialog UiGameEndScreen", "closed UiGameEndScreen",
            "identity initialize", "player id ", "create player",
            "dialog UiTermsPrivacyScreen", "closed UiTermsPrivacyScreen",
            "dialog UiAdsPersonalizationDialog", "closed UiAdsPersonalizationDialog",
            "terms completed", "ab tests True", "progress Signing in… 0.2",
            "attribution initialize", "attribution start", "attribution id att-1 " + harness.Resolve<ISystemInfoProvider>().Platform.ToLowerInvariant(),
            "progress Fetching settings… 0.5", "version check", "progress Loading… 0.8",
            "sync", "time-limited events", "daily missions", "progress Loading… 1.0",
            "quality level", "support initialize", "support session",
            "scene exit started", "show transition UiFadeToBlackTransition", "hide screen UiBootScreen",
            "scene loading started", "show screen UiMenuScreen", "scene loading completed Menu", "hide transition",
        ], journal);
        Assert.True(preferences.GetPrivacyPolicy().Accepted);
        Assert.Null(harness.Host.Scenes.GetSceneByName(BootGameState.BOOT_SCENE_ASSET_KEY));
        Assert.NotNull(harness.Host.Scenes.GetSceneByName("Scenes/Menu"));
    }

    [Fact]
    public void TermsThatWereNeverPresentedAreNotRecordedAsAccepted()
    {
        termsScreenStarts = false;
        Start();

        RunUntilIn(GameStateId.Menu);

        Assert.Contains("closed UiTermsPrivacyScreen", journal);
        Assert.False(preferences.GetPrivacyPolicy().Accepted);
    }

    [Fact]
    public void AReturningPlayerSeesTheNoticeButNotTheTermsAndHisCachedIdBeforeTheRefresh()
    {
        var privacy = preferences.GetPrivacyPolicy();
        privacy.Accepted = true;
        preferences.SetPrivacyPolicy(privacy);
        preferences.AcceptedPersonalizedAds();
        identity.AuthenticationStatus = AuthenticationStatus.UnauthenticatedCachedCredentials;
        identity.PlayerId = new PlayerId("p-7");
        Start();

        RunUntilIn(GameStateId.Menu);

        Assert.Contains("dialog UiGameEndScreen", journal);
        Assert.DoesNotContain("dialog UiTermsPrivacyScreen", journal);
        Assert.DoesNotContain("dialog UiAdsPersonalizationDialog", journal);
        var id = journal.IndexOf("player id p-7");
        Assert.True(id >= 0 && id < journal.IndexOf("refresh player"));
        Assert.DoesNotContain("create player", journal);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheLevelOverridesAndTheSupportChatStartOnlyWhenSwitchedOn(bool levelOverrides, bool support)
    {
        fakes.LevelOverridesOn = levelOverrides;
        fakes.SupportAvailable = support;
        Start();

        RunUntilIn(GameStateId.Menu);

        Assert.Equal(levelOverrides ? journal.IndexOf("sync") + 1 : -1, journal.IndexOf("level overrides"));
        Assert.Equal(support, journal.Contains("support initialize"));
        Assert.Equal(support, journal.Contains("support session"));
    }

    [Fact]
    public void TheStateNamedInTheParametersComesNext()
    {
        Start(bootByItself: false);
        var parameters = new ParameterCollection();
        parameters.SetParameter(BootGameState.GAME_STATE_ID_PARAM, GameStateId.Hub);
        harness.Host.RunFrame();
        harness.Host.Invoke(() => States.EnqueueGameStateAsync(GameStateId.Boot, parameters));

        RunUntilIn(GameStateId.Hub);

        Assert.Equal("entered hub", journal[^1]);
        Assert.DoesNotContain("show screen UiMenuScreen", journal);
    }

    [Fact]
    public void AFailingStepEndsTheBootWhereItFailedAndIsLogged()
    {
        Start();
        fakes.VersionCheckFailure = new InvalidOperationException("the version check broke");

        harness.Host.RunUntil(() => harness.Lines.Any(line => line.StartsWith("[ERROR]", StringComparison.Ordinal)), 600);
        harness.Host.RunFrames(5);

        Assert.DoesNotContain(journal, line => line.StartsWith("progress Loading", StringComparison.Ordinal));
        Assert.Contains(harness.Lines, line => line.Contains("The switch to the game state Boot failed", StringComparison.Ordinal) && line.Contains("the version check broke", StringComparison.Ordinal));
        Assert.NotEqual(GameStateId.Menu, States.CurrentGameStateId);
    }

    private sealed class Arrival(List<string> journal) : GameState
    {
        public override GameStateId GameStateId => GameStateId.Hub;

        public override Task EnterAsync(ParameterCollection parameters, GameStateId previousGameStateId)
        {
            journal.Add("entered hub");
            return Task.CompletedTask;
        }

        public override Task ExitAsync(GameStateId nextGameStateId) => Task.CompletedTask;
    }
}
